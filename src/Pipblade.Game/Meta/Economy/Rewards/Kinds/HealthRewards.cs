/*
 * Restores health in two ways. HeartLootboxReward rolls an amount from its range, while
 * PotionLootboxReward hands over a configured potion whose own HealAmount decides the healing.
 * Both results heal through Service.Player when applied.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>Some health.</summary>
public sealed class HeartLootboxReward : RangedLootboxReward
{
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new HeartLootboxRewardResult { Amount = RollAmount() };

    /// <summary>
    /// Hearts have no subtype to compare, so two heart rewards can always be joined.
    /// </summary>
    protected override bool MergesWith(RangedLootboxReward other) => other is HeartLootboxReward;
}

public sealed class HeartLootboxRewardResult : LootboxRewardResult
{
    public override void Apply() => Service.Player.AddHealth(Amount);

    public override bool IsDuplicate(LootboxRewardResult other) => other is HeartLootboxRewardResult;

    public override LootboxRewardCollectSequence GetCollectSequence() => new HeartLootboxRewardResultCollectSequence();

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.HealthRewardView.Instantiate(parent)
            .With(card => card.Setup(Amount, isUiSpace: true));
}

/// <summary>A potion: only for a wounded player, and one to a roll.</summary>
public sealed class PotionLootboxReward : LootboxReward
{
    public required PotionConfig PotionConfig { get; init; }

    /// <summary>
    /// The limit of one counts potions of all configs, so a different potion earlier in the roll
    /// also blocks this one. At full health the first test fails and the rest is not evaluated.
    /// </summary>
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        Service.Player.CurrentHealth < Service.Player.MaxHealth
        && !Given<PotionLootboxRewardResult>(context).Any()
        && PotionConfig.CanBeReceived;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new PotionLootboxRewardResult(PotionConfig);
}

public sealed class PotionLootboxRewardResult(PotionConfig potionConfig) : LootboxRewardResult
{
    public PotionConfig PotionConfig { get; } = potionConfig;

    /// <summary>
    /// Heals by the config's number; the result's Amount is not used.
    /// </summary>
    public override void Apply() => Service.Player.AddHealth(PotionConfig.HealAmount);
}
