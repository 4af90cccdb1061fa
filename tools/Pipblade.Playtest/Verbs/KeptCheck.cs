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
    public static (int Differing, long Kept, string Reasons) Run(Photographer photographer, Action step, int frames)
    {
        var keeps = photographer.KeepsFrames;
        var (most, before, reasons) = (0, photographer.FrameCounts.Kept, photographer.WholeCounts);
        var tells = Environment.GetEnvironmentVariable("KEPT_CHECK_TELL") is not null;
        var (found, told) = (new List<(int Batch, Rect Rect)>(), 0);
        if (tells)
            photographer.ChangesFound = (batch, rect) => found.Add((batch, rect));
        try
        {
            for (var i = 0; i < frames; i++)
            {
                step();
                photographer.KeepsFrames = true;
                var laid = photographer.FrameCounts.Kept;
                found.Clear();
                var counted = photographer.WholeCounts;
                var kept = photographer.Capture();
                var rects = photographer.LastChanged?.ToList();
                if (
                    tells
                    && photographer.WholeCounts[(int)WholeFrame.OverShare] > counted[(int)WholeFrame.OverShare]
                    && told++ < 3
                )
                    TellFound(found, photographer);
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
            photographer.ChangesFound = null;
        }

        return (
            most,
            photographer.FrameCounts.Kept - before,
            Photographer.TellWhole(reasons, photographer.WholeCounts)
        );
    }

    /// <summary>Says, by batch, the rectangles found in a frame whose rectangles covered more of the picture than may be drawn again.</summary>
    private static void TellFound(List<(int Batch, Rect Rect)> found, Photographer photographer)
    {
        var (merged, list) = (found.Select(f => f.Rect).ToList(), photographer.List);
        FrameChanges.Merge(merged, photographer.Picture, photographer.MostCovered);
        Console.WriteLine(
            $"  over the share of the picture that may be drawn again: merged into {merged.Count}, {merged.Sum(r => r.Width * r.Height):0} px: {string.Join(", ", merged.Select(r => $"{r.Min.X},{r.Min.Y} {r.Width}x{r.Height}"))}"
        );
        foreach (var group in found.GroupBy(f => f.Batch))
        {
            var union = group
                .Select(f => f.Rect)
                .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
            var batch = list.Batches[group.Key];
            var what = batch.MeshIndex is null ? $"{batch.VertexCount} vertices" : "a mesh";
            Console.WriteLine(
                $"    batch {group.Key} ({what}{(batch.TestsDepth ? ", depth" : "")}): {group.Count()} rectangles, {group.Sum(f => f.Rect.Width * f.Rect.Height):0} px, within {union.Min.X},{union.Min.Y} {union.Width}x{union.Height}"
            );
        }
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

        var listed = new List<string>();
        for (var at = 0; at < one.Length && listed.Count < 40; at += 4)
        {
            if (!one.AsSpan(at, 4).SequenceEqual(other.AsSpan(at, 4)))
                listed.Add(
                    $"{at / 4 % width},{at / 4 / width} {Convert.ToHexString(one, at, 3)}/{Convert.ToHexString(other, at, 3)}"
                );
        }

        Console.WriteLine($"  differing pixels, kept/whole: {string.Join("; ", listed)}");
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
