/*
 * Looks up the points for the material's level and raises them to the board after the delay. The
 * description reads the same table for the present and next level, so the text follows the score.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Adds points when the die scores.</summary>
public sealed class AddDamageDiceEffect : DiceEffect
{
    public required IntegerStatGroup DamageValueStatGroup { get; init; }

    public int DamageValueToAdd(DiceConfig material) => DamageValueStatGroup.Get(LevelOf(material)).Value;

    public int NextLevelDamageValueToAdd(DiceConfig material) => DamageValueStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                // Read inside the callback, so the level held at that moment counts.
                var points = DamageValueToAdd(diceVisual.Material);
                Highlight(diceVisual);
                diceVisual.AnimateValueText(points);
                Board.RaiseDamageAdded(points);
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(DamageValueToAdd(dice.Material), NextLevelDamageValueToAdd(dice.Material))];
}
