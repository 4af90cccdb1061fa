namespace Pipblade.Game.Shop.Purchases.Buttons;

/// <summary>Marks a card as the pack that it sells. Its information button has nothing to tell.</summary>
public sealed class ShopPackView : Component
{
    public PurchaseConfig? Config { get; init; }
    public TransactionPlacement Placement { get; init; }
    public Button? InfoButton { get; init; }
}
