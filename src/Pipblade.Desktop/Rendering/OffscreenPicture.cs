using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A picture on the card drawn into instead of the window, with the depths of <paramref name="depth"/>. It grows in
/// steps, so that a slightly larger draw rarely outgrows it, and it is never made smaller.
/// </summary>
internal sealed unsafe class OffscreenPicture(string whenRefused, SharedDepth depth) : IDisposable
{
    public uint Framebuffer { get; private set; }
    public uint Color { get; private set; }
    public (int Width, int Height) Size { get; private set; }

    /// <summary>
    /// Which of the depths the framebuffer draws into, by <see cref="SharedDepth.Generation"/>: another picture may have
    /// outgrown and replaced them. None while it has no framebuffer.
    /// </summary>
    private int _depth = -1;

    /// <summary>Whether the card could make the picture. Once it refused, it is not asked again.</summary>
    public bool IsWorking { get; private set; } = true;

    /// <summary>
    /// Makes the picture at least this large, keeping it if it is, with depths of its size at least; false if the card
    /// cannot make it. Called before each time that the picture is drawn into, as the depths may have been replaced.
    /// </summary>
    public bool Fit(int width, int height)
    {
        if (!IsWorking)
            return false;
        if (width <= Size.Width && height <= Size.Height && _depth == depth.Generation)
            return true;

        if (width > Size.Width || height > Size.Height)
        {
            var size = (
                Width: SharedDepth.Grown(Math.Max(width, Size.Width)),
                Height: SharedDepth.Grown(Math.Max(height, Size.Height))
            );
            Dispose();
            Framebuffer = Rlgl.LoadFramebuffer();
            Color = Rlgl.LoadTexture(null, size.Width, size.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            if (Color != 0)
                CardMemory.AddOffscreen(CardMemory.Of(size.Width, size.Height));
            Raylib.SetTextureFilter(new Texture2D { Id = Color, Mipmaps = 1 }, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(new Texture2D { Id = Color, Mipmaps = 1 }, TextureWrap.Clamp);
            Rlgl.FramebufferAttach(
                Framebuffer,
                Color,
                FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            Size = size;
        }

        var depths = depth.Fit(Size.Width, Size.Height);
        if (Framebuffer != 0 && depths != 0)
            depth.Attach(Framebuffer);
        _depth = depth.Generation;
        if (Framebuffer == 0 || Color == 0 || depths == 0 || !Rlgl.FramebufferComplete(Framebuffer))
        {
            Log.Warning(whenRefused);
            Dispose();
            IsWorking = false;
            return false;
        }

        return true;
    }

    public void Dispose()
    {
        Rlgl.DisableFramebuffer();
        if (Framebuffer != 0)
        {
            // Unloading a framebuffer lets go of its depths, which are not its own.
            depth.Detach(Framebuffer);
            Rlgl.UnloadFramebuffer(Framebuffer);
        }

        if (Color != 0)
        {
            Rlgl.UnloadTexture(Color);
            CardMemory.AddOffscreen(-CardMemory.Of(Size.Width, Size.Height));
        }
        (Framebuffer, Color, Size, _depth) = (0, 0, (0, 0), -1);
    }
}

/// <summary>
/// The depths that the offscreen pictures draw into, one for all: each picture's depths matter only while it is drawn
/// into, and each is drawn whole before another is, so one buffer as large as the largest of them serves every one.
/// </summary>
internal sealed class SharedDepth : IDisposable
{
    private const int Step = 64;

    public uint Id { get; private set; }

    /// <summary>Counts the depths made, as the card may give a new one the name of one let go.</summary>
    public int Generation { get; private set; }

    private (int Width, int Height) _size;

    /// <summary>
    /// The framebuffers that the depths are attached to: the card keeps a texture let go while any framebuffer still
    /// holds it, so each is detached before the depths are replaced.
    /// </summary>
    private readonly List<uint> _holders = [];

    /// <summary>Sizes go up in steps, so that a slightly larger draw rarely outgrows a picture or its depths.</summary>
    public static int Grown(int pixels) => (pixels + Step - 1) / Step * Step;

    /// <summary>
    /// Makes the depths at least this large, replacing them if they are not; gives them, or 0 if the card cannot make
    /// them. Replaced, they are taken from every framebuffer that held them, which has none until it is fitted again.
    /// </summary>
    public uint Fit(int width, int height)
    {
        if (Id != 0 && width <= _size.Width && height <= _size.Height)
            return Id;

        var size = (Grown(Math.Max(width, _size.Width)), Grown(Math.Max(height, _size.Height)));
        Dispose();
        Id = Rlgl.LoadTextureDepth(size.Item1, size.Item2, false);
        _size = Id == 0 ? default : size;
        CardMemory.AddDepth(CardMemory.Of(_size.Width, _size.Height));
        Generation++;
        return Id;
    }

    /// <summary>
    /// Lets go of the depths until a picture is next fitted, which makes them anew at its size: every framebuffer that
    /// held them finds them replaced, and takes the new ones as it is fitted.
    /// </summary>
    public void LetGo()
    {
        Dispose();
        Generation++;
    }

    /// <summary>Draws <paramref name="framebuffer"/>'s depths into these, once it is fitted to them.</summary>
    public void Attach(uint framebuffer)
    {
        Bind(framebuffer, Id);
        if (!_holders.Contains(framebuffer))
            _holders.Add(framebuffer);
    }

    /// <summary>Takes the depths from <paramref name="framebuffer"/>, which holds none after.</summary>
    public void Detach(uint framebuffer)
    {
        Bind(framebuffer, 0);
        _holders.Remove(framebuffer);
    }

    public void Dispose()
    {
        foreach (var framebuffer in _holders)
            Bind(framebuffer, 0);
        _holders.Clear();
        if (Id != 0)
        {
            Rlgl.UnloadTexture(Id);
            CardMemory.AddDepth(-CardMemory.Of(_size.Width, _size.Height));
        }
        (Id, _size) = (0, default);
    }

    private static void Bind(uint framebuffer, uint depths) =>
        Rlgl.FramebufferAttach(
            framebuffer,
            depths,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
}
