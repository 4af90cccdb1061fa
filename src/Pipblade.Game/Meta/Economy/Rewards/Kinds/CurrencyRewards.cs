/*
 * Gives an amount of one currency. The reward rolls the amount from its range and puts it with the
 * configured currency into a result, and the wallet changes only when that result's Apply runs.
 */
namespace Pipblade.Game.Meta.Economy.Rewards.Kinds;

/// <summary>Some of a currency. Amber waits until there is a use for it.</summary>
public sealed class CurrencyLootboxReward : RangedLootboxReward
{
    public required CurrencyType CurrencyType { get; init; }

    /// <summary>
    /// Only Amber depends on the table's upgrade being unlocked; other currencies pass at once.
    /// </summary>
    public override bool CanReceive(IReadOnlyList<LootboxRewardResult?>? context) =>
        CurrencyType != CurrencyType.Amber || Service.Table.IsUpgradeUnlocked;

    public override LootboxRewardResult GetRewardResult(IReadOnlyList<LootboxRewardResult?>? context) =>
        new CurrencyLootboxRewardResult { CurrencyType = CurrencyType, Amount = RollAmount() };

    public override string GetRewardTextIconId() => ConfigsData.Wallet.GetCurrencyData(CurrencyType).TextSpriteId;

    /// <summary>
    /// Ranges may be joined only within one currency, since a joined reward still yields a single
    /// result with a single CurrencyType.
    /// </summary>
    protected override bool MergesWith(RangedLootboxReward other) =>
        other is CurrencyLootboxReward twin && twin.CurrencyType == CurrencyType;
}

public sealed class CurrencyLootboxRewardResult : LootboxRewardResult
{
    public required CurrencyType CurrencyType { get; init; }

    public override void Apply() => Service.Wallet.Add(CurrencyType, Amount, TransactionPlacement.Unknown);

    /// <summary>
    /// The amount plays no part, so 10 and 50 of the same currency count as duplicates.
    /// </summary>
    public override bool IsDuplicate(LootboxRewardResult other) =>
        other is CurrencyLootboxRewardResult twin && twin.CurrencyType == CurrencyType;

    public override LootboxRewardCollectSequence GetCollectSequence() =>
        new CurrencyLootboxRewardCollectSequence(CurrencyType);

    public override ProgressionRewardView GetProgressionRewardView(Node parent) =>
        ConfigsData
            .ProgressionRoad.CurrencyRewardView.Instantiate(parent)
            .With(card => card.Setup(CurrencyType, Amount, isUiSpace: true));
}
