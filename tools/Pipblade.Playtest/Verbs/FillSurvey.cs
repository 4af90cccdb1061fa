using Pipblade.Desktop.Rendering;
using SkiaSharp;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Counts, batch by batch, the pixels that a frame fills and those of them that change nothing that is seen: the
/// fragments of each run of flat triangles are counted where their pixels' centres fall within its clip, and the
/// window's pixels are read after each batch to find which of them it changed. A fragment that changed nothing is fill
/// that the player can't see: a clear margin, something drawn wholly under what is drawn later, or a pale tint that
/// rounds to nothing.
/// </summary>
internal static class FillSurvey
{
    public static void Print(Photographer photographer, Action step, DirectoryInfo? maps)
    {
        var (width, height) = (photographer.Width, (int)MathF.Round(photographer.Width * Screen.Height / Screen.Width));
        var picture = width * height;
        step();
        var shots = new Dictionary<int, byte[]>();
        // The meshes drawn straight to the window, once a pixel, so that every batch is read where it shows.
        var trial = photographer.Trial;
        photographer.Trial = trial | RenderTrial.LeaveLayer;
        photographer.AfterBatchPixels = (index, pixels) => shots[index] = pixels;
        photographer.Draw();
        photographer.AfterBatchPixels = null;
        photographer.Trial = trial;

        var list = photographer.List;
        var box = new Letterbox(new Vector2(width, height));
        var fills = new int[picture];
        var unseen = new int[picture];
        Console.WriteLine(
            "index kind vertices texture fragments(k) of-picture% changed(k) unseen-fragments(k) unseen% clip"
        );
        var (allFragments, allUnseen) = (0L, 0L);
        byte[]? before = null;
        for (var index = 0; index < list.Batches.Length; index++)
        {
            var batch = list.Batches[index];
            if (!shots.TryGetValue(index, out var after))
                continue;
            var changed = new bool[picture];
            var changes = 0;
            for (var at = 0; at < picture; at++)
            {
                if (before is null || !after.AsSpan(4 * at, 4).SequenceEqual(before.AsSpan(4 * at, 4)))
                    (changed[at], changes) = (true, changes + 1);
            }

            before = after;
            var (fragments, missed) = (0L, 0L);
            if (batch.MeshIndex is null)
            {
                var clip = box.ToPixels(batch.Clip).Intersect(box.Picture);
                var vertices = list.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
                var corners = new Vector2[3];
                for (var at = 0; at + 2 < vertices.Length; at += 3)
                {
                    for (var i = 0; i < 3; i++)
                    {
                        var p = vertices[at + i].Position;
                        corners[i] =
                            (new Vector2(p.X / p.W, p.Y / p.W) + Vector2.One) / 2f * new Vector2(width, height);
                    }

                    Rasterise(
                        corners,
                        clip,
                        width,
                        height,
                        pixel =>
                        {
                            fragments++;
                            fills[pixel]++;
                            // Rows read from the top, the triangles' from the bottom.
                            var read = (height - 1 - pixel / width) * width + pixel % width;
                            if (!changed[read])
                            {
                                missed++;
                                unseen[pixel]++;
                            }
                        }
                    );
                }
            }

            (allFragments, allUnseen) = (allFragments + fragments, allUnseen + missed);
            Console.WriteLine(
                $"{index, 3} {(batch.MeshIndex is null ? "flat" : "mesh"), 4} {batch.VertexCount, 6} "
                    + $"{batch.Texture.Width}x{batch.Texture.Height} {fragments / 1000.0, 8:0.0} {100.0 * fragments / picture, 6:0.0}% "
                    + $"{changes / 1000.0, 7:0.0} {missed / 1000.0, 7:0.0} {(fragments > 0 ? 100.0 * missed / fragments : 0), 5:0}%"
                    + (batch.Clip == Screen.Rect ? "" : $" clip {batch.Clip}")
            );
        }

        Console.WriteLine(
            $"flat fragments {allFragments / 1000.0:0.0}k, {(double)allFragments / picture:0.00} a pixel; "
                + $"of them changing nothing {allUnseen / 1000.0:0.0}k ({100.0 * allUnseen / Math.Max(allFragments, 1):0}%)"
        );
        if (maps is null)
            return;
        maps.Create();
        Save(Path.Combine(maps.FullName, "fill.png"), fills, width, height);
        Save(Path.Combine(maps.FullName, "unseen.png"), unseen, width, height);
        foreach (var (index, pixels) in shots)
            SaveShot(Path.Combine(maps.FullName, $"after-{index:00}.png"), pixels, width, height);
    }

    private static unsafe void SaveShot(string path, byte[] pixels, int width, int height)
    {
        fixed (byte* first = pixels)
        {
            using var shot = new SKPixmap(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque),
                (nint)first
            );
            using var file = File.Create(path);
            shot.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    /// <summary>Calls <paramref name="pixel"/> for each pixel whose centre lies within the triangle and the clip.</summary>
    private static void Rasterise(ReadOnlySpan<Vector2> corners, Rect clip, int width, int height, Action<int> pixel)
    {
        var (a, b, c) = (corners[0], corners[1], corners[2]);
        var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (area == 0f)
            return;
        var min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), clip.Min);
        var max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), clip.Max);
        var (x0, y0) = (Math.Max(0, (int)MathF.Floor(min.X)), Math.Max(0, (int)MathF.Floor(min.Y)));
        var (x1, y1) = (
            Math.Min(width - 1, (int)MathF.Ceiling(max.X)),
            Math.Min(height - 1, (int)MathF.Ceiling(max.Y))
        );
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (p.X < clip.Min.X || p.X >= clip.Max.X || p.Y < clip.Min.Y || p.Y >= clip.Max.Y)
                    continue;
                var w0 = (b.X - a.X) * (p.Y - a.Y) - (p.X - a.X) * (b.Y - a.Y);
                var w1 = (c.X - b.X) * (p.Y - b.Y) - (p.X - b.X) * (c.Y - b.Y);
                var w2 = (a.X - c.X) * (p.Y - c.Y) - (p.X - c.X) * (a.Y - c.Y);
                if (area > 0f ? w0 >= 0f && w1 >= 0f && w2 >= 0f : w0 <= 0f && w1 <= 0f && w2 <= 0f)
                    pixel(y * width + x);
            }
        }
    }

    /// <summary>A map of counts, from black through blue, green and yellow to white at eight or more, top row first.</summary>
    private static void Save(string path, int[] counts, int width, int height)
    {
        SKColor[] scale =
        [
            new(0, 0, 0),
            new(30, 30, 120),
            new(40, 90, 200),
            new(40, 170, 120),
            new(120, 200, 40),
            new(220, 210, 40),
            new(240, 140, 30),
            new(230, 50, 40),
            new(255, 255, 255),
        ];
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, height - 1 - y, scale[Math.Min(counts[y * width + x], scale.Length - 1)]);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
