/*
 * Sets what a concrete enemy on the board must provide: state is read through get-only properties,
 * damage goes in through TakeDamage, and clicks come out through an event that passes an enemy.
 */
namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>One enemy standing on the battle board.</summary>
public abstract class EnemyVisual : Component, ISaveable
{
    public abstract event Action<EnemyVisual> OnEnemyClicked;

    public abstract long Health { get; }
    public abstract long MaxHealth { get; }
    public abstract bool IsStun { get; }
    public abstract bool IsPassiveEnemy { get; }
    public abstract EnemyConfig? EnemyConfig { get; }
    /// <summary>
    /// Effect state, not the stat-table row class of the same name.
    /// </summary>
    public abstract EffectData? EnemyData { get; }

    public abstract void TakeDamage(long damage);

    public abstract void SetTargetVisual(bool isActive);

    public abstract void TriggerEffectActivation();

    public abstract void AnimateEffectText();

    public abstract void SpawnDeathFx();
}
