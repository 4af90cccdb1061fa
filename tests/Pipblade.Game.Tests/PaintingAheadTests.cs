namespace Pipblade.Game.Tests;

/// <summary>
/// With a window, the game builds the screens to come aside and paints their pictures ahead; headless it does neither.
/// Whatever it builds aside must leave the run alone: a template whose build drew from the run's chance, ran a hook,
/// opened a window or saved would make a run with a window differ from the same run without one. A run played both
/// ways from one seed must open the same windows on the same frames and leave the same saves, byte for byte.
/// </summary>
[Collection(nameof(PaintingAhead))]
public sealed class PaintingAheadTests
{
    private const int Seed = 11;

    /// <summary>Long enough for the title, the lessons' battles, the map and the rooms that it leads to.</summary>
    private const float Played = 600f;

    [Fact]
    public void A_run_is_the_same_whether_or_not_its_screens_are_painted_ahead()
    {
        var plain = Play(paintsAhead: false);
        var ahead = Play(paintsAhead: true);

        Assert.Equal((0, true), (plain.Asked, ahead.Asked > 0));
        Assert.Equal(plain.Windows, ahead.Windows);
        Assert.Equal(plain.Files.Keys.Order(), ahead.Files.Keys.Order());
        Assert.All(
            plain.Files,
            file => Assert.True(file.Value.SequenceEqual(ahead.Files[file.Key]), $"{file.Key} differs")
        );
        Assert.Contains(plain.Windows, window => window.StartsWith(nameof(ShopWindow), StringComparison.Ordinal));
    }

    private static (List<string> Windows, Dictionary<string, byte[]> Files, int Asked) Play(bool paintsAhead)
    {
        // The switch belongs to the process, which is why this class runs alone.
        ContentStore.DrawsPictures = paintsAhead;
        try
        {
            using var game = new GameDriver(Seed);
            (game.OpensWithFirstBattle, game.MeetsStartOffer, game.HasLessons) = (true, true, true);
            game.Launch();
            while (!Service.WasInitialised)
                game.Step();
            var windows = new List<string>();
            Service.UI.NewWindowOpened += window => windows.Add($"{window.GetType().Name} at {game.Frames}");

            var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), new Tally());
            Assert.True(bot.StartRun(PlayMode.Classic), "The campaign cannot be entered");
            bot.PlayFor(Played);
            windows.Add($"{Rng.Value} at {game.Frames}");
            var asked = 0;
            while (PicturesAhead.Take() is not null)
                asked++;
            game.Kill();
            game.ThrowIfErrors();

            var files = Directory
                .GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(game.DataFolder, path), File.ReadAllBytes);
            return (windows, files, asked);
        }
        finally
        {
            ContentStore.DrawsPictures = false;
            // Nothing here paints what was asked for.
            while (PicturesAhead.Take() is not null) { }
        }
    }
}

/// <summary>Tests that change what the whole process does, run when nothing else runs.</summary>
[CollectionDefinition(nameof(PaintingAhead), DisableParallelization = true)]
public sealed class PaintingAhead
{
    /// <summary>Plays as where something draws pictures, then lets go of what was asked to be painted meanwhile.</summary>
    public static void WhilePicturesAreDrawn(Action play)
    {
        ContentStore.DrawsPictures = true;
        try
        {
            play();
        }
        finally
        {
            ContentStore.DrawsPictures = false;
            // Nothing here paints what was asked for.
            while (PicturesAhead.Take() is not null) { }
        }
    }
}

/// <summary>Painting a screen ahead must not stand in the way of the screen that the game is set to open instead.</summary>
[Collection(nameof(PaintingAhead))]
public sealed class PaintingAheadOfAnotherMapTests : GameTest
{
    /// <summary>The older map answers for the map's window here, while the results paint ahead the newer one's scenery.</summary>
    [Fact]
    public void With_the_older_map_a_won_fight_leads_back_to_it()
    {
        Game.ContentFolder = ContentWith(
            "Configs/WindowsConfig.yaml",
            nameof(ClassicDungeonWindowNew),
            nameof(ClassicDungeonWindow)
        );
        PaintingAhead.WhilePicturesAreDrawn(() =>
        {
            Game.StartBattle(new() { Enemies = ["Slime"] });
            Game.WinBattle();
            Game.PassResults();
            Assert.NotNull(Game.Find<ClassicDungeonWindow>());
        });
    }
}

