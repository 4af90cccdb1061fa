namespace Pipblade.Game.App.Flow;

/// <summary>
/// The top of the game's flow: its state, the mode being played and the flags that let a run survive a restart. It starts
/// the sequences that lead from one state to the next, and those do the saving.
/// </summary>
public sealed partial class GameFlowService : IService, ISaveable
{
    private GameSequence? _modeEnding;

    public GameFlowService() => this.RegisterSaveable();

    /// <summary>The new state and the old one, which may be the same.</summary>
    public event Action<GameState, GameState>? OnStateChanged;

    public GameState State { get; private set; }

    /// <summary>Set while a tutorial holds the game. It stops neither time nor the board by itself.</summary>
    public bool IsPaused { get; private set; }

    public BaseGameMode? CurrentGameMode { get; private set; }

    /// <summary>
    /// The lobby shows a few frames before its state is set and the last mode is let go, and a side mode's own ending lets
    /// it go before the common steps that follow have run. A run that began in between would be ended in that mode's place.
    /// </summary>
    public bool CanStartRun =>
        State == GameState.Lobby && CurrentGameMode is null && _modeEnding?.Completion.IsCompleted != false;

    /// <summary>Whether a run of the classic or endless mode is under way.</summary>
    [Saved]
    public bool IsBiomeInProgress { get; set; }

    /// <summary>Whether a battle was saved and is to be resumed. A first run starts with none.</summary>
    [Saved, Initializable]
    public bool IsBattleInProgress { get; set; }

    [Saved]
    public bool WasPreviousClassicBattleLost { get; set; }

    [Saved]
    public bool IsFirstBattleInGameMode { get; set; }

    /// <summary>For <see cref="SetGameStateElement"/> alone, so that the state only changes as a step of a sequence.</summary>
    public void SetState(GameState newState)
    {
        var oldState = State;
        State = newState;
        OnStateChanged?.Invoke(newState, oldState);
    }

    public void PauseGame() => IsPaused = true;

    public void UnpauseGame() => IsPaused = false;

    public void PreloadGame() => Start(new PreloadSequence());

    public void StartGameMode<T>()
        where T : BaseGameMode, new()
    {
        var mode = new T();
        CurrentGameMode = mode;
        IsFirstBattleInGameMode = true;
        Start(new StartGameModeSequence<T>(mode));
    }

    public T? GetCurrentGameMode<T>()
        where T : BaseGameMode => CurrentGameMode as T;

    public void WinCurrentGameMode()
    {
        IsBattleInProgress = false;
        IsFirstBattleInGameMode = false;
        if (CurrentGameMode is { } mode)
            Start(new WinGameModeSequence(mode));
    }

    public void LoseGame()
    {
        EndRun();
        IsFirstBattleInGameMode = false;
        if (CurrentGameMode is { } mode)
            StartModeEnding(new LoseGameModeSequence(mode));
    }

    public void AbandonGame()
    {
        EndRun();
        if (CurrentGameMode is { } mode)
            StartModeEnding(new AbandonGameModeSequence(mode));
    }

    public void ExitBattle()
    {
        Service.TimeScale.RemoveAllTimeScaleChanges();
        EndRun();
        if (CurrentGameMode is { } mode)
            StartModeEnding(new ExitBattleGameModeSequence(mode));
    }

    public void ExitCurrentGameMode()
    {
        CurrentGameMode?.Deinitialize();
        CurrentGameMode = null;
    }

    public void DebugStartGame(LevelProgress previousLevel)
    {
        IsBiomeInProgress = true;
        Start(new DebugStartLevelSequence(previousLevel));
    }

    private static void Start(GameSequence sequence) => Service.Sequence.StartSequence(sequence);

    private void StartModeEnding(GameSequence sequence)
    {
        _modeEnding = sequence;
        Start(sequence);
    }

    private void EndRun()
    {
        IsBiomeInProgress = false;
        IsBattleInProgress = false;
    }
}
