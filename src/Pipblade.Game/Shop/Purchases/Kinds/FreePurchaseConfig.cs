/*
 * Calls back before DoPurchase returns, as there is no payment to wait for; the base call comes
 * first, so the callback already finds ResourceFlyingSource set.
 */
namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>An offer that costs nothing.</summary>
public sealed class FreePurchaseConfig : PurchaseConfig
{
    public override void DoPurchase(
        Action callback,
        Action? onStep,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    )
    {
        base.DoPurchase(callback, onStep, placement, resourceFlyingSource);
        callback();
    }

    public override string GetPrice() => Texts.Get("Common.Free");
}
