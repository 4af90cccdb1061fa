/*
 * Holds the pieces of a world-space health bar and lays them out and colours them together.
 * SetWidth sizes the frame and derives from it where the fill, the level label and the tick strip
 * go. ApplyStyle recolours the same pieces from one colour set, blending its two bar colours into
 * a single fill colour.
 */
namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>The width and the colours of a health bar that stands in the world.</summary>
public sealed class EntityHealthViewStyle : Component
{
    private const float FlashDuration = 0.35f;

    public IReadOnlyList<ProgressBarStyleSet> ProgressBarStyleSets { get; init; } = [];
    public required SpriteRenderer FillImage { get; init; }
    public IReadOnlyList<SpriteRenderer> BackImages { get; init; } = [];
    public required Label LevelLabel { get; init; }

    /// <summary>The frame round the bar.</summary>
    public required SpriteRenderer WidthRoot { get; init; }
    public required SpriteRenderer FillRoot { get; init; }
    public required Node LevelLabelParent { get; init; }
    public required ProgressBar ProgressBar { get; init; }
    public required EntityHealthViewSeparator EntityHealthViewSeparator { get; init; }

    /// <summary>How wide the colliders are together.</summary>
    public static float CalculateHorizontalDistance(IReadOnlyCollection<Collider> colliders) =>
        colliders.Count == 0 ? 0f : colliders.Max(each => each.Bounds.Max.X) - colliders.Min(each => each.Bounds.Min.X);

    public void SetWidth(float width)
    {
        // The frame's extra height over the fill is both edges together, and the same thickness is
        // assumed at the sides. With heights 0.3 and 0.2 and a width of 2, the border is 0.1, the
        // fill root goes to -0.95, the label to -1, and the ticks cover 1.9.
        var border = WidthRoot.Size.Y - FillImage.Size.Y;
        WidthRoot.Size = WidthRoot.Size with { X = width };
        FillRoot.Node.LocalPosition = FillRoot.Node.LocalPosition with { X = (border - width) / 2 };
        LevelLabelParent.LocalPosition = LevelLabelParent.LocalPosition with { X = -width / 2 };
        // A zero width would give the strip a negative target and so a mirrored scale. The
        // separator reads the target in SetHp, so ticks rescale at the next SetHp.
        if (width != 0f)
            EntityHealthViewSeparator.TargetWidth = width - border;
    }

    public void ApplyStyle(int index)
    {
        // The index must lie within the list, which is empty by default.
        var style = ProgressBarStyleSets[index];
        FillImage.Color = Midpoint(style.ColorBarLeft, style.ColorBarRight);
        foreach (var back in BackImages)
            back.Color = style.ColorBack;
        LevelLabel.Color = style.LevelLabelColor;
    }

    public void FlashEffect() => Service.UI.FlashSprite(FillImage, Color.White, FlashDuration);

    /// <summary>Halfway between two colours of 8-bit channels, each channel rounded down.</summary>
    private static Color Midpoint(Color left, Color right)
    {
        return new Color(Half(left.R, right.R), Half(left.G, right.G), Half(left.B, right.B), Half(left.A, right.A));

        static float Half(float from, float to)
        {
            // Working in whole channel steps makes the cast drop the half: 0 and 255 give 127.5,
            // then 127, in either order.
            var (start, end) = (Maths.RoundToInt(from * 255f), Maths.RoundToInt(to * 255f));
            return (int)(start + (end - start) * 0.5f) / 255f;
        }
    }
}

/// <summary>One colour scheme of a health bar.</summary>
public sealed record ProgressBarStyleSet(
    Color ColorBarLeft,
    Color ColorBarRight,
    Color ColorBack,
    Color LevelLabelColor
);
