/*
 * Gives three realm deals one behaviour: each subclass only names its product, pitch, tone and
 * placement, and the generic Compose builds the window. On opening, the window finds or opens the
 * currency bar and lifts it above itself; on closing, it closes that bar too.
 */
namespace Pipblade.Game.Shop.Deals;

/// <summary>A deal that follows a completed realm. It brings the currency bar along, and takes it away again.</summary>
public abstract class RealmDealWindow : OfferPopup
{
    private ResourcesWindow? _resourcesWindow;

    // The deals wait their moment with every control live.
    protected override bool LocksButtonWhileClosing => false;

    public override void Close()
    {
        base.Close();
        // The field is null until OnWindowOpened has run, so a deal closed before then has no bar
        // to close.
        if (_resourcesWindow.IsAlive())
            _resourcesWindow.Close();
    }

    /// <summary>
    /// T lets each Build get its own window type back from the shared code.
    /// </summary>
    protected static T Compose<T>(IAPPurchaseConfig product, string pitchKey, Tone tone, TransactionPlacement placement)
        where T : RealmDealWindow, new()
    {
        var window = Composing.Root<T>();
        // A click on the shade closes the window at once, without the delay that follows a
        // purchase.
        window.Compose(product, pitchKey, tone, placement).Popup.Shade.OnClick(window.Close);
        return window;
    }

    protected override void OnWindowOpened()
    {
        _resourcesWindow = ResourcesWindow.FindOrOpen();
        // Behind the deal's shade the balances could not be read.
        _resourcesWindow.Node.SetParent(Node.Parent, keepWorldPose: false);
        // Comes after SetParent, because the bar has to be in front among its new siblings, the
        // deal included.
        _resourcesWindow.Node.BringToFront();
    }
}

public sealed class StarterDealWindow : RealmDealWindow
{
    [Template]
    private static StarterDealWindow Build() =>
        Compose<StarterDealWindow>(
            ConfigsData.Storefront.StarterDeal,
            "Deal.Starter.Pitch",
            Tone.Green,
            TransactionPlacement.StarterPackPopup
        );
}

public sealed class Realm4DealWindow : RealmDealWindow
{
    [Template]
    private static Realm4DealWindow Build() =>
        Compose<Realm4DealWindow>(
            ConfigsData.Storefront.Realm4Deal,
            "Deal.Realm4.Pitch",
            Tone.Blue,
            TransactionPlacement.Realm4PackPopup
        );
}

public sealed class Realm6DealWindow : RealmDealWindow
{
    [Template]
    private static Realm6DealWindow Build() =>
        Compose<Realm6DealWindow>(
            ConfigsData.Storefront.Realm6Deal,
            "Deal.Realm6.Pitch",
            Tone.Red,
            TransactionPlacement.Realm6PackPopup
        );
}
