namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>An offer that shows a fixed price but has no way to pay it: its purchase never completes.</summary>
public sealed class HardPurchaseConfig : PurchaseConfig
{
    public int Price { get; init; }

    public override string GetPrice() => $"{Price}";

    public override string GetOldPrice() => $"{(int)(Price / 0.01f)}";
}
