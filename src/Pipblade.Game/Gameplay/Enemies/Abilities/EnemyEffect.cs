namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>An enemy's ability: applies its reward at its trigger.</summary>
public class EnemyEffect : Effect
{
    /// <summary>Decides now whether the ability fires, and returns the step that carries that decision out later.</summary>
    public virtual Action? Schedule(EffectTriggerType trigger, EffectData? data) =>
        CanBeApplied(trigger, data) ? () => ApplyEffect(data) : null;
}

/// <summary>An ability that fires only some of the time.</summary>
public sealed class HasChanceEnemyEffect : EnemyEffect
{
    public float Chance { get; init; }

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data) =>
        base.CanBeApplied(trigger, data) && Rng.Value < Chance;
}

/// <summary>An ability that is undone when the battle ends.</summary>
public sealed class ResettableEnemyEffect : EnemyEffect, IResettableOnBattleEndEffect
{
    public void ResetEffect(EffectData data) => RevertEffect(data);
}
