/*
 * Lets an ability add attacks to the enemy's turn or strike outside it. The first reward only sets
 * an attack count, while the other two share Strike, which hurts the player and ends the game when
 * health runs out. The animated one overrides Apply to put a wind-up before that same Strike.
 */
namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>The enemy strikes several times on its next turn.</summary>
public sealed class DoubleAttackEnemyEffectReward() : AnnouncedEnemyReward("Double Attack")
{
    public int AttackCount { get; init; } = 2;

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } enemy)
            return;

        Announce(enemy);
        enemy.SetAttackCount(AttackCount);
    }
}

/// <summary>The enemy strikes at once, out of turn.</summary>
public class TriggerEnemyAttackEffectReward : EnemyReward
{
    public ParticleEffect? EffectPrefab { get; init; }
    public Vector3 SpawnOffset { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is { } enemy)
            Strike(mode, enemy);
    }

    /// <summary>
    /// Works on the enemy it is given and does not ask for the caster again, so callers decide
    /// whether the enemy may still act.
    /// </summary>
    protected void Strike(ClassicBoardMode mode, EnemyVisual enemy)
    {
        enemy.PlayAttackAnimation();
        if (EffectPrefab?.Instantiate(enemy.Node) is { } effect)
        {
            // The effect is a child of the enemy, so the offset is measured from the enemy's node.
            effect.Node.LocalPosition = SpawnOffset;
            effect.Node.Destroy(effect.Duration);
        }

        var player = Service.Player;
        // Damage is negative healing: at 10 health, a hit of 10 leaves 0, which already counts as
        // a loss.
        player.AddHealth(-enemy.Damage);
        if (player.CurrentHealth > 0)
            return;

        // The reason is set first, so that it is in place when the loss is handled.
        player.GameLostType = LostType.HEALTH;
        mode.CurrentSubmode?.HandleGameLose();
    }
}

/// <summary>The enemy winds up, and then strikes out of turn whatever has happened to it meanwhile.</summary>
public sealed class TriggerEnemyAttackWithAnimationEffectReward : TriggerEnemyAttackEffectReward
{
    public string AnimKey { get; init; } = "";
    public float AnimDuration { get; init; }

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } enemy)
            return;

        enemy.Perform(AnimKey);
        // The caster is checked once, before the wind-up; the callback keeps that enemy and
        // strikes after AnimDuration.
        mode.BoardManager.NewEffectTimeline().AppendInterval(AnimDuration).AppendCallback(() => Strike(mode, enemy));
    }
}
