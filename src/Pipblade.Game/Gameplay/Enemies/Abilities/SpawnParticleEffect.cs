namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>Plays an effect on the enemy, to go with a reward that shows little by itself.</summary>
public sealed class SpawnParticleEffect : EnemyReward
{
    public ParticleEffect? ParticlePrefab { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.CurrentActivatedEnemy is { } enemy)
            EnemyVisual.SpawnFx(ParticlePrefab, enemy.Model.Position);
    }
}
