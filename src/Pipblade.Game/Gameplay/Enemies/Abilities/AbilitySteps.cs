namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>The steps that many abilities have in common.</summary>
public static class AbilitySteps
{
    private const float GrowDuration = 0.2f;

    /// <summary>How long a newcomer waits for the body that it replaces to go.</summary>
    public static float ArrivalDelay => ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay * 1.2f;

    extension(ClassicBoardMode mode)
    {
        /// <summary>The enemy whose ability is acting, unless it is stunned or dead.</summary>
        public EnemyVisual? Caster =>
            mode.CurrentActivatedEnemy is { IsStun: false, IsLiving: true } enemy ? enemy : null;
    }

    extension(EnemyVisual enemy)
    {
        /// <summary>Plays an effect on it and one of its movements, either of which may be unset.</summary>
        public void Perform(string animKey, ParticleEffect? effect = null)
        {
            EnemyVisual.SpawnFx(effect, enemy.Model.Position);
            if (animKey != "")
                enemy.PlayCustomAnimation(animKey);
        }

        /// <summary>Cuts a newcomer down from the strength of its room. Both values are rounded down.</summary>
        public void ScaleStrength(float damageMultiplier, float healthMultiplier)
        {
            enemy.SetDamage((int)(damageMultiplier * enemy.Damage), punchScale: 0f);
            enemy.ResetHealth((long)(healthMultiplier * enemy.Health));
        }

        /// <summary>Gives it a new maximum, and full health.</summary>
        public void ResetHealth(long health)
        {
            enemy.SetMaxHealth(health);
            enemy.SetHealth(health);
        }

        public void Shrink() => enemy.Node.LocalScale = Vector3.Zero;

        public void Grow() => enemy.Node.TweenScale(1f, GrowDuration);
    }
}
