namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The map as a picture: a branching one, or a single winding trail when the dungeon is played straight.</summary>
public sealed class ClassicDungeonWindowNew : ClassicDungeonWindowFacade
{
    private const float MapTopMargin = 600f;

    private DungeonViewNew _dungeonView = null!;
    private BranchedDungeonView _branchedDungeonView = null!;
    private Button _exitButton = null!;

    protected override void OnCreate()
    {
        var unused = Service.Level.IsBranched ? _dungeonView.Node : _branchedDungeonView.Node;
        unused.SetActive(false);
        unused.Destroy();
        _exitButton.SetActive(CanShowExitButton());
    }

    /// <summary>
    /// Has the map's pictures painted ahead, from a copy of it built aside without its rooms, with the realm's scenery
    /// as the current dungeon's map will show it: the largest picture of a map, which, painted as the map opens, would
    /// hold up its first frames. Only where something draws pictures.
    /// </summary>
    public static void PaintAhead()
    {
        if (!PicturesAhead.IsWanted || Service.Level.ActiveBiome.DungeonEnviroBackground is not { } scenery)
            return;
        var rooms = RoomsHeight();
        // The view that the map does not show is as large, and so paints nothing more.
        Service.UI.PaintAhead<ClassicDungeonWindowNew>(
            WindowGroup.Default,
            dress: window =>
            {
                window._dungeonView.ShowSceneryAhead(scenery, rooms);
                window._branchedDungeonView.ShowSceneryAhead(scenery, rooms);
            }
        );
    }

    /// <summary>The rooms that the map will offer to walk into next once the current one is won.</summary>
    public static IEnumerable<DungeonRoomData> NextRooms()
    {
        var level = Service.Level;
        if (level.IsBranched)
            return BranchedDungeonView.GetAvailableNextNodes().Select(node => node.RoomData).OfType<DungeonRoomData>();
        return level.CurrentDungeonPrefab.LevelsData.ElementAtOrDefault(level.GetCurrentLevel().LevelId + 1) is { } next
            ? [next.RoomData]
            : [];
    }

    /// <summary>The height of the current dungeon's rooms, as its map lays them out when it is built.</summary>
    public static float RoomsHeight() =>
        Service.Level.IsBranched
            ? BranchedDungeonView.RoomsHeight(MapTopMargin)
            : DungeonViewNew.RoomsHeight(MapTopMargin);

    [Template]
    private static ClassicDungeonWindowNew Build()
    {
        var window = Composing.Root<ClassicDungeonWindowNew>().Stretch().Blocking();
        window._dungeonView = TrailMapView.Build<DungeonViewNew>(window, topMargin: MapTopMargin);
        window._branchedDungeonView = TrailMapView.Build<BranchedDungeonView>(window, topMargin: MapTopMargin);
        window._exitButton = BuildExitButton(window);
        return window.With(new CurtainFader());
    }
}
