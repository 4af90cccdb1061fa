namespace Pipblade.Game.Shop.Offers;

/// <summary>A choice of one die out of several.</summary>
public sealed class DicePackShopOfferConfig : ShopOfferConfig;

/// <summary>A choice of one modifier, which changes a handful of dice.</summary>
public sealed class ModifierPackShopOfferConfig : ShopOfferConfig;

/// <summary>A choice of one charm out of several.</summary>
public sealed class CharmPackShopOfferConfig : ShopOfferConfig;

/// <summary>One die for the bag.</summary>
public sealed class SingleDiceShopOfferConfig : ShopOfferConfig;

/// <summary>One charm for the table.</summary>
public class SingleCharmShopOfferConfig : ShopOfferConfig
{
    public virtual int GetPricePerRarity(ItemRarity rarity) => Price;
}

/// <summary>One charm of any rarity, priced by that rarity.</summary>
public sealed class SingleCharmAllRaritiesShopOfferConfig : SingleCharmShopOfferConfig
{
    public IReadOnlyList<RarityPair<int>> PricePerRarity { get; init; } = [];

    public override int GetPricePerRarity(ItemRarity rarity) =>
        PricePerRarity.FirstOrDefault(pair => pair.Rarity == rarity)?.Value ?? Price;
}

/// <summary>One modifier for the die on the shop's anvil.</summary>
public sealed class SingleModifierShopOfferConfig : ShopOfferConfig
{
    /// <summary>An offer that always holds this modifier with its first effect.</summary>
    public static SingleModifierShopOfferConfig Rigged(ModifierConfig modifier, int price) =>
        new()
        {
            Price = price,
            Rewards =
            [
                new RiggedModifierLootboxReward
                {
                    ModifierConfig = modifier,
                    ModifierEffect = modifier.ModifierEffects[0],
                },
            ],
        };
}

/// <summary>A potion.</summary>
public sealed class HealingShopOfferConfig : ShopOfferConfig;

/// <summary>An amount of one currency, bought with another. Its rewards are all currency rewards.</summary>
public sealed class SingleCurrencyShopOfferConfig : ShopOfferConfig;
