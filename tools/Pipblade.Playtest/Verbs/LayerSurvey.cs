/*
 * Surveys a frame's batches in two passes, then prints a table of them. The first pass steps the
 * scene and hashes each batch's content to count its changes; the second redraws the last stepped
 * frame without stepping, while a callback on the photographer collects times. Both key their
 * figures by batch index, which lets the table join them with the coverage worked out from the
 * vertices. The caller sets the scene and the photographer's trial beforehand.
 */
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Lists the batches of a stage's frame as the renderer gets them: for each, what it covers of the picture and how
/// often it changes over some frames, to tell which layers a frame spends its pixels on.
/// </summary>
internal static class LayerSurvey
{
    /// <summary>
    /// Splits the indexes that times are reported under: those from 0 up to this are the window's
    /// batches, and this plus a batch's index is the same batch in the mesh layer.
    /// </summary>
    private const int LayerOffset = Photographer.LayerBatches;

    public static void Print(Photographer photographer, Action step, int frames)
    {
        var (width, height) = (photographer.Width, photographer.Width * Screen.Height / Screen.Width);
        var changes = new Dictionary<int, int>();
        var hashes = new Dictionary<int, int>();
        var structure = new HashSet<int>();
        // One frame more than asked is drawn, as the first has nothing to be compared with: 120
        // frames give 121 draws and at most 120 changes a batch.
        for (var frame = 0; frame <= frames; frame++)
        {
            step();
            photographer.Draw();
            var list = photographer.List;
            var batches = list.Batches;
            structure.Add(batches.Length);
            for (var index = 0; index < batches.Length; index++)
            {
                // A flat batch is told by its vertices alone, so a change of only its clip or
                // texture is not counted; a mesh batch is told by its mesh's own hash code.
                var hash = new HashCode();
                if (batches[index].MeshIndex is null)
                {
                    foreach (var vertex in list.Vertices.Slice(batches[index].FirstVertex, batches[index].VertexCount))
                        hash.Add(vertex);
                }
                hash.Add(batches[index].MeshIndex is { } mesh ? list.Meshes[mesh].GetHashCode() : 0);
                var value = hash.ToHashCode();
                if (hashes.TryGetValue(index, out var before) && before != value)
                    changes[index] = changes.GetValueOrDefault(index) + 1;
                hashes[index] = value;
            }
        }

        var last = photographer.List;
        var count = last.Batches.Length;
        var times = new Dictionary<int, List<double>>();
        var work = new Dictionary<int, List<double>>();
        var drawn = new List<(int, double, double)>();
        // The software renderer's drawing threads' own time, read after the wait that ends each batch.
        var ran = ThreadTimes.Now()?.Renderer;
        // Each report is charged the threads' time since the report before it, so ran must move on
        // every time. Where thread times can't be read, the difference is null and NaN is kept
        // instead.
        photographer.BatchTimes = (index, ms) =>
        {
            var now = ThreadTimes.Now()?.Renderer;
            drawn.Add((index, ms, now - ran ?? double.NaN));
            ran = now;
        };
        for (var timed = 0; timed < frames; timed++)
        {
            drawn.Clear();
            photographer.Draw();
            // Batches are matched by index alone, so a redraw with another count is dropped rather
            // than set against the wrong rows.
            if (photographer.List.Batches.Length != count)
                continue;
            foreach (var group in drawn.GroupBy(pair => pair.Item1))
            {
                if (!times.TryGetValue(group.Key, out var list))
                    times[group.Key] = list = [];
                // An index may be reported several times in one draw; summing them leaves one
                // value a draw for the median.
                list.Add(group.Sum(pair => pair.Item2));
                if (!work.TryGetValue(group.Key, out var threads))
                    work[group.Key] = threads = [];
                threads.Add(group.Sum(pair => pair.Item3));
            }
        }

        photographer.BatchTimes = null;
        Console.WriteLine(
            $"swap and compose {Median(times.GetValueOrDefault(-2)):0.00} ms, layer and held picture {Median(times.GetValueOrDefault(-1)):0.00} ms (medians of {times.GetValueOrDefault(-1)?.Count} frames); "
                + $"the renderer's threads' time {Median(work.GetValueOrDefault(-2)):0.00} and {Median(work.GetValueOrDefault(-1)):0.00} ms"
        );
        var total = 0.0;
        Span<Vector2> corners = stackalloc Vector2[3];
        Console.WriteLine(
            $"{last.Batches.Length} batches (counts seen over {frames} frames: {string.Join("/", structure)}); "
                + "index kind vertices texture depth filter reach% covered% transparent-triangles changed-frames ms"
        );
        for (var index = 0; index < last.Batches.Length; index++)
        {
            var batch = last.Batches[index];
            var vertices = batch.MeshIndex is null ? last.Vertices.Slice(batch.FirstVertex, batch.VertexCount) : [];
            var (covered, clear, min, max) = (0.0, 0, new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var at = 0; at + 2 < vertices.Length; at += 3)
            {
                for (var i = 0; i < 3; i++)
                {
                    var p = vertices[at + i].Position;
                    // Dividing by W gives positions from -1 to 1 across the picture, a span of 2,
                    // hence the half: at a width of 540 they become -270 to 270. The origin stays
                    // at the centre, as only differences are used.
                    corners[i] = new Vector2(p.X / p.W, p.Y / p.W) * 0.5f * new Vector2(width, height);
                    min = Vector2.Min(min, corners[i]);
                    max = Vector2.Max(max, corners[i]);
                }

                // Half the cross product of two edges, made positive whichever way the triangle
                // winds: edges (100, 0) and (0, 50) give 2500 pixels.
                var area =
                    MathF.Abs(
                        (corners[1].X - corners[0].X) * (corners[2].Y - corners[0].Y)
                            - (corners[2].X - corners[0].X) * (corners[1].Y - corners[0].Y)
                    ) / 2f;
                // Neither cut to the picture nor freed of overlaps, so a batch's covered share can
                // pass 100%.
                covered += area;
                if (vertices[at].Color == 0 && vertices[at + 1].Color == 0 && vertices[at + 2].Color == 0)
                    clear++;
            }

            var picture = (double)width * height;
            // The bounding box's share, with its sides capped at the picture's. A flat batch
            // without triangles leaves max below min, and gives 0 as a mesh does.
            var reach =
                batch.MeshIndex is null && max.X > min.X
                    ? Math.Min(width, max.X - min.X) * Math.Min(height, max.Y - min.Y) / picture
                    : 0;
            total += covered;
            Console.WriteLine(
                $"{index, 3} {(batch.MeshIndex is null ? "flat" : "mesh"), 4} {batch.VertexCount, 6} "
                    + $"{batch.Texture.Width}x{batch.Texture.Height}{(batch.Texture.Repeats ? "r" : "")} "
                    + $"{(batch.TestsDepth ? "depth" : "-")} {(batch.IsFiltered ? "filter" : "-")} "
                    + $"{100 * reach, 5:0}% {100 * covered / picture, 6:0.0}% {clear, 4} {changes.GetValueOrDefault(index), 4}"
                    + $" {Median(times.GetValueOrDefault(index)), 6:0.00} ms, threads {Median(work.GetValueOrDefault(index)), 5:0.00}"
                    + $" layer {Median(times.GetValueOrDefault(LayerOffset + index)), 6:0.00} ms, threads {Median(work.GetValueOrDefault(LayerOffset + index)), 5:0.00}"
                    + (batch.Clip == Screen.Rect ? "" : $" clip {batch.Clip}")
            );
        }

        Console.WriteLine(
            $"window's batches in all {times.Where(t => t.Key is >= 0 and < LayerOffset).Sum(t => Median(t.Value)):0.00} ms, "
                + $"the layer's {times.Where(t => t.Key >= LayerOffset).Sum(t => Median(t.Value)):0.00} ms; "
                + $"the renderer's threads' time in them {work.Where(t => t.Key is >= 0 and < LayerOffset).Sum(t => Median(t.Value)):0.00} "
                + $"and {work.Where(t => t.Key >= LayerOffset).Sum(t => Median(t.Value)):0.00} ms"
        );
        Console.WriteLine($"flat triangles cover {100 * total / (width * (double)height):0}% of the picture in all");
        var areas = photographer.LayerAreas;
        Console.WriteLine(
            $"the mesh layer's {areas.Count} areas cover {100 * areas.Sum(area => area.Width * area.Height) / (width * (double)height):0.0}% "
                + $"of the picture: {string.Join(", ", areas.Select(area => $"{area.Width:0}x{area.Height:0} at {area.Min.X:0},{area.Min.Y:0}"))}"
        );
    }

    /// <summary>
    /// Takes the upper middle value of an even count, such as the third of four. An index never
    /// reported gives NaN, which is printed rather than failing.
    /// </summary>
    private static double Median(List<double>? values) =>
        values is null or [] ? double.NaN : values.Order().ElementAt(values.Count / 2);
}
