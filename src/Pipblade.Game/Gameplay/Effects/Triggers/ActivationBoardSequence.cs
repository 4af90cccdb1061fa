namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The turn that one kind of effect owner gets at a trigger.</summary>
public abstract class ActivationBoardSequence(EffectTriggerType trigger) : BaseBoardSequence
{
    protected EffectTriggerType Trigger { get; } = trigger;

    protected static Timeline AppendPause(BoardSequenceContext context) =>
        context.AppendPause(Config.CharmEffectDelayReduction);

    /// <summary>Returns the pitch from before the rise.</summary>
    protected static float RaisePitch(BoardSequenceContext context) =>
        context.RaiseHighlightPitch(Config.CharmPitchChange);

    protected static void PlaySound(Effect? effect, float pitch)
    {
        if (effect is { EffectSoundName: { Length: > 0 } sound })
            Service.Audio.PlaySound(sound, pitch: pitch);
    }
}
