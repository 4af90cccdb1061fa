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
}
