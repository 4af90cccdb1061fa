/*
 * Marks the die as immortal at set-up and again when it is played, unless the die is immune.
 */
namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A die that stays on the tray after it is played.</summary>
public sealed class StickyDiceEffect : DiceEffect
{
    public override void SpawnEffect(DiceVisual diceVisual, float delay)
    {
        if (!diceVisual.IsImmune)
            diceVisual.MarkAsImmortal(true);
    }

    public override Timeline ApplyEffect(DiceVisual diceVisual, float delay)
    {
        // Immunity is checked while the play is built, so its text shows at once and nothing is
        // queued.
        if (diceVisual.IsImmune)
        {
            diceVisual.AnimateImmuneText();
            return new Timeline();
        }

        return After(
            delay,
            () =>
            {
                diceVisual.MarkAsImmortal(true);
                Highlight(diceVisual);
            }
        );
    }
}
