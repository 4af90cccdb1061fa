namespace Pipblade.Engine.Graphics;

/// <summary>Painted pixels, ready to draw: a glyph, or a picture at one size. Small ones share a texture.</summary>
public sealed class Raster
{
    private readonly Rect _area;

    internal Raster(Texture texture, Rect pixels)
    {
        Texture = texture;
        var size = new Vector2(texture.Width, texture.Height);
        _area = new Rect(
            new Vector2(pixels.Min.X, pixels.Max.Y) / size,
            new Vector2(pixels.Width, -pixels.Height) / size
        );
    }

    /// <summary>False once the cache has let the pixels go; they must then be painted again.</summary>
    public bool IsValid => !Texture.IsReleased;

    internal Texture Texture { get; }

    internal Vector2 ToTexture(Vector2 uv) => _area.Min + uv * _area.Size;
}
