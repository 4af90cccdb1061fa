namespace Pipblade.Engine.Graphics;

/// <summary>A sheet of premultiplied RGBA pixels that the host keeps on the graphics card, top row first.</summary>
public sealed class Texture : IAsset
{
    internal Texture(int width, int height, bool repeats) => (Width, Height, Repeats) = (width, height, repeats);

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; }

    internal bool IsReleased { get; set; }
    internal long LastUsed { get; set; }
    internal long Bytes => 4L * Width * Height;
}

/// <summary>New pixels for an area of a texture, counted from its upper left corner.</summary>
public readonly record struct TexturePatch(Texture Texture, int X, int Y, int Width, int Height, byte[] Pixels);
