/*
 * Waits out the delay, then captions the die and, if an enemy is selected, flies a pooled cloud to
 * it. The poison is applied only when the cloud arrives, with a strength set by the level of the
 * die's material.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>Sends a cloud of poison at the targeted enemy, which weakens its blows.</summary>
public sealed class PoisonDiceEffect : DiceEffect
{
    public required ParticleEffect PoisonFlyFx { get; init; }
    public int TurnCount { get; init; } = 1;
    public float DamageTextPuchScale { get; init; } = 0.25f;
    public float FxMoveDuration { get; init; } = 1f;
    public float FxDespawnDelay { get; init; } = 0.25f;
    public required FloatStatGroup DamageReductionStatGroup { get; init; }

    public float DamageReduction(DiceConfig material) => DamageReductionStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelDamageReduction(DiceConfig material) =>
        DamageReductionStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                diceVisual.AnimateText(Texts.Get("Dice.Poison"));
                ApplyEffectFx(diceVisual.Node);
                // The target is read when the delay ends, not when the effect is queued. With no
                // selected enemy the caption still appears, but no cloud flies.
                if (ClassicBoardMode.Current?.SelectedEnemyVisual is { } enemy)
                    SendCloud(diceVisual, enemy);
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Percent(DamageReduction(dice.Material), NextLevelDamageReduction(dice.Material))];

    private void SendCloud(DiceVisual die, EnemyVisual enemy)
    {
        // Fixed at launch and carried by the callback, so a level change during the flight does
        // not alter this cloud.
        var reduction = DamageReduction(die.Material);
        var cloud = Service.Pools.Spawn(PoisonFlyFx, die.Node.Position, Quaternion.Identity);
        cloud.Play();
        cloud
            .Node.TweenMove(enemy.DamageTextTransform.Position, FxMoveDuration)
            .Eased(Ease.InQuad)
            .OnComplete(() =>
            {
                // Despawning comes before the alive check, so the cloud is also released when the
                // enemy died during the flight.
                Service.Pools.Despawn(cloud, FxDespawnDelay);
                if (!enemy.IsAlive())
                    return;

                enemy.ApplyPoison(reduction, TurnCount);
                enemy.DamageInfoTransform.PunchScale(DamageTextPuchScale, 0.2f);
            });
    }
}
