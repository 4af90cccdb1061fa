/*
 * Shows a run's place as two chips, one for the dungeon and one for the room or enemy. Build makes
 * them without numbers, and ShowCurrentLevel fills them from the level service as it stands at
 * that moment; nothing here follows later changes, so it must be called while the level to be
 * shown is still current.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>Where in its realm a run stands: which dungeon, and which room or enemy of it.</summary>
public sealed class RunPositionView : Component
{
    private Label _dungeonCaption = null!;
    private Label _dungeonNoText = null!;
    private Label _enemyNoText = null!;
    private Image _enemyNoIcon = null!;

    /// <summary>
    /// Exposed so that a window can hide the dungeon chip and leave the other in place.
    /// </summary>
    public Node DungeonHolder { get; private set; } = null!;

    public static RunPositionView Build(SceneObject parent)
    {
        var view = parent.Row(20f).Named("Position").Node.Add<RunPositionView>();
        var dungeon = Chip();
        view._dungeonCaption = dungeon.Label("Map.Dungeon", TextStyle.Hint with { Wraps = false });
        view._dungeonNoText = dungeon.Label(TextStyle.Number with { Size = 38f });
        view.DungeonHolder = dungeon.Node;

        var room = Chip();
        view._enemyNoIcon = room.Icon("Skull", 52f);
        view._enemyNoText = room.Label(TextStyle.Number with { Size = 38f });
        return view;

        Image Chip() =>
            view.Plate(Tone.Panel.Base).Tall(72f).FitWidth().With(chip => chip.AsRow(12f, padding: (28f, 0f)));
    }

    public void ShowCurrentLevel()
    {
        var levels = Service.Level;
        _dungeonCaption.Text = DungeonCounter.Caption;
        _dungeonNoText.Text = DungeonCounter.NumberOfAll;
        _enemyNoIcon.Picture = Theme.Icon(levels.IsBranched ? "Flag" : "Skull");
        // Without branches the run is a plain line of enemies, and the service's own numbers will
        // do.
        if (!levels.IsBranched)
        {
            _enemyNoText.Text = $"{levels.CurrentEnemyNumberInDungeon}/{levels.CurrentTotalEnemyNumberInDungeon}";
            return;
        }

        // The angel that opens a later dungeon counts as a level of it.
        var angels = AngelNodeRemoteConfig.Config.IsEnabled && DungeonCounter.IndexInList > 0 ? 1 : 0;
        // Adds the angel to both sides, so that the last level still reads as full: with one,
        // level 2 of 6 shows as 3/7 and level 6 as 7/7.
        var rows = levels.CurrentDungeonPrefab.DungeonGraph.GetAllAvailableStepsCount();
        _enemyNoText.Text = $"{levels.CurrentLevel.LevelNo + angels}/{rows + angels}";
    }
}
