/*
 * Looks up the bonus for the material's level and raises it to the board as an addition to the
 * multiplier after the delay. Derived effects can narrow when this happens by overriding the check
 * and keeping the rest.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Adds to the multiplier when the die scores.</summary>
public class AddMultiDiceEffect : DiceEffect
{
    public required FloatStatGroup MultiValueStatGroup { get; init; }

    public float GetMultiValueToAdd(DiceConfig material) => MultiValueStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelMultiValueToAdd(DiceConfig material) => MultiValueStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                // One reading serves both the board and the floating text, so the two cannot
                // differ.
                var value = GetMultiValueToAdd(diceVisual.Material);
                Board.RaiseMultiplierAdded(value);
                Highlight(diceVisual);
                diceVisual.AnimateMultiplierText($"+{value}");
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(GetMultiValueToAdd(dice.Material), NextLevelMultiValueToAdd(dice.Material))];
}