/// <summary>Painting ahead only spares a later frame: whatever goes wrong in it is told, and stops nothing else.</summary>
[Collection(nameof(PaintingAhead))]
public sealed class PaintingAheadFailureTests : GameTest
{
    [Fact]
    public void A_screen_or_a_backdrop_that_cannot_be_painted_ahead_is_logged_and_the_game_goes_on()
    {
        PaintingAhead.WhilePicturesAreDrawn(() =>
        {
            Game.StartBattle(new() { Enemies = ["Slime"] });
            Service.UI.PaintAhead(WindowGroup.Overlay, _ => throw new InvalidOperationException("a broken template"));
            Game.ExpectError("could not be painted ahead");
            Dungeon.PaintBackdropAhead(null!);
            Game.ExpectError("backdrop could not be painted ahead");
            DungeonRoomViewNew.PaintAheadFor(new CombatRoomData { OverrideEnemyConfigs = null! });
            Game.ExpectError("room to come could not be painted ahead");

            Game.WinBattle();
            Game.PassResults();
            Assert.NotNull(Game.Find<ClassicDungeonWindowNew>());
        });
    }
}

/// <summary>The door of a dungeon paints ahead the screens that follow it: the angel's only where one waits.</summary>
[Collection(nameof(PaintingAhead))]
public sealed class PaintingAheadAtTheDoorTests : GameTest
{
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_door_paints_the_angel_ahead_only_for_a_dungeon_where_one_waits(int dungeonNo, bool paintsAngel)
    {
        PaintingAhead.WhilePicturesAreDrawn(() =>
        {
            Game.OpenMap(new LevelProgress(1, dungeonNo, 1));
            while (PicturesAhead.Take() is not null) { }

            Service.UI.CreateWindow<NextDungeonWindow>(WindowGroup.Default);
            Game.Step();
            var painted = new List<Node>();
            while (PicturesAhead.Take() is { } asked)
                painted.Add(asked.Root);

            Assert.Contains(painted, root => root.GetAllInChildren<ClassicDungeonWindowNew>(true).Count > 0);
            Assert.Equal(paintsAngel, painted.Any(root => root.GetAllInChildren<AngelNodeWindow>(true).Count > 0));
        });
    }
}

/// <summary>A won fight's results are painted ahead as they will open: a copy that showed other words or icons would be painted for nothing.</summary>
[Collection(nameof(PaintingAhead))]
public sealed class PaintingResultsAheadTests : GameTest
{
    [Theory]
    [InlineData(1, 3, 2)]
    [InlineData(1, 1, 7)] // the training's boss, in the dungeon's results
    public void The_results_painted_ahead_show_the_words_and_icons_of_those_that_open(int biome, int dungeon, int level)
    {
        PaintingAhead.WhilePicturesAreDrawn(() =>
        {
            Game.StartBattle(new() { Level = new(biome, dungeon, level), Enemies = ["Slime"] });
            Game.WinBattle();
            var window = Game.WaitFor<ClassicLevelCompletedWindow>();
            var copy = new List<Node>();
            while (PicturesAhead.Take() is { } asked)
                copy.AddRange(asked.Root.GetAllInChildren<ClassicLevelCompletedWindow>().Select(it => it.Node));
            Game.RunUntil(() => Game.CanPress("Continue"));

            Assert.Equal(Shown(window.Node), Shown(Assert.Single(copy)));
        });

        static (string, string) Shown(Node results) =>
            (
                string.Join(" | ", results.GetAllInChildren<Ribbon>().Select(ribbon => ribbon.Label.PlainText)),
                string.Join(
                    " ",
                    results
                        .GetAllInChildren<RunPositionView>()[0]
                        .Node.GetAllInChildren<Image>()
                        .Select(image => image.Picture?.Name)
                )
            );
    }
}
