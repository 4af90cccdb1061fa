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

    /// <summary>Has the map's scenery, as the current dungeon's map will show it, painted ahead.</summary>
    public static void PaintSceneryAhead() => TrailMapView.PaintSceneryAhead(RoomsHeight);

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
