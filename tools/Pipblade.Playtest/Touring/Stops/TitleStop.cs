namespace Pipblade.Playtest.Touring.Stops;

public sealed class TitleStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start().WaitUntilGone<SceneLoadingWindow>();
        tour.ShootWindow<SceneLoadingWindow>(
            window => window.SceneLoadingListner(0.6f),
            WindowGroup.Overlay,
            "Loading"
        );
    }
}
