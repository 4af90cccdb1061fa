namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>A stretch of a hand in which the materials of the played dice get their turn.</summary>
public abstract class DiceEffectsBoardSequence : BaseBoardSequence
{
    /// <returns>Whether the effect acts at this moment.</returns>
    protected static bool TryAppendEffect(
        BoardSequenceContext context,
        DiceVisual die,
        DiceEffect effect,
        EffectTriggerType trigger
    )
    {
        // Immunity is asked first: an immune die says so for each of its effects at both triggers, and its chance
        // effects draw nothing.
        if (die.IsImmune)
        {
            die.AnimateImmuneText();
            return false;
        }

        if (!effect.CanBeApplied(die, trigger))
            return false;

        context.Timeline.Append(effect.ApplyEffect(die, context.HighlightDelay));
        context.EffectPitch += Config.DiceEffectPitchChange / 100f;
        return true;
    }
}
