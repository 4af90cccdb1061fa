namespace Pipblade.Game.UI.Modes.Mining;

/// <summary>One step on the mine's bar: a coin over the damage that earns it.</summary>
public sealed class GoldMineStepDotView : Component
{
    private Image _dotImage = null!;

    public static GoldMineStepDotView Build(SceneObject parent, int threshold)
    {
        var dot = parent.Child<GoldMineStepDotView>("Step").Sized(64f);
        dot._dotImage = dot.Icon("Coin", 64f);
        dot.Label(TextStyle.Caption with { Size = Theme.SmallestText }).At(0f, -54f).Showing($"{threshold}");
        return dot;
    }

    public void Setup(bool isCompleted) => _dotImage.Grey = isCompleted ? 0f : 1f;
}
