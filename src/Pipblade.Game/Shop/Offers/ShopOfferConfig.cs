namespace Pipblade.Game.Shop.Offers;

/// <summary>Something that the in-run shop can put on a card: its price, and the rewards from which its item is drawn.</summary>
public abstract class ShopOfferConfig : ConfigRecord, IWeightedElement
{
    private const int DrawAttempts = 101;

    public float Weight { get; init; } = 1f;
    public ItemRarity Rarity { get; init; } = ItemRarity.Common;

    // A single die, charm or modifier names and shows itself, so its offer needs none of these three.
    [TextKey]
    public string? UIName { get; init; }

    [TextKey(Arguments = 1)]
    public string? Description { get; init; }
    public Picture? Icon { get; init; }

    public CurrencyType CurrencyType { get; init; } = CurrencyType.Essence;
    public int Price { get; init; }
    public int RewardsCount { get; init; } = 1;
    public required IReadOnlyList<LootboxReward> Rewards { get; init; }

    public string UINameLocalized => Texts.Get(UIName);
    public string DescriptionLocalized => Texts.Get(Description);

    /// <summary>Up to <see cref="RewardsCount"/> draws that can be received beside the context. One reward may come up twice.</summary>
    public List<LootboxReward> GetShopOfferRewards(IReadOnlyList<LootboxRewardResult> contextRewardResults)
    {
        var rewards = new List<LootboxReward>();
        for (var attempt = 0; attempt < DrawAttempts && rewards.Count < RewardsCount; attempt++)
        {
            var reward = Rewards.RandomElementByWeight();
            if (reward.CanReceive(contextRewardResults))
                rewards.Add(reward);
        }

        return rewards;
    }

    public List<LootboxReward> GetReceivableRewards() => [.. Rewards.Where(reward => reward.CanReceive([]))];
}
