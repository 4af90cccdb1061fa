using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Checks frames laid from the last one and drawn in their changed rectangles against the same frames drawn whole: each
/// frame that a step makes is drawn both ways, and the pixels in which the two differ are counted.
/// </summary>
internal static class KeptCheck
{
    /// <summary>
    /// Plays <paramref name="frames"/> steps, drawing each frame first as the renderer keeps frames and then whole;
    /// gives the most pixels in which the two differed, of the frames drawn in rectangles, and how many those were. A
    /// frame drawn whole both times may differ too, as the renderer holds a large mesh only once it has kept still for a
    /// frame: the second draw of the same frame finds it still.
    /// </summary>
    public static (int Differing, long Kept) Run(Photographer photographer, Action step, int frames)
    {
        var keeps = photographer.KeepsFrames;
        var (most, before) = (0, photographer.FrameCounts.Kept);
        try
        {
            for (var i = 0; i < frames; i++)
            {
                step();
                photographer.KeepsFrames = true;
                var laid = photographer.FrameCounts.Kept;
                var kept = photographer.Capture();
                var rects = photographer.LastChanged?.ToList();
                photographer.KeepsFrames = false;
                var whole = photographer.Capture();
                // Pictures handed over for the second draw alone would tell the two apart as well.
                if (photographer.FrameCounts.Kept == laid || rects is null || photographer.LastUploads != default)
                    continue;
                var differing = Differing(kept, whole);
                if (differing > 0 && Environment.GetEnvironmentVariable("KEPT_CHECK_TELL") is not null)
                    Tell(kept, whole, photographer.Width, rects);
                most = Math.Max(most, differing);
            }
        }
        finally
        {
            photographer.KeepsFrames = keeps;
        }

        return (most, photographer.FrameCounts.Kept - before);
    }

    private static void Tell(byte[] one, byte[] other, int width, List<Rect> rects)
    {
        var (min, max) = ((int.MaxValue, int.MaxValue), (-1, -1));
        for (var at = 0; at < one.Length; at += 4)
        {
            if (one.AsSpan(at, 4).SequenceEqual(other.AsSpan(at, 4)))
                continue;
            var (x, y) = (at / 4 % width, at / 4 / width);
            min = (Math.Min(min.Item1, x), Math.Min(min.Item2, y));
            max = (Math.Max(max.Item1, x), Math.Max(max.Item2, y));
        }

        Console.WriteLine(
            $"  differing from {min} to {max} (read from the lower left); rectangles {string.Join(", ", rects.Select(r => $"{r.Min.X},{r.Min.Y} {r.Width}x{r.Height}"))}"
        );
    }

    public static int Differing(byte[] one, byte[] other)
    {
        var differing = 0;
        for (var at = 0; at < one.Length; at += 4)
        {
            if (one.AsSpan(at, 4).SequenceEqual(other.AsSpan(at, 4)) is false)
                differing++;
        }

        return differing;
    }
}
