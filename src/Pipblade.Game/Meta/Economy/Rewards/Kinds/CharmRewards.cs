namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

// PENDING(CharmsService): /// <summary>A charm that the player may have here and has not got, either on the table or from the same roll.</summary>
// PENDING(CharmsService): public abstract class RandomCharmLootboxReward : LootboxReward
// PENDING(CharmsService): {
// PENDING(CharmsService):     public sealed override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
// PENDING(CharmsService):         Service.Level.HighestUnlockedLevel >= ConfigsData.CharmsConfig.GetLevelToAppearInShop() && Candidates(context).Count > 0;

// PENDING(CharmsService):     public sealed override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
// PENDING(CharmsService):         Candidates(context) is { Count: > 0 } charms ? new CharmLootboxRewardResult { CharmConfig = Pick(charms) } : null;

// PENDING(CharmsService):     protected virtual bool Accepts(CharmConfig charm) => true;

// PENDING(CharmsService):     protected abstract CharmConfig Pick(List<CharmConfig> charms);

// PENDING(CharmsService):     private List<CharmConfig> Candidates(IReadOnlyList<LootboxRewardResult?>? context) =>
// PENDING(CharmsService):         [
// PENDING(CharmsService):             .. ConfigsData
// PENDING(CharmsService):                 .CharmConfigs.Configs.Where(charm => Accepts(charm) && charm.IsUnlocked)
// PENDING(CharmsService):                 // PENDING(BaseGameMode): .Where(charm => Service.GameFlow.CurrentGameMode is not { } mode || charm.IsIncludedInGameMode(mode))
// PENDING(CharmsService):                 .Except(Service.Charms.EquippedCharms.Select(equipped => equipped.CharmData.CharmConfig))
// PENDING(CharmsService):                 .Except(Given<CharmLootboxRewardResult>(context).Select(result => result.CharmConfig)),
// PENDING(CharmsService):         ];
// PENDING(CharmsService): }

// PENDING(CharmsService): /// <summary>Any charm of one rarity.</summary>
// PENDING(CharmsService): public sealed class CharmLootboxReward : RandomCharmLootboxReward
// PENDING(CharmsService): {
// PENDING(CharmsService):     public required ItemRarity ItemRarity { get; init; }

// PENDING(CharmsService):     protected override bool Accepts(CharmConfig charm) => charm.Rarity == ItemRarity;

// PENDING(CharmsService):     protected override CharmConfig Pick(List<CharmConfig> charms) => charms.RandomElement(Rng.Fork());
// PENDING(CharmsService): }

// PENDING(CharmsService): /// <summary>Any charm. The charms of a rarity share its weight, and a favourite's share is multiplied.</summary>
// PENDING(CharmsService): public sealed class CharmAllRaritiesLootboxReward : RandomCharmLootboxReward
// PENDING(CharmsService): {
// PENDING(CharmsService):     /// <summary>Must list every rarity that a charm has.</summary>
// PENDING(CharmsService):     public IReadOnlyList<RarityPair<float>> RarityWeights { get; init; } = [];

// PENDING(CharmsService):     protected override CharmConfig Pick(List<CharmConfig> charms)
// PENDING(CharmsService):     {
// PENDING(CharmsService):         var counts = charms.CountBy(charm => charm.Rarity).ToDictionary();
// PENDING(CharmsService):         return charms.ConvertAll(charm => new Candidate(charm, WeightOf(charm) / counts[charm.Rarity])).RandomElementByWeight().Charm;
// PENDING(CharmsService):     }

// PENDING(CharmsService):     private float WeightOf(CharmConfig charm) =>
// PENDING(CharmsService):         RarityWeights.First(row => row.Rarity == charm.Rarity).Value * Service.Charms.GetFavoriteCharmChanceMultiplier(charm);

// PENDING(CharmsService):     private sealed record Candidate(CharmConfig Charm, float Weight) : IWeightedElement;
// PENDING(CharmsService): }

// PENDING(CharmsService): /// <summary>A fixed charm, for a lesson's shop.</summary>
// PENDING(CharmsService): public sealed class RiggedCharmLootboxReward : LootboxReward
// PENDING(CharmsService): {
// PENDING(CharmsService):     public bool IsTutorialTargetReward { get; init; }
// PENDING(CharmsService):     public required CharmConfig CharmConfig { get; init; }

// PENDING(CharmsService):     public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

// PENDING(CharmsService):     public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
// PENDING(CharmsService):         new TutorialCharmLootboxRewardResult { CharmConfig = CharmConfig, IsTutorialTargetReward = IsTutorialTargetReward };
// PENDING(CharmsService): }

// PENDING(CharmsService): public class CharmLootboxRewardResult : LootboxRewardResult
// PENDING(CharmsService): {
// PENDING(CharmsService):     public required CharmConfig CharmConfig { get; init; }

// PENDING(CharmsService):     /// <summary>On a full table the charm is lost, so the caller makes room first.</summary>
// PENDING(CharmsService):     public override void Apply()
// PENDING(CharmsService):     {
// PENDING(CharmsService):         var charm = new CharmData(CharmConfig);
// PENDING(CharmsService):         Service.Charms.CharmPurchased(charm);
// PENDING(CharmsService):         Service.Charms.EquipCharm(charm, Service.Charms.FindFreeSlot());
// PENDING(CharmsService):     }
// PENDING(CharmsService): }

// PENDING(CharmsService): public sealed class TutorialCharmLootboxRewardResult : CharmLootboxRewardResult, ITutorialRewardResult
// PENDING(CharmsService): {
// PENDING(CharmsService):     public bool IsTutorialTargetReward { get; init; }
// PENDING(CharmsService): }
