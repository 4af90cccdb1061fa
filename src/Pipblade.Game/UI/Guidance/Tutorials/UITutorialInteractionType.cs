/*
 * Names the kinds of tutorial step, where one left unset is Tap and only WaitForManualStep answers
 * NotifyManualStepProgress.
 */
namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>What a tutorial step does.</summary>
public enum UITutorialInteractionType
{
    Tap,
    Narrative,
    Scroll_And_Tap,
    Narrative_And_Highlight,
    WaitForManualStep,
    VideoTutorial,
    ImageTutorial,
    PauseGame,
    UnpauseGame,
    LockUIInput,
    Delay,
    DisableSelectionOnBoard,
    EnableSelectionOnBoard,
    StartNextTutorial,
}
