/*
 * Gives shards of unlocked dice. DiceShardsLootboxReward puts one rolled amount on a single die,
 * DiceShardsRandomLootboxReward divides its Amount by rarity and then into batches, and
 * RiggedDiceShardsLootboxReward uses a configured die and number. Their results reach the dice
 * service through Apply.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>Shards of one die of a rarity; if there is one, a die that the roll has not given shards to yet.</summary>
public sealed class DiceShardsLootboxReward : RangedLootboxReward
{
    public required ItemRarity DiceRarity { get; init; }

    /// <summary>
    /// Filtered anew on each access, so it follows the current list of unlocked dice.
    /// </summary>
    private List<DiceConfig> Candidates =>
        ConfigsData.DiceServiceConfig.UnlockedDiceConfigs.FindAll(dice => dice.Rarity == DiceRarity);

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.DiceService.CanWinShards && Candidates.Count > 0;

    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context)
    {
        // Leaves out the dice that already have shards in this roll; the result can be empty even
        // when Candidates is not.
        var fresh = Candidates.Except(
            Given<DiceShardsLootboxRewardResult>(context).Select(result => result.DiceConfig)
        );
        // Once every die of the rarity has had shards, the second draw repeats one of them. Null
        // is left for a rarity with no unlocked die.
        return (fresh.RandomElement() ?? Candidates.RandomElement()) is { } dice
            ? new DiceShardsLootboxRewardResult { DiceConfig = dice, Amount = RollAmount() }
            : null;
    }

    public override string GetRewardTextIconId() => IconOf(TextColorType.Dice);

    /// <summary>
    /// The rarity must match, as a merged reward draws from one rarity only.
    /// </summary>
    protected override bool MergesWith(RangedLootboxReward other) =>
        other is DiceShardsLootboxReward twin && twin.DiceRarity == DiceRarity;
}

/// <summary>Shards that each draw a rarity, and then go in batches to dice of that rarity.</summary>
public sealed class DiceShardsRandomLootboxReward : SpreadLootboxReward
{
    private static DiceServiceConfig Config => ConfigsData.DiceServiceConfig;

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.DiceService.CanWinShards && ChancesAmong(DiceByRarity()).Count > 0;

    public override List<LootboxRewardResult> GetRewardResultList(IReadOnlyList<LootboxRewardResult?>? context)
    {
        var dice = DiceByRarity();
        var chances = ChancesAmong(dice);
        if (chances.Count == 0)
            return [];

        // The fork drives the rarity and die draws, while the batch sizes in Split come from Rng
        // directly. CountBy goes through the whole Amount before it yields its first pair, so all
        // rarities are drawn before the first die is.
        var (results, random) = (new List<LootboxRewardResult>(), Rng.Fork());
        foreach (
            var (rarity, count) in Enumerable
                .Range(0, Amount)
                .CountBy(_ => chances.RandomElementByWeight(random).Rarity)
        )
        {
            // Never empty here, because ChancesAmong keeps only rarities that have a die. Dice are
            // drawn with replacement, so two batches may land on the same one.
            var candidates = dice[rarity].ToList();
            foreach (var batch in Split(count, candidates.Count))
                results.Add(
                    new DiceShardsLootboxRewardResult { DiceConfig = candidates.RandomElement(random), Amount = batch }
                );
        }

        return results;
    }

    public override string GetRewardTextIconId() => IconOf(TextColorType.Dice);

    public override string GetInfoText() =>
        DescribeChances(
            "DiceShards.Title",
            [.. Config.DiceShardRarityChances.Select(chance => (chance.Rarity, chance.Weight))]
        );

    private static ILookup<ItemRarity, DiceConfig> DiceByRarity() =>
        Config.UnlockedDiceConfigs.ToLookup(dice => dice.Rarity);

    /// <summary>
    /// Drops rarities without weight or without an unlocked die. The draw then runs over the
    /// remaining weights, so no shard is spent on a rarity that can't take it.
    /// </summary>
    private static List<DiceChestDropByRarity> ChancesAmong(ILookup<ItemRarity, DiceConfig> dice) =>
        Config.DiceShardRarityChances.FindAll(chance => chance.Weight > 0f && dice.Contains(chance.Rarity));

    /// <summary>Batches of uneven size. The last takes what is left, so it alone may be over the limit.</summary>
    private static IEnumerable<int> Split(int shards, int mostBatches)
    {
        // The number of batches is the shards divided by the limit, rounded up, but no more than
        // there are dice. With 25 shards and a limit of 10 that is (25 + 9) / 10 = 3 batches, or 2
        // if the rarity has only two dice.
        var limit = Config.MaxBatchSize;
        var weights = Enumerable
            .Range(0, Math.Min((shards + limit - 1) / limit, mostBatches))
            .Select(_ => Rng.Value)
            .ToList();
        var (total, left) = (weights.Sum(), shards);
        foreach (var weight in weights.SkipLast(1))
        {
            // With 25 shards, a limit of 10 and weights 0.6, 0.2 and 0.2, the first share of 15 is
            // cut to 10, the second is 5, and 10 are left for the last. As the batch count is
            // never above the rounded-up quotient, the earlier batches can't use up all the
            // shards, and the last gets at least 1.
            var batch = Math.Clamp(Maths.RoundToInt(weight / total * shards), 1, limit);
            left -= batch;
            yield return batch;
        }

        yield return left;
    }
}

/// <summary>A fixed number of shards of a fixed die.</summary>
public sealed class RiggedDiceShardsLootboxReward : LootboxReward
{
    public int Amount { get; init; }
    public required DiceConfig DiceConfig { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.DiceService.CanWinShards && ConfigsData.DiceServiceConfig.UnlockedDiceConfigs.Count > 0;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new DiceShardsLootboxRewardResult { DiceConfig = DiceConfig, Amount = Amount };

    public override Int2 GetAmount() => new(Amount, Amount);
}

public sealed class DiceShardsLootboxRewardResult : LootboxRewardResult
{
    public required DiceConfig DiceConfig { get; init; }

    public override void Apply() => Service.DiceService.AddDiceShards(DiceConfig, Amount);

    /// <summary>
    /// Same die, whatever the amounts; this is how two batches for one die can be recognised.
    /// </summary>
    public override bool IsDuplicate(LootboxRewardResult other) =>
        other is DiceShardsLootboxRewardResult twin && twin.DiceConfig == DiceConfig;

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.DiceShardRewardView.Instantiate(parent)
            .With(card => card.Setup(DiceConfig, Amount, isUiSpace: true));
}
