namespace Pipblade.Game.App.Flow;

/// <summary>Decides where the player lands: in their first battle, back in a run under way, or in the lobby.</summary>
public sealed class CreateLobbySequence : GameSequence
{
    public CreateLobbySequence()
    {
        var (flow, levels) = (Service.GameFlow, Service.Level);
        var isNewPlayer = levels.GetCurrentLevel() == LevelProgress.First && GameOptions.Current.OpensWithFirstBattle;
        if (levels.IsInEndlessMode)
            EnterMode<EndlessGameMode>();
        else if (isNewPlayer || flow.IsBiomeInProgress || flow.IsBattleInProgress)
            EnterMode<ClassicGameMode>();
        else
            EnterLobby();
    }

    /// <summary>Asks for the start-up offer, but only when the lobby is the first thing that the player sees.</summary>
    private static void TryShowingAppStartFullScreenIAPPopup()
    {
        var store = Service.IAPService;
        store.ShouldTryShowingAppStartFullScreenPopup |= !store.WasAppStartFullScreenPopupShowAttemptMade;
        store.WasAppStartFullScreenPopupShowAttemptMade = true;
    }

    private void EnterMode<T>()
        where T : BaseGameMode, new()
    {
        Append(() => Service.IAPService.WasAppStartFullScreenPopupShowAttemptMade = true);
        AppendElement(new FramesDelayElement(2));
        Append(Service.GameFlow.StartGameMode<T>);
    }

    private void EnterLobby()
    {
        Append(TryShowingAppStartFullScreenIAPPopup);

        AppendElement(new CreateWindowElement<HomeWindow>());

        AppendElement(new CreateWindowElement<ResourcesWindow>(WindowGroup.Overlay));
        AppendElement(new FramesDelayElement(3));
        AppendElement(new SetGameStateElement(GameState.Lobby));
    }
}
