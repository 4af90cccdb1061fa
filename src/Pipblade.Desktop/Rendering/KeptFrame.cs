using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>How <see cref="KeptFrame"/> holds the window's picture and copies it, to measure one way beside another.</summary>
public enum KeepWay
{
    /// <summary>A texture of the window's own format, with or without alpha as the window has it, copied by blits.</summary>
    WindowFormat,

    /// <summary>
    /// As <see cref="WindowFormat"/>, but copied into by the call that copies the read buffer into a texture, which
    /// keeps the rows the window's way up rather than turned.
    /// </summary>
    WindowFormatTextureCopy,

    /// <summary>A texture of four bytes a pixel, alpha and all, laid out blue first, whatever the window has.</summary>
    Rgba,

    /// <summary>A texture of three colours whose layout the driver picks, asked for without a size.</summary>
    UnsizedRgb,

    /// <summary>A texture of three colours of a byte each, whose layout the driver picks.</summary>
    Rgb,
}

/// <summary>
/// The window's last picture, kept on the card in a picture of the same format as the window's, so that the software
/// renderer copies it to and fro as plain memory rather than drawing it: a frame that changes little is then laid from
/// it and only its changed rectangles are drawn again.
/// </summary>
internal sealed unsafe class KeptFrame : IDisposable
{
    private const int Rgb8 = 0x8051;
    private const int Rgba8 = 0x8058;
    private const int UnsizedRgbFormat = 0x1907;
    private const int UnsizedRgbaFormat = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint Bytes = 0x1401;

    private uint _framebuffer;
    private uint _color;

    public KeptFrame(KeepWay way = KeepWay.WindowFormat) => Way = way;

    public KeepWay Way { get; }

    public (int Width, int Height) Size { get; private set; }

    /// <summary>Whether the driver has the calls that it needs, and made the picture when asked.</summary>
    public bool IsWorking { get; private set; } =
        GlCalls.TexImage2D != null && GlCalls.BlitFramebuffer != null && GlCalls.CopyTexSubImage2D != null;

    /// <summary>Makes the picture the window's size, keeping it if it is; false if it cannot be made.</summary>
    public bool Fit(int width, int height)
    {
        if (!IsWorking)
            return false;
        if (Size == (width, height))
            return true;
        Dispose();
        var format = Way switch
        {
            KeepWay.Rgba => Rgba8,
            KeepWay.UnsizedRgb => UnsizedRgbFormat,
            KeepWay.Rgb => Rgb8,
            // Asked for without a size, the driver lays the picture out as the pixels handed to it are, as the
            // window's own: a sized one may be laid out red first.
            _ => GlCalls.WindowBits().Alpha > 0 ? UnsizedRgbaFormat : UnsizedRgbFormat,
        };
        _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (_color != 0)
        {
            // Laid out blue first, as a window's pixels are.
            Rlgl.EnableTexture(_color);
            GlCalls.TexImage2D(GlCalls.Texture2D, 0, format, width, height, 0, Bgra, Bytes, null);
            Rlgl.DisableTexture();
            CardMemory.AddOffscreen(CardMemory.Of(width, height));
        }

        _framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            _framebuffer,
            _color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Size = (width, height);
        if (_color == 0 || _framebuffer == 0 || !Rlgl.FramebufferComplete(_framebuffer))
        {
            Log.Warning("The window's picture cannot be kept on the graphics card; every frame is drawn whole.");
            Dispose();
            IsWorking = false;
            return false;
        }

        return true;
    }

    /// <summary>Copies the window's pixels of <paramref name="pixels"/> into the same place of the picture.</summary>
    public void Save(Rect pixels)
    {
        GlCalls.NoScissor();
        var (x, y, width, height) = Whole(pixels);
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
        if (Way == KeepWay.WindowFormatTextureCopy)
        {
            Rlgl.EnableTexture(_color);
            GlCalls.CopyTexSubImage2D(GlCalls.Texture2D, 0, x, y, x, y, width, height);
            Rlgl.DisableTexture();
            return;
        }

        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, _framebuffer);
        var top = Size.Height - y;
        GlCalls.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            x,
            top,
            x + width,
            top - height,
            GlCalls.ColorBuffer,
            GlCalls.Nearest
        );
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, 0);
    }

    /// <summary>Copies the picture's pixels of <paramref name="pixels"/> back into the same place of the window.</summary>
    public void Restore(Rect pixels)
    {
        GlCalls.NoScissor();
        var (x, y, width, height) = Whole(pixels);
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, 0);
        // Blitted in, the picture is kept the other way up, as the software renderer lays a window's rows out.
        var (top, bottom) =
            Way == KeepWay.WindowFormatTextureCopy ? (y, y + height) : (Size.Height - y, Size.Height - y - height);
        GlCalls.BlitFramebuffer(
            x,
            top,
            x + width,
            bottom,
            x,
            y,
            x + width,
            y + height,
            GlCalls.ColorBuffer,
            GlCalls.Nearest
        );
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);
        if (_color != 0)
        {
            Rlgl.UnloadTexture(_color);
            CardMemory.AddOffscreen(-CardMemory.Of(Size.Width, Size.Height));
        }

        (_framebuffer, _color, Size) = (0, 0, (0, 0));
    }

    private static (int X, int Y, int Width, int Height) Whole(Rect pixels) =>
        ((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width, (int)pixels.Height);
}
