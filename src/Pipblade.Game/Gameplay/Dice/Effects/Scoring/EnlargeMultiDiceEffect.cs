/*
 * Looks up a factor for the material's level and raises it to the board after the delay through an
 * event separate from the one for additions. The description compares the same factor with that of
 * the next level.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Multiplies the multiplier when the die scores.</summary>
public sealed class EnlargeMultiDiceEffect : DiceEffect
{
    public required FloatStatGroup EnlargeValueStatGroup { get; init; }

    public float EnlargeValue(DiceConfig material) => EnlargeValueStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelEnlargeValue(DiceConfig material) => EnlargeValueStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                var factor = EnlargeValue(diceVisual.Material);
                Board.RaiseMultiplierEnlarged(factor);
                Highlight(diceVisual);
                // The x sets a factor apart from an added bonus, which is shown with a plus: 1.5
                // reads x1.5.
                diceVisual.AnimateMultiplierText($"x{factor}");
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(EnlargeValue(dice.Material), NextLevelEnlargeValue(dice.Material))];
}
