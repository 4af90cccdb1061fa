/*
 * Rewards that change the score of a hand by raising values on the current board; without a board,
 * applying them changes no score. Most work out their value again in each call, so effect and text
 * agree because they share a formula. The random reward has to remember its draw instead, since a
 * second draw could differ. TriggerPriority marks each one as adding points, adding to the
 * multiplier or enlarging it.
 */
using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Adds points to the hand.</summary>
public sealed class AddDamageCharmEffectReward : EffectReward
{
    public int DamageValueToAdd { get; init; }

    public override int TriggerPriority => RewardPriority.AddPoints;

    public override void ApplyReward(EffectData? data) => BoardManager.Current?.RaiseDamageAdded(Points(data));

    public override object[] GetDescriptionParameters(EffectData? data) => [NamedPoints(Points(data))];

    public override object[] GetApplyEffectParameters(EffectData? data) => [Gain(Points(data), TextColorType.Damage)];

    /// <summary>
    /// Rounds to the nearest whole number, where BySlot would round down: 5 at a slot multiplier of
    /// 1.5 gives 8, not 7. Exact halves go to the even number, so 3 at 1.5 is 4.5 and gives 4.
    /// </summary>
    private int Points(EffectData? data) => (int)MathF.Round(DamageValueToAdd * data.SlotMultiplier);
}

/// <summary>Adds to the hand's multiplier.</summary>
public sealed class AddMultiCharmEffectReward : EffectReward
{
    public float MultiplierValueToAdd { get; init; }

    public override int TriggerPriority => RewardPriority.AddMultiplier;

    public override void ApplyReward(EffectData? data) =>
        BoardManager.Current?.RaiseMultiplierAdded(data.BySlot(MultiplierValueToAdd));

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [NamedMultiplier(data.BySlot(MultiplierValueToAdd))];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [Gain(data.BySlot(MultiplierValueToAdd), TextColorType.Multiplier)];
}

/// <summary>One outcome of an <see cref="AddRandomMultiCharmEffectReward"/>.</summary>
public sealed record MultiplierData(float Weight, float MultiplierValue) : IWeightedElement;

/// <summary>Adds one of several values to the hand's multiplier, drawn by weight.</summary>
public sealed class AddRandomMultiCharmEffectReward : EffectReward
{
    /// <summary>
    /// The last value drawn, already scaled by the slot; 0 until the first ApplyReward.
    /// </summary>
    private float _appliedMultiplierValue;

    /// <summary>
    /// Needs at least one entry, since Min and Max in the description throw on an empty list.
    /// </summary>
    public required List<MultiplierData> MultiplierData { get; init; }

    public override int TriggerPriority => RewardPriority.AddMultiplier;

    public override void ApplyReward(EffectData? data)
    {
        // The slot scales the values but not the weights, so a better slot pays more without
        // changing the odds.
        _appliedMultiplierValue = CalculateMultiplierData(data).RandomElementByWeight().MultiplierValue;
        BoardManager.Current?.RaiseMultiplierAdded(_appliedMultiplierValue);
    }

    public override object[] GetDescriptionParameters(EffectData? data)
    {
        var choices = CalculateMultiplierData(data);
        return
        [
            Gain(choices.Min(choice => choice.MultiplierValue), TextColorType.Multiplier),
            NamedMultiplier(choices.Max(choice => choice.MultiplierValue)),
        ];
    }

    /// <summary>The choices as the charm's slot makes them. The authored list stays as it is.</summary>
    public List<MultiplierData> CalculateMultiplierData(EffectData? data) =>
        MultiplierData.ConvertAll(choice => choice with { MultiplierValue = data.BySlot(choice.MultiplierValue) });

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [Gain(_appliedMultiplierValue, TextColorType.Multiplier)];
}

/// <summary>Multiplies the hand's multiplier.</summary>
public sealed class EnlargeMultiCharmEffectReward : EffectReward
{
    public float EnlargeValue { get; init; }

    public override int TriggerPriority => RewardPriority.EnlargeMultiplier;

    /// <summary>
    /// The slot scales the whole factor: 1.5 at a slot multiplier of 1.5 multiplies by 2.25.
    /// </summary>
    public override void ApplyReward(EffectData? data) =>
        BoardManager.Current?.RaiseMultiplierEnlarged(data.BySlot(EnlargeValue));

    public override object[] GetDescriptionParameters(EffectData? data) => [NamedFactor(data.BySlot(EnlargeValue))];

    public override object[] GetApplyEffectParameters(EffectData? data) => [Factor(data.BySlot(EnlargeValue))];
}

/// <summary>Raises the final damage by a share. It replaces any other such share.</summary>
public sealed class AddTotalDamageMultiplierBlessingEffectReward : EffectReward
{
    /// <summary>
    /// A share of 1, so 0.25 reads as +25%. The slot does not scale it.
    /// </summary>
    public float TotalMultiValueToAdd { get; init; }

    public override int TriggerPriority => RewardPriority.AddPoints;

    public override void ApplyReward(EffectData? data) =>
        BoardManager.Current?.RaiseTotalMultiplierAdded(TotalMultiValueToAdd);

    /// <summary>
    /// Passes 0 and not the negative share, because a raised share replaces the one before it and
    /// is not summed.
    /// </summary>
    public override void RevertReward(EffectData? data) => BoardManager.Current?.RaiseTotalMultiplierAdded(0f);

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [$"+{MathF.Round(TotalMultiValueToAdd * 100f)}%".WrapIntoColor(TextColorType.Damage)];

    /// <summary>
    /// Shows the points that the share has brought, as the difference between the board's totals
    /// with and without it. It therefore has to be read after the board has applied the share, and
    /// is 0 without a board.
    /// </summary>
    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [
            $"+{(BoardManager.Current is { } board ? board.CurrentTotalDamage - board.CurrentTotalDamageBeforeTotalMultiplier : 0)}",
        ];
}
