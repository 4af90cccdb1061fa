/*
 * Plays the part of a store on the player's own machine. A purchase looks the product up in the
 * catalog, asks in a window and reports the outcome to the one registered delegate. The ledger is
 * written later, when the game calls ConfirmDelivery, and Restore replays what it holds. Messages
 * to the delegate go through Answer, which waits a frame first.
 */
using System.Globalization;

namespace Pipblade.Game.Platform.Store;

/// <summary>
/// A store that asks for a confirmation and charges nothing. Its ledger of products owned for good lies outside the
/// save, so a new game can restore them.
/// </summary>
public sealed class LocalStore(Preferences ledger, Func<IEnumerable<StoreProduct>> catalog) : IStore
{
    private IPurchaseDelegate? _listener;

    public void RegisterDelegate(IPurchaseDelegate listener)
    {
        _listener = listener;
        // The new delegate hears of the successful start a frame later, once the registering code
        // has finished.
        Answer(ready => ready.OnInitializeSuccess()).Forget();
    }

    public void UnregisterDelegate(IPurchaseDelegate listener)
    {
        // A delegate that has already been replaced can't remove its successor by unregistering
        // late.
        if (_listener == listener)
            _listener = null;
    }

    public void Purchase(string productId) => Sell(productId).Forget();

    public void ConfirmDelivery(string productId)
    {
        // Consumables and subscriptions leave no entry, so Restore will not bring them back.
        if (Find(productId) is { Type: ProductType.NonConsumable })
            ledger.SetInt(productId, 1);
    }

    public void Restore(Action<RestoreResult> onFinished) =>
        Answer(listener =>
            {
                // An entry whose product has left the catalog is skipped. The flag lets the
                // delegate tell these from new purchases, which arrive with IsRestoration null.
                foreach (var product in catalog().Where(product => ledger.Has(product.Id)))
                    listener.OnPurchaseComplete(product, new PurchaseValidation(IsRestoration: true));
                onFinished(RestoreResult.Restored);
            })
            .Forget();

    /// <summary>
    /// The invariant culture keeps the decimal point in each locale: 4.5 becomes "$4.50".
    /// </summary>
    public string GetPriceText(string productId) =>
        GetPrice(productId)?.ToString("$0.00", CultureInfo.InvariantCulture) ?? "";

    public double? GetPrice(string productId) => Find(productId)?.Price;

    private StoreProduct? Find(string productId) => catalog().FirstOrDefault(product => product.Id == productId);

    private async FrameTask Sell(string productId)
    {
        // An unknown id fails before a window is opened.
        if (Find(productId) is not { } product)
        {
            await Answer(listener =>
                listener.OnPurchaseFailure(PurchaseFailure.ProductUnavailable, productId, "It is not sold here.")
            );
            return;
        }

        var dialog = Service.UI.CreateWindow<StoreConfirmWindow>(WindowGroup.Overlay);
        if (await dialog.Ask(Texts.Get(product.NameKey), GetPriceText(productId)))
            await Answer(listener => listener.OnPurchaseComplete(product, default));
        else
            await Answer(listener =>
                listener.OnPurchaseFailure(PurchaseFailure.Cancelled, productId, "The player said no.")
            );
    }

    private async FrameTask Answer(Action<IPurchaseDelegate> answer)
    {
        // The delegate is read after the wait, so one that unregistered in the meantime is not
        // called.
        await FrameTask.NextFrame();
        if (_listener is not null)
            answer(_listener);
    }
}
