namespace Pipblade.Game.UI.Lobby.Home;

public sealed partial class ResourcesWindow
{
    /// <summary>The row leaves the upper right corner to a button of the screen beneath.</summary>
    private const float RowWidth = 912f;
    private const float CounterWidth = 300f;

    [Template]
    private static ResourcesWindow Build()
    {
        var window = Composing.Root<ResourcesWindow>().Stretch();
        window._row = window.Row(6f).At(Anchor.TopLeft, 20f, -68f).RectNode.Pivoted(Anchor.Left);
        CurrencyType[] inRow =
        [
            CurrencyType.Essence,
            CurrencyType.Coins,
            CurrencyType.Gems,
            CurrencyType.Amber,
            CurrencyType.Mana,
        ];
        foreach (var currency in inRow)
            window._indicators[currency] = CurrencyView.Build(window._row, currency).Wide(CounterWidth);

        // Energy shows over the battle tab alone, which has room for a second line.
        window._indicators[CurrencyType.Energy] = CurrencyView
            .Build(window, CurrencyType.Energy)
            .At(Anchor.TopRight, -176f, -192f);
        return window;
    }

    private void FitRow() => _row.Scaled(MathF.Min(1f, RowWidth / MathF.Max(_row.RebuildLayout().Size.X, 1f)));
}
