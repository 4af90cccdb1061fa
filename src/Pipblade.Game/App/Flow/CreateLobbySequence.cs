namespace Pipblade.Game.App.Flow;

/// <summary>Decides where the player lands: in their first battle, back in a run under way, or in the lobby.</summary>
public sealed class CreateLobbySequence : GameSequence
{
    public CreateLobbySequence()
    {
        // PENDING(ClassicGameMode): var (flow, levels) = (Service.GameFlow, Service.Level);
        // PENDING(ClassicGameMode): var isNewPlayer = levels.GetCurrentLevel() == new LevelProgress(1, 1, 1);
        // PENDING(ClassicGameMode): if (levels.IsInEndlessMode)
        // PENDING(ClassicGameMode):     EnterMode<EndlessGameMode>();
        // PENDING(ClassicGameMode): else if (isNewPlayer || flow.IsBiomeInProgress || flow.IsBattleInProgress)
        // PENDING(ClassicGameMode):     EnterMode<ClassicGameMode>();
        // PENDING(ClassicGameMode): else
        EnterLobby();
    }

    // PENDING(IAPService): /// <summary>Asks for the start-up offer, but only when the lobby is the first thing that the player sees.</summary>
    // PENDING(IAPService): private static void TryShowingAppStartFullScreenIAPPopup()
    // PENDING(IAPService): {
    // PENDING(IAPService):     var store = Service.IAPService;
    // PENDING(IAPService):     store.ShouldTryShowingAppStartFullScreenPopup |= !store.WasAppStartFullScreenPopupShowAttemptMade;
    // PENDING(IAPService):     store.WasAppStartFullScreenPopupShowAttemptMade = true;
    // PENDING(IAPService): }

    // PENDING(ClassicGameMode): private void EnterMode<T>()
    // PENDING(ClassicGameMode):     where T : BaseGameMode, new()
    // PENDING(ClassicGameMode): {
    // PENDING(IAPService): Append(() => Service.IAPService.WasAppStartFullScreenPopupShowAttemptMade = true);
    // PENDING(ClassicGameMode):     AppendElement(new FramesDelayElement(2));
    // PENDING(ClassicGameMode):     Append(Service.GameFlow.StartGameMode<T>);
    // PENDING(ClassicGameMode): }

    private void EnterLobby()
    {
        // PENDING(IAPService): Append(TryShowingAppStartFullScreenIAPPopup);

        // PENDING(HomeWindow): AppendElement(new CreateWindowElement<HomeWindow>());

        // PENDING(ResourcesWindow): AppendElement(new CreateWindowElement<ResourcesWindow>(WindowGroup.Overlay));
        AppendElement(new FramesDelayElement(3));
        AppendElement(new SetGameStateElement(GameState.Lobby));
    }
}
