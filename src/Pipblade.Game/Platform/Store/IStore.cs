namespace Pipblade.Game.Platform.Store;

/// <summary>The store that sells products by id. It answers its delegate on a later frame, never inside the call.</summary>
public interface IStore
{
    void RegisterDelegate(IPurchaseDelegate listener);

    void UnregisterDelegate(IPurchaseDelegate listener);

    void Purchase(string productId);

    /// <summary>Settles a purchase whose goods are safely saved. One that is never settled was never paid for.</summary>
    void ConfirmDelivery(string productId);

    /// <summary>Completes every product that the player owns for good once more, then reports how it went.</summary>
    void Restore(Action<RestoreResult> onFinished);

    /// <summary>The price as the player reads it; empty for a product that is not sold.</summary>
    string GetPriceText(string productId);

    double? GetPrice(string productId);
}

/// <summary>What the store tells the game.</summary>
public interface IPurchaseDelegate
{
    /// <returns>Whether the game has taken the purchase on.</returns>
    bool OnPurchaseComplete(StoreProduct product, PurchaseValidation validation);

    void OnPurchaseFailure(PurchaseFailure reason, string productId, string message);

    void OnInitializeSuccess();

    void OnInitializeFailure(string reason);

    void OnIAPProductsListChanged(IReadOnlyList<string> productIds);
}

public sealed record StoreProduct(string Id, ProductType Type, double Price, string NameKey);

public readonly record struct PurchaseValidation(bool? IsRestoration = null);

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
    Unknown,
}

public enum PurchaseFailure
{
    Cancelled,
    ProductUnavailable,
}

public enum RestoreResult
{
    Restored,
    Failed,
}
