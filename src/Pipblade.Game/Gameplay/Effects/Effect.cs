namespace Pipblade.Game.Gameplay.Effects;

/// <summary>
/// The condition half of an effect: when it fires. One object serves every owner of its record, so an owner's own
/// state belongs in its <see cref="EffectData"/>. A table has none, and passes null.
/// </summary>
public abstract class Effect
{
    public virtual string EffectSoundName { get; init; } = "";
    public virtual EffectReward? EffectReward { get; init; }
    public EffectTriggerType ApplyCharmTriggerType { get; init; }

    /// <summary>This and the next two tell an authoring tool which of the fields above mean something here.</summary>
    public virtual bool ShowSoundSettings => true;
    public virtual bool ShowEffectRewardSettings => true;
    public virtual bool ShowApplyTriggerSettings => true;

    public virtual bool CanBeApplied(EffectTriggerType trigger, EffectData? data) => trigger == ApplyCharmTriggerType;

    /// <summary>Whether the owner should light up for the dice now selected.</summary>
    public virtual bool CanBeHighlighted(EffectData? data) => false;

    public virtual void ApplyEffect(EffectData? data) => EffectReward?.ApplyReward(data);

    public virtual void RevertEffect(EffectData? data) => EffectReward?.RevertReward(data);

    public virtual object[] GetDescriptionParameters(EffectData? data) =>
        EffectReward?.GetDescriptionParameters(data) ?? [""];

    public virtual object[] GetApplyEffectParameters(EffectData? data) =>
        EffectReward?.GetApplyEffectParameters(data) ?? [];
}
