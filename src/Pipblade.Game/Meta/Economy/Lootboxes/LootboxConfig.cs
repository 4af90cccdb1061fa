/*
 * Draws a box's contents from three sources in turn: weighted picks from Rewards, the optional
 * essence, then the rigged rewards. PickRewards only chooses which rewards take part; Roll turns
 * them into results and merges the equal ones.
 */
namespace Pipblade.Game.Meta.Economy.Lootboxes;

/// <summary>A kind of timed box and what it may hold.</summary>
public sealed class LootboxConfig : ConfigRecord, IWeightedElement
{
    private const int MostPicks = 101;

    public float Weight { get; init; }
    public int Rarity { get; init; }
    public string UIName { get; init; } = "";
    public required Picture Icon { get; init; }
    public int UnlockDurationInSeconds { get; init; }
    public int RewardsCount { get; init; }
    public CurrencyLootboxReward? EssenceReward { get; init; }
    public IReadOnlyList<LootboxReward> Rewards { get; init; } = [];
    public IReadOnlyList<RiggedLootboxReward> RiggedLootboxRewards { get; init; } = [];

    public int MaxPossibleCardsCount => RiggedLootboxRewards.Sum(reward => reward.Amount);

    /// <summary>Rolls the box's contents, equal results merged.</summary>
    public List<LootboxRewardResult> Roll()
    {
        var results = new List<LootboxRewardResult>();
        // Each roll is handed the results gathered before it, so the order of the sources matters.
        // A missing essence reward adds nothing.
        foreach (var reward in PickRewards().Append(EssenceReward).Concat(RiggedLootboxRewards))
            results.AddRange(reward?.Roll(results) ?? []);
        return LootboxRewardResult.MergeDuplicates(results);
    }

    /// <summary>
    /// The same reward can be picked twice. Refused draws use up tries too, so after 101 the list
    /// may come back short; with no Rewards nothing is drawn at all.
    /// </summary>
    private List<LootboxReward> PickRewards()
    {
        var picked = Enumerable
            .Range(0, Rewards.Count == 0 ? 0 : MostPicks)
            .Select(_ => Rewards.RandomElementByWeight())
            .Where(reward => reward.CanReceive([]))
            .Take(RewardsCount)
            .ToList();
        if (picked.Count < RewardsCount)
            Log.Warning("Can't get reward. Exceeded attempts count");
        return picked;
    }
}
