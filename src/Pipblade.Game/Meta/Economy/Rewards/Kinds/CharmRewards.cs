namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>A charm that the player may have here and has not got, either on the table or from the same roll.</summary>
public abstract class RandomCharmLootboxReward : LootboxReward
{
    public sealed override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Level.HighestUnlockedLevel >= ConfigsData.CharmsConfig.GetLevelToAppearInShop()
        && Candidates(context).Count > 0;

    public sealed override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        Candidates(context) is { Count: > 0 } charms
            ? new CharmLootboxRewardResult { CharmConfig = Pick(charms) }
            : null;

    protected virtual bool Accepts(CharmConfig charm) => true;

    protected abstract CharmConfig Pick(List<CharmConfig> charms);

    private List<CharmConfig> Candidates(IReadOnlyList<LootboxRewardResult?>? context) =>
        [
            .. ConfigsData
                .CharmConfigs.Configs.Where(charm => Accepts(charm) && charm.IsUnlocked)
                .Where(charm => Service.GameFlow.CurrentGameMode is not { } mode || charm.IsIncludedInGameMode(mode))
                .Except(Service.Charms.EquippedCharms.Select(equipped => equipped.CharmData.CharmConfig))
                .Except(Given<CharmLootboxRewardResult>(context).Select(result => result.CharmConfig)),
        ];
}

/// <summary>Any charm of one rarity.</summary>
public sealed class CharmLootboxReward : RandomCharmLootboxReward
{
    public required ItemRarity ItemRarity { get; init; }

    protected override bool Accepts(CharmConfig charm) => charm.Rarity == ItemRarity;

    protected override CharmConfig Pick(List<CharmConfig> charms) => charms.RandomElement(Rng.Fork());
}

/// <summary>Any charm. The charms of a rarity share its weight, and a favourite's share is multiplied.</summary>
public sealed class CharmAllRaritiesLootboxReward : RandomCharmLootboxReward
{
    /// <summary>Must list every rarity that a charm has.</summary>
    public IReadOnlyList<RarityPair<float>> RarityWeights { get; init; } = [];

    protected override CharmConfig Pick(List<CharmConfig> charms)
    {
        var counts = charms.CountBy(charm => charm.Rarity).ToDictionary();
        return charms
            .ConvertAll(charm => new Candidate(charm, WeightOf(charm) / counts[charm.Rarity]))
            .RandomElementByWeight()
            .Charm;
    }

    private float WeightOf(CharmConfig charm) =>
        RarityWeights.First(row => row.Rarity == charm.Rarity).Value
        * Service.Charms.GetFavoriteCharmChanceMultiplier(charm);

    private sealed record Candidate(CharmConfig Charm, float Weight) : IWeightedElement;
}

/// <summary>A fixed charm, for a lesson's shop.</summary>
public sealed class RiggedCharmLootboxReward : LootboxReward
{
    public bool IsTutorialTargetReward { get; init; }
    public required CharmConfig CharmConfig { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new TutorialCharmLootboxRewardResult
        {
            CharmConfig = CharmConfig,
            IsTutorialTargetReward = IsTutorialTargetReward,
        };
}

public class CharmLootboxRewardResult : LootboxRewardResult
{
    public required CharmConfig CharmConfig { get; init; }

    /// <summary>On a full table the charm is lost, so the caller makes room first.</summary>
    public override void Apply()
    {
        var charm = new CharmData(CharmConfig);
        Service.Charms.CharmPurchased(charm);
        Service.Charms.EquipCharm(charm, Service.Charms.FindFreeSlot());
    }
}

public sealed class TutorialCharmLootboxRewardResult : CharmLootboxRewardResult, ITutorialRewardResult
{
    public bool IsTutorialTargetReward { get; init; }
}
