namespace Pipblade.Playtest.Harness;

/// <summary>What a careful player makes of the things on sale.</summary>
public static class ShopSense
{
    /// <summary>Essence that should be left after a reroll, to buy what it brings.</summary>
    private const int WorthRerollingFor = 60;

    /// <summary>The most useful card that Essence can pay for, if any is of use.</summary>
    public static ShopOfferView? BestOffer(IEnumerable<ShopOfferView> cards) =>
        cards
            .Where(card => CanAfford(card) && UseOf(card.CurrentShopOffer) > 0)
            .MaxBy(card => UseOf(card.CurrentShopOffer));

    /// <summary>Null for a pack that is better skipped.</summary>
    public static PackCard? BestCard(PackWindow pack) =>
        pack.Cards.Where(card => card.SelectButton.Interactable && WorthOf(card) >= 0).MaxBy(WorthOf);

    /// <summary>Gems beyond those put by for the next larger table, which is worth more than anything that a run sells.</summary>
    public static int SpareGems =>
        Service.Wallet.GetAmountOf(CurrencyType.Gems)
        - (ConfigsData.TablesConfig.GetNextTablePurchaseData(Service.Table.EquippedTableConfig)?.GemCost ?? 0);

    public static bool IsWorthRerolling(ShopWindow shop) =>
        Service.Wallet.CanSpend(CurrencyType.Essence, shop.RerollPrice + WorthRerollingFor);

    private static bool CanAfford(ShopOfferView card) =>
        !card.IsPurchased
        && card.CurrentShopOffer.ShopOfferConfig.CurrencyType switch
        {
            CurrencyType.Essence => Service.Wallet.CanSpend(CurrencyType.Essence, card.CurrentShopOffer.Price),
            CurrencyType.Gems => SpareGems >= card.CurrentShopOffer.Price,
            _ => false,
        };

    public static EquippedCharmData? WeakestCharm() =>
        Service
            .Charms.EquippedCharms.Where(charm => !Service.Charms.IsSlotLocked(charm.SlotIndex))
            .MinBy(charm => charm.CharmData.CharmConfig.Rarity);

    /// <summary>A rough order of preference; 0 is not worth buying.</summary>
    private static int UseOf(BaseShopOffer offer)
    {
        var hasFreeSlot = Service.Charms.FindFreeSlot() != CharmsService.NoSlot;
        var weakest = WeakestCharm()?.CharmData.CharmConfig.Rarity;
        return offer switch
        {
            HealingShopoffer => Service.Player.CurrentHealth * 2 < Service.Player.MaxHealth ? 9 : 0,
            SingleCharmShopOffer when hasFreeSlot => 8,
            CharmsPackShopOffer when hasFreeSlot => 7,
            SingleCharmShopOffer charm => charm.CharmData.CharmConfig.Rarity > weakest ? 6 : 0,
            ModifierPackShopOffer => 5,
            DicePackShopOffer => 4,
            SingleDiceShopOffer => 3,
            SingleModifierShopOffer modifier => modifier.ModifierLootboxRewardResult.ModifierData.BreaksDice ? 0 : 2,
            _ => 0,
        };
    }

    /// <summary>Below 0 for a card that is better left.</summary>
    private static int WorthOf(PackCard card) =>
        card switch
        {
            DiceInShopView dice => Math.Max(0, (int)dice.DiceData.DiceConfig.Rarity),
            CharmInShopView charm => Math.Max(0, (int)charm.CharmData.CharmConfig.Rarity),
            ModifierEffectView { ModifierData.BreaksDice: true } => -1,
            ModifierEffectView { ModifierData.ModifierEffect: MakeAllFacesSameTypeModifierEffect } => 1,
            _ => 0,
        };
}
