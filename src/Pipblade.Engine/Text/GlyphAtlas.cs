using SkiaSharp;

namespace Pipblade.Engine.Text;

/// <summary>
/// Paints letters when they are first seen, at about the size they have on the screen. A letter is two white shapes,
/// tinted as they are drawn: its face, and behind it its ink, which is the outline and the drop shadow in one.
/// </summary>
internal sealed class GlyphAtlas
{
    private const float SmallestEm = 12f;
    private const float LargestEm = 288f;

    /// <summary>How far the shadow falls, as a share of the outline's width.</summary>
    private const float ShadowDrop = 0.42f;

    private readonly Dictionary<(int CodePoint, bool IsBold, float Outline, int Em), Glyph> _glyphs = [];
    private readonly Dictionary<string, Picture?> _icons = [];

    /// <summary>The picture of an inline icon. One that is missing is reported once and leaves a gap.</summary>
    public Picture? FindIcon(string name)
    {
        if (_icons.TryGetValue(name, out var icon))
            return icon;

        icon = _icons[name] = Stage.Require<ContentStore>().FindPicture(Label.IconFolder + name);
        if (icon is null)
            Log.Error($"A text shows the icon '{name}', which does not exist.");
        return icon;
    }

    /// <param name="outline">The ink's width in ems, or 0 for the letter's face.</param>
    /// <param name="emPixels">The font size in pixels of the window.</param>
    public Glyph Get(TextureCache textures, in Letter letter, float outline, float emPixels)
    {
        var key = (letter.CodePoint, letter.Style.IsBold, outline, Em: RoundUp(emPixels));
        if (!_glyphs.TryGetValue(key, out var glyph) || !glyph.Raster.IsValid)
            _glyphs[key] = glyph = Paint(textures, letter, outline, key.Em);
        return glyph;
    }

    /// <summary>Sizes go up in half octaves, so that a text which grows or pulses is not painted anew in every frame.</summary>
    private static int RoundUp(float emPixels)
    {
        var steps = MathF.Ceiling(2f * MathF.Log2(Math.Clamp(emPixels, SmallestEm, LargestEm) / SmallestEm));
        return (int)(SmallestEm * MathF.Pow(2f, steps / 2f));
    }

    private static Glyph Paint(TextureCache textures, in Letter letter, float outline, int em)
    {
        using var shape = Typeface.Outline(letter.CodePoint);
        shape.Transform(SKMatrix.CreateScale(em / Typeface.OutlineSize, em / Typeface.OutlineSize));
        var swell = (Typeface.Swell(letter.Style.IsBold) + outline) * em;
        var drop = outline * ShadowDrop * em;
        var bounds = SKRect.Inflate(shape.Bounds, swell + 1f, swell + 1f);
        bounds.Bottom += drop;
        var pixels = SKRectI.Ceiling(bounds, outwards: true);

        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = 2f * swell,
            StrokeJoin = SKStrokeJoin.Round,
        };
        var raster = textures.PaintLetter(
            pixels.Width,
            pixels.Height,
            canvas =>
            {
                canvas.Translate(-pixels.Left, -pixels.Top);
                DrawSwollen(canvas, shape, paint);
                canvas.Translate(0f, drop);
                if (drop > 0f)
                    DrawSwollen(canvas, shape, paint);
            }
        );
        return new Glyph(
            raster,
            new Vector2(pixels.Left, -pixels.Bottom) / em,
            new Vector2(pixels.Width, pixels.Height) / em
        );
    }

    /// <summary>Two passes, because a stroke and a fill in one cancel out where the letter's contours overlap.</summary>
    private static void DrawSwollen(SKCanvas canvas, SKPath shape, SKPaint paint)
    {
        paint.IsStroke = false;
        canvas.DrawPath(shape, paint);
        paint.IsStroke = true;
        canvas.DrawPath(shape, paint);
    }
}

/// <summary>A painted letter, with its lower left corner and its size in ems from the pen.</summary>
internal readonly record struct Glyph(Raster Raster, Vector2 Offset, Vector2 Size);
