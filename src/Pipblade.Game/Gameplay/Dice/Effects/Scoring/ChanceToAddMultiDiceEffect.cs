/*
 * Puts a random roll before the inherited multiplier bonus.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Sometimes adds to the multiplier when the die scores.</summary>
public sealed class ChanceToAddMultiDiceEffect : AddMultiDiceEffect
{
    public float ApplyMultiChance { get; init; }

    public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) =>
        base.CanBeApplied(diceVisual, effectTriggerType) && Rng.Value < ApplyMultiChance;

    /// <summary>
    /// The chance comes first, then the inherited bonus. As a plain number, 0.5 giving 50, it stays
    /// the same in the upgrade description.
    /// </summary>
    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Hundredths(ApplyMultiChance), .. base.DescribedValues(dice)];
}
