/*
 * Launches with the shortest scene load set to one second, then photographs the loading window on
 * its way and at full progress.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class TitleStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.ProvidePlatform = () => Stage.Provide(GameOptions.Current with { ShortestSceneLoad = 1f });
        game.Launch();
        game.WaitFor<SceneLoadingWindow>();
        tour.Shoot("Loading");
        game.RunUntil(() => Service.SceneManager.Progress >= 1f);
        tour.Shoot("Loaded", after: 0f);
    }
}
