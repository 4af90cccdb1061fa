using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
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
    private const double PacedRate = 60;
    private const double DriftFromMinute = 5;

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

    private readonly Option<double> _driftMinutes = new("--drift-minutes")
    {
        Description =
            "Minutes of windowed bot play over which resident memory is watched, from the fifth on; none by default.",
        DefaultValueFactory = _ => 0,
    };

    private readonly Option<string?> _trail = new("--trail")
    {
        Description =
            "A file to write each frame of the bot's run to, with where its time went, to set two runs side by side.",
    };

    private readonly Option<bool> _headlessOnly = new("--headless-only")
    {
        Description = "Only the headless bot's battles, with no window: to profile or compare its speed alone.",
    };

    private readonly Option<bool> _bareOnly = new("--bare-only")
    {
        Description =
            "Only the bare scene, in a window, with no game: what the runtime, the renderer and the least of the game's drawing take.",
    };

    public override IEnumerable<Option> Options =>
        [_frames, _runSeconds, _battles, _driftMinutes, _trail, _headlessOnly, _bareOnly];

    /// <summary>By the device's own clock, which is what the process's start is told by.</summary>
    private static TimeSpan SinceLaunch(DateTime launched) => TimeProvider.System.GetUtcNow().UtcDateTime - launched;

    public override void Run(VerbRun run)
    {
        // Taken first, before anything else of the game is loaded, as a player's launch would be.
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var frames = Math.Max(run.Get(_frames), 1);
        // As the game itself does.
        NativeHeap.KeepLargeBlocksApart();
        if (run.Get(_bareOnly))
        {
            MeasureBareAlone(run, frames);
            return;
        }
        GameHost.WarmUp(ContentStore.Locate());
        if (run.Get(_headlessOnly))
        {
            MeasureBattles(run);
            return;
        }
        if (RendererThreads.Pin() is { } threads)
            Console.WriteLine($"a software renderer draws on {threads} threads");
        using var photographer = OpenWindow();
        using (new Stage())
            photographer.Draw();
        var window = SinceLaunch(launched);
        var meter = new FrameMeter(photographer);

        using var process = Process.GetCurrentProcess();
        var heldMost = 0L;
        void Part(string name, Action work)
        {
            run.Attempt(name, work);
            heldMost = Math.Max(heldMost, PrintMemory(name, process, photographer));
        }

        var (paused, fullCollections) = (GC.GetTotalPauseDuration(), GC.CollectionCount(2));
        var textures = photographer.List.Textures;
        var late = textures.LateRasters;
        Part("start and run", () => MeasureStartAndRun(run, meter, launched, window));
        // Pictures that a frame of the run drew before the painters were done with them, so a frame late or more.
        run.Figure("late_pictures", textures.LateRasters - late);
        // What the collector stopped the run for, beside its worst frames.
        run.Figure("run_gc_pause_ms", Math.Round((GC.GetTotalPauseDuration() - paused).TotalMilliseconds, 1));
        run.Figure("run_gen2_collections", GC.CollectionCount(2) - fullCollections);
        var content = GameHost.OpenContent(ContentStore.Locate());
        // The machine may be busier at one time than at another, so each screen is set against empty frames of its
        // own time, and against the bare scene drawn between its frames.
        Reference Measured() => new(MeasureEmpty(run, meter, frames), content);
        Part("bare scene", () => DescribeBare(photographer, meter, content, frames));
        Part("battle", () => MeasureBattle(run, photographer, meter, frames, Measured()));
        Part("lobby, road and store", () => MeasureLobby(run, photographer, meter, frames, Measured()));
        // The headless battles play with no window and as fast as they can, as no player's game does: their peak is
        // told apart from the game's, where the system lets the peak be measured afresh.
        var played = PeakResident(process);
        Settle(run);
        var isApart = StartPeakAfresh();
        Part("battles", () => MeasureBattles(run));
        if (isApart)
            run.Figure("headless_memory_mb", PeakResident(process) >> 20);
        else
            played = PeakResident(process);

        if (run.Get(_driftMinutes) is var minutes and > DriftFromMinute)
        {
            Settle(run);
            _ = StartPeakAfresh();
            late = textures.LateRasters;
            Part("drift", () => MeasureDrift(run, meter, photographer, minutes));
            run.Figure("drift_late_pictures", textures.LateRasters - late);
            played = Math.Max(played, PeakResident(process));
        }

        run.Figure("memory_mb", played >> 20);
        run.Figure("heap_held_mb", heldMost >> 20);
        run.Figure("card_most_mb", CardMemory.Most >> 20);
        if (MeasureBareProgram(frames) is { } bare)
            run.Figure("bare_memory_mb", bare);
    }

    /// <summary>
    /// The peak resident memory of this tool drawing the bare scene alone in a process of its own, or null if it failed:
    /// what the runtime, the renderer and the least of drawing take, beside which the game's <c>memory_mb</c> is set.
    /// </summary>
    private static long? MeasureBareProgram(int frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(BenchVerb).Assembly.Location);
        foreach (var argument in new[] { "bench", "--bare-only", "--frames", $"{frames}" })
            start.ArgumentList.Add(argument);
        using var bare = Process.Start(start);
        if (bare is null)
            return null;
        var output = bare.StandardOutput.ReadToEnd();
        bare.WaitForExit();
        var figure = output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .LastOrDefault()
            ?.Split(' ')
            .FirstOrDefault(pair => pair.StartsWith("memory_mb=", StringComparison.Ordinal));
        Console.WriteLine(
            $"the bare scene alone: {output.Split('\n').FirstOrDefault(line => line.StartsWith("memory after", StringComparison.Ordinal))}"
        );
        return
            bare.ExitCode == 0
            && long.TryParse(figure?["memory_mb=".Length..], CultureInfo.InvariantCulture, out var mb)
            ? mb
            : null;
    }

    private static long PeakResident(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64;
    }

    /// <summary>
    /// Has the system measure the peak of resident memory afresh from now, where it can, and tells whether it does;
    /// elsewhere the peak goes on from the process's start, and holds every part before too.
    /// </summary>
    private static bool StartPeakAfresh()
    {
        const string References = "/proc/self/clear_refs";
        const string ResetPeak = "5";
        try
        {
            if (!File.Exists(References))
                return false;
            File.WriteAllText(References, ResetPeak);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Where resident memory stands after a part of the bench; gives what the collector holds.</summary>
    private static long PrintMemory(string part, Process process, Photographer photographer)
    {
        process.Refresh();
        var heap = GC.GetGCMemoryInfo();
        Console.WriteLine(
            $"memory after {part}: {process.WorkingSet64 >> 20} MB, at most {process.PeakWorkingSet64 >> 20} MB, "
                + $"of which the heap {heap.HeapSizeBytes >> 20} MB ({heap.TotalCommittedBytes >> 20} MB held; "
                + $"{Generations(heap)}), the painted pictures' textures (pages and rasters of their own) {photographer.List.Textures.Bytes >> 20} MB, the pictures' recordings {ContentStore.RecordedPictureBytes >> 20} MB, "
                + $"on the card {CardMemory.Pictures >> 20} MB of pictures, {CardMemory.Offscreen >> 20} MB of offscreen pictures and {CardMemory.Depth >> 20} MB of their depths "
                + $"(at most {CardMemory.Most >> 20} MB together; not the window's buffers){CHeaps()}{ResidentKinds()}"
        );
        return heap.TotalCommittedBytes;
    }

    /// <summary>
    /// The bare scene alone in the window, with no game loaded: the least that a program drawing this way holds, to set
    /// the game's <c>memory_mb</c> against.
    /// </summary>
    private static void MeasureBareAlone(VerbRun run, int frames)
    {
        if (RendererThreads.Pin() is { } threads)
            Console.WriteLine($"a software renderer draws on {threads} threads");
        using var photographer = OpenWindow();
        var meter = new FrameMeter(photographer);
        using var process = Process.GetCurrentProcess();
        var content = GameHost.OpenContent(ContentStore.Locate());
        run.Attempt("bare scene", () => DescribeBare(photographer, meter, content, frames));
        _ = PrintMemory("bare scene", process, photographer);
        run.Figure("memory_mb", process.PeakWorkingSet64 >> 20);
    }

    /// <summary>Each generation's size and, in brackets, its free space, after the last collection.</summary>
    private static string Generations(GCMemoryInfo heap)
    {
        string[] names = ["gen0", "gen1", "gen2", "large objects", "pinned"];
        return string.Join(
            ", ",
            heap.GenerationInfo.ToArray()
                .Select(
                    (generation, i) =>
                        $"{names[i]} {generation.SizeAfterBytes >> 20} ({generation.FragmentationAfterBytes >> 20}) MB"
                )
        );
    }

    /// <summary>Where the C library tells it, what native code holds of its heaps, in use and freed.</summary>
    private static string CHeaps() =>
        NativeHeap.Usage() is var (inUse, free)
            ? $"; the C heaps {inUse >> 20} MB in use and {free >> 20} MB freed but kept"
            : "";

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
        NewGame(run);
        var empty = FrameSample.Median(meter.MeasureEmpty(frames));
        Console.WriteLine($"empty frame: {empty:0.00} ms");
        return empty;
    }

    /// <summary>The median frame of the bare scene played alone, and where its time went.</summary>
    private static void DescribeBare(Photographer photographer, FrameMeter meter, ContentStore content, int frames)
    {
        var bare = FrameSample.Median(meter.MeasureBare(content, frames, SettlingFrames));
        Console.WriteLine($"bare scene: {bare:0.00} ms");
        Breakdown("bare scene", meter.MeasureBareParts(content, frames / 2, SettlingFrames));
        Console.WriteLine($"bare scene: {Describe(photographer.List)}");
    }

    /// <summary>Prints the medians of each part of the frames, timed with a wait for the card after their calls.</summary>
    private static void Breakdown(string screen, List<(FrameSample Frame, FrameParts Parts)> frames)
    {
        if (frames.Count == 0)
            return;
        double Median(Func<(FrameSample Frame, FrameParts Parts), double> part) =>
            frames.Select(part).Order().ElementAt(frames.Count / 2);
        Console.WriteLine(
            $"{screen} in parts, over {frames.Count} frames waited out: whole {Median(f => f.Frame.Milliseconds):0.00} ms, "
                + $"the step {Median(f => f.Frame.StepMilliseconds):0.00}, composing {Median(f => f.Parts.Compose):0.00}, "
                + $"the calls {Median(f => f.Parts.Calls):0.00}, the card's work {Median(f => f.Parts.Raster):0.00}, "
                + $"the swap {Median(f => f.Parts.Swap):0.00}"
        );
    }

    /// <summary>What a frame's draw list holds: its batches, its meshes and the passes that they take.</summary>
    private static string Describe(DrawList list)
    {
        var meshes = list.Meshes;
        var passes = 0;
        foreach (ref readonly var mesh in meshes)
            passes += 1 + (mesh.Ink.Width > 0f ? 1 : 0) + (mesh.Halo.Width > 0f ? 1 : 0);
        return $"{list.Batches.Length} batches, {meshes.Length} meshes in {passes} passes, "
            + $"flat triangles covering the picture {Coverage(list):0.0} times";
    }

    /// <summary>
    /// How many times over the flat triangles of a draw list cover the picture, each cut to the picture's square but
    /// not to its batch's clip: the overdraw that a rasteriser pays for.
    /// </summary>
    private static double Coverage(DrawList list)
    {
        var vertices = list.Vertices;
        var area = 0.0;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            var (a, b, c) = (OnPicture(vertices[i]), OnPicture(vertices[i + 1]), OnPicture(vertices[i + 2]));
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }

        // The picture spans two units each way.
        return area / 4;

        static Vector2 OnPicture(in BatchVertex vertex) =>
            Vector2.Clamp(
                new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W,
                -Vector2.One,
                Vector2.One
            );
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
        // As a player's frames do, these leave the drive to the save writer, and the saves wait for the drive.
        game.WaitsForSaves = false;
        var saves = new WatchedDisk(game);
        game.ProvidePlatform = () => Stage.Provide<SaveDisk>(saves);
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
                milestones.Add($"{(SinceLaunch(launched)).TotalSeconds:0.00} s {reached = state}");
            if (game.StartUpFailure is { } failure)
                throw game.Failure($"Start-up stopped: {failure.Message}");
            var now = Stopwatch.GetTimestamp();
            game.StepLasting((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
        }

        var press = SinceLaunch(launched);
        var jit = JitTally.Now();
        Console.WriteLine($"start: {string.Join("; ", milestones)}");
        run.Figure("window_s", Math.Round(window.TotalSeconds, 2));
        run.Figure("press_s", Math.Round(press.TotalSeconds, 2));
        run.Figure("start_ratio", Math.Round(press / window, 1));

        var tally = new Tally();
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), tally);
        var seconds = run.Get(_runSeconds);
        meter.Trail = [];
        SceneComposer.TimesDraws = true;
        meter.TrailScreens = run.Get(_trail) is null ? null : [];
        meter.TrailCosts = run.Get(_trail) is null ? null : [];
        meter.Mark = () => Service.Level.CurrentDungeon is not null;
        var firstFrame = game.Frames;
        saves.Frames.Clear();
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
        JitTally.Report(run, jit);
        foreach (var (slow, screen) in meter.Slowest)
            Console.WriteLine(
                $"slow: {slow.Milliseconds:0.0} ms, of which the step {slow.StepMilliseconds:0.0} ms: {screen}"
            );
        ReportOpening(run, meter.Trail);
        if (run.Get(_trail) is { } trailPath && meter is { TrailScreens: { } screens, TrailCosts: { } costs })
            WriteTrail(trailPath, meter.Trail, screens, costs);
        (meter.Trail, meter.TrailScreens, meter.TrailCosts, meter.Mark) = (null, null, null, null);
        SceneComposer.TimesDraws = false;
        var median = FrameSample.Median(frames);
        run.Figure("start_s", Math.Round(press.TotalSeconds, 2));
        run.Figure("worst_ms", Math.Round(frames.Max(frame => frame.Milliseconds), 1));
        // The game's own share, which a busy machine, slowing the renderer's threads, does not swell.
        run.Figure("worst_step_ms", Math.Round(frames.Max(frame => frame.StepMilliseconds), 1));
        run.Figure("run_frames", frames.Count);
        run.Figure("run_ms", Math.Round(median, 2));
        run.Figure("hitch_ms", Math.Round(FrameSample.Percentile(frames, HitchShare), 1));
        run.Figure("hitch_ratio", Math.Round(FrameSample.Percentile(frames, HitchShare) / median, 1));
        // Every frame is measured, so the frame under way when a write began is found by its number.
        var saving = saves
            .Frames.Select(frame => frame - firstFrame)
            .Where(at => at >= 0 && at < frames.Count)
            .Distinct()
            .Select(at => frames[(int)at])
            .ToList();
        run.Figure("save_frames", saving.Count);
        if (saving.Count > 0)
        {
            run.Figure("save_worst_ms", Math.Round(saving.Max(frame => frame.Milliseconds), 1));
            run.Figure("save_median_ms", Math.Round(FrameSample.Median(saving), 1));
        }
    }

    /// <summary>The player's disk, writing through to the drive, that notes the frame under way as each write begins.</summary>
    private sealed class WatchedDisk(GameDriver game) : SaveDisk
    {
        public System.Collections.Concurrent.ConcurrentQueue<long> Frames { get; } = new();

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            Frames.Enqueue(game.Frames);
            base.Write(path, bytes);
        }
    }

    /// <summary>
    /// Each frame of the first battle's opening, from a few before the one whose step set the battle up to some after
    /// it, as the run drew them; and the worst of the opening's frames, whole and the game's step alone.
    /// </summary>
    private static void ReportOpening(
        VerbRun run,
        List<(FrameSample Frame, FrameParts Parts, long Uploaded, bool IsMarked)> trail
    )
    {
        const int Before = 3;
        const int After = 8;
        var first = trail.FindIndex(frame => frame.IsMarked);
        if (first < 0)
            return;

        for (var at = Math.Max(first - Before, 0); at <= Math.Min(first + After, trail.Count - 1); at++)
        {
            var (frame, parts, uploaded, _) = trail[at];
            Console.WriteLine(
                $"opening frame {at - first}: ms={frame.Milliseconds:0.0} step_ms={frame.StepMilliseconds:0.0} "
                    + $"compose_ms={parts.Compose:0.0} pictures_ms={parts.Pictures:0.0} calls_ms={parts.Calls:0.0} "
                    + $"layer_ms={parts.Layer:0.0} swap_ms={parts.Swap:0.0} "
                    + $"uploaded_kb={uploaded >> 10}"
            );
        }

        var opening = trail[first..Math.Min(first + After + 1, trail.Count)];
        run.Figure("opening_ms", Math.Round(opening.Max(frame => frame.Frame.Milliseconds), 1));
        run.Figure("opening_step_ms", Math.Round(opening.Max(frame => frame.Frame.StepMilliseconds), 1));
    }

    /// <summary>Each frame of the run, one a line, tab-separated, with what was on the screen.</summary>
    private static void WriteTrail(
        string path,
        List<(FrameSample Frame, FrameParts Parts, long Uploaded, bool IsMarked)> trail,
        List<string> screens,
        List<FrameCosts> costs
    )
    {
        using var file = new StreamWriter(path);
        file.WriteLine(
            "at\tms\tstep_ms\tcompose_ms\tpictures_ms\tcalls_ms\tlayer_ms\tswap_ms\tuploaded_kb\t"
                + "alloc_kb\tgc_ms\tstep_gc_ms\tyoung\tfull\tjit_ms\tjit_methods\tscreen"
        );
        for (var at = 0; at < trail.Count; at++)
        {
            var (frame, parts, uploaded, _) = trail[at];
            var cost = costs[at];
            file.WriteLine(
                $"{at}\t{frame.Milliseconds:0.0}\t{frame.StepMilliseconds:0.0}\t{parts.Compose:0.0}\t{parts.Pictures:0.0}\t"
                    + $"{parts.Calls:0.0}\t{parts.Layer:0.0}\t{parts.Swap:0.0}\t{uploaded >> 10}\t{frame.Bytes >> 10}\t"
                    + $"{cost.CollectorMilliseconds:0.0}\t{cost.StepCollectorMilliseconds:0.0}\t{cost.Young}\t{cost.Full}\t"
                    + $"{cost.JitMilliseconds:0.0}\t{cost.JitMethods}\t{screens[at]}"
            );
        }
    }

    /// <summary>Three enemies before a full table: first as the battle waits for the player, then as hands score.</summary>
    private static void MeasureBattle(
        VerbRun run,
        Photographer photographer,
        FrameMeter meter,
        int count,
        Reference reference
    )
    {
        var game = NewGame(run);
        meter.Attach(game);
        var luck = new Random(run.Seed);
        var board = game.StartBattle(BusyBattle(luck));

        game.Step(SettlingFrames);
        var idle = meter.MeasureBeside(reference.Content, SettlingFrames, () => game.Step(count));
        run.Figure("idle_bytes", idle.Scene.Sum(frame => frame.Bytes) / idle.Scene.Count);
        Report(run, "idle_battle", idle, reference, ratios: false);
        var (idleLoad, bareLoad) = meter.MeasureLoadBeside(
            reference.Content,
            count,
            SettlingFrames,
            PacedRate,
            () => game.Step()
        );
        Console.WriteLine(
            $"at {PacedRate} frames a second: the idle battle takes {idleLoad:0.00} cores, the bare scene {bareLoad:0.00}"
        );
        run.Figure("idle_cpu_ratio", Math.Round(idleLoad / bareLoad, 2));

        // One hand waited out frame by frame, for where the time goes; the frames measured whole follow.
        var during = () => board.BoardState == BoardState.DuringPlayAnimation;
        var parts = meter.MeasureParts(() => game.PlayHand(), during);
        Breakdown("scoring battle", parts);
        Console.WriteLine($"scoring battle, at its end: {Describe(photographer.List)}");

        var isScoring = () => board.BoardState == BoardState.DuringPlayAnimation;
        var (scoring, bare) = meter.MeasureBeside(
            reference.Content,
            SettlingFrames,
            () =>
            {
                while (game.IsHandReady)
                {
                    game.PlayHand();
                    if (Service.Player.CurrentHealth < Service.Player.MaxHealth / 2)
                        Service.Player.SetInitialHealth();
                }
            },
            isScoring
        );
        // Hands go on until there are enough frames of them.
        while (scoring.Count < count && game.IsHandReady)
        {
            var more = meter.MeasureBeside(reference.Content, SettlingFrames, () => game.PlayHand(), isScoring);
            (scoring, bare) = ([.. scoring, .. more.Scene], [.. bare, .. more.Bare]);
        }
        Report(run, "battle", (scoring, bare), reference);
    }

    /// <summary>What each screen is set against: empty frames measured just before it, and the content of the bare scene.</summary>
    private sealed record Reference(double Empty, ContentStore Content);

    /// <summary>
    /// The busy battle that frame figures are taken in: three enemies that neither fall nor hurt, before a table of
    /// charms drawn by <paramref name="luck"/>.
    /// </summary>
    internal static BattleSetup BusyBattle(Random luck) =>
        new()
        {
            Level = new LevelProgress(2, 1, 1),
            Enemies = BusyEnemies,
            EnemyHealth = 10_000_000,
            EnemyDamage = 1,
            Prepare = () => FillTable(luck),
        };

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
    private static void MeasureLobby(
        VerbRun run,
        Photographer photographer,
        FrameMeter meter,
        int count,
        Reference reference
    )
    {
        var game = NewGame(run);
        game.StartInLobby(new LevelProgress(2, 4, 1));
        meter.Attach(game);

        game.Step(SettlingFrames);
        Report(run, "lobby", meter.MeasureBeside(reference.Content, SettlingFrames, () => game.Step(count)), reference);
        Breakdown("idle lobby", meter.MeasureParts(() => game.Step(count / 2)));
        Console.WriteLine($"idle lobby: {Describe(photographer.List)}");

        game.OpenTab<MenuProgressionRoadButton>();
        var road = game.WaitFor<ProgressionRoadUI>();
        game.Step(SettlingFrames);
        var roadView = road.Node.GetInChildren<ScrollView>();
        Report(
            run,
            "road",
            meter.MeasureBeside(reference.Content, SettlingFrames, () => Browse(game, roadView, count)),
            reference
        );
        Breakdown("road", meter.MeasureParts(() => Browse(game, roadView, count / 2)));
        Console.WriteLine($"road: {Describe(photographer.List)}");

        game.OpenStore();
        game.Step(SettlingFrames);
        var page = game.WaitFor<ShopLayout>().Tabs.Single(tab => tab.Node.IsActive);
        Report(
            run,
            "store",
            meter.MeasureBeside(reference.Content, SettlingFrames, () => Browse(game, page, count)),
            reference
        );
        Breakdown("store", meter.MeasureParts(() => Browse(game, page, count / 2)));
        Console.WriteLine($"store: {Describe(photographer.List)}");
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

    /// <summary>A screen's median frame, and its ratios to the empty frame and to the bare scene drawn between its frames.</summary>
    private static void Report(
        VerbRun run,
        string screen,
        (List<FrameSample> Scene, List<FrameSample> Bare) frames,
        Reference reference,
        bool ratios = true
    )
    {
        var median = FrameSample.Median(frames.Scene);
        run.Figure($"{screen}_ms", Math.Round(median, 2));
        if (!ratios)
            return;
        var bare = FrameSample.Median(frames.Bare);
        run.Figure($"empty_ms_{screen}", Math.Round(reference.Empty, 2));
        run.Figure($"bare_ms_{screen}", Math.Round(bare, 2));
        run.Figure($"frame_ratio_{screen}", Math.Round(median / reference.Empty, 1));
        run.Figure($"limit_ratio_{screen}", Math.Round(median / bare, 2));
    }

    /// <summary>
    /// Lets a bot fight battle after battle with no window, as <c>play</c> does, and weighs the heap after a full
    /// collection as the fifth battle and the last begin. Its speed is given by the clock and, steadier on a machine
    /// shared with other work, by the processor time of the process and of the game's thread, the weighing left out.
    /// </summary>
    private void MeasureBattles(VerbRun run)
    {
        var target = Math.Max(run.Get(_battles), FirstCountedBattle + 1);
        var game = NewGame(run);
        // As a player's frames do, these leave the drive to the save writer: a frame that waited for each write would
        // time the drive, and on a busy machine the wake of the writer's thread, rather than the game.
        game.WaitsForSaves = false;
        Veteran.Save(game, LobbyMoves.FirstOrdinaryDungeon);
        (game.OpensWithFirstBattle, game.MeetsStartOffer, game.HasLessons) = (true, true, false);
        game.Launch();

        var (battles, board, heaps) = (0, (BoardManager?)null, new Dictionary<int, long>());
        // The frame on which each battle began: a die that came to rest elsewhere, or a hand scored otherwise, moves
        // every later one, so two builds that print the same played the same game.
        var beginnings = new List<long>();
        var (weighing, weighingCollections) = (Spent.Nothing, 0);
        game.AfterFrame = () =>
        {
            if (!Service.WasInitialised || BoardManager.Current is not { } current || current == board)
                return;
            (board, battles) = (current, battles + 1);
            beginnings.Add(game.Frames);
            if (battles is FirstCountedBattle || battles == target)
            {
                var (before, collected) = (Spent.Now(), GC.CollectionCount(0));
                heaps[battles] = WeighHeap();
                weighing += Spent.Now() - before;
                weighingCollections += GC.CollectionCount(0) - collected;
            }
        };

        var tally = new Tally();
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), tally);
        var (started, frames, spentBefore) = (Stopwatch.GetTimestamp(), game.Frames, Spent.Now());
        var (allocatedBefore, collectionsBefore) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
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
        var spent = Spent.Now() - spentBefore - weighing;
        var (allocated, collections) = (
            GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
            GC.CollectionCount(0) - collectionsBefore - weighingCollections
        );
        run.Figure("battles", battles);
        run.Figure("heap_mb_5", heaps[FirstCountedBattle] >> 20);
        run.Figure($"heap_mb_{target}", heaps[target] >> 20);
        run.Figure(
            "memory_growth_pct",
            Math.Round(100.0 * (heaps[target] - heaps[FirstCountedBattle]) / heaps[FirstCountedBattle], 1)
        );
        var played = (game.Frames - frames) * GameDriver.FrameTime;
        run.Figure("headless_speed", Math.Round(played / real, 1));
        run.Figure("headless_cpu_speed", Math.Round(played / spent.Processor, 1));
        if (spent.Thread is { } thread)
            run.Figure("headless_thread_speed", Math.Round(played / thread, 1));
        // Steady whatever the machine's load: what the game's thread allocates, and how often the youngest are collected.
        run.Figure("headless_alloc_kb_s", Math.Round(allocated / 1024.0 / played, 1));
        run.Figure("headless_collections_per_min", Math.Round(60.0 * collections / played, 1));
        run.Figure("headless_digest", Digest(beginnings, tally.ToString()));
        Console.WriteLine(
            $"headless: {played:0} game seconds in {real:0.00} s, {spent.Processor:0.00} s of the processor, "
                + (spent.Thread is { } own ? $"{own:0.00} s of them on the game's thread; " : "")
                + $"weighing the heap took {weighing.Real:0.00} s more"
        );
    }

    /// <summary>A short fingerprint of the battles' first frames and of what the bot met and did, the same in every process.</summary>
    private static string Digest(List<long> beginnings, string deeds)
    {
        var hash = 14695981039346656037UL;
        foreach (var value in beginnings.Append(deeds.Length).Concat(deeds.Select(letter => (long)letter)))
            hash = (hash ^ (ulong)value) * 1099511628211UL;
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>Time by the clock, the process's processor time and, where the system tells it, the calling thread's.</summary>
    private readonly record struct Spent(double Real, double Processor, double? Thread)
    {
        public static readonly Spent Nothing = new(0, 0, 0);

        public static Spent Now()
        {
            using var process = Process.GetCurrentProcess();
            return new(
                Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency,
                process.TotalProcessorTime.TotalSeconds,
                ThreadClock.Seconds()
            );
        }

        public static Spent operator -(Spent late, Spent early) =>
            new(late.Real - early.Real, late.Processor - early.Processor, late.Thread - early.Thread);

        public static Spent operator +(Spent one, Spent other) =>
            new(one.Real + other.Real, one.Processor + other.Processor, one.Thread + other.Thread);
    }

    /// <summary>
    /// Lets a bot play run after run in the window, every frame drawn, and sets the resident memory at the end against
    /// that of the fifth minute, when what a first opening keeps has been loaded.
    /// </summary>
    private static void MeasureDrift(VerbRun run, FrameMeter meter, Photographer photographer, double minutes)
    {
        var game = NewGame(run);
        Veteran.Save(game, LobbyMoves.FirstOrdinaryDungeon);
        (game.OpensWithFirstBattle, game.MeetsStartOffer, game.HasLessons) = (true, true, false);
        meter.Attach(game);
        game.Launch();

        using var process = Process.GetCurrentProcess();
        var started = Stopwatch.GetTimestamp();
        // Looked at after every frame, so that no peak goes untold, whatever the bot is doing.
        using var watch = new DriftWatch(photographer);
        watch.Probe();
        var measured = game.AfterFrame;
        game.AfterFrame = () =>
        {
            measured?.Invoke();
            watch.Look(Stopwatch.GetElapsedTime(started).TotalMinutes);
        };
        long? early = null;
        bool IsOver()
        {
            var passed = Stopwatch.GetElapsedTime(started).TotalMinutes;
            if (early is null && passed >= DriftFromMinute)
            {
                process.Refresh();
                early = process.WorkingSet64;
            }
            return passed >= minutes;
        }

        var tally = new Tally();
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), tally);
        while (!IsOver())
        {
            if (!bot.StartRun(PlayMode.Classic))
                throw game.Failure("No classic run can be entered");
            bot.PlayUntil(() => IsOver() || Bot.IsAtHome);
            if (IsOver())
                break;

            bot.LeaveRun();
            game.Jump(TimeSpan.FromHours(25));
            game.UpgradeAllAffordable();
        }

        game.AfterFrame = measured;
        process.Refresh();
        var late = process.WorkingSet64;
        var first = early ?? late;
        run.Figure("drift_minutes", Math.Round(minutes, 1));
        run.Figure("resident_mb_5", first >> 20);
        run.Figure("resident_mb_end", late >> 20);
        run.Figure("drift_pct", Math.Round(100.0 * (late - first) / first, 1));
        watch.TellHeldFree(Stopwatch.GetElapsedTime(started).TotalMinutes);
    }

    /// <summary>
    /// A new game, started once the last one and what it let go are collected and handed back. A player has one game a
    /// launch; here each part of the bench starts another in the same process, whose start would otherwise come on the
    /// last one's leavings, and tell of a peak that no player's game reaches.
    /// </summary>
    private static GameDriver NewGame(VerbRun run)
    {
        Settle(run);
        return run.NewGame();
    }

    /// <summary>Ends the game under way, and has what it let go collected and handed back to the system.</summary>
    private static void Settle(VerbRun run)
    {
        run.EndGame();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    private static long WeighHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
