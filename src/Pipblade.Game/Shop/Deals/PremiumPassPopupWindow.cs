namespace Pipblade.Game.Shop.Deals;

/// <summary>Sells the road's second track. It may stand behind the lobby's tab bar, so a change of tab closes it.</summary>
public sealed class PremiumPassPopupWindow : OfferPopup
{
    private HomeWindow? _home;

    public override void Close()
    {
        base.Close();
        _home?.OnHomeScreenChanged -= Close;
        _home?.Closing -= Close;
    }

    protected override void OnWindowOpened()
    {
        _home = Service.UI.TryGetWindow<HomeWindow>();
        _home?.OnHomeScreenChanged += Close;
        _home?.Closing += Close;
    }

    [Template]
    private static PremiumPassPopupWindow Build()
    {
        var window = Composing.Root<PremiumPassPopupWindow>();
        var (_, goods) = window.Compose(
            ConfigsData.Storefront.PremiumPass,
            "Deal.PremiumPass.Pitch",
            Tone.Gold,
            TransactionPlacement.ProgressionPremiumPass
        );
        ListPerks(goods, "Deal.PremiumPass.Track", "Deal.PremiumPass.Richer", "Deal.ForGood");
        return window;
    }
}
