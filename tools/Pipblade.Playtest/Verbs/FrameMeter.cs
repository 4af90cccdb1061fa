using System.Diagnostics;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Draws every frame of a game through the real renderer, and times each one whole, from the step to the swap of the
/// buffers, with what it allocated on the way.
/// </summary>
public sealed class FrameMeter(Photographer photographer)
{
    private const int SlowestKept = 5;

    private long _started;
    private long _allocatedBefore;
    private JitTally _jitBefore;
    private (TimeSpan Paused, int Young, int Middle, int Full) _collectorBefore;
    private List<FrameSample>? _samples;
    private Func<bool>? _counts;
    private Func<string>? _describe;
    private List<FrameParts>? _parts;
    private Stage? _bare;
    private List<FrameSample>? _bareSamples;

    /// <summary>The slowest frames of the last measure that was given a description, and what the screen showed.</summary>
    public List<(FrameSample Frame, string Screen)> Slowest { get; } = [];

    /// <summary>
    /// While set, every frame measured is also kept here with its parts and the pictures handed over, and whether
    /// <see cref="Mark"/> held after its step.
    /// </summary>
    public List<(FrameSample Frame, FrameParts Parts, long Uploaded, bool IsMarked)>? Trail { get; set; }

    /// <inheritdoc cref="Trail"/>
    public Func<bool>? Mark { get; set; }

    /// <summary>While set, what was on the screen at each frame kept in <see cref="Trail"/>.</summary>
    public List<string>? TrailScreens { get; set; }

    /// <summary>While set, what the collector and the JIT took of each frame kept in <see cref="Trail"/>.</summary>
    public List<FrameCosts>? TrailCosts { get; set; }

    /// <summary>Draws and times each frame that the game plays from now on.</summary>
    public void Attach(GameDriver game) => (game.BeforeFrame, game.AfterFrame) = (Begin, End);

