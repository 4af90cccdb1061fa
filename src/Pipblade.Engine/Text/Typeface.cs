using System.Collections.Concurrent;
using SkiaSharp;

namespace Pipblade.Engine.Text;

/// <summary>The game's one typeface. All measures are in ems: fractions of the font size.</summary>
internal static class Typeface
{
    public const float CapHeight = 0.73f;
    public const float LineHeight = 1.22f;

    /// <summary>Capitals sit in the very middle of their line, so that a caption looks centred on its button.</summary>
    public const float Ascent = (LineHeight + CapHeight) / 2;

    /// <summary>The font's own size, large enough that its outlines are not rounded.</summary>
    public const float OutlineSize = 512f;

    /// <summary>The heaviest cut is not heavy enough, so every letter's edge is pushed out by this much.</summary>
    private const float RegularSwell = 0.013f;
    private const float BoldSwell = 0.027f;

    /// <summary>Extra room between words, whose outlines would otherwise run together.</summary>
    private const float WordGap = 0.05f;

    private static readonly SKFont Font = new(
        SKTypeface.FromData(SKData.CreateCopy(TypefacePackage.Read("Inter-Bold.ttf"))),
        OutlineSize
    )
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static readonly ConcurrentDictionary<int, float> Advances = new();

    /// <summary>Stages on several threads, and painters, measure and outline letters with the one font.</summary>
    private static readonly Lock FontInUse = new();

    public static float Swell(bool isBold) => isBold ? BoldSwell : RegularSwell;

    /// <summary>How far the pen moves for a character.</summary>
    public static float Advance(int codePoint, bool isBold)
    {
        var advance = Advances.GetOrAdd(codePoint, MeasureAdvance);
        return advance + (codePoint == ' ' ? WordGap : 0f) + 2 * (Swell(isBold) - RegularSwell);
    }

    /// <summary>A character's shape at <see cref="OutlineSize"/>, with y down from the baseline.</summary>
    public static SKPath Outline(int codePoint)
    {
        lock (FontInUse)
            return Font.GetGlyphPath(Font.GetGlyph(codePoint)) ?? new SKPath();
    }

    private static float MeasureAdvance(int codePoint)
    {
        lock (FontInUse)
            return Font.GetGlyphWidths([Font.GetGlyph(codePoint)])[0] / OutlineSize;
    }
}
