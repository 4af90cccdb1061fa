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
        // Asked first, so that an immune die says so only where its effect would have acted, and a chance is drawn
        // as for any other die.
        if (!effect.CanBeApplied(die, trigger))
            return false;

        if (die.IsImmune)
        {
            die.AnimateImmuneText();
            return false;
        }

        context.Timeline.Append(effect.ApplyEffect(die, context.HighlightDelay));
        context.EffectPitch += Config.DiceEffectPitchChange / 100f;
        return true;
    }
}
