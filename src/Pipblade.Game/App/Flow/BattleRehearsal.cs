namespace Pipblade.Game.App.Flow;

/// <summary>
/// While the title stands, builds one copy of each of the largest pieces that a battle's opening builds, and of the
/// windows that a run's first fights open, one a frame, and lets them go. The first build of each runs much of its code for the first time, which costs several times what
/// a later build does; done here, that cost falls on frames that the player waits through anyway rather than on the
/// battle's first. The copies never reach the stage, so none of their hooks runs and nothing that the game does or
/// shows changes. The copy of the next battle's scene, with its table, has its pictures painted ahead: its backdrop
/// and tray are the largest pictures of a battle, and painted as it opens they would hold up its first frames; so
/// have the windows that it opens with.
/// </summary>
public static class BattleRehearsal
{
    private static readonly Action[] Pieces =
    [
        () => Service.Table.EquippedTableConfig.Prefab.Rehearse(),
        // The scene of the campaign's next battle, with its table, backdrop and tray, as it will open.
        PaintNextBattleAhead,
        () => PaintAheadOrBuildAside<ClassicGameplayWindow>(WindowGroup.Default),
        () => PaintAheadOrBuildAside<GameplayDiceTutorialWindow>(WindowGroup.Overlay),
        () =>
        {
            EnemyVisual.Ordinary.Rehearse();
            _ = EnemyFormation.Positions(1);
        },
        // What a lesson lays over the battle, and the windows that the first fights of a run lead to.
        () => Service.UI.BuildAside<TutorialWindow>(),
        () => Service.UI.BuildAside<ClassicLevelCompletedWindow>(),
        () => Service.UI.BuildAside<ShopWindow>(),
    ];

    /// <summary>A window that the battle opens with, its pictures painted ahead as the battle's own camera will show them.</summary>
    private static void PaintAheadOrBuildAside<T>(WindowGroup group)
        where T : Window
    {
        if (PicturesAhead.IsWanted)
            Service.UI.PaintAhead<T>(group, CameraHandler.BuildMain().Camera.Lens);
        else
            Service.UI.BuildAside<T>();
    }

    private static void PaintNextBattleAhead()
    {
        var level = Service.Level;
        var dungeon = level.CurrentDungeonPrefab.Template.Rehearse();
        if (!PicturesAhead.IsWanted)
            return;
        dungeon.TableParent.AddChild(Service.Table.EquippedTableConfig.Prefab.Rehearse().Node);
        dungeon.ActivateGreenScreen(level.IsGreenScreenBackground);
        // The backdrop that a fight dresses the realm's dungeon with: its boss's where a boss stands first.
        dungeon.SetBackgroundMaterial(
            level.CurrentLevelData.RoomData is CombatRoomData room
                ? ClassicBoardMode.BackdropOf(room)
                : ConfigsData.ColorsConfig.GetBackgroundMaterial(level.GetCurrentLevel().BiomeId, isBoss: false)
        );
        PicturesAhead.Paint(dungeon.Node, CameraHandler.BuildMain().Camera.Lens);
    }

    public static async FrameTask Run()
    {
        foreach (var build in Pieces)
        {
            await FrameTask.NextFrame();
            try
            {
                build();
            }
            catch (Exception error)
            {
                // The battle builds its own copy whatever happens here, and reports its own faults.
                Log.Unhandled(error);
            }
        }
    }
}
