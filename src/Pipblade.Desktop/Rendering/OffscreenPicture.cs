using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A picture on the card with its own depth, drawn into instead of the window. It grows in steps, so that a slightly
/// larger draw rarely outgrows it, and it is never made smaller.
/// </summary>
internal sealed unsafe class OffscreenPicture(string whenRefused) : IDisposable
{
    private const int Step = 64;

    public uint Framebuffer { get; private set; }
    public uint Color { get; private set; }
    public (int Width, int Height) Size { get; private set; }

    /// <summary>Whether the card could make the picture. Once it refused, it is not asked again.</summary>
    public bool IsWorking { get; private set; } = true;

    /// <summary>Makes the picture at least this large, keeping it if it is; false if the card cannot make it.</summary>
    public bool Fit(int width, int height)
    {
        if (!IsWorking)
            return false;
        if (width <= Size.Width && height <= Size.Height)
            return true;

        var size = (Width: Grown(Math.Max(width, Size.Width)), Height: Grown(Math.Max(height, Size.Height)));
        Dispose();
        Framebuffer = Rlgl.LoadFramebuffer();
        Color = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Raylib.SetTextureFilter(new Texture2D { Id = Color, Mipmaps = 1 }, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(new Texture2D { Id = Color, Mipmaps = 1 }, TextureWrap.Clamp);
        var depth = Rlgl.LoadTextureDepth(size.Width, size.Height, true);
        Rlgl.FramebufferAttach(
            Framebuffer,
            Color,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.FramebufferAttach(
            Framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
        if (Framebuffer == 0 || Color == 0 || depth == 0 || !Rlgl.FramebufferComplete(Framebuffer))
        {
            Log.Warning(whenRefused);
            Dispose();
            IsWorking = false;
            return false;
        }

        Size = size;
        return true;

        static int Grown(int pixels) => (pixels + Step - 1) / Step * Step;
    }

    public void Dispose()
    {
        Rlgl.DisableFramebuffer();
        // This lets go of the depth buffer too.
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        if (Color != 0)
            Rlgl.UnloadTexture(Color);
        (Framebuffer, Color, Size) = (0, 0, (0, 0));
    }
}
