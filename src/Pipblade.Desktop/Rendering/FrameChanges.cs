using System.Runtime.InteropServices;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// Finds where a frame's picture can differ from the last one's, by setting its draw list beside the last one's, batch
/// by batch: the rectangles round every triangle or mesh that changed, as it was and as it is, merged into a few. A
/// pixel outside them gets the same from the same batches, drawn in the same order, as in the last frame. Where the
/// lists are not of the same shape, or were drawn in another setting, or the rectangles cover too much of the picture,
/// the whole frame is to be drawn.
/// </summary>
public sealed class FrameChanges
{
    /// <summary>More rectangles than this are merged, the two that grow least when joined first.</summary>
    public const int MostRectangles = 6;

    /// <summary>
    /// Pixels round a changed triangle that it may reach: one for the rounding of its corners, and one more for the
    /// mesh layer's samples, each of which a pixel beside its own may read as the layer is shrunk.
    /// </summary>
    public const float Margin = 2f;

    private readonly List<DrawBatch> _batches = [];
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<MeshDraw> _meshes = [];
    private object? _setting;
    private bool _has;

    /// <summary>Whether the last list compared had as many batches as the one before, in the same setting.</summary>
    public bool WasSameShape { get; private set; }

    /// <summary>Forgets the last list, so that the next is drawn whole.</summary>
    public void Forget() => _has = false;

    /// <summary>
    /// Sets <paramref name="list"/> beside the last list given, and keeps it for the next. Fills
    /// <paramref name="changed"/> with whole pixels, within <paramref name="picture"/>, in which the two can differ,
    /// and gives true; or gives false where the whole picture is to be drawn. <paramref name="setting"/> stands for
    /// all else that the picture is drawn from, compared by value: another means the whole.
    /// </summary>
    public bool Compare(DrawList list, Letterbox box, object setting, List<Rect> changed) =>
        Compare(list.Batches, list.Vertices, list.Meshes, box, setting, changed);

    /// <inheritdoc cref="Compare(DrawList, Letterbox, object, List{Rect})"/>
    public bool Compare(
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes,
        Letterbox box,
        object setting,
        List<Rect> changed
    )
    {
        changed.Clear();
        WasSameShape = _has && Equals(setting, _setting) && batches.Length == _batches.Count;
        var found = WasSameShape && Find(batches, vertices, meshes, box, changed);
        Keep(batches, vertices, meshes, setting);
        if (!found)
        {
            changed.Clear();
            return false;
        }

        Merge(changed);
        var picture = box.Picture;
        var covered = 0f;
        foreach (var rect in changed)
            covered += rect.Width * rect.Height;
        return covered * 2f <= picture.Width * picture.Height;
    }

    private bool Find(
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes,
        Letterbox box,
        List<Rect> changed
    )
    {
        ReadOnlySpan<DrawBatch> oldBatches = CollectionsMarshal.AsSpan(_batches);
        ReadOnlySpan<BatchVertex> oldVertices = CollectionsMarshal.AsSpan(_vertices);
        var picture = box.Picture;
        for (var i = 0; i < batches.Length; i++)
        {
            ref readonly var now = ref batches[i];
            ref readonly var then = ref oldBatches[i];
            var (nowMesh, thenMesh) = (now.MeshIndex, then.MeshIndex);
            if (
                now with { FirstVertex = 0, MeshIndex = null } != then with { FirstVertex = 0, MeshIndex = null }
                || nowMesh.HasValue != thenMesh.HasValue
            )
            {
                Add(
                    changed,
                    Reach(box, then, oldVertices, CollectionsMarshal.AsSpan(_meshes)),
                    picture,
                    box.ToPixels(then.Clip)
                );
                Add(changed, Reach(box, now, vertices, meshes), picture, box.ToPixels(now.Clip));
                continue;
            }

            var clip = box.ToPixels(now.Clip);
            if (nowMesh is { } mesh)
            {
                ref readonly var draw = ref meshes[mesh];
                var before = _meshes[thenMesh!.Value];
                if (draw != before)
                {
                    Add(changed, box.ToPixels(before.ScreenBounds), picture, clip);
                    Add(changed, box.ToPixels(draw.ScreenBounds), picture, clip);
                }

                continue;
            }

            var fresh = vertices.Slice(now.FirstVertex, now.VertexCount);
            var old = oldVertices.Slice(then.FirstVertex, then.VertexCount);
            if (fresh.SequenceEqual(old))
                continue;
            for (var at = 0; at + 2 < fresh.Length; at += 3)
            {
                var a = fresh.Slice(at, 3);
                var b = old.Slice(at, 3);
                if (a.SequenceEqual(b))
                    continue;
                Add(changed, Bounds(picture, b), picture, clip);
                Add(changed, Bounds(picture, a), picture, clip);
            }
        }

        return true;
    }

