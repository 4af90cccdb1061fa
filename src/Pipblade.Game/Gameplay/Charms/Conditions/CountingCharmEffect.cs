namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>Counts something through the run, so that its charm's growing reward gets stronger each time.</summary>
public abstract class CountingCharmEffect : CharmEffect, IIncrementalEffect
{
    public EffectTriggerType IncrementCharmTriggerType { get; set; }

    /// <summary>Asked at the counting moment, while its timeline is built.</summary>
    protected virtual bool Counts => true;

    /// <summary>Asked at the moment of firing, while its timeline is built.</summary>
    protected virtual bool Fires => true;

    /// <summary>The description's arguments between the reward's own and the value reached.</summary>
    protected virtual object[] OwnParameters => [];

    public bool CanIncrement(EffectTriggerType trigger) =>
        EffectReward is IncrementableCharmEffectReward && IsCountingMoment(trigger) && Counts;

    public virtual void IncrementCounter(EffectData data, EffectTriggerType trigger) => data.IncrementCounter();

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        base.CanBeApplied(trigger, data) && Fires;

    public object[] GetIncrementableDescriptionParameters(EffectData? data) =>
        EffectReward?.GetIncrementableDescriptionParameters(data) ?? [];

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [.. base.GetDescriptionParameters(data), .. OwnParameters, .. GetIncrementableDescriptionParameters(data)];

    protected virtual bool IsCountingMoment(EffectTriggerType trigger) => trigger == IncrementCharmTriggerType;
}
