/*
 * Picks the living enemies while the play is built, then shows one explosion at their middle and
 * strikes each of them after the delay.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>Blows up among the enemies and hits every one of them.</summary>
public sealed class ExplosiveDiceEffect : StrikingDiceEffect
{
    public required ParticleEffect ExplosionVFXPrefab { get; init; }
    public float ExplosionVfxLifetime { get; init; } = 2f;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay)
    {
        var enemies = LivingEnemies;
        // With no enemies the average below would divide by zero.
        if (enemies.Count == 0)
            return new Timeline();

        // The mean position: enemies at x 0, 2 and 7 put the blast at x 3.
        var centre = enemies.Aggregate(Vector3.Zero, (sum, enemy) => sum + enemy.Node.Position) / enemies.Count;
        return After(
            delay,
            () =>
            {
                ExplosionVFXPrefab.Instantiate(centre, Quaternion.Identity).Node.Destroy(ExplosionVfxLifetime);
                PlaySound();
                foreach (var enemy in enemies)
                    Strike(enemy, diceVisual.Material);
            }
        );
    }
}
