namespace Pipblade.Game.Gameplay.Effects;

/// <summary>An owned effect that is in force from one moment until another.</summary>
public interface IRevertableEffectData
{
    bool EffectWasApplied { get; set; }
}

/// <summary>
/// The rules of the effect kinds that runes and swords share, written once for both: a fixed chance, a chance that grows
/// with the owner's level, and an effect in force that cannot fire again until its ending moment takes it back.
/// </summary>
public static class LevelledEffects
{
    /// <summary>Whether the effect fires at this moment, with a chance that is the same at every level.</summary>
    public static bool FiresByChance(this Effect effect, EffectTriggerType trigger, float chance) =>
        trigger == effect.ApplyCharmTriggerType && Rng.Value < chance;

    /// <summary>A chance that starts at <paramref name="initial"/> and grows by <paramref name="increment"/> a level.</summary>
    public static float ChanceAtLevel(this EffectData? data, float initial, float increment) =>
        initial + increment * (data?.TimesIncremented ?? 0);

    /// <summary>The description's parameters, with the chance at the owner's level as a whole percentage after them.</summary>
    public static object[] WithChance(this object[] parameters, float chance) =>
        [.. parameters, chance.ToIntPercentString()];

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

    /// <summary>Takes back an effect that is in force, and then marks it as over.</summary>
    public static void End(this EffectData? data, Action revert)
    {
        if (data is not IRevertableEffectData { EffectWasApplied: true } owned)
            return;

        revert();
        owned.EffectWasApplied = false;
    }
}
