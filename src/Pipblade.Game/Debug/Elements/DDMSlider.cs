/*
 * Builds a slider row whose caption is the current value, so the row itself has no name to show.
 * Create fills in the limits and the starting value, then subscribes a handler that passes each
 * change on and rewrites the caption.
 */
namespace Pipblade.Game.Debug.Elements;

/// <summary>A slider between its two limits, with its value on the left.</summary>
public sealed class DDMSlider : DDMElement
{
    private Slider _slider = null!;
    private Label _minValue = null!;
    private Label _maxValue = null!;

    public static void Create(
        DDMContext context,
        float minValue,
        float maxValue,
        float initValue,
        Action<float>? onChange
    )
    {
        // Shows at most two decimals: 0.126 reads 0.13 and 2 reads 2. This text also becomes the
        // node's name, which later changes leave alone.
        var element = Place(context, context.Config.SliderPrefab, $"{initValue:0.##}");
        (element._minValue.Text, element._maxValue.Text) = ($"{minValue:0.##}", $"{maxValue:0.##}");
        (element._slider.Min, element._slider.Max) = (minValue, maxValue);
        element._slider.SetSilently(initValue);
        element._slider.Changed += value =>
        {
            // The caller is told first, with the unrounded value.
            onChange?.Invoke(value);
            element.Caption.Text = $"{value:0.##}";
        };
    }

    [Template]
    private static DDMSlider Build()
    {
        var element = BuildRow<DDMSlider>();
        element._minValue = element.Label(TextStyle.Caption);
        element._slider = element.Slider().Wide(480);
        element._maxValue = element.Label(TextStyle.Caption);
        return element;
    }
}
