namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>A number of upgrade cards. It can be listed and drawn, but gives nothing.</summary>
public sealed class RiggedLootboxReward : LootboxReward
{
    public UpgradeData? CardData { get; init; }
    public int Amount { get; init; }

    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) => true;

    public override LootboxRewardResult? GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) => null;

    public override Int2 GetAmount() => new(Amount, Amount);
}
