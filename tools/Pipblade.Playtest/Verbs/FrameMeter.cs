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
    private List<FrameSample>? _samples;
    private Func<bool>? _counts;
    private Func<string>? _describe;
    private List<FrameParts>? _parts;

    /// <summary>The slowest frames of the last measure that was given a description, and what the screen showed.</summary>
    public List<(FrameSample Frame, string Screen)> Slowest { get; } = [];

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

    /// <summary>Plays the bare scene at <paramref name="rate"/> frames a second, and gives the share of a core that it took.</summary>
    public double MeasureBareLoad(ContentStore content, int frames, int settling, double rate) =>
        PlayBare(content, settling, () => Paced(frames, rate, () => StepBare(1)));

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
        StepBare(settling);
        return measure();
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

    private void Begin()
    {
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        var stepped = Stopwatch.GetTimestamp();
        FrameParts? parts = null;
        if (_parts is null)
            photographer.Draw();
        else
            parts = photographer.DrawTimed();
        var ended = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        if (_samples is not { } samples || _counts?.Invoke() == false)
            return;

        if (parts is { } timed)
            _parts?.Add(timed);

        var frame = new FrameSample(
            Stopwatch.GetElapsedTime(_started, ended).TotalMilliseconds,
            Stopwatch.GetElapsedTime(_started, stepped).TotalMilliseconds,
            bytes
        );
        samples.Add(frame);
        if (
            _describe is not null
            && (Slowest.Count < SlowestKept || frame.Milliseconds > Slowest[^1].Frame.Milliseconds)
        )
        {
            // Slowest first, and of two alike the earlier.
            var at = Slowest.FindIndex(kept => kept.Frame.Milliseconds < frame.Milliseconds);
            Slowest.Insert(at < 0 ? Slowest.Count : at, (frame, _describe()));
            if (Slowest.Count > SlowestKept)
                Slowest.RemoveAt(SlowestKept);
        }
    }
}
