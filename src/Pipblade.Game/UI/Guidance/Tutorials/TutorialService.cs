namespace Pipblade.Game.UI.Guidance.Tutorials;

/// <summary>Runs one tutorial at a time, step by step, and remembers which ones the player has finished.</summary>
public sealed partial class TutorialService : IService, ISaveable
{
    private readonly List<TutorialButton> _tutorialButtons = [];
    private readonly List<TutorialScrollRectTarget> _tutorialScrollRectTargets = [];
    private int _currentTutorialStep;
    private TutorialWindow? _currentTutorialWindow;

    public TutorialService() => this.RegisterSaveable();

    public event Action<string>? OnTutorialStarted;
    public event Action<TutorialStep>? OnTutorialStepStarted;

    /// <summary>A tutorial has ended, also by being displaced. None is running any more, so a listener may start the next.</summary>
    public event Action<string>? OnTutorialCompleted;

    public TutorialDataConfig? CurrentTutorialDataConfig { get; private set; }
    public bool IsTutorialRunning => CurrentTutorialDataConfig is not null;
    public TutorialStep? CurrentTutorialStepData =>
        CurrentTutorialDataConfig?.TutorialSteps.ElementAtOrDefault(_currentTutorialStep);

    /// <summary>Whether the running tutorial asks nothing of the player until the game tells it to go on.</summary>
    public bool IsWaitingForManualStep =>
        CurrentTutorialStepData?.UITutorialInteractionType == UITutorialInteractionType.WaitForManualStep;

    [Saveable("_completedTutorials")]
    private List<string> CompletedTutorials { get; set; } = [];

    /// <summary>Starts the tutorial, unless it is completed or one of at least its priority is running.</summary>
    public void StartTutorial(string name, bool ignoreCompleted = false, int startStepId = -1)
    {
        if (!ignoreCompleted && IsTutorialCompleted(name))
            return;

        if (ConfigsData.Tutorial.FindTutorial(name) is not { } tutorial)
            Log.Error($"There is no tutorial named '{name}'.");
        else if (CurrentTutorialDataConfig is not { } running || running.Priority < tutorial.Priority)
            ShowNewTutorial(tutorial, Math.Max(0, startStepId));
    }

    /// <summary>The same for a tutorial that a configuration record may or may not name.</summary>
    public void StartTutorial(TutorialDataConfig? tutorial, bool ignoreCompleted = false)
    {
        if (tutorial is not null)
            StartTutorial(tutorial.Name, ignoreCompleted);
    }

    public bool CanStartTutorial(TutorialDataConfig? tutorial) =>
        tutorial is not null && CanStartTutorial(tutorial.Name);

    public bool CanStartTutorial(string name) =>
        !IsTutorialRunning && !IsTutorialCompleted(name) && ConfigsData.Tutorial.FindTutorial(name) is not null;

    /// <summary>True also for no tutorial at all, so that nothing stays locked behind one that does not exist.</summary>
    public bool IsTutorialCompleted(TutorialDataConfig? tutorial) =>
        tutorial is null || IsTutorialCompleted(tutorial.Name);

    public bool IsTutorialCompleted(string name) => CompletedTutorials.Contains(name);

    public void StoreCompletedTutorial(string name)
    {
        if (!IsTutorialCompleted(name))
            CompletedTutorials.Add(name);
        Service.Save.Commit();
    }

    /// <summary>Counts every tutorial as completed, for tools that start in the middle of the game. Nothing is saved yet.</summary>
    public void SkipAll(string? except = null)
    {
        var all = ConfigsData.Tutorial.TutorialDataConfigs.Select(tutorial => tutorial.Name);
        CompletedTutorials = [.. CompletedTutorials.Union(all).Where(name => name != except)];
    }

    /// <summary>Tells a step that waits for the game that what it waits for has happened.</summary>
    public void NotifyManualStepProgress()
    {
        if (IsWaitingForManualStep)
            SetNextTutorialStep();
    }

    public void SetNextTutorialStep()
    {
        if (CurrentTutorialDataConfig is not { } tutorial)
            return;

        if (++_currentTutorialStep < tutorial.TutorialSteps.Count)
        {
            SetUpStep().Forget();
            return;
        }

        // What a tutorial leaves locked after its last step is its author's intention.
        _holds = Holds.None;
        CompleteCurrentTutorial(withSave: true);
    }

    public void CompleteCurrentTutorial(bool withSave)
    {
        if (CurrentTutorialDataConfig is not { } tutorial)
            return;

        if (withSave)
            StoreCompletedTutorial(tutorial.Name);
        StopTutorial();
        OnTutorialCompleted?.Invoke(tutorial.Name);
    }

    /// <summary>
    /// Drops the running tutorial without a word, undoing any pause or selection lock that it has set. Only a tutorial's
    /// steps play dialogs, so one still playing is its own, and goes with it.
    /// </summary>
    public void StopTutorial()
    {
        (CurrentTutorialDataConfig, _currentTutorialStep, _currentTutorialWindow) = (null, 0, null);
        _turn++;
        if (Service.Narrative.IsPlaying)
            Service.Narrative.Hide();
        ReleaseHolds();
        Service.UI.TryClose<TutorialWindow>();
    }

    public void AddTutorialButton(TutorialButton button) => _tutorialButtons.Add(button);

    public void RemoveTutorialButton(TutorialButton button) => _tutorialButtons.Remove(button);

    public void AddTutorialScrollRect(TutorialScrollRectTarget target) => _tutorialScrollRectTargets.Add(target);

    public void RemoveTutorialScrollRect(TutorialScrollRectTarget target) => _tutorialScrollRectTargets.Remove(target);

    private void ShowNewTutorial(TutorialDataConfig tutorial, int firstStep = 0, Holds inherited = Holds.None)
    {
        CompleteCurrentTutorial(withSave: false);
        // A listener may have answered that by starting yet another.
        StopTutorial();

        (CurrentTutorialDataConfig, _currentTutorialStep, _holds) = (tutorial, firstStep, inherited);
        var turn = _turn;
        _currentTutorialWindow = Service.UI.CreateWindow<TutorialWindow>(WindowGroup.Overlay);
        OnTutorialStarted?.Invoke(tutorial.Name);
        if (turn == _turn)
            SetUpStep().Forget();
    }
}
