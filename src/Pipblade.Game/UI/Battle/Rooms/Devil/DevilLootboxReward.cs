namespace Pipblade.Game.UI.Battle.Rooms.Devil;

/// <summary>One deal that the devil may offer.</summary>
public sealed class DevilLootboxReward : IWeightedElement
{
    public int HealthPrice { get; init; }
    public required CurrencyPair GemsOptionCurrencyPair { get; init; }
    public required ShopOfferConfig ShopOfferConfig { get; init; }

    public float Weight => ShopOfferConfig.Weight;

    /// <summary>A charm with no slot to go to would be paid for and refused.</summary>
    public bool CanBeOffered =>
        ShopOfferConfig.GetReceivableRewards().Count > 0
        && (ShopOfferConfig is not SingleCharmShopOfferConfig || CharmPlacement.IsAnySlotUnlocked);
}
