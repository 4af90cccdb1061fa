/*
 * Puts a random roll before the inherited payment.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Sometimes pays Essence when the die scores.</summary>
public sealed class ChanceToAddEssenceDiceEffect : AddEssenceDiceEffect
{
    public float ApplyEssenceChance { get; init; }

    public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) =>
        base.CanBeApplied(diceVisual, effectTriggerType) && Rng.Value < ApplyEssenceChance;

    /// <summary>
    /// The chance fills the first placeholder and the amount the second. It is a plain whole
    /// number, 0.25 giving 25, so upgrade texts show no difference.
    /// </summary>
    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Hundredths(ApplyEssenceChance), .. base.DescribedValues(dice)];
}
