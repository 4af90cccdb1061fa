namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The map as a picture: a branching one, or a single winding trail when the dungeon is played straight.</summary>
public sealed class ClassicDungeonWindowNew : ClassicDungeonWindowFacade
{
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

    [Template]
    private static ClassicDungeonWindowNew Build()
    {
        var window = Composing.Root<ClassicDungeonWindowNew>().Stretch().Blocking();
        window._dungeonView = TrailMapView.Build<DungeonViewNew>(window, topMargin: 600f);
        window._branchedDungeonView = TrailMapView.Build<BranchedDungeonView>(window, topMargin: 600f);
        window._exitButton = BuildExitButton(window);
        return window.With(new CurtainFader());
    }
}
