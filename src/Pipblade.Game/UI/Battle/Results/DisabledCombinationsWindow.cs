namespace Pipblade.Game.UI.Battle.Results;

/// <summary>Over the treasure hunt's shop, reminds the player which combinations will not count.</summary>
public sealed class DisabledCombinationsWindow : Window
{
    [Template]
    private static DisabledCombinationsWindow Build()
    {
        var window = Composing.Root<DisabledCombinationsWindow>().Stretch();
        DisabledCombinationsPanel.Build(window.Column(0f, Anchor.TopLeft).Pin(Anchor.TopLeft, 24f, -150f));
        return window;
    }
}
