namespace Pipblade.Game.Shop.Purchases;

/// <summary>Blocks the screen while the store is at work. Only <see cref="IAPService"/> closes it.</summary>
public sealed class IAPProcessingWindow : Window
{
    [Template]
    private static IAPProcessingWindow Build()
    {
        var window = Composing.Root<IAPProcessingWindow>().Stretch();
        window.Shade();
        window.Icon("Reroll", 190).At(0, 60).Spinning(-240f);
        window.Label("Store.Processing", TextStyle.Heading).At(0, -120);
        return window;
    }
}
