/*
 * Looks up the fire value for the material's level and raises it to the board through the fire
 * event after the delay. The effect keeps no running total, since one object serves every die of
 * the material.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Feeds the fire multiplier, which burns for the rest of the room.</summary>
public sealed class FireDiceEffect : DiceEffect
{
    public required FloatStatGroup FireDamageStatGroup { get; init; }

    public float PermanentMulti(DiceConfig material) => FireDamageStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelPermanentMulti(DiceConfig material) => FireDamageStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                var value = PermanentMulti(diceVisual.Material);
                Board.RaiseFireMultiplierAdded(value);
                // Shows the particles alone, without the outline and sound of Highlight.
                ApplyEffectFx(diceVisual.Node);
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(PermanentMulti(dice.Material), NextLevelPermanentMulti(dice.Material))];
}
