/*
 * Gives derived effects the list of living enemies and a strike that scales the board's current
 * total by the material's level.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Strikes;

/// <summary>An effect that hits enemies by itself, for a share of what the hand is worth at that moment.</summary>
public abstract class StrikingDiceEffect : DiceEffect
{
    public required FloatStatGroup DamageMultiplierStatGroup { get; init; }

    public float DamageMultiplier(DiceConfig material) => DamageMultiplierStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelDamageMultiplier(DiceConfig material) =>
        DamageMultiplierStatGroup.Get(NextLevelOf(material)).Value;

    /// <summary>
    /// Empty when no classic board is running, so a loop over it strikes nobody.
    /// </summary>
    protected static List<EnemyVisual> LivingEnemies => ClassicBoardMode.Current?.LivingEnemies ?? [];

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Percent(DamageMultiplier(dice.Material), NextLevelDamageMultiplier(dice.Material))];

    protected void Strike(EnemyVisual enemy, DiceConfig material)
    {
        var roomMultiplier = ClassicBoardMode.Current?.CurrentSubmode?.DamageMultiplier ?? 1;
        // The product is computed in double, and the cast to long drops the fraction: a total of
        // 25 at 0.5, with a room multiplier of 1, deals 12.
        enemy.TakeDamage((long)(Board.CurrentTotalDamage * (double)DamageMultiplier(material) * roomMultiplier));
        ApplyEffectFx(enemy.DamageTextTransform);
    }
}
