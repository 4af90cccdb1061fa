namespace Pipblade.Playtest.Verbs;

/// <summary>One frame: how long it took, of which the game's step took so long, and what it allocated.</summary>
public readonly record struct FrameSample(double Milliseconds, double StepMilliseconds, long Bytes)
{
    /// <summary>The nearest-rank percentile of the frames' times.</summary>
    public static double Percentile(IReadOnlyCollection<FrameSample> frames, double share)
    {
        if (frames.Count == 0)
            throw new PlaytestException("No frame was measured.");
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        var rank = Math.Clamp((int)Math.Ceiling(share * times.Count) - 1, 0, times.Count - 1);
        return times[rank];
    }

    public static double Median(IReadOnlyCollection<FrameSample> frames) => Percentile(frames, 0.5);
}
