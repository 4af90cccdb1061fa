namespace Pipblade.Game.Shop.Purchases.Rewards;

/// <summary>One of the goods of a purchase: how it shows on an offer, and how it is granted.</summary>
public interface IPurchaseReward
{
    Picture? Icon { get; set; }
    int Quantity { get; }
    bool ShouldAppearOnUI { get; }

    FrameTask ApplyReward(TransactionPlacement transactionPlacement);
}
