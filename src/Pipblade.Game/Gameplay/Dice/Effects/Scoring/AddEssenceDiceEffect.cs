/*
 * Looks up the Essence for the material's level and pays it into the wallet after the delay. A
 * derived effect can put a condition before the payment or add to the description, and leave the
 * payment itself as it is.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Scoring;

/// <summary>Pays Essence when the die scores.</summary>
public class AddEssenceDiceEffect : DiceEffect
{
    public required IntegerStatGroup EssenceValueStatGroup { get; init; }

    public int EssenceValueToAdd(DiceConfig material) => EssenceValueStatGroup.Get(LevelOf(material)).Value;

    public int NextLevelEssenceValueToAdd(DiceConfig material) =>
        EssenceValueStatGroup.Get(NextLevelOf(material)).Value;

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay) =>
        After(
            delay,
            () =>
            {
                var essence = EssenceValueToAdd(diceVisual.Material);
                Highlight(diceVisual);
                diceVisual.AnimateEssenceText(essence);
                // Paid inside the callback, so building the timeline alone changes no balance.
                Service.Wallet.Add(CurrencyType.Essence, essence, TransactionPlacement.DiceEffect);
            }
        );

    protected override object[] DescribedValues(IDice dice) =>
        [LevelledValue.Number(EssenceValueToAdd(dice.Material), NextLevelEssenceValueToAdd(dice.Material))];
}
