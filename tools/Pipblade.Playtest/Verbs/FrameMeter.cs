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
        photographer.Draw();
        var ended = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        if (_samples is not { } samples || _counts?.Invoke() == false)
            return;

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
            Slowest.Add((frame, _describe()));
            Slowest.Sort((a, b) => b.Frame.Milliseconds.CompareTo(a.Frame.Milliseconds));
            if (Slowest.Count > SlowestKept)
                Slowest.RemoveAt(SlowestKept);
        }
    }
}
