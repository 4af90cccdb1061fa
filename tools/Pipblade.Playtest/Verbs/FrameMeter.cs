using System.Diagnostics;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Draws every frame of a game through the real renderer, and times each one whole, from the step to the swap of the
/// buffers, with what it allocated on the way.
/// </summary>
public sealed class FrameMeter(Photographer photographer)
{
    private long _started;
    private long _allocatedBefore;
    private List<FrameSample>? _samples;
    private Func<bool>? _counts;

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
    public List<FrameSample> Measure(Action play, Func<bool>? counts = null)
    {
        var samples = _samples = [];
        _counts = counts;
        try
        {
            play();
        }
        finally
        {
            (_samples, _counts) = (null, null);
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
        photographer.Draw();
        var time = Stopwatch.GetElapsedTime(_started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        if (_samples is { } samples && _counts?.Invoke() != false)
            samples.Add(new FrameSample(time.TotalMilliseconds, bytes));
    }
}
