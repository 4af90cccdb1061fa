namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>How the narrative service tells its view what to do.</summary>
public sealed class NarrativeEvents
{
    /// <summary>Show the view, or hide it.</summary>
    public event Action<bool>? OnNarrativeView;
    public event Action<INarrativeStep>? OnStep;

    public static NarrativeEvents Current => Stage.Local<NarrativeEvents>();

    public void RaiseNarrativeView(bool isShown) => OnNarrativeView?.Invoke(isShown);

    public void RaiseStep(INarrativeStep step) => OnStep?.Invoke(step);
}
