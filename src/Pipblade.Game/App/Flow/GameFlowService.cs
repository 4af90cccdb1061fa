namespace Pipblade.Game.App.Flow;

/// <summary>
/// The top of the game's flow: its state, the mode being played and the flags that let a run survive a restart. It starts
/// the sequences that lead from one state to the next, and those do the saving.
/// </summary>
public sealed partial class GameFlowService : IService, ISaveable
{
    public GameFlowService() => this.RegisterSaveable();

    /// <summary>The new state and the old one, which may be the same.</summary>
    public event Action<GameState, GameState>? OnStateChanged;

    public GameState State { get; private set; }

    /// <summary>Set while a tutorial holds the game. It stops neither time nor the board by itself.</summary>
    public bool IsPaused { get; private set; }

    // PENDING(BaseGameMode): public BaseGameMode? CurrentGameMode { get; private set; }

    /// <summary>Whether a run of the classic or endless mode is under way.</summary>
    [Saved]
    public bool IsBiomeInProgress { get; set; }

    /// <summary>Whether a battle was saved and is to be resumed.</summary>
    [Saved]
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

    // PENDING(BaseGameMode): public void StartGameMode<T>()
    // PENDING(BaseGameMode):     where T : BaseGameMode, new()
    // PENDING(BaseGameMode): {
    // PENDING(BaseGameMode):     var mode = new T();
    // PENDING(BaseGameMode):     CurrentGameMode = mode;
    // PENDING(BaseGameMode):     IsFirstBattleInGameMode = true;
    // PENDING(BaseGameMode):     Start(new StartGameModeSequence<T>(mode));
    // PENDING(BaseGameMode): }

    // PENDING(BaseGameMode): public T? GetCurrentGameMode<T>()
    // PENDING(BaseGameMode):     where T : BaseGameMode => CurrentGameMode as T;

    public void WinCurrentGameMode()
    {
        // PENDING(BaseGameMode): if (CurrentGameMode is not { } mode) return;

        IsBattleInProgress = false;
        IsFirstBattleInGameMode = false;
        // PENDING(WinGameModeSequence): Start(new WinGameModeSequence(mode));
    }

    public void LoseGame()
    {
        // PENDING(BaseGameMode): if (CurrentGameMode is not { } mode) return;

        EndRun();
        IsFirstBattleInGameMode = false;
        // PENDING(LoseGameModeSequence): Start(new LoseGameModeSequence(mode));
    }

    public void AbandonGame()
    {
        EndRun();
        // PENDING(AbandonGameModeSequence): if (CurrentGameMode is { } mode) Start(new AbandonGameModeSequence(mode));
    }

    public void ExitBattle()
    {
        Service.TimeScale.RemoveAllTimeScaleChanges();
        EndRun();
        // PENDING(ExitBattleGameModeSequence): if (CurrentGameMode is { } mode) Start(new ExitBattleGameModeSequence(mode));
    }

    public void ExitCurrentGameMode()
    {
        // PENDING(BaseGameMode): CurrentGameMode?.Deinitialize();
        // PENDING(BaseGameMode): CurrentGameMode = null;
    }

    // PENDING(DebugStartLevelSequence): public void DebugStartGame(LevelProgress previousLevel)
    // PENDING(DebugStartLevelSequence): {
    // PENDING(DebugStartLevelSequence):     IsBiomeInProgress = true;
    // PENDING(DebugStartLevelSequence):     Start(new DebugStartLevelSequence(previousLevel));
    // PENDING(DebugStartLevelSequence): }

    private static void Start(GameSequence sequence) => Service.Sequence.StartSequence(sequence);

    private void EndRun()
    {
        IsBiomeInProgress = false;
        IsBattleInProgress = false;
    }
}
