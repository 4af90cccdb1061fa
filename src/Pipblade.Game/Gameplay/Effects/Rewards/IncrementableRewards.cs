/*
 * Rewards whose value is worked out afresh from the steps counted in the data. A private Value
 * method combines the authored numbers with Steps and the slot multiplier, and both applying and
 * describing go through it. The damage and heal rewards share a base that does this work and
 * leaves them their numbers and the Give call. That base and the two multiplier rewards also
 * remember the value last applied, because GetApplyEffectParameters reports it and so has to be
 * called after ApplyReward.
 */
using static Pipblade.Game.Gameplay.Effects.Rewards.RewardValues;

namespace Pipblade.Game.Gameplay.Effects.Rewards;

/// <summary>Pays more Essence with every step.</summary>
public sealed class IncrementableAddEssenceCharmEffectReward : IncrementableCharmEffectReward
{
    public int InitialEssenceValue { get; init; }
    public int EssenceValueToAdd { get; init; }

    public override void ApplyReward(EffectData? data) =>
        Service.Wallet.Add(CurrencyType.Essence, Value(data), TransactionPlacement.CharmEffect);

    public override object[] GetDescriptionParameters(EffectData? data) => [Essence(Value(data))];

    public override object[] GetApplyEffectParameters(EffectData? data) => [Essence(Value(data), "+")];

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [Essence(WithNextStep(Value(data), data.BySlot(EssenceValueToAdd)))];

    /// <summary>
    /// The steps are added before scaling, and the result is rounded down once. Starting at 2 with
    /// 1 per step, 3 steps at a slot multiplier of 1.5 pay 7, from 5 * 1.5 = 7.5.
    /// </summary>
    private int Value(EffectData? data) => data.BySlot(InitialEssenceValue + Steps(data) * EssenceValueToAdd);
}

/// <summary>A whole number that starts somewhere and grows by a step; its texts give the step, then the value reached.</summary>
public abstract class IncrementableAmountReward(TextColorType kind) : IncrementableCharmEffectReward
{
    /// <summary>
    /// Kept so that the text shown after firing gives what was really handed out, even if the
    /// counter has moved on since. It belongs to the reward and not to the data, and is 0 until the
    /// first ApplyReward.
    /// </summary>
    private int _lastAppliedValue;

    public override int TriggerPriority => RewardPriority.AddPoints;

    protected abstract int InitialValue { get; }
    protected abstract int Step { get; }

    /// <summary>
    /// The value is stored before Give runs, so anything that Give sets off already reads the new
    /// one.
    /// </summary>
    public override void ApplyReward(EffectData? data) => Give(_lastAppliedValue = Value(data));

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [Gain(data.BySlot(Step), kind), Gain(Value(data), kind)];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => [Gain(Value(data), kind)];

    public override object[] GetApplyEffectParameters(EffectData? data) => [Gain(_lastAppliedValue, kind)];

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [Gain(data.BySlot(Step), kind), $"+{WithNextStep(Value(data), data.BySlot(Step))}".WrapIntoColor(kind)];

    /// <summary>
    /// Receives the value already scaled by the slot and rounded down, so an override must not
    /// scale it again.
    /// </summary>
    protected abstract void Give(int value);

    /// <summary>
    /// Scaling the whole sum keeps the fractions of single steps. From 0 with a step of 1, 3 steps
    /// at a slot multiplier of 1.5 give 4, where rounding each step down by itself would give 3.
    /// </summary>
    private int Value(EffectData? data) => data.BySlot(InitialValue + Steps(data) * Step);
}

/// <summary>Adds more points with every step.</summary>
public sealed class IncrementableAddDamageCharmEffectReward() : IncrementableAmountReward(TextColorType.Damage)
{
    public int InitialDamageValue { get; init; }
    public int DamageValueToAdd { get; init; }

    protected override int InitialValue => InitialDamageValue;
    protected override int Step => DamageValueToAdd;

    /// <summary>
    /// Without a current board no points are added, though the base has still remembered the value.
    /// </summary>
    protected override void Give(int value) => BoardManager.Current?.RaiseDamageAdded(value);
}

/// <summary>Heals more with every step.</summary>
public sealed class IncrementableHealPlayerCharmEffectReward() : IncrementableAmountReward(TextColorType.Health)
{
    public int InitialHealValue { get; init; }
    public int HealValueToAdd { get; init; }

    protected override int InitialValue => InitialHealValue;
    protected override int Step => HealValueToAdd;

    protected override void Give(int value) => Service.Player.AddHealth(value);
}

/// <summary>Adds more to the multiplier with every step, starting from nothing.</summary>
public sealed class IncrementableAddMultiCharmEffectReward : IncrementableCharmEffectReward
{
    private float _lastAppliedValue;

    public float MultiplierValueToAdd { get; init; }

    public override int TriggerPriority => RewardPriority.AddMultiplier;

    public override void ApplyReward(EffectData? data)
    {
        _lastAppliedValue = Value(data);
        BoardManager.Current?.RaiseMultiplierAdded(_lastAppliedValue);
    }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [NamedMultiplier(data.BySlot(MultiplierValueToAdd))];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) =>
        [Gain(Value(data), TextColorType.Multiplier)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [Gain(_lastAppliedValue, TextColorType.Multiplier)];

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [WithNextStep(Value(data), data.BySlot(MultiplierValueToAdd)).WrapIntoColor(TextColorType.Multiplier)];

    /// <summary>
    /// There is no starting value, so null data or a counter at 0 gives 0.
    /// </summary>
    private float Value(EffectData? data) => data.BySlot(MultiplierValueToAdd * Steps(data));
}

/// <summary>Multiplies the multiplier by a factor that starts at 1 and grows with every step.</summary>
public sealed class IncrementableEnlargeMultiCharmEffectReward : IncrementableCharmEffectReward
{
    private float _lastAppliedValue;

    public float EnlargeValue { get; init; }

    public override int TriggerPriority => RewardPriority.EnlargeMultiplier;

    public override void ApplyReward(EffectData? data)
    {
        _lastAppliedValue = Value(data);
        BoardManager.Current?.RaiseMultiplierEnlarged(_lastAppliedValue);
    }

    // Read through the texts so that a Spanish player is not shown English; the English entry is "Red X{0}".
    public override object[] GetDescriptionParameters(EffectData? data) =>
        [Texts.Format("Red.Enlarge", Brief(data.BySlot(EnlargeValue))).WrapIntoColor(TextColorType.Multiplier)];

    public override object[] GetIncrementableDescriptionParameters(EffectData? data) => [Factor(Value(data))];

    public override object[] GetApplyEffectParameters(EffectData? data) => [Factor(_lastAppliedValue)];

    public override object[] GetUpgradeDescriptionParameters(EffectData? data) =>
        [WithNextStep(Value(data), data.BySlot(EnlargeValue)).WrapIntoColor(TextColorType.Multiplier)];

    /// <summary>
    /// The slot scales the growth but not the 1 it starts from, so a charm without steps leaves the
    /// multiplier as it is on any slot. An EnlargeValue of 0.25 with 2 steps at a slot multiplier
    /// of 1.5 gives 0.375 * 2 + 1 = 1.75.
    /// </summary>
    private float Value(EffectData? data) => data.BySlot(EnlargeValue) * Steps(data) + 1f;
}
