/*
 * Silences the die's normal face value at set-up, then adds the face times a levelled bonus to the
 * multiplier when the die is played. Both halves belong together: without the first, the face
 * would count twice.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>The die's face goes to the multiplier instead of the points.</summary>
public sealed class RedDiceEffect : DiceEffect
{
    public required FloatStatGroup RedDiceEffectStatGroup { get; init; }

    public float BonusMiltiplier(DiceConfig material) => RedDiceEffectStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelBonusMultiplier(DiceConfig material) =>
        RedDiceEffectStatGroup.Get(NextLevelOf(material)).Value;

    public override void SpawnEffect(DiceVisual diceVisual, float delay) => diceVisual.FaceValueMultiplier = 0f;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay)
    {
        // Rounded down to a whole number, so a bonus of 1.5 on a face of value 5 adds 7, not 7.5.
        var multiValueToAdd = Maths.FloorToInt(BonusMiltiplier(diceVisual.Material) * (int)diceVisual.TopFaceType);
        return After(
            delay,
            () =>
            {
                Board.RaiseMultiplierAdded(multiValueToAdd);
                Highlight(diceVisual);
                diceVisual.AnimateMultiplierText($"+{multiValueToAdd}");
            }
        );
    }

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(BonusMiltiplier(dice.Material), NextLevelBonusMultiplier(dice.Material))];
}
