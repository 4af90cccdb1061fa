/*
 * Photographs the synchronization window, opened in the overlay group, as
 * "Synchronization-Overlay".
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class SynchronizationStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.Start();
        tour.ShootWindow<SynchronizationWindow>(group: WindowGroup.Overlay, name: "Overlay");
    }
}
