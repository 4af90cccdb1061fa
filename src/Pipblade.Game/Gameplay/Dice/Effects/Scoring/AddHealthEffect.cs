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

    // Only the extra amount: the face that will score is not known in the shop or the bag, and one up on the tray
    // may still be rerolled, so the text says "its face" in words.
    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(GetExtraHealAmount(dice.Material), NextLevelExtraHealAmount(dice.Material))];
}

/// <summary>The same healing on a die whose faces are hearts.</summary>
public sealed class AddHealerDiceHealtEffect : AddHealthEffect;
