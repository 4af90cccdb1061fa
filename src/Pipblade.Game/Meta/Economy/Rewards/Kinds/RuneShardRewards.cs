/*
 * Gives shards of runes, with the choice of rune left to the rune service. RuneShardsLootboxReward
 * asks it for one rune and rolls an amount, and RuneShardsRandomLootboxReward has it divide a
 * whole Amount among runes. The results hand their shards back to the same service in Apply.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>Shards of one rune of a rarity, or of the lowest rarity that can still use them.</summary>
public sealed class RuneShardsLootboxReward : RangedLootboxReward
{
    public required ItemRarity RuneRarity { get; init; }

    /// <summary>
    /// Besides the unlocked mechanics, at least one rune must still be able to grow, or the shards
    /// would have nowhere to go.
    /// </summary>
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.RuneService.IsRuneMechanicsUnlocked() && Service.RuneService.CanAnyRuneGrow();

    /// <summary>
    /// The service may answer with a rune of another rarity than RuneRarity, or with none, which
    /// makes the result null.
    /// </summary>
    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.RuneService.GetRuneShardsByRarity(RuneRarity) is { } rune
            ? new RuneShardsLootboxRewardResult { RuneConfig = rune, Amount = RollAmount() }
            : null;

    public override string GetRewardTextIconId() => IconOf(TextColorType.Rune);

    /// <summary>
    /// Compares the configured rarity, not the rune, which is not known until the draw.
    /// </summary>
    protected override bool MergesWith(RangedLootboxReward other) =>
        other is RuneShardsLootboxReward twin && twin.RuneRarity == RuneRarity;
}

/// <summary>Shards that each draw their own rune.</summary>
public sealed class RuneShardsRandomLootboxReward : SpreadLootboxReward
{
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.RuneService.IsRuneMechanicsUnlocked();

    /// <summary>
    /// The service returns pairs of rune and count, and each pair becomes one result. Shards of the
    /// same rune are thus already added up, unlike the single tokens of the random combination
    /// reward.
    /// </summary>
    public override List<LootboxRewardResult> GetRewardResultList(IReadOnlyList<LootboxRewardResult?>? context) =>
        [
            .. Service
                .RuneService.GetRandomRuneShardsByRarity(Amount)
                .Select(share => new RuneShardsLootboxRewardResult { RuneConfig = share.Key, Amount = share.Value }),
        ];

    public override string GetRewardTextIconId() => IconOf(TextColorType.Rune);

    /// <summary>The rarities are named in the player's language, as the dice's are, rather than by their names in code.</summary>
    public override string GetInfoText() =>
        DescribeChances(
            "RuneShards.Title",
            [.. ConfigsData.RunesConfig.RuneByRarityChance.Select(chance => (chance.Rarity, chance.Chance))]
        );
}

public sealed class RuneShardsLootboxRewardResult : LootboxRewardResult
{
    public required RuneConfig RuneConfig { get; init; }

    public override void Apply() => Service.RuneService.AddRuneScraps(RuneConfig, Amount);

    /// <summary>
    /// Matches on the rune alone and ignores the amounts.
    /// </summary>
    public override bool IsDuplicate(LootboxRewardResult other) =>
        other is RuneShardsLootboxRewardResult twin && twin.RuneConfig == RuneConfig;

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.RuneShardRewardView.Instantiate(parent)
            .With(card => card.Setup(RuneConfig, Amount, isUiSpace: true));
}
