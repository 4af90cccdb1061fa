namespace Pipblade.Game.Shop.Deals;

/// <summary>Switches its node off for good once everything that it lists has been bought.</summary>
public sealed class HideWhenPurchased : Component
{
    public IReadOnlyList<PurchaseConfig?> Configs { get; init; } = [];

    public void Refresh(string id)
    {
        if (Configs.All(config => config?.AlreadyBought ?? true))
            SetActive(false);
    }

    protected override void OnEnable()
    {
        ShopEvents.OnDealBought += Refresh;
        Refresh("");
    }

    protected override void OnDisable() => ShopEvents.OnDealBought -= Refresh;
}
