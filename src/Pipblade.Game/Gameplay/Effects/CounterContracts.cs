namespace Pipblade.Game.Gameplay.Effects;

/// <summary>A condition that counts something on its owner's counter.</summary>
public interface IIncrementalEffect
{
    /// <summary>The moment at which the counter grows.</summary>
    EffectTriggerType IncrementCharmTriggerType { get; set; }

    bool CanIncrement(EffectTriggerType trigger);

    void IncrementCounter(EffectData data, EffectTriggerType trigger);

    object[] GetIncrementableDescriptionParameters(EffectData? data);
}

/// <summary>A condition that starts afresh when a battle ends.</summary>
public interface IResettableOnBattleEndEffect
{
    void ResetEffect(EffectData data);
}

/// <summary>A condition that starts afresh after each hand.</summary>
public interface IResettableOnHandPlayedEffect
{
    void ResetEffect(EffectData data);
}
