/*
 * Lives on a gauge's node and drives that gauge: each SetProgress call writes its fill, its label
 * and its colour together.
 */
namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>A card's small bar of what is owned against what is needed.</summary>
public sealed class CardProgressBar : Component
{
    public Gauge Gauge { get; private set; } = null!;
    public Color InProgressColor { get; set; } = ShardBar.Green;
    public Color CompletedColor { get; set; } = ShardBar.Yellow;

    public static CardProgressBar Build(SceneObject parent)
    {
        var gauge = ShardBar.TintableBar(parent).Sized(260f, 56f);
        return gauge.Node.Add(new CardProgressBar { Gauge = gauge });
    }

    public void SetProgress(int current, int max) => SetProgress(current, max, textAsInt: true);

    public void SetProgress(float current, float max, bool textAsInt)
    {
        // A max of zero or less gives an empty bar instead of a division by zero. 3 of 12 gives
        // 0.25.
        Gauge.Value = max > 0f ? current / max : 0f;
        Gauge.Label.Text = textAsInt
            ? $"{Maths.RoundToInt(current)}/{Maths.RoundToInt(max)}"
            : $"{current:F1}/{max:F1}";
        // Compares the amounts, not the fill, so 0 of 0 is an empty bar in the completed colour.
        Gauge.Fill.Color = current >= max ? CompletedColor : InProgressColor;
    }
}
