namespace Pipblade.Engine.Graphics;

/// <summary>Painted pixels, ready to draw: a glyph, or a picture at one size. Small ones share a texture.</summary>
/// <remarks>
/// One that shares a page may be moved by the cache onto another, between frames: its holder keeps the same raster,
/// and draws it from wherever it now stands.
/// </remarks>
public sealed class Raster
{
    private Rect _area;

    internal Raster(Texture texture, Rect pixels, int margin = 0)
    {
        Margin = margin;
        Place(texture, pixels);
    }

    /// <summary>False once the cache has let the pixels go; they must then be painted again.</summary>
    public bool IsValid => !Texture.IsReleased;

    internal Texture Texture { get; private set; } = null!;

    /// <summary>The pixels on <see cref="Texture"/>, without the margin round them.</summary>
    internal Rect Pixels { get; private set; }

    /// <summary>The pixels repeated round the raster's own on a page, so that filtering never reaches a neighbour.</summary>
    internal int Margin { get; }

    /// <summary>The frame that last drew it.</summary>
    internal long LastUsed { get; set; }

    /// <summary>
    /// The pixels, from the raster's corner, round all that are not wholly clear; empty if none. Set as it is painted,
    /// and so to be read only once it is no longer <see cref="IsPending"/>.
    /// </summary>
    internal Rect? Visible { get; set; }

    /// <summary>Whether it is wholly white and opaque, margin and all, as the cache's plain raster is.</summary>
    internal bool IsWhite { get; init; }

    /// <summary>Whether its pixels are still being painted aside, and so not yet on the card.</summary>
    internal bool IsPending { get; set; }

    /// <summary>
    /// The last frame for which it is kept though no frame has drawn it yet: it was painted ahead, for a screen that is
    /// to come. Zero once a frame has drawn it, or for one that was not painted ahead.
    /// </summary>
    internal long KeptUntil { get; set; }

    /// <summary>
    /// Whether a frame has drawn it; composing a screen to come aside does not count, as no frame shows what it draws.
    /// </summary>
    internal bool IsDrawn { get; set; }

    internal Vector2 ToTexture(Vector2 uv) => _area.Min + uv * _area.Size;

    /// <summary>Shows the raster from that place from now on; whoever moves it copies its pixels there.</summary>
    internal void Place(Texture texture, Rect pixels)
    {
        (Texture, Pixels) = (texture, pixels);
        var size = new Vector2(texture.Width, texture.Height);
        _area = new Rect(
            new Vector2(pixels.Min.X, pixels.Max.Y) / size,
            new Vector2(pixels.Width, -pixels.Height) / size
        );
    }
}
