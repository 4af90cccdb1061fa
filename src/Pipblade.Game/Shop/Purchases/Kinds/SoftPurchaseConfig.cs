/*
 * Takes the payment and calls back within DoPurchase, with no answer to wait for. The check, the
 * price tag and the payment all read PriceAmount, so they agree as the energy price climbs.
 */
namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>An offer paid from the wallet. Each pack of energy costs one price more than the last.</summary>
public class SoftPurchaseConfig : PurchaseConfig
{
    public CurrencyType Currency { get; init; }
    public int Price { get; init; }

    public int GetPriceAmount() => PriceAmount;

    /// <summary>
    /// Worked out anew at each read: a Price of 50 with a multiplier of 3 gives 150.
    /// </summary>
    public int PriceAmount => IsEnergyPurchase ? Price * Service.EnergyService.GetEnergyPriceMultiplier() : Price;

    /// <summary>
    /// Matches a list of exactly one reward, so a bundle that holds energy among other goods keeps
    /// its plain price.
    /// </summary>
    private bool IsEnergyPurchase => PurchaseRewards is [ResourcePurchaseReward { Currency: CurrencyType.Energy }];

    public override bool CanPurchase() => Service.Wallet.CanSpend(Currency, PriceAmount);

    public override void DoPurchase(
        Action callback,
        Action? onStep,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    )
    {
        base.DoPurchase(callback, onStep, placement, resourceFlyingSource);
        Service.IAPService.SpendSoft(Currency, PriceAmount, placement);
        // Counted after the payment, so this pack is still paid at the price its button showed.
        if (IsEnergyPurchase)
            Service.EnergyService.EnergyIapPurchaseCount++;
        callback();
    }

    public override string GetPrice() => $"{PriceAmount}";

    public override void BackToCorrectShop()
    {
        if (Currency is CurrencyType.Gems or CurrencyType.Coins)
            ShopEvents.OnScrollShopCategory(
                Currency == CurrencyType.Gems ? IAPShopWindow.Category.Gems : IAPShopWindow.Category.Coins,
                true
            );
    }
}
