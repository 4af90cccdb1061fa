/*
 * Checks the way from launch to the lobby or the first battle. Each test launches the game and
 * steps it until a condition on the services holds, so a start-up that gets stuck shows as a wait
 * that is not fulfilled.
 */
namespace Pipblade.Game.Tests.App.Flow;

public sealed class PreloadSequenceTests : GameTest
{
    [Fact]
    public void Start_up_goes_on_when_the_loading_window_has_closed_early()
    {
        Game.Launch();
        Game.WaitFor<SceneLoadingWindow>().Close();

        Game.RunUntil(() => Service.GameFlow.State != GameState.Preload);
    }

    [Fact]
    public void A_first_launch_goes_straight_into_the_first_battle_with_neither_the_lobby_nor_the_start_up_offer()
    {
        (Game.MeetsStartOffer, Game.OpensWithFirstBattle) = (true, true);
        var homes = 0;
        // Both switches above have to be set before the launch, which reads them on its way.
        Game.Launch();
        Game.RunUntil(() => Service.WasInitialised);
        // Service.UI is used only after initialisation; from here on each HomeWindow that opens is
        // counted.
        Service.UI.NewWindowOpened += window => homes += window is HomeWindow ? 1 : 0;

        Game.RunUntil(() => Service.GameFlow is { CurrentGameMode: ClassicGameMode, State: GameState.Gameplay });

        var store = Service.IAPService;
        // The offer's attempt counts as made although the lobby never opened, so the store does
        // not ask to try again.
        Assert.Equal(
            (0, true, false),
            (homes, store.WasAppStartFullScreenPopupShowAttemptMade, store.ShouldTryShowingAppStartFullScreenPopup)
        );
    }

    [Fact]
    public void What_the_title_builds_ahead_for_a_battle_never_reaches_the_stage()
    {
        Game.Launch();

        Game.RunUntil(() => Service.WasInitialised && Service.GameFlow.State == GameState.Lobby);

        Assert.Equal((0, 0), (Game.FindAll<ClassicGameplayWindow>().Count, Game.FindAll<DiceTray>().Count));
    }
}
