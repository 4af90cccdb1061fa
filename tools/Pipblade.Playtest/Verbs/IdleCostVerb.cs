using System.CommandLine;
using System.Diagnostics;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Measures what each part of an idle battle's frame costs on the real renderer, at 540 × 960 unless told otherwise:
/// the battle that <c>bench</c> measures, drawn as the game draws it and with one part drawn another way or left out in
/// turn, each set against the bare scene in the same turns, in rounds, so that a busy machine weighs on all of them
/// alike. The mesh layer's areas kept from the frame before are checked against the same frames drawn whole.
/// </summary>
public sealed class IdleCostVerb()
    : Verb(
        "idle-cost",
        "Measures what each part of an idle battle's frame costs, beside the bare scene. Needs a display, if only a virtual one."
    )
{
    private const int SettlingFrames = 120;

    // Frames drawn twice, by the game's way and by a trial's, in the check that a trial changes no pixel.
    private const int CheckedFrames = 60;
    private const double PacedRate = 60;

    private static readonly RenderTrial[] Trials =
    [
        RenderTrial.None,
        RenderTrial.DrawHidden,
        RenderTrial.SampledLayer,
        RenderTrial.DenserLayer,
        RenderTrial.KeepLayer | RenderTrial.CutAreas,
        RenderTrial.KeepLayer,
        RenderTrial.CutAreas,
        RenderTrial.LeaveLayer,
        RenderTrial.LeaveHeld,
        RenderTrial.LeaveHeldDepths,
        RenderTrial.LitHeldDepths,
        RenderTrial.DenserLayer | RenderTrial.LitHeldDepths,
        RenderTrial.LeaveLargeFlats,
        RenderTrial.UnblendedOpaque,
        RenderTrial.StillBase,
        RenderTrial.KeepFrames,
    ];

    private readonly Option<int> _frames = new("--frames")
    {
        Description = "Frames of each trial in each round, at 60 a second and as fast as they come.",
        DefaultValueFactory = _ => 240,
    };

    private readonly Option<int> _rounds = new("--rounds")
    {
        Description = "Rounds, each of which measures every trial once.",
        DefaultValueFactory = _ => 2,
    };

    private readonly Option<DirectoryInfo> _shots = new("--shots")
    {
        Description = "A folder to write a picture of the battle in each trial to, as TRIAL.png.",
    };

    private readonly Option<int> _width = new("--width")
    {
        Description = "The picture's width in pixels; its height follows from the screen's shape.",
        DefaultValueFactory = _ => 540,
    };

    private readonly Option<bool> _scoring = new("--scoring")
    {
        Description =
            "Times the frames of hands being scored rather than of the idle battle, beside the bare scene; with --layers or --fill, surveys a frame of a hand being scored.",
    };

    private readonly Option<string[]> _only = new("--only")
    {
        Description =
            "Measures only these trials (as named in the figures, game for the game's own drawing), in this order.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> _layers = new("--layers")
    {
        Description =
            "Lists the battle frame's batches, with what each covers, how often it changes and what it takes, drawn as the first trial of --only says, and stops.",
    };

    private readonly Option<DirectoryInfo> _fill = new("--fill")
    {
        Description =
            "Counts, batch by batch, the pixels that the battle frame fills and those that change nothing, drawn as the first trial of --only says; writes maps of both to this folder, and stops.",
    };

    private readonly Option<bool> _bare = new("--bare")
    {
        Description = "Lists or counts, with --layers or --fill, the bare scene's batches rather than the battle's.",
    };

    private readonly Option<float[]> _shares = new("--shares")
    {
        Description =
            "Measures the game's way once for each of these shares of the picture that a frame's changed rectangles may cover before it is drawn whole, as trials of their own (game_share70 for 0.7), after those of --only.",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<bool> _lobby = new("--lobby")
    {
        Description = "Measures the idle lobby rather than the battle.",
    };

    private readonly Option<bool> _copies = new("--copies")
    {
        Description =
            "Times copying the battle frame's window into a picture kept on the card and back, each way that it can be kept, and stops.",
    };

    public override IEnumerable<Option> Options =>
        [_frames, _rounds, _shots, _width, _scoring, _only, _shares, _lobby, _layers, _fill, _bare, _copies];

    public override void Run(VerbRun run)
    {
        NativeHeap.KeepLargeBlocksApart();
        GameHost.WarmUp(ContentStore.Locate());
        RendererThreads.Pin();
        Photographer photographer;
        try
        {
            photographer = new Photographer(run.Get(_width));
            photographer.Show();
        }
        catch (LaunchException error)
        {
            throw new PlaytestException(error.Message);
        }

        using (photographer)
            Measure(run, photographer, GameHost.OpenContent(ContentStore.Locate()));
    }

    private void Measure(VerbRun run, Photographer photographer, ContentStore content)
    {
        var meter = new FrameMeter(photographer);
        var game = run.NewGame();
        meter.Attach(game);
        if (run.Get(_lobby))
            game.StartInLobby(new LevelProgress(2, 4, 1));
        else
            game.StartBattle(BenchVerb.BusyBattle(new Random(run.Seed)));
        game.Step(SettlingFrames);
        if (run.Get(_copies))
        {
            TimeCopies(photographer);
            return;
        }

        if (run.Get(_fill) is not null || run.Get(_layers))
        {
            using var bare = run.Get(_bare) ? new Stage() : null;
            Action step = run.Get(_scoring) ? () => StepScoring(game) : () => game.Step();
            if (bare is not null)
            {
                BareScene.Build(content);
                step = () => Stage.Current.Step(GameDriver.FrameTime);
                for (var i = 0; i < SettlingFrames; i++)
                    step();
            }

            photographer.Trial = run.Get(_only) is [var named, ..] ? Named(named) : RenderTrial.None;
            // A frame drawn again unchanged would otherwise be laid from the last one, drawing no batch.
            photographer.KeepsFrames = false;
            if (run.Get(_fill) is { } maps)
                FillSurvey.Print(photographer, step, maps);
            else
                LayerSurvey.Print(photographer, step, 120);
            return;
        }

        var only = run.Get(_only) ?? [];
        var shares = run.Get(_shares) ?? [];
        var trials = only.Length == 0 && shares.Length == 0 ? Trials : [.. only.Select(Named)];
        var ways = trials
            .Select(trial => (Trial: trial, Share: FrameChanges.DefaultMostCovered, Name: TrialName(trial)))
            .Concat(shares.Select(share => (Trial: RenderTrial.None, Share: share, Name: $"game_share{share * 100:0}")))
            .ToList();
        var frames = Math.Max(run.Get(_frames), (int)PacedRate);
        var (cpu, limit) = (new Dictionary<string, List<double>>(), new Dictionary<string, List<double>>());
        Console.WriteLine($"load at the start: {Load()}");
        for (var round = 0; round < Math.Max(run.Get(_rounds), 1); round++)
        {
            foreach (var (trial, share, name) in ways)
            {
                photographer.Trial = trial;
                photographer.MostCovered = share;
                game.Step(2);
                var before = photographer.LayerCounts;
                var reasons = photographer.WholeCounts;
                var (scene, bare, sceneThreads, bareThreads) = meter.MeasureWorkBeside(
                    content,
                    frames,
                    SettlingFrames,
                    PacedRate,
                    () => game.Step()
                );
                var after = photographer.LayerCounts;
                var told = Photographer.TellWhole(reasons, photographer.WholeCounts);
                var (sceneFrames, bareFrames) = run.Get(_scoring)
                    ? meter.MeasureBeside(content, SettlingFrames, () => PlayHands(game, frames), IsScoring)
                    : meter.MeasureBeside(content, SettlingFrames, () => game.Step(frames));
                var ratio = FrameSample.Median(sceneFrames) / FrameSample.Median(bareFrames);
                Console.WriteLine(
                    $"round {round + 1}, {name}: {scene:0.0} ms of processor time a frame against the bare scene's {bare:0.0}, "
                        + $"frames {FrameSample.Median(sceneFrames):0.00} against {FrameSample.Median(bareFrames):0.00} ms, "
                        + $"{sceneFrames.Sum(frame => frame.Bytes) / sceneFrames.Count} bytes allocated a frame; "
                        + $"layer areas kept {after.Kept - before.Kept}, drawn {after.Drawn - before.Drawn}; load {Load()}"
                );
                if (sceneThreads is { } sceneSplit && bareThreads is { } bareSplit)
                {
                    Console.WriteLine($"  a frame's processor time in ms: {sceneSplit}; the bare scene's: {bareSplit}");
                    Console.WriteLine(
                        $"  of the game thread's: {Parts(sceneSplit.Caller, meter.SceneThreadParts)}; the bare scene's: {Parts(bareSplit.Caller, meter.BareThreadParts)}"
                    );
                }
                if (told != Photographer.TellWhole(reasons, reasons))
                    Console.WriteLine($"  the battle's paced frames: {told}");
                Add(cpu, name, scene / bare);
                Add(limit, name, ratio);
            }
        }

        photographer.MostCovered = FrameChanges.DefaultMostCovered;
        foreach (var (_, _, name) in ways)
        {
            run.Figure($"cpu_ratio_{name}", Math.Round(cpu[name].Order().ElementAt(cpu[name].Count / 2), 2));
            run.Figure($"limit_ratio_{name}", Math.Round(limit[name].Order().ElementAt(limit[name].Count / 2), 2));
        }

        Check(run, photographer, game);
        if (run.Get(_shots) is { } shots)
        {
            // All of the same moment, so that they differ only by how each was drawn.
            foreach (var trial in trials)
            {
                photographer.Trial = trial;
                photographer.Save(Path.Combine(shots.FullName, $"{TrialName(trial)}.png"));
            }
        }

        photographer.Trial = RenderTrial.None;
    }

    /// <summary>
    /// Times the copies of the window's picture into a picture kept on the card and back, each way that it can be kept:
    /// the time that passed, the process's processor time, and of it the software renderer's drawing threads' and the
    /// game thread's, the medians of some copies after frames of the battle.
    /// </summary>
    private static void TimeCopies(Photographer photographer)
    {
        using var process = Process.GetCurrentProcess();
        var started = Stopwatch.GetTimestamp();
        double[] Clock()
        {
            process.Refresh();
            var threads = ThreadTimes.Now();
            return
            [
                Stopwatch.GetElapsedTime(started).TotalMilliseconds,
                process.TotalProcessorTime.TotalMilliseconds,
                threads?.Renderer ?? double.NaN,
                threads?.Caller ?? double.NaN,
            ];
        }

        foreach (var way in Enum.GetValues<KeepWay>())
        {
            var (save, restore, nothing, renderer, bits) = photographer.TimeCopies(way, 40, Clock);
            Console.WriteLine(
                $"{way} on {renderer}, the window's bits {bits}; ms passed, processor, renderer threads, game thread:"
            );
            Console.WriteLine($"  into the kept picture {string.Join(" ", save.Select(v => v.ToString("0.00")))}");
            Console.WriteLine($"  back into the window  {string.Join(" ", restore.Select(v => v.ToString("0.00")))}");
            Console.WriteLine(
                $"  no copy, the clock and the wait alone {string.Join(" ", nothing.Select(v => v.ToString("0.00")))}"
            );
        }
    }

    /// <summary>
    /// Draws each of some frames twice, first with the mesh layer's areas kept from the frame before where nothing in
    /// them changed, then with every area drawn again, and counts the pixels in which the two differ; likewise with the
    /// layer drawing what nothing of shows, and with the opaque runs drawn unblended.
    /// </summary>
    private static void Check(VerbRun run, Photographer photographer, GameDriver game)
    {
        var (worst, kept) = (0, 0L);
        for (var i = 0; i < CheckedFrames; i++)
        {
            photographer.Trial = RenderTrial.KeepLayer | RenderTrial.CutAreas;
            game.Step();
            var before = photographer.LayerCounts.Kept;
            var shown = photographer.Capture();
            kept += photographer.LayerCounts.Kept - before;
            photographer.Trial = RenderTrial.CutAreas;
            worst = Math.Max(worst, Differing(shown, photographer.Capture()));
        }

        Console.WriteLine(
            $"over {CheckedFrames} frames, {kept} areas kept; at most {worst} pixels differ from a frame drawn whole"
        );
        run.Figure("kept_pixels_differing", worst);

        var hidden = MostDifferingFromWhole(game, photographer, RenderTrial.DrawHidden);
        Console.WriteLine(
            $"over {CheckedFrames} frames, at most {hidden} pixels differ from a frame whose layer draws what nothing of shows"
        );
        run.Figure("hidden_pixels_differing", hidden);

        var blended = MostDifferingFromWhole(game, photographer, RenderTrial.UnblendedOpaque);
        Console.WriteLine(
            $"over {CheckedFrames} frames, at most {blended} pixels differ from a frame whose opaque runs are drawn unblended"
        );
        run.Figure("opaque_pixels_differing", blended);

        var still = MostDifferingFromWhole(game, photographer, RenderTrial.StillBase);
        Console.WriteLine(
            $"over {CheckedFrames} frames, at most {still} pixels differ from a frame whose first layers are laid from a still picture"
        );
        run.Figure("still_pixels_differing", still);

        photographer.Trial = RenderTrial.None;
        // A step that drew a frame of its own would set each frame beside that one rather than the last checked.
        var hooks = (game.BeforeFrame, game.AfterFrame);
        (game.BeforeFrame, game.AfterFrame) = (null, null);
        var (idle, laid, reasons) = KeptCheck.Run(photographer, () => game.Step(), CheckedFrames);
        (game.BeforeFrame, game.AfterFrame) = hooks;
        Console.WriteLine(
            $"over {CheckedFrames} frames of the idle battle, {laid} laid from the last and drawn in their changed rectangles; at most {idle} pixels differ from a frame drawn whole"
        );
        Console.WriteLine($"  the idle battle's frames: {reasons}");
        run.Figure("rects_pixels_differing", idle);
    }

    // The most pixels by which a frame drawn on the trial differs from the same frame drawn as the game draws it.
    private static int MostDifferingFromWhole(GameDriver game, Photographer photographer, RenderTrial trial)
    {
        var most = 0;
        for (var i = 0; i < CheckedFrames; i++)
        {
            game.Step();
            photographer.Trial = RenderTrial.None;
            var shown = photographer.Capture();
            photographer.Trial = trial;
            most = Math.Max(most, Differing(shown, photographer.Capture()));
        }
        return most;
    }

    private static int Differing(byte[] one, byte[] other)
    {
        var differing = 0;
        for (var at = 0; at < one.Length; at += 4)
        {
            if (one.AsSpan(at, 4).SequenceEqual(other.AsSpan(at, 4)) is false)
                differing++;
        }

        return differing;
    }

    // The game thread's time a frame, told apart: the step (and whatever else is not drawing), composing, the calls, the swap.
    private static string Parts(double caller, FrameParts parts) =>
        $"step {caller - parts.Compose - parts.Calls - parts.Swap:0.0}, composing {parts.Compose:0.0}, calls {parts.Calls:0.0}, swap {parts.Swap:0.0}";

    // A frame of a hand being scored: once one hand's scoring ends, the next hand is played up to its first scored frame.
    private static void StepScoring(GameDriver game)
    {
        game.Step();
        if (IsScoring() || !game.IsHandReady)
            return;
        game.PickBest();
        game.PressPlay();
        game.RunUntil(() => IsScoring() || !game.IsHandReady);
        if (Service.Player.CurrentHealth < Service.Player.MaxHealth / 2)
            Service.Player.SetInitialHealth();
    }

    private static bool IsScoring() => BoardManager.Current?.BoardState == BoardState.DuringPlayAnimation;

    /// <summary>Plays hands until about as many frames have scored, keeping the player alive.</summary>
    private static void PlayHands(GameDriver game, int frames)
    {
        var scored = 0;
        game.AfterFrame += Count;
        try
        {
            while (scored < frames && game.IsHandReady)
            {
                game.PlayHand();
                if (Service.Player.CurrentHealth < Service.Player.MaxHealth / 2)
                    Service.Player.SetInitialHealth();
            }
        }
        finally
        {
            game.AfterFrame -= Count;
        }

        void Count() => scored += IsScoring() ? 1 : 0;
    }

    private static void Add(Dictionary<string, List<double>> figures, string name, double value)
    {
        if (!figures.TryGetValue(name, out var list))
            figures[name] = list = [];
        list.Add(value);
    }

    private static RenderTrial Named(string name) =>
        Trials.FirstOrDefault(trial => TrialName(trial) == name) is var found && TrialName(found) == name
            ? found
            : throw new PlaytestException(
                $"No trial is named {name}: try {string.Join(", ", Trials.Select(TrialName))}."
            );

    private static string TrialName(RenderTrial trial) =>
        trial == RenderTrial.None ? "game" : trial.ToString().Replace(", ", "_", StringComparison.Ordinal);

    /// <summary>The machine's load over the last minute, as the system counts it, where it says.</summary>
    private static string Load()
    {
        const string Average = "/proc/loadavg";
        return File.Exists(Average) ? File.ReadAllText(Average).Split(' ')[0] : "unknown";
    }
}
