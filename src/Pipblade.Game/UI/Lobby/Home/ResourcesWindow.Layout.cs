namespace Pipblade.Game.UI.Lobby.Home;

public sealed partial class ResourcesWindow
{
    /// <summary>The row leaves the upper right corner to a button of the screen beneath.</summary>
    private const float RowWidth = 912f;
    private const float CounterWidth = 300f;

    /// <summary>A counter is never narrower, so that a small balance does not make the row jump at every change.</summary>
    private const float LeastCounterWidth = 230f;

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
        {
            var counter = window._indicators[currency] = CurrencyView.Build(window._row, currency).Wide(CounterWidth);
            counter.Node.Add(new KeptInSight { Rank = InSight.Currency, NamedBy = [$"Currency.{currency}.Name"] });
            counter.AmountShown += window.FitRow;
        }

        // Energy shows over the battle tab alone, which has room for a second line.
        window._indicators[CurrencyType.Energy] = CurrencyView
            .Build(window, CurrencyType.Energy)
            .At(Anchor.TopRight, -176f, -192f);
        return window;
    }

    /// <summary>
    /// Each counter is as wide as its amount needs, and the row shrinks only when they do not fit together: with four
    /// counters of the same width, the longest amounts would shrink below what reads at a glance.
    /// </summary>
    private void FitRow()
    {
        foreach (var counter in _indicators.Values.Where(counter => counter.Node.Parent == _row))
            counter.Wide(MathF.Max(LeastCounterWidth, counter.PreferredWidth));
        _row.Scaled(MathF.Min(1f, RowWidth / MathF.Max(_row.RebuildLayout().Size.X, 1f)));
    }
}
