using System.Globalization;

namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>Shows progress on a slider.</summary>
public sealed class SliderProgressViewUpdater : ProgressBarViewUpdater
{
    public required Slider Slider { get; init; }

    protected override void UpdateViewInternal(float value) => Slider.Value = value;
}

/// <summary>Shows progress as the filled share of an image.</summary>
public sealed class ImageFillProgressViewUpdater : ProgressBarViewUpdater
{
    public required Image FillImage { get; init; }

    protected override void UpdateViewInternal(float value) => FillImage.FillAmount = value;
}

/// <summary>Shows progress as the width of a rectangle.</summary>
public sealed class SizeDeltaProgressViewUpdater : ProgressBarViewUpdater
{
    public required RectNode FillTransform { get; init; }
    public float TargetWidth { get; set; }

    /// <summary>Takes the rectangle's present width as the full one.</summary>
    public void SetWidth() => TargetWidth = FillTransform.SizeDelta.X;

    protected override void UpdateViewInternal(float value) =>
        FillTransform.SizeDelta = FillTransform.SizeDelta with { X = TargetWidth * value };
}

/// <summary>Shows progress as the width of a sprite in the world.</summary>
public sealed class SpriteRendererWidthProgressBarViewUpdater : ProgressBarViewUpdater
{
    public required SpriteRenderer SpriteRenderer { get; init; }
    public float TargetWidth { get; set; }

    protected override void UpdateViewInternal(float value) =>
        SpriteRenderer.Size = SpriteRenderer.Size with { X = TargetWidth * value };
}

/// <summary>Moves a marker along the bar.</summary>
public sealed class UiElementPositionViewUpdater : ProgressBarViewUpdater
{
    public required RectNode Element { get; init; }
    public float TargetWidth { get; set; }

    protected override void UpdateViewInternal(float value) =>
        Element.AnchoredPosition = Element.AnchoredPosition with { X = TargetWidth * value };
}

/// <summary>Keeps a health bar's tick marks to the part that is filled.</summary>
public sealed class HpSpriteRendererWidthProgressBarViewUpdater : ProgressBarViewUpdater
{
    public required EntityHealthViewSeparator EntityHealthViewSeparator { get; init; }

    protected override void UpdateViewInternal(float value) => EntityHealthViewSeparator.UpdateWidth(value);
}

/// <summary>Shows progress as a number.</summary>
public sealed class TextProgressViewUpdater : ProgressBarViewUpdater
{
    private (int Value, int Max)? _shown;

    public required Label Label { get; init; }

    /// <summary>A format in which {0} is the number and {1} is <see cref="MaxValue"/>.</summary>
    public string TextWrapper { get; init; } = "{0}%";
    public int MaxValue { get; set; } = 100;

    protected override void UpdateViewInternal(float value)
    {
        var number = Maths.RoundToInt(MaxValue * value);
        if (_shown == (number, MaxValue))
            return;

        _shown = (number, MaxValue);
        Label.Text = string.Format(CultureInfo.InvariantCulture, TextWrapper, number, MaxValue);
    }
}
