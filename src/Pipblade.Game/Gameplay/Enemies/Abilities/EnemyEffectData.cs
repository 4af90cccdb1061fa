namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>One enemy's copy of its kind's ability, with that enemy's counter.</summary>
public sealed class EnemyEffectData(EnemyConfig enemyConfig, int timesIncremented = 0)
    : EffectData(enemyConfig, timesIncremented)
{
    public EnemyConfig EnemyConfig => (EnemyConfig)EffectConfig;

    /// <inheritdoc cref="EnemyEffect.Schedule"/>
    public Action? Schedule(EffectTriggerType trigger) => EnemyConfig.Effect?.Schedule(trigger, this);
}
