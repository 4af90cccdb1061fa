/*
 * Passes the service's requests on to the store and, once Init has registered it as the delegate,
 * brings the store's answers back to IAPService. DeInit ends this through Destroy.
 */
namespace Pipblade.Game.Shop.Purchases;

/// <summary>Stands between <see cref="IAPService"/> and the store, in both directions.</summary>
public sealed class QuorlinIAPAdapter : IPurchaseDelegate
{
    private static IStore Store => Stage.Require<IStore>();

    public void Init() => Store.RegisterDelegate(this);

    public void Destroy() => Store.UnregisterDelegate(this);

    public void Purchase(string id) => Store.Purchase(id);

    public void ConfirmDelivery(string id) => Store.ConfirmDelivery(id);

    public void RestorePurchase() =>
        Store.Restore(result =>
        {
            // Tries to close, because a purchase restored on the way may have closed the window
            // already.
            Service.UI.TryClose<IAPProcessingWindow>();
            Service
                .UI.CreateWindow<IAPRestoreResultWindow>(WindowGroup.Overlay)
                .Setup(result == RestoreResult.Restored);
        });

    public string GetLocalizedProductPriceString(string id) => Store.GetPriceText(id);

    /// <summary>
    /// IAPPurchaseConfig compares with the same -1 to leave out the old price, so the two values
    /// must change together.
    /// </summary>
    public double GetLocalizedProductPriceDouble(string id) => Store.GetPrice(id) ?? -1;

    public bool OnPurchaseComplete(StoreProduct product, PurchaseValidation validation)
    {
        Log.Info($"{product.Id} {product.Type}");
        // An answer that does not say whether it is a restoration counts as a new purchase, and so
        // gets confirmed after delivery.
        Service.IAPService.OnPurchaseSucceed(product.Id, validation.IsRestoration ?? false);
        return true;
    }

    public void OnPurchaseFailure(PurchaseFailure reason, string productId, string message) =>
        Service.IAPService.OnPurchaseFailed();

    public void OnInitializeSuccess() => Service.IAPService.OnInitializeSuccess();

    /// <summary>
    /// IsInitialized simply stays false.
    /// </summary>
    public void OnInitializeFailure(string reason) { }

    public void OnIAPProductsListChanged(IReadOnlyList<string> productIds) =>
        throw new NotSupportedException("The list of products is fixed while the game runs.");
}
