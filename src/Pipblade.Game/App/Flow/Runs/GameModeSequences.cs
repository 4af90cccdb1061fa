namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Clears the lobby away and runs the mode's own start.</summary>
public sealed class StartGameModeSequence<T> : GameSequence
    where T : BaseGameMode
{
    public StartGameModeSequence(T gameMode)
    {
        // The lobby stays in sight until the mode's own screen is up, a frame later, so that no frame shows neither.
        Append(Service.UI.KeepClosedInSight);
        Append(() => Service.Camera.EnableCamera(CameraPlacement.Main));
        AppendElement(new StartSequenceElement<CloseLobbySequence>());
        AppendElement(new StartSequenceElement(gameMode.GetStartModeSequenceType()));
        JoinElement(new ActionElement(Service.UI.LetClosedGo));
    }
}

/// <summary>Runs the mode's own win and then saves. Leaving the mode is up to that win.</summary>
public sealed class WinGameModeSequence : GameSequence
{
    public WinGameModeSequence(BaseGameMode gameMode)
    {
        Append(() => Service.Analytics.OnGameModeEnded(gameMode));
        AppendElement(new SetGameStateElement(GameState.Won));
        AppendElement(new StartSequenceElement(gameMode.GetWinModeSequenceType()));
        AppendElement(new SaveGameElement());
    }
}

/// <summary>Runs the mode's own loss, which brings the lobby back, then saves and leaves the mode.</summary>
public sealed class LoseGameModeSequence : GameSequence
{
    public LoseGameModeSequence(BaseGameMode gameMode)
    {
        Append(() => Service.Analytics.OnGameModeEnded(gameMode));
        AppendElement(new SetGameStateElement(GameState.Lost));
        AppendElement(new StartSequenceElement(gameMode.GetLoseModeSequenceType()));
        AppendElement(new SaveGameElement());
        Append(Service.GameFlow.ExitCurrentGameMode);
    }
}

/// <summary>Gives a run up between battles.</summary>
public sealed class AbandonGameModeSequence : GameSequence
{
    public AbandonGameModeSequence(BaseGameMode gameMode)
    {
        AppendElement(new SetGameStateElement(GameState.Lost));
        AppendElement(new StartSequenceElement(gameMode.GetAbandonModeSequenceType()));
        AppendElement(new SaveGameElement());
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
        Append(Service.GameFlow.ExitCurrentGameMode);
    }
}

/// <summary>Gives a run up in the middle of a battle, and saves every kind of record.</summary>
public sealed class ExitBattleGameModeSequence : GameSequence
{
    public ExitBattleGameModeSequence(BaseGameMode gameMode)
    {
        AppendElement(new SetGameStateElement(GameState.Lost));
        AppendElement(new StartSequenceElement(gameMode.GetExitBattleModeSequenceType()));
        AppendElement(new SaveGameElement(SaveService.DefaultSave));
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
        Append(Service.GameFlow.ExitCurrentGameMode);
    }
}
