namespace Pipblade.Engine.Graphics;

/// <summary>A sheet of premultiplied RGBA pixels that the host keeps on the graphics card, top row first.</summary>
public sealed class Texture : IAsset
{
    internal Texture(int width, int height, bool repeats) => (Width, Height, Repeats) = (width, height, repeats);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; }

    private volatile bool _isReleased;

    /// <summary>Whether the cache has let it go. Painters read it from their own threads, to skip work that is lost.</summary>
    internal bool IsReleased
    {
        get => _isReleased;
        set => _isReleased = value;
    }
    internal long LastUsed { get; set; }
    internal long Bytes => 4L * Width * Height;
}

/// <summary>New pixels for an area of a texture, counted from its upper left corner.</summary>
public readonly record struct TexturePatch(Texture Texture, int X, int Y, int Width, int Height, byte[] Pixels);
