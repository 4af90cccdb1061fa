namespace Pipblade.Game.UI.Modes;

/// <summary>A tile with a prize of a side mode. Holding it says what the prize is.</summary>
public sealed class PvpRewardView : Component
{
    private const float PopInterval = 0.15f;

    private ItemTile _tile = null!;
    private TooltipOnHoldShower _tooltipOnHoldShower = null!;

    /// <summary>Tiles that are added to one row pop up one after the other.</summary>
    public static PvpRewardView Build(RectNode row)
    {
        var delay = PopInterval * (row.Children.Count + 1);
        var tile = row.Tile().Sized(220f).PoppingIn(0f, delay);
        var view = tile.Node.Add<PvpRewardView>();
        (view._tile, view._tooltipOnHoldShower) = (tile, tile.Node.Add<TooltipOnHoldShower>());
        return view;
    }

    public void Setup(CurrencyType currency, int amount) => Show(currency, Texts.Format("Modes.Amount", amount));

    public void Setup(CurrencyType currency, float from, float to) => Show(currency, $"{from}-{to}");

    public void Setup(RuneConfig rune, int amount)
    {
        (_tile.Icon.Picture, _tile.Amount.Text) = (rune.RuneSprite, Texts.Format("Modes.Amount", amount));
        _tooltipOnHoldShower.Setup(rune);
    }

    private void Show(CurrencyType currency, string amount)
    {
        (_tile.Icon.Picture, _tile.Amount.Text) = (ConfigsData.Wallet.GetCurrencyData(currency).Icon, amount);
        _tooltipOnHoldShower.Setup(currency);
    }
}
