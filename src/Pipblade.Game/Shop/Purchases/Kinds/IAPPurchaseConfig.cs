namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>A product of the store. It must be listed in <see cref="IAPConfig.Configs"/> to be sold.</summary>
public sealed class IAPPurchaseConfig : PurchaseConfig
{
    private const double NoPrice = -1;

    /// <summary>What the local store shows on the price tag.</summary>
    public required double ListPrice { get; init; }

    public StoreProduct Product =>
        new(ID, OnlyOnce ? ProductType.NonConsumable : ProductType.Consumable, ListPrice, NameKey ?? "");

    public override void DoPurchase(
        Action callback,
        Action? onStep,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    )
    {
        base.DoPurchase(callback, onStep, placement, resourceFlyingSource);
        Service.IAPService.StartPurchase(this, callback, placement, resourceFlyingSource);
    }

    public override string GetPrice() => Service.IAPService.GetLocalizedProductPriceString(ID);

    /// <summary>The price before the discount, in the store's currency and ending in .99.</summary>
    public override string GetOldPrice()
    {
        var text = GetPrice();
        var price = Service.IAPService.GetLocalizedProductPriceDouble(ID);
        if (PercentOff == 100 || price == NoPrice)
            return text;

        var currency = text[..Math.Max(0, text.AsSpan().IndexOfAny("0123456789.,"))].Trim();
        var undiscounted = price / (1f - PercentOff / 100f);
        return $"{currency}{(int)undiscounted + 0.99f}";
    }

    public override bool RegisterOnIAP() => true;
}
