namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>One beat of a dialog.</summary>
public interface INarrativeStep
{
    string Name { get; }

    FrameTask Trigger(NarrativeView view);
}

/// <summary>The kinds of beat, as authors name them.</summary>
public enum NarrativeStepEnum
{
    Text,
    SlideIn,
    SlideOut,
    SlideBoth,
    Rotate,
    Flash,
    FX,
    Shake,
}
