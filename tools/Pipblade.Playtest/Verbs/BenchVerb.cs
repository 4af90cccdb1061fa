using System.CommandLine;
using System.Diagnostics;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Measures the game on the real renderer at 540 × 960: frames of busy screens against an empty one, the hitches of a
/// run, what an idle battle allocates, the start, memory over many battles, and the speed of a headless bot.
/// </summary>
public sealed class BenchVerb()
    : Verb("bench", "Measures frames, start-up, allocations and memory. Needs a display, if only a virtual one.")
{
    private const int Width = 540;
    private const int SettlingFrames = 120;
    private const int FirstCountedBattle = 5;
    private const double HitchShare = 0.999;

    private static readonly string[] BusyEnemies = ["Boar", "Toad", "Beetle"];

    private readonly Option<int> _frames = new("--frames")
    {
        Description = "Frames measured on each screen.",
        DefaultValueFactory = _ => 600,
    };
    private readonly Option<float> _runSeconds = new("--run-seconds")
    {
        Description = "Game seconds of the run whose hitches are counted, at most.",
        DefaultValueFactory = _ => 180f,
    };
    private readonly Option<int> _battles = new("--battles")
    {
        Description = "Battles that the headless bot fights, for memory and speed.",
        DefaultValueFactory = _ => 50,
    };

    public override IEnumerable<Option> Options => [_frames, _runSeconds, _battles];

    public override void Run(VerbRun run)
    {
        // Taken first, before anything else of the game is loaded, as a player's launch would be.
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var frames = Math.Max(run.Get(_frames), 1);
        // As the game itself does.
        NativeHeap.KeepLargeBlocksApart();
        GameHost.WarmUp(ContentStore.Locate());
        using var photographer = OpenWindow();
        using (new Stage())
            photographer.Draw();
        var window = DateTime.UtcNow - launched;
        var meter = new FrameMeter(photographer);

        using var process = Process.GetCurrentProcess();
        void Part(string name, Action work)
        {
            run.Attempt(name, work);
            process.Refresh();
            Console.WriteLine(
                $"memory after {name}: {process.WorkingSet64 >> 20} MB, at most {process.PeakWorkingSet64 >> 20} MB, "
                    + $"of which the heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB "
                    + $"({GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB held) "
                    + $"and the textures {photographer.List.Textures.Bytes >> 20} MB{ResidentKinds()}"
            );
        }

        Part("start and run", () => MeasureStartAndRun(run, meter, launched, window));
        // The machine may be busier at one time than at another, so each screen is set against empty frames of its own time.
        Part("battle", () => MeasureBattle(run, meter, frames, MeasureEmpty(run, meter, frames)));
        Part("road and store", () => MeasureLobby(run, meter, frames, MeasureEmpty(run, meter, frames)));
        Part("battles", () => MeasureBattles(run));
        run.Figure("memory_mb", process.PeakWorkingSet64 >> 20);
    }

    /// <summary>Where the system reports it, what of the memory is the process's own, mapped from files, or shared.</summary>
    private static string ResidentKinds()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return "";
        var kinds = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(pair => pair[0] is "RssAnon" or "RssFile" or "RssShmem")
            .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim().Split(' ')[0]) >> 10);
        return kinds.Count < 3
            ? ""
            : $"; {kinds["RssAnon"]} MB its own, {kinds["RssFile"]} MB from files, {kinds["RssShmem"]} MB shared";
    }

    /// <summary>The median of empty frames, played just before a game starts.</summary>
    private static double MeasureEmpty(VerbRun run, FrameMeter meter, int frames)
    {
        run.NewGame();
        var empty = FrameSample.Median(meter.MeasureEmpty(frames));
        Console.WriteLine($"empty frame: {empty:0.00} ms");
        return empty;
    }

    private static Photographer OpenWindow()
    {
        try
        {
            var photographer = new Photographer(Width);
            photographer.Show();
            return photographer;
        }
        catch (LaunchException error)
        {
            throw new PlaytestException(error.Message);
        }
    }

    /// <summary>
    /// A new player's first start, on the wall clock and with the title's full time, until the lobby's Play would take
    /// a press; then the run behind it, whose every frame counts, the first openings of windows included.
    /// </summary>
    private void MeasureStartAndRun(VerbRun run, FrameMeter meter, DateTime launched, TimeSpan window)
    {
        var game = run.NewGame();
        game.ShortestSceneLoad = new GameOptions { DataFolder = "" }.ShortestSceneLoad;
        meter.Attach(game);
        game.Launch();
        var lastFrame = Stopwatch.GetTimestamp();
        var milestones = new List<string>();
        var reached = "";
        while (!(GameDriver.HasLoadedSave && Service.GameFlow.State == GameState.Lobby && game.CanPress("Lobby.Play")))
        {
            var state = Service.WasInitialised
                ? $"{Service.GameFlow.State}, {game.Find<Window>()?.GetType().Name}"
                : "";
            if (state != reached)
                milestones.Add($"{(DateTime.UtcNow - launched).TotalSeconds:0.00} s {reached = state}");
            if (game.StartUpFailure is { } failure)
                throw game.Failure($"Start-up stopped: {failure.Message}");
            var now = Stopwatch.GetTimestamp();
            game.StepLasting((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
        }

        var press = DateTime.UtcNow - launched;
        Console.WriteLine($"start: {string.Join("; ", milestones)}");
        run.Figure("window_s", Math.Round(window.TotalSeconds, 2));
        run.Figure("press_s", Math.Round(press.TotalSeconds, 2));
        run.Figure("start_ratio", Math.Round(press / window, 1));

        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), new Tally());
        var seconds = run.Get(_runSeconds);
        var frames = meter.Measure(
            () =>
            {
                if (!bot.StartRun(PlayMode.Classic))
                    throw game.Failure("The lobby's Play did not lead into a run");
                bot.PlayFor(seconds);
            },
            describe: () =>
                $"frame {game.Frames} in {Service.GameFlow.State}, {string.Join(", ", game.FindAll<Window>().Select(shown => shown.GetType().Name))}"
        );
        foreach (var (slow, screen) in meter.Slowest)
            Console.WriteLine(
                $"slow: {slow.Milliseconds:0.0} ms, of which the step {slow.StepMilliseconds:0.0} ms: {screen}"
            );
        var median = FrameSample.Median(frames);
        run.Figure("run_frames", frames.Count);
        run.Figure("run_ms", Math.Round(median, 2));
        run.Figure("hitch_ms", Math.Round(FrameSample.Percentile(frames, HitchShare), 1));
        run.Figure("hitch_ratio", Math.Round(FrameSample.Percentile(frames, HitchShare) / median, 1));
    }

    /// <summary>Three enemies before a full table: first as the battle waits for the player, then as hands score.</summary>
    private static void MeasureBattle(VerbRun run, FrameMeter meter, int count, double empty)
    {
        var game = run.NewGame();
        meter.Attach(game);
        var luck = new Random(run.Seed);
        var board = game.StartBattle(
            new BattleSetup
            {
                Level = new LevelProgress(2, 1, 1),
                Enemies = BusyEnemies,
                EnemyHealth = 10_000_000,
                EnemyDamage = 1,
                Prepare = () => FillTable(luck),
            }
        );

        game.Step(SettlingFrames);
        var idle = meter.Measure(() => game.Step(count));
        run.Figure("idle_bytes", idle.Sum(frame => frame.Bytes) / idle.Count);

        var scoring = meter.Measure(
            () =>
            {
                while (game.IsHandReady)
                {
                    game.PlayHand();
                    if (Service.Player.CurrentHealth < Service.Player.MaxHealth / 2)
                        Service.Player.SetInitialHealth();
                }
            },
            counts: () => board.BoardState == BoardState.DuringPlayAnimation
        );
        // Hands go on until there are enough frames of them.
        while (scoring.Count < count && game.IsHandReady)
            scoring.AddRange(
                meter.Measure(() => game.PlayHand(), () => board.BoardState == BoardState.DuringPlayAnimation)
            );
        Report(run, "battle", scoring, empty);
    }

    private static void FillTable(Random luck)
    {
        var charms = ConfigsData.CharmConfigs.Configs.ToList();
        while (Service.Charms.FindFreeSlot() is var slot and not CharmsService.NoSlot && charms.Count > 0)
        {
            var charm = luck.Pick(charms);
            charms.Remove(charm);
            Service.Charms.EquipCharm(new CharmData(charm), slot);
        }
    }

    /// <summary>The road and the store of a player who has come some way, each scrolled up and down as it is watched.</summary>
    private static void MeasureLobby(VerbRun run, FrameMeter meter, int count, double empty)
    {
        var game = run.NewGame();
        game.StartInLobby(new LevelProgress(2, 4, 1));
        meter.Attach(game);

        game.OpenTab<MenuProgressionRoadButton>();
        var road = game.WaitFor<ProgressionRoadUI>();
        game.Step(SettlingFrames);
        Report(run, "road", meter.Measure(() => Browse(game, road.Node.GetInChildren<ScrollView>(), count)), empty);

        game.OpenStore();
        game.Step(SettlingFrames);
        var page = game.WaitFor<ShopLayout>().Tabs.Single(tab => tab.Node.IsActive);
        Report(run, "store", meter.Measure(() => Browse(game, page, count)), empty);
    }

    /// <summary>Watches a screen, and turns the wheel over it now and then, one way for a while and then back.</summary>
    private static void Browse(GameDriver game, SceneObject? view, int frames)
    {
        const int FramesBetweenNotches = 20;
        for (var frame = 0; frame < frames; frame++)
        {
            if (view is not null && frame % FramesBetweenNotches == 0)
                game.Scroll(view, frame < frames / 2 ? -1f : 1f);
            else
                game.Step();
        }
    }

    private static void Report(VerbRun run, string screen, List<FrameSample> frames, double empty)
    {
        var median = FrameSample.Median(frames);
        run.Figure($"empty_ms_{screen}", Math.Round(empty, 2));
        run.Figure($"{screen}_ms", Math.Round(median, 2));
        run.Figure($"frame_ratio_{screen}", Math.Round(median / empty, 1));
    }

    /// <summary>
    /// Lets a bot fight battle after battle with no window, as <c>play</c> does, and weighs the heap after a full
    /// collection as the fifth battle and the last begin.
    /// </summary>
    private void MeasureBattles(VerbRun run)
    {
        var target = Math.Max(run.Get(_battles), FirstCountedBattle + 1);
        var game = run.NewGame();
        Veteran.Save(game, LobbyMoves.FirstOrdinaryDungeon);
        (game.OpensWithFirstBattle, game.MeetsStartOffer, game.HasLessons) = (true, true, false);
        game.Launch();

        var (battles, board, heaps) = (0, (BoardManager?)null, new Dictionary<int, long>());
        game.AfterFrame = () =>
        {
            if (!Service.WasInitialised || BoardManager.Current is not { } current || current == board)
                return;
            (board, battles) = (current, battles + 1);
            if (battles is FirstCountedBattle || battles == target)
                heaps[battles] = WeighHeap();
        };

        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), new Tally());
        var (started, frames) = (Stopwatch.GetTimestamp(), game.Frames);
        while (battles < target)
        {
            if (!bot.StartRun(PlayMode.Classic))
                throw game.Failure("No classic run can be entered");
            bot.PlayUntil(() => battles >= target || Bot.IsAtHome);
            if (battles >= target)
                break;

            bot.LeaveRun();
            game.Jump(TimeSpan.FromHours(25));
            game.UpgradeAllAffordable();
        }

        var real = Stopwatch.GetElapsedTime(started).TotalSeconds;
        run.Figure("battles", battles);
        run.Figure("heap_mb_5", heaps[FirstCountedBattle] >> 20);
        run.Figure($"heap_mb_{target}", heaps[target] >> 20);
        run.Figure(
            "memory_growth_pct",
            Math.Round(100.0 * (heaps[target] - heaps[FirstCountedBattle]) / heaps[FirstCountedBattle], 1)
        );
        run.Figure("headless_speed", Math.Round((game.Frames - frames) * GameDriver.FrameTime / real, 1));
    }

    private static long WeighHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
