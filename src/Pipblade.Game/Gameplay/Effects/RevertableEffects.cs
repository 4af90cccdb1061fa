namespace Pipblade.Game.Gameplay.Effects;

/// <summary>An owned effect that is in force from one moment until another.</summary>
public interface IRevertableEffectData
{
    bool EffectWasApplied { get; set; }
}

/// <summary>The rule that runes and swords share: an effect in force cannot fire again until its ending moment takes it back.</summary>
public static class RevertableEffects
{
    /// <summary>Whether the effect comes into force now. One that is in force is reverted instead when its end has come.</summary>
    public static bool TryBegin(
        this Effect effect,
        EffectData? data,
        EffectTriggerType trigger,
        EffectTriggerType end,
        Func<EffectData?, bool> fires
    )
    {
        if (data is not IRevertableEffectData owned)
            return false;
        if (!owned.EffectWasApplied)
            return owned.EffectWasApplied = trigger == effect.ApplyCharmTriggerType && fires(data);

        if (trigger == end)
            effect.RevertEffect(data);
        return false;
    }

    /// <summary>Marks the effect as over, and answers whether there is anything to take back.</summary>
    public static bool TryEnd(this EffectData? data)
    {
        if (data is not IRevertableEffectData { EffectWasApplied: true } owned)
            return false;

        owned.EffectWasApplied = false;
        return true;
    }
}
