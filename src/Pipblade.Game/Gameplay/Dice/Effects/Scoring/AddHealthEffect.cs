namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Heals a hurt player by the die's face and a little more.</summary>
public class AddHealthEffect : DiceEffect
{
    public required IntegerStatGroup ExtraHealStatGroup { get; init; }

    public int GetExtraHealAmount(DiceConfig material) => ExtraHealStatGroup.Get(LevelOf(material)).Value;

    public int NextLevelExtraHealAmount(DiceConfig material) => ExtraHealStatGroup.Get(NextLevelOf(material)).Value;

    private static bool IsHurt => Service.Player.CurrentHealth < Service.Player.MaxHealth;

    public override bool CanBeApplied(DiceVisual diceVisual, EffectTriggerType effectTriggerType) =>
        base.CanBeApplied(diceVisual, effectTriggerType) && IsHurt;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                // An earlier die of the same hand may have healed the player fully.
                var healed = 0;
                if (IsHurt)
                {
                    healed = (int)diceVisual.TopFaceType + GetExtraHealAmount(diceVisual.Material);
                    Service.Player.AddHealth(healed);
                }

                Highlight(diceVisual);
                diceVisual.AnimateHealingText(healed);
            }
        );

    protected override object[] DescribedValues(IDice dice) => [Healing(dice, (int)dice.TopFaceType)];

    protected LevelledValue Healing(IDice dice, int face) =>
        LevelledValue.Number(face + GetExtraHealAmount(dice.Material), face + NextLevelExtraHealAmount(dice.Material));
}

/// <summary>The same healing, described by its extra amount alone.</summary>
public sealed class AddHealerDiceHealtEffect : AddHealthEffect
{
    protected override object[] DescribedValues(IDice dice) => [Healing(dice, face: 0)];
}