    /// <summary>Keeps a copy of the list; a mesh's material, which may be changed in place, is copied when it changed.</summary>
    private void Keep(
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes,
        object setting
    )
    {
        var kept = _meshes.Count;
        for (var i = 0; i < meshes.Length; i++)
        {
            var draw = meshes[i];
            // Equal by value, the copy kept already holds what it had.
            if (i < kept && _meshes[i] == draw)
                continue;

            var copy = draw with { Material = draw.Material with { } };
            if (i < kept)
                _meshes[i] = copy;
            else
                _meshes.Add(copy);
        }

        if (_meshes.Count > meshes.Length)
            _meshes.RemoveRange(meshes.Length, _meshes.Count - meshes.Length);
        _batches.Clear();
        _batches.AddRange(batches);
        _vertices.Clear();
        _vertices.AddRange(vertices);
        (_setting, _has) = (setting, true);
    }

    /// <summary>
    /// Adds the whole pixels of <paramref name="reach"/>, widened by <see cref="Margin"/>, that lie within the clip and
    /// the picture.
    /// </summary>
    private static void Add(List<Rect> changed, Rect reach, Rect picture, Rect clip)
    {
        var widened = Rect.FromCorners(
            new Vector2(MathF.Floor(reach.Min.X), MathF.Floor(reach.Min.Y)) - new Vector2(Margin),
            new Vector2(MathF.Ceiling(reach.Max.X), MathF.Ceiling(reach.Max.Y)) + new Vector2(Margin)
        );
        var rect = widened.Intersect(clip.Inflate(Margin)).Intersect(picture);
        if (rect.Width > 0f && rect.Height > 0f)
            changed.Add(rect);
    }

    /// <summary>The window's pixels round a batch: a mesh's screen bounds, or its triangles' corners.</summary>
    private static Rect Reach(
        Letterbox box,
        in DrawBatch batch,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes
    ) =>
        batch.MeshIndex is { } mesh
            ? box.ToPixels(meshes[mesh].ScreenBounds)
            : Bounds(box.Picture, vertices.Slice(batch.FirstVertex, batch.VertexCount));

    /// <summary>The window's pixels round some corners in clip space; the whole picture if any lies behind the viewer.</summary>
    private static Rect Bounds(Rect picture, ReadOnlySpan<BatchVertex> corners)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in corners)
        {
            if (vertex.Position.W <= 0f)
                return picture;
            var point = new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        if (min.X > max.X || float.IsNaN(min.X + min.Y + max.X + max.Y))
            return min.X > max.X ? default : picture;
        return Rect.FromCorners(
            picture.Min + (min + Vector2.One) / 2f * picture.Size,
            picture.Min + (max + Vector2.One) / 2f * picture.Size
        );
    }

    /// <summary>
    /// Joins rectangles that overlap or touch, then, while there are more than <see cref="MostRectangles"/>, the two
    /// whose joining adds least to the area covered.
    /// </summary>
    public static void Merge(List<Rect> rects)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                if (!Touch(rects[i], rects[j]))
                    continue;
                rects[i] = Union(rects[i], rects[j]);
                rects.RemoveAt(j);
                (i, j) = (0, 0);
            }
        }

        while (rects.Count > MostRectangles)
        {
            var (best, bestI, bestJ) = (float.MaxValue, 0, 1);
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var union = Union(rects[i], rects[j]);
                    var grown =
                        union.Width * union.Height
                        - rects[i].Width * rects[i].Height
                        - rects[j].Width * rects[j].Height;
                    if (grown < best)
                        (best, bestI, bestJ) = (grown, i, j);
                }
            }

            rects[bestI] = Union(rects[bestI], rects[bestJ]);
            rects.RemoveAt(bestJ);
            // A joined rectangle may now overlap another, which would be drawn twice.
            Merge(rects);
        }
    }

    private static bool Touch(Rect a, Rect b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X && a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y;

    private static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
