namespace Pipblade.Game.Shop.Purchases.Buttons;

/// <summary>The place kept for a card that sells a week without videos. It has no behaviour.</summary>
public sealed class AdFreeWeekCard : Component
{
    public Label? TimerText { get; init; }
    public Button? ClaimButton { get; init; }
    public PurchaseElement? PurchaseElement { get; init; }
    public IReadOnlyList<Node> ActiveOnTimer { get; init; } = [];
    public IReadOnlyList<Node> DeActiveOnTimer { get; init; } = [];
}

/// <summary>The place kept for a reaction to buying the end of adverts. It has no behaviour.</summary>
public sealed class NoAdsPurchased : Component;
