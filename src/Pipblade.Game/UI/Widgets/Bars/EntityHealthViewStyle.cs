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
        var border = WidthRoot.Size.Y - FillImage.Size.Y;
        WidthRoot.Size = WidthRoot.Size with { X = width };
        FillRoot.Node.LocalPosition = FillRoot.Node.LocalPosition with { X = (border - width) / 2 };
        LevelLabelParent.LocalPosition = LevelLabelParent.LocalPosition with { X = -width / 2 };
        if (width != 0f)
            EntityHealthViewSeparator.TargetWidth = width - border;
    }

    public void ApplyStyle(int index)
    {
        var style = ProgressBarStyleSets[index];
        FillImage.Color = Color.Lerp(style.ColorBarLeft, style.ColorBarRight, 0.5f);
        foreach (var back in BackImages)
            back.Color = style.ColorBack;
        LevelLabel.Color = style.LevelLabelColor;
    }

    public void FlashEffect()
    {
        FillImage.KillTweens(complete: true);
        Tween.Between(1f, 0f, FlashDuration, flash => FillImage.Flash = flash).For(FillImage);
    }
}

/// <summary>One colour scheme of a health bar.</summary>
public sealed record ProgressBarStyleSet(
    Color ColorBarLeft,
    Color ColorBarRight,
    Color ColorBack,
    Color LevelLabelColor
);
