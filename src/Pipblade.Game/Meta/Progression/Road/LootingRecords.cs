namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>How the chance and the number of a kind of loot would grow along the road.</summary>
public sealed class LootingFormulaParameters
{
    public int ChanceBaseValue { get; init; } = 1;
    public float ChanceIncreasePerDungeonModifier { get; init; } = 1.2f;
    public float ChanceIncreasePerBiomeModifier { get; init; } = 1.4f;
    public int TriggerBaseValue { get; init; } = 1;
    public float TriggerIncreasePerDungeonModifier { get; init; } = 0.65f;
    public float TriggerIncreasePerBiomeModifier { get; init; } = 0.65f;
}

/// <summary>The plain values of a <see cref="DungeonReward"/>, in a form that can be saved.</summary>
[SavedRecord]
public sealed class LootingRewardSaveData
{
    public DungeonRewardType RewardType { get; set; }
    public CurrencyType CurrencyType { get; set; }
    public int Amount { get; set; }
    public TransactionPlacement CurrencySource { get; set; }

    public void FillFromDungeonReward(DungeonReward reward) =>
        (RewardType, CurrencyType, Amount, CurrencySource) = (
            reward.RewardType,
            reward.CurrencyType,
            reward.Amount,
            reward.CurrencySource
        );
}
