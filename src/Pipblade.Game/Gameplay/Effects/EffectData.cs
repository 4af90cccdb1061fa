namespace Pipblade.Game.Gameplay.Effects;

/// <summary>One owned effect, such as a charm on the table: its record and its own counter.</summary>
public abstract class EffectData(IEffectConfig config, int timesIncremented) : ISaveable
{
    /// <summary>Raised by counting conditions and read by rewards that grow. For runes and swords it is their level.</summary>
    [Saveable]
    public int TimesIncremented { get; private set; } = timesIncremented;

    /// <summary>The name by which the owner finds the record again on loading.</summary>
    [Saveable]
    public string EffectConfigNameSave { get; private set; } = config.ConfigName;

    public IEffectConfig EffectConfig { get; } = config;

    /// <inheritdoc cref="ISaveable.Bounds"/>
    protected virtual IEnumerable<SavedBound> Bounds => [];

    IEnumerable<SavedBound> ISaveable.Bounds => Bounds;

    private Effect? Effect => EffectConfig.BaseEffect;

    public bool CanApplyEffect(EffectTriggerType trigger) => Effect?.CanBeApplied(trigger, this) ?? false;

    /// <summary>Applies whatever the trigger; asking <see cref="CanApplyEffect"/> first is the caller's job.</summary>
    public void ApplyEffect(EffectTriggerType trigger) => Effect?.ApplyEffect(this);

    public void RevertEffect() => Effect?.RevertEffect(this);

    public bool CanIncrement(EffectTriggerType trigger) =>
        Effect is IIncrementalEffect counting && counting.CanIncrement(trigger);

    public void IncrementEffect(EffectTriggerType trigger) =>
        (Effect as IIncrementalEffect)?.IncrementCounter(this, trigger);

    public string GetApplyEffectText() => EffectConfig.ApplyEffectText(this);

    public void IncrementCounter() => TimesIncremented++;

    public void DecrementCounter() => TimesIncremented--;

    public void ResetCounter() => TimesIncremented = 0;

    public void SetCounter(int value) => TimesIncremented = value;

    public void TryResetOnBattleEnd() => (Effect as IResettableOnBattleEndEffect)?.ResetEffect(this);

    public void TryResetOnHandPlayed() => (Effect as IResettableOnHandPlayedEffect)?.ResetEffect(this);
}
