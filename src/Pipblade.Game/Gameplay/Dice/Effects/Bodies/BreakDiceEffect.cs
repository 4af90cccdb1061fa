/*
 * Rolls the breaking chance when asked whether the effect applies, then queues the shattering for
 * after the delay. Each such question is a fresh roll, so asking twice for one play would change
 * the odds.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A die that may shatter when it scores, and is then gone from the bag.</summary>
public sealed class BreakDiceEffect : DiceEffect
{
    public required RangedFloatStatGroup BreakDiceChanceStatGroup { get; init; }

    public float BreakDiceChance(DiceConfig material) => BreakDiceChanceStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelBreakDiceChance(DiceConfig material) =>
        BreakDiceChanceStatGroup.Get(NextLevelOf(material)).Value;

    /// <summary>
    /// The trigger is compared first, so a moment that is not this effect's draws no random number.
    /// </summary>
    public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) =>
        base.CanBeApplied(diceVisual, effectTriggerType) && Rng.Value < BreakDiceChance(diceVisual.Material);

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                ApplyEffectFx(diceVisual.Node);
                // The immortal mark comes off first, so that Break meets a die no longer marked to
                // stay.
                diceVisual.MarkAsImmortal(false);
                diceVisual.Break();
                PlaySound();
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.BarePercent(BreakDiceChance(dice.Material), NextLevelBreakDiceChance(dice.Material))];
}