    /// <summary>Plays a bare stage, with nothing in it, to give the cost of a frame itself.</summary>
    public List<FrameSample> MeasureEmpty(int frames)
    {
        using var bare = new Stage();
        return Measure(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                Begin();
                bare.Step(GameDriver.FrameTime);
                End();
            }
        });
    }

    /// <summary>Plays the bare scene, which busy screens are measured against, in a stage of its own.</summary>
    public List<FrameSample> MeasureBare(ContentStore content, int frames, int settling) =>
        PlayBare(content, settling, () => Measure(() => StepBare(frames)));

    /// <inheritdoc cref="MeasureParts"/>
    public List<(FrameSample Frame, FrameParts Parts)> MeasureBareParts(
        ContentStore content,
        int frames,
        int settling
    ) => PlayBare(content, settling, () => MeasureParts(() => StepBare(frames)));

    /// <summary>
    /// The frames that <paramref name="play"/> makes, as <see cref="Measure"/> gives them, each counted one followed by a
    /// frame of the bare scene in a stage of its own: both are drawn by the same renderer in the same moments.
    /// </summary>
    public (List<FrameSample> Scene, List<FrameSample> Bare) MeasureBeside(
        ContentStore content,
        int settling,
        Action play,
        Func<bool>? counts = null,
        Func<string>? describe = null
    )
    {
        using var bare = OpenBare(content, settling);
        var bareSamples = _bareSamples = [];
        _bare = bare;
        try
        {
            return (Measure(play, counts, describe), bareSamples);
        }
        finally
        {
            (_bare, _bareSamples) = (null, null);
        }
    }

    /// <summary>
    /// The share of a core that <paramref name="frame"/> takes at <paramref name="rate"/> frames a second, and that the
    /// bare scene takes, played in turns of a second each so that both meet the same load of the machine.
    /// </summary>
    public (double Scene, double Bare) MeasureLoadBeside(
        ContentStore content,
        int frames,
        int settling,
        double rate,
        Action frame
    )
    {
        using var bare = OpenBare(content, settling);
        var turn = Math.Max((int)rate, 1);
        var (scene, reference, turns) = (0.0, 0.0, 0);
        for (var played = 0; played < frames; played += turn, turns++)
        {
            reference += Paced(turn, rate, () => DrawBare(bare));
            scene += Paced(turn, rate, frame);
        }

        return (scene / turns, reference / turns);
    }

    /// <summary>
    /// The processor time, in milliseconds, that a frame by <paramref name="frame"/> takes at <paramref name="rate"/>
    /// frames a second, and that a frame of the bare scene takes, in turns of a second each: on a busy machine that
    /// cannot keep the pace, this holds better than the share of a core. Where threads can be told apart, also how
    /// each frame's time falls among them.
    /// </summary>
    public (double Scene, double Bare, ThreadTimes? SceneThreads, ThreadTimes? BareThreads) MeasureWorkBeside(
        ContentStore content,
        int frames,
        int settling,
        double rate,
        Action frame
    )
    {
        using var bare = OpenBare(content, settling);
        using var process = Process.GetCurrentProcess();
        var turn = Math.Max((int)rate, 1);
        var (scene, reference, played) = (0.0, 0.0, 0);
        var (sceneThreads, bareThreads) = (new ThreadTimes?(default), new ThreadTimes?(default));
        var (sceneParts, bareParts) = (default(FrameParts), default(FrameParts));
        if (ThreadClock.Seconds() is not null)
            photographer.ThreadTime = () => ThreadClock.Seconds().GetValueOrDefault() * 1000;
        try
        {
            for (; played < frames; played += turn)
            {
                reference += Work(() => Paced(turn, rate, () => DrawBare(bare)), ref bareThreads, ref bareParts);
                scene += Work(() => Paced(turn, rate, frame), ref sceneThreads, ref sceneParts);
            }
        }
        finally
        {
            photographer.ThreadTime = null;
        }

        (SceneThreadParts, BareThreadParts) = (Over(sceneParts, played), Over(bareParts, played));
        return (scene / played, reference / played, sceneThreads?.Over(played), bareThreads?.Over(played));

        double Work(Action turnOf, ref ThreadTimes? threads, ref FrameParts parts)
        {
            process.Refresh();
            var before = process.TotalProcessorTime;
            var threadsBefore = ThreadTimes.Now();
            photographer.ThreadParts = default;
            turnOf();
            var drawn = photographer.ThreadParts;
            parts = new FrameParts(
                parts.Compose + drawn.Compose,
                parts.Calls + drawn.Calls,
                parts.Raster + drawn.Raster,
                parts.Swap + drawn.Swap
            );
            threads = ThreadTimes.Now() is { } after && threadsBefore is { } then ? threads + (after - then) : null;
            process.Refresh();
            return (process.TotalProcessorTime - before).TotalMilliseconds;
        }

        static FrameParts Over(FrameParts parts, int by) =>
            new(parts.Compose / by, parts.Calls / by, parts.Raster / by, parts.Swap / by);
    }

    /// <summary>
    /// Of the game thread's time in the last <see cref="MeasureWorkBeside"/>, what a frame's drawing took of it in each
    /// part (composing, the calls and the swap; nothing waits for the card), where the system tells a thread's own time.
    /// </summary>
    public FrameParts SceneThreadParts { get; private set; }

    /// <inheritdoc cref="SceneThreadParts"/>
    public FrameParts BareThreadParts { get; private set; }

    /// <summary>
    /// Plays <paramref name="frames"/> frames by <paramref name="frame"/>, each started on the tick of a clock at
    /// <paramref name="rate"/> a second, and gives the process's processor time over the time that passed: the share of
    /// one core that a screen costs while it waits, threads of the driver included.
    /// </summary>
    public static double Paced(int frames, double rate, Action frame)
    {
        using var process = Process.GetCurrentProcess();
        var tick = TimeSpan.FromSeconds(1 / rate);
        var busyBefore = process.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
            var due = tick * (i + 1) - Stopwatch.GetElapsedTime(started);
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        var passed = Stopwatch.GetElapsedTime(started);
        process.Refresh();
        return (process.TotalProcessorTime - busyBefore) / passed;
    }

    /// <summary>
    /// Where the drawing of the frames that <paramref name="play"/> makes went, waiting for the card after each one's
    /// calls; a frame timed so is slower than one that is not, so its whole is not compared with others.
    /// </summary>
    public List<(FrameSample Frame, FrameParts Parts)> MeasureParts(Action play, Func<bool>? counts = null)
    {
        var parts = _parts = [];
        try
        {
            var frames = Measure(play, counts);
            return [.. frames.Zip(parts)];
        }
        finally
        {
            _parts = null;
        }
    }

    private T PlayBare<T>(ContentStore content, int settling, Func<T> measure)
    {
        using var bare = new Stage();
        BareScene.Build(content);
        return Whole(() =>
        {
            StepBare(settling);
            return measure();
        });
    }

    /// <summary>
    /// Gives what <paramref name="draw"/> gives, with every frame that it draws drawn whole: the bare scene stands for a
    /// plain program that draws its scene whole each frame, so it is never laid from the frame before, whatever the
    /// screens set beside it do.
    /// </summary>
    private T Whole<T>(Func<T> draw)
    {
        var (keeps, trial) = (photographer.KeepsFrames, photographer.Trial);
        (photographer.KeepsFrames, photographer.Trial) = (false, trial & ~RenderTrial.KeepFrames);
        try
        {
            return draw();
        }
        finally
        {
            (photographer.KeepsFrames, photographer.Trial) = (keeps, trial);
        }
    }

    /// <summary>A stage with the bare scene in it, played until it has settled; the stage that was current stays so.</summary>
    private Stage OpenBare(ContentStore content, int settling)
    {
        var scene = Stage.Current;
        var bare = new Stage();
        BareScene.Build(content);
        for (var i = 0; i < settling; i++)
            DrawBare(bare);
        scene.MakeCurrent();
        return bare;
    }

    /// <summary>Plays and draws one frame of the bare stage, and makes the stage that was current so again.</summary>
    private FrameSample DrawBare(Stage bare)
    {
        var scene = Stage.Current;
        bare.MakeCurrent();
        var started = Stopwatch.GetTimestamp();
        bare.Step(GameDriver.FrameTime);
        var stepped = Stopwatch.GetTimestamp();
        Whole(() =>
        {
            photographer.Draw();
            return 0;
        });
        var ended = Stopwatch.GetTimestamp();
        scene.MakeCurrent();
        return new FrameSample(
            Stopwatch.GetElapsedTime(started, ended).TotalMilliseconds,
            Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds,
            0
        );
    }

    private void StepBare(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Begin();
            Stage.Current.Step(GameDriver.FrameTime);
            End();
        }
    }

    /// <summary>The frames that <paramref name="play"/> makes, those alone for which <paramref name="counts"/> holds.</summary>
    /// <param name="describe">Says what is on the screen, for the slowest frames; it is not timed.</param>
    public List<FrameSample> Measure(Action play, Func<bool>? counts = null, Func<string>? describe = null)
    {
        var samples = _samples = [];
        (_counts, _describe) = (counts, describe);
        if (describe is not null)
            Slowest.Clear();
        try
        {
            play();
        }
        finally
        {
            (_samples, _counts, _describe) = (null, null, null);
        }

        return samples;
    }

    /// <summary>
    /// What the collector has stopped the process for so far, and the collections of each generation: a collection
    /// that a painter's allocation starts stops the game's thread as well. The counts of a generation take in the older ones'.
    /// </summary>
    private static (TimeSpan Paused, int Young, int Middle, int Full) Collector() =>
        (GC.GetTotalPauseDuration(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private void Begin()
    {
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _jitBefore = JitTally.Now();
        _collectorBefore = Collector();
        _started = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        var stepped = Stopwatch.GetTimestamp();
        var pausedInStep = GC.GetTotalPauseDuration() - _collectorBefore.Paused;
        FrameParts? parts = null;
        if (_parts is null)
            photographer.Draw();
        else
            parts = photographer.DrawTimed();
        var ended = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        var jit = JitTally.Now();
        var collector = Collector();
        var (young, middle, full) = (
            collector.Young - _collectorBefore.Young,
            collector.Middle - _collectorBefore.Middle,
            collector.Full - _collectorBefore.Full
        );
        // Taken before the bare scene's frame draws over them.
        var (drawn, uploads) = (photographer.LastParts, photographer.LastUploads);
        var (list, slowest) = (photographer.List, photographer.SlowestDraw);
        var (vertices, batches, meshes) = (list.Vertices.Length, list.Batches.Length, list.Meshes.Length);
        if (_samples is not { } samples || _counts?.Invoke() == false)
            return;

        if (parts is { } timed)
            _parts?.Add(timed);
        if (_bare is { } bare)
            _bareSamples?.Add(DrawBare(bare));

        var frame = new FrameSample(
            Stopwatch.GetElapsedTime(_started, ended).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_started, stepped).TotalMilliseconds,
            bytes
        );
        samples.Add(frame);
        Trail?.Add((frame, drawn, uploads.Bytes, Mark?.Invoke() == true));
        TrailScreens?.Add(_describe?.Invoke() ?? "");
        TrailCosts?.Add(
            new FrameCosts(
                pausedInStep.TotalMilliseconds,
                (collector.Paused - _collectorBefore.Paused).TotalMilliseconds,
                young - middle,
                full,
                (jit.Time - _jitBefore.Time).TotalMilliseconds,
                jit.Methods - _jitBefore.Methods
            )
        );
        if (
            _describe is not null
            && (Slowest.Count < SlowestKept || frame.Milliseconds > Slowest[^1].Frame.Milliseconds)
        )
        {
            // Slowest first, and of two alike the earlier.
            var at = Slowest.FindIndex(kept => kept.Frame.Milliseconds < frame.Milliseconds);
            var where = parts is null
                ? $" (composing {drawn.Compose:0.0} ms, {drawn.Pictures:0.0} of them on pictures, with {uploads.Bytes >> 10} KB of pictures handed over and "
                    + $"{uploads.Made} textures made, {uploads.Copied >> 10} KB moved, the calls {drawn.Calls:0.0} ms ({drawn.Layer:0.0} of them on the layer), the swap {drawn.Swap:0.0} ms; "
                    + $"{batches} batches, {meshes} meshes, {vertices} flat vertices; the slowest to draw "
                    + $"{slowest.Renderer?.GetType().Name} on {slowest.Renderer?.Node.Name}, {slowest.Milliseconds:0.0} ms; "
                    + $"the JIT {jit.Methods - _jitBefore.Methods} methods, {(jit.Time - _jitBefore.Time).TotalMilliseconds:0.0} ms; "
                    + $"the collector {(collector.Paused - _collectorBefore.Paused).TotalMilliseconds:0.0} ms, "
                    + $"{full} full, {middle - full} middle and {young - middle} young collections)"
                : "";
            Slowest.Insert(at < 0 ? Slowest.Count : at, (frame, _describe() + where));
            if (Slowest.Count > SlowestKept)
                Slowest.RemoveAt(SlowestKept);
        }
    }
}

/// <summary>What the collector stopped a frame for, in its step and whole, its collections, and what the JIT took of it.</summary>
public readonly record struct FrameCosts(
    double StepCollectorMilliseconds,
    double CollectorMilliseconds,
    int Young,
    int Full,
    double JitMilliseconds,
    long JitMethods
);
