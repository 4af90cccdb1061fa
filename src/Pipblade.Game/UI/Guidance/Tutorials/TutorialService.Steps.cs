using Kind = Pipblade.Game.UI.Guidance.Tutorials.UITutorialInteractionType;

namespace Pipblade.Game.UI.Guidance.Tutorials;

public sealed partial class TutorialService
{
    /// <summary>Long enough for a screen that the previous step opened to register its targets.</summary>
    private const int SetUpFrames = 2;

    /// <summary>Changes with every step and every stop, so that whatever an earlier step left waiting can tell that it is stale.</summary>
    private int _turn;
    private Holds _holds;

    /// <summary>What the running tutorial has switched off, and must switch on again if it is cut short.</summary>
    [Flags]
    private enum Holds
    {
        None = 0,
        Pause = 1,
        Selection = 2,
    }

    private async FrameTask SetUpStep()
    {
        var turn = ++_turn;
        if (_currentTutorialWindow is not { } window)
            return;

        window.ResetMask();
        _tutorialButtons.RemoveAll(button => button.IsDestroyed);
        await FrameTask.Frames(SetUpFrames);
        if (turn != _turn)
            return;

        try
        {
            var step =
                CurrentTutorialStepData
                ?? throw new StepException(
                    $"Tutorial {CurrentTutorialDataConfig?.Name} has no step {_currentTutorialStep}."
                );
            var wait = BeginStep(step, window, advance: () => Advance(turn));
            if (CurrentTutorialStepData is { } current)
                OnTutorialStepStarted?.Invoke(current);
            if (wait is null)
                return;

            await wait;
            Advance(turn);
        }
        catch (Exception error)
        {
            Log.Error(error is StepException ? error.Message : $"A tutorial step failed: {error.Message}", error);
            if (turn == _turn)
                CompleteCurrentTutorial(withSave: true);
        }
    }

    private void Advance(int turn)
    {
        if (turn == _turn)
            SetNextTutorialStep();
    }

    /// <summary>Returns what the step waits for, or null for a step that is advanced by some other means.</summary>
    private FrameTask? BeginStep(TutorialStep step, TutorialWindow window, Action advance)
    {
        switch (step.UITutorialInteractionType)
        {
            case Kind.Tap:
                window.HighlightTutorialButton(RequireButton(step), step, advance);
                break;
            case Kind.Narrative:
                Service.Narrative.Play(step.DialogName, advance);
                break;
            case Kind.Scroll_And_Tap:
                HighlightInScrollView(step, window, advance);
                break;
            case Kind.Narrative_And_Highlight:
                var spoken = RequireButton(step);
                var turn = _turn;
                Service.Narrative.Play(step.DialogName, advance);
                // A dialog that is missing ends at once, and the step with it: its button is no longer the target.
                if (turn == _turn)
                    window.HighlightTutorialButton(spoken, step, advance);
                break;
            case Kind.VideoTutorial:
                return ShowVideo(step.VideoTutorialName);
            case Kind.ImageTutorial:
                return ShowImage(step.ImageTutorialName);
            case Kind.PauseGame or Kind.UnpauseGame:
                SetPaused(step.UITutorialInteractionType == Kind.PauseGame);
                advance();
                break;
            case Kind.LockUIInput:
                return LockInput(window, step.Duration);
            case Kind.WaitForManualStep:
                window.LetInputThrough();
                break;
            case Kind.Delay:
                window.LetInputThrough();
                return FrameTask.Delay(step.Duration);
            case Kind.DisableSelectionOnBoard or Kind.EnableSelectionOnBoard:
                SetSelectionEnabled(step.UITutorialInteractionType == Kind.EnableSelectionOnBoard);
                return FrameTask.NextFrame();
            case Kind.StartNextTutorial:
                ChainInto(step.NextTutorialData);
                break;
        }

        return null;
    }

    /// <summary>What the current step names, pointed at or only spoken of, if it is on the screen.</summary>
    public TutorialButton? CurrentStepTarget =>
        CurrentTutorialStepData is { ButtonName: not ButtonName.None } step
        && FindButton(step) is { IsDestroyed: false } button
            ? button
            : null;

    private TutorialButton? FindButton(TutorialStep step) =>
        _tutorialButtons.Find(button => button.ButtonName == step.ButtonName);

    private TutorialButton RequireButton(TutorialStep step) =>
        FindButton(step)
        ?? throw new StepException($"Tutorial Button {step.ButtonName} not found. Completing tutorial step.");

    private void HighlightInScrollView(TutorialStep step, TutorialWindow window, Action advance)
    {
        var target = _tutorialScrollRectTargets.Find(view => view.ScrollRectTargetName == step.ScrollRectTargetName);
        if (target is null || FindButton(step) is not { } button)
            throw new StepException(
                $"Tutorial ScrollRect {step.ScrollRectTargetName} or Button {step.ButtonName} not found. Completing tutorial step."
            );

        window.HighlightTutorialScrollRect(target, button, step, advance);
    }

    private static FrameTask ShowVideo(VideoTutorialName name)
    {
        var data =
            ConfigsData.Tutorial.GetVideoTutorialData(name)
            ?? throw new StepException($"Tutorial video {name} not found.");
        var popup = Service.UI.CreateWindow<VideoTutorialWindow>(WindowGroup.Overlay);
        popup.Init(data);
        return popup.CloseTask;
    }

    private static FrameTask ShowImage(ImageTutorialName name)
    {
        var data =
            ConfigsData.Tutorial.GetImageTutorialData(name)
            ?? throw new StepException($"Tutorial image {name} not found.");
        var popup = Service.UI.CreateWindow<ImageTutorialWindow>(WindowGroup.Overlay);
        popup.Init(data);
        return popup.CloseTask;
    }

    private async FrameTask LockInput(TutorialWindow window, float seconds)
    {
        var turn = _turn;
        window.LockUIInputWithCover(true);
        await FrameTask.Delay(seconds);
        // The window is reused, so by now it may be serving another tutorial.
        if (turn == _turn)
            window.LockUIInputWithCover(false);
    }

    private void ChainInto(TutorialDataConfig? next)
    {
        if (next is null)
            throw new StepException("Next tutorial data is null. Completing current tutorial.");

        // A chain is one lesson to the player: what this link holds, a later one lets go.
        var holds = _holds;
        _holds = Holds.None;
        CompleteCurrentTutorial(withSave: true);
        ShowNewTutorial(next, inherited: holds);
    }

    private void SetPaused(bool isPaused)
    {
        _holds = isPaused ? _holds | Holds.Pause : _holds & ~Holds.Pause;
        if (isPaused)
            Service.GameFlow.PauseGame();
        else
            Service.GameFlow.UnpauseGame();
    }

    private void SetSelectionEnabled(bool isEnabled)
    {
        _holds = isEnabled ? _holds & ~Holds.Selection : _holds | Holds.Selection;
        BoardManager.Current?.SetSelectionInputEnabled(isEnabled);
    }

    private void ReleaseHolds()
    {
        if (_holds.HasFlag(Holds.Pause))
            SetPaused(false);
        if (_holds.HasFlag(Holds.Selection))
            SetSelectionEnabled(true);
    }

    /// <summary>A step names something that is not there; the message is what the log gets.</summary>
    private sealed class StepException(string message) : Exception(message);
}
