namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>One tutorial. Its record name is what screens ask for and what is saved.</summary>
public sealed class TutorialDataConfig : ConfigRecord
{
    /// <summary>A tutorial displaces a running one of a lower priority.</summary>
    public int Priority { get; init; }
    public bool ResetDockOnTutorialStart { get; init; }
    public IReadOnlyList<TutorialStep> TutorialSteps { get; init; } = [];
}
