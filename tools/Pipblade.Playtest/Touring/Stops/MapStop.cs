/*
 * Photographs the dungeon map at chosen levels of two realms, then in endless mode, and last the
 * window built from a template in the content store. The local Shoot opens a map and photographs
 * it, so the steps between its calls act on the map opened last.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The dungeon maps of both first realms, in each of their forms.</summary>
public sealed class MapStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        Shoot("Start", new(1, 3, 2));
        // The picture is taken in the callback, while the node is still held.
        game.Hold(game.OpenNodes()[0], 1f, () => tour.Shoot("Tooltip"));
        Shoot("Angel", new(1, 4, 1));
        Shoot("Elite", new(1, 5, 4));
        Shoot("Boss", new(1, 4, 6));
        tour.ShootWindow<NextDungeonWindow>(name: "NextMosswood");
        Shoot("Glimmerdeep", new(2, 5, 3));
        tour.ShootWindow<NextDungeonWindow>(name: "NextGlimmerdeep");

        Service.Level.EnableEndlessMode(biomeId: 1, isPlayingPreviousLevels: false);
        // The map is reopened after both level changes, so that it is drawn from the new state.
        Service.Level.IncrementCurrentLevelNo();
        game.ReopenMap();
        tour.Shoot("Endless");

        Service.UI.CloseAll();
        // Single throws unless exactly one template in the store matches.
        Service.UI.CreateWindow(
            Stage.Require<ContentStore>().Templates.All.OfType<ITemplate<ClassicDungeonWindow>>().Single(),
            WindowGroup.Default
        );
        tour.Shoot("Cards", after: 1.2f);

        void Shoot(string name, LevelProgress level)
        {
            game.OpenMap(level);
            tour.Shoot(name);
        }
    }
}
