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

    /// <summary>The most rectangles left apart where joining them down to <see cref="MostRectangles"/> would cover more of the picture than may be drawn again.</summary>
    public const int MostRectanglesSpread = 24;

    /// <summary>The share of the picture, one in so many, that a join of two rectangles may add beyond them, while more are left apart.</summary>
    public const float DearestJoin = 32f;

    /// <summary>
    /// Pixels round a changed triangle that it may reach: one for the rounding of its corners, and one more for the
    /// mesh layer's samples, each of which a pixel beside its own may read as the layer is shrunk.
    /// </summary>
    public const float Margin = 2f;

    private readonly List<DrawBatch> _batches = [];
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<MeshDraw> _meshes = [];

    /// <summary>The copies of the meshes' materials kept, one a place in the list, filled again rather than made anew.</summary>
    private readonly List<Material> _materials = [];

    private object? _setting;
    private bool _has;

    /// <summary>Whether the last list compared had as many batches as the one before, in the same setting.</summary>
    public bool WasSameShape { get; private set; }

    /// <summary>
    /// The share of the picture that the changed rectangles may cover: past it, the frame is drawn whole, as drawing
    /// most of the picture again in passes costs more than drawing it once.
    /// </summary>
    public float MostCovered { get; set; } = DefaultMostCovered;

    /// <summary>
    /// The share of the picture that the changed rectangles may cover unless told otherwise. On a software renderer, a
    /// frame drawn again in six passes costs as much as a whole one once they cover some 80 % of a flat screen and 90 % of
    /// a battle, and in two dozen passes some 60 % of a flat screen; at half, a battle waiting for the player was drawn
    /// whole for a fifth of its first seconds, as its dice and enemies stir together.
    /// </summary>
    public const float DefaultMostCovered = 0.6f;

    /// <summary>Why the last <c>Compare</c> gave false, if it did.</summary>
    public WholeFrame Refusal { get; private set; }

    /// <summary>While set, told of each rectangle found, before they are merged, with the place of its batch in the list.</summary>
    public Action<int, Rect>? Found { get; set; }

    /// <summary>Forgets the last list, so that the next is drawn whole.</summary>
    public void Forget() => _has = false;

    /// <summary>
    /// Sets <paramref name="list"/> beside the last list given, and keeps it for the next. Fills
    /// <paramref name="changed"/> with whole pixels, within <paramref name="picture"/>, in which the two can differ,
    /// and gives true; or gives false where the whole picture is to be drawn. <paramref name="setting"/> stands for
    /// all else that the picture is drawn from, compared by value: another means the whole.
    /// </summary>
    public bool Compare<TSetting>(DrawList list, Letterbox box, TSetting setting, List<Rect> changed)
        where TSetting : IEquatable<TSetting> =>
        Compare(list.Batches, list.Vertices, list.Meshes, box, setting, changed);

    /// <inheritdoc cref="Compare{TSetting}(DrawList, Letterbox, TSetting, List{Rect})"/>
    public bool Compare<TSetting>(
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes,
        Letterbox box,
        TSetting setting,
        List<Rect> changed
    )
        where TSetting : IEquatable<TSetting>
    {
        changed.Clear();
        var sameSetting = _setting is TSetting last && last.Equals(setting);
        Refusal =
            !_has ? WholeFrame.NoCopy
            : !sameSetting ? WholeFrame.Setting
            : batches.Length != _batches.Count ? WholeFrame.Shape
            : WholeFrame.None;
        WasSameShape = Refusal == WholeFrame.None;
        var found = WasSameShape && Find(batches, vertices, meshes, box, changed);
        Keep(batches, vertices, meshes);
        // Kept as an object only when it changes, so that a frame like the last makes nothing for the collector.
        if (!sameSetting)
            _setting = setting;
        _has = true;
        if (!found)
        {
            changed.Clear();
            return false;
        }

        Merge(changed, box.Picture, MostCovered);
        if (IsOver(changed, box.Picture, MostCovered))
        {
            Refusal = WholeFrame.OverShare;
            return false;
        }

        return true;
    }

    /// <summary>Whether the rectangles, counted as though none met another, cover more than the share of the picture.</summary>
    public static bool IsOver(List<Rect> rects, Rect picture, float share)
    {
        var covered = 0f;
        foreach (var rect in rects)
            covered += rect.Width * rect.Height;
        return covered > share * picture.Width * picture.Height;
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
                now with
                {
                    FirstVertex = 0,
                    VertexCount = 0,
                    MeshIndex = null,
                } != then with { FirstVertex = 0, VertexCount = 0, MeshIndex = null }
                || nowMesh.HasValue != thenMesh.HasValue
                || (nowMesh.HasValue && now.VertexCount != then.VertexCount)
            )
            {
                Add(
                    changed,
                    Reach(box, then, oldVertices, CollectionsMarshal.AsSpan(_meshes)),
                    picture,
                    box.ToPixels(then.Clip),
                    i
                );
                Add(changed, Reach(box, now, vertices, meshes), picture, box.ToPixels(now.Clip), i);
                continue;
            }

            var clip = box.ToPixels(now.Clip);
            if (nowMesh is { } mesh)
            {
                ref readonly var draw = ref meshes[mesh];
                var before = _meshes[thenMesh!.Value];
                if (draw != before)
                {
                    Add(changed, box.ToPixels(before.ScreenBounds), picture, clip, i);
                    Add(changed, box.ToPixels(draw.ScreenBounds), picture, clip, i);
                }

                continue;
            }

            var fresh = vertices.Slice(now.FirstVertex, now.VertexCount);
            var old = oldVertices.Slice(then.FirstVertex, then.VertexCount);
            if (fresh.SequenceEqual(old))
                continue;
            AddChangedTriangles(changed, fresh, old, picture, clip, i);
        }

        return true;
    }

    /// <summary>
    /// Adds the rectangles round the triangles of a run that changed, as they were and as they are. The triangles that
    /// both lists begin and end with alike are left out, so that a mote that comes or goes in a run of many costs only
    /// its own pixels; between them, the triangles are set beside each other in order, and those beyond the shorter
    /// run added whole. A pixel outside every rectangle then meets the same triangles in the same order in both.
    /// </summary>
    private void AddChangedTriangles(
        List<Rect> changed,
        ReadOnlySpan<BatchVertex> fresh,
        ReadOnlySpan<BatchVertex> old,
        Rect picture,
        Rect clip,
        int batch
    )
    {
        var (freshCount, oldCount) = (fresh.Length / 3, old.Length / 3);
        var shorter = Math.Min(freshCount, oldCount);
        var head = 0;
        while (head < shorter && fresh.Slice(3 * head, 3).SequenceEqual(old.Slice(3 * head, 3)))
            head++;
        var tail = 0;
        while (
            tail < shorter - head
            && fresh.Slice(3 * (freshCount - 1 - tail), 3).SequenceEqual(old.Slice(3 * (oldCount - 1 - tail), 3))
        )
            tail++;
        for (var at = head; at < Math.Max(freshCount, oldCount) - tail; at++)
        {
            var (isFresh, isOld) = (at < freshCount - tail, at < oldCount - tail);
            if (isFresh && isOld && fresh.Slice(3 * at, 3).SequenceEqual(old.Slice(3 * at, 3)))
                continue;
            if (isOld)
                Add(changed, Bounds(picture, old.Slice(3 * at, 3)), picture, clip, batch);
            if (isFresh)
                Add(changed, Bounds(picture, fresh.Slice(3 * at, 3)), picture, clip, batch);
        }
    }

    /// <summary>
    /// Keeps a copy of the list. A mesh's material, which may be changed in place, is copied when it changed, into the
    /// copy kept for its place in the list.
    /// </summary>
    private void Keep(
        ReadOnlySpan<DrawBatch> batches,
        ReadOnlySpan<BatchVertex> vertices,
        ReadOnlySpan<MeshDraw> meshes
    )
    {
        var kept = _meshes.Count;
        for (var i = 0; i < meshes.Length; i++)
        {
            var draw = meshes[i];
            // Equal by value, the copy kept already holds what it had.
            if (i < kept && _meshes[i] == draw)
                continue;

            if (i == _materials.Count)
                _materials.Add(new Material());
            var material = _materials[i];
            material.CopyFrom(draw.Material);
            var copy = draw with { Material = material };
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
    }

    /// <summary>
    /// Adds the whole pixels of <paramref name="reach"/>, widened by <see cref="Margin"/>, that lie within the clip and
    /// the picture.
    /// </summary>
    private void Add(List<Rect> changed, Rect reach, Rect picture, Rect clip, int batch)
    {
        var widened = Rect.FromCorners(
            new Vector2(MathF.Floor(reach.Min.X), MathF.Floor(reach.Min.Y)) - new Vector2(Margin),
            new Vector2(MathF.Ceiling(reach.Max.X), MathF.Ceiling(reach.Max.Y)) + new Vector2(Margin)
        );
        var rect = widened.Intersect(clip.Inflate(Margin)).Intersect(picture);
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        changed.Add(rect);
        Found?.Invoke(batch, rect);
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
    /// Joins rectangles that lie so close that drawing the rectangle round both wastes little, then, while there are
    /// more than <see cref="MostRectangles"/>, the two whose joining wastes least. Given the <paramref name="picture"/>,
    /// it leaves up to <see cref="MostRectanglesSpread"/> apart rather than join two into a rectangle that would take
    /// the whole over the <paramref name="share"/> of it that may be drawn again: changes spread thin over the picture, such as motes, are then drawn in a few more
    /// passes rather than whole; nor does it join two where that would draw more than a <see cref="DearestJoin"/>th of
    /// the picture again for nothing, which costs more than a pass. Rectangles may overlap: each is drawn whole in its own pass, from the clear up.
    /// </summary>
    public static void Merge(List<Rect> rects, Rect? picture = null, float share = DefaultMostCovered)
    {
        Bucket(rects);
        JoinClose(rects);
        var covered = 0f;
        foreach (var rect in rects)
            covered += Area(rect);
        var most = picture is { } whole ? Area(whole) * share : float.MaxValue;
        var dearest = picture is { } all ? Area(all) / DearestJoin : float.MaxValue;
        while (rects.Count > MostRectangles)
        {
            var (best, bestI, bestJ) = (float.MaxValue, 0, 1);
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var grown = Area(Union(rects[i], rects[j])) - Area(rects[i]) - Area(rects[j]);
                    if (grown < best)
                        (best, bestI, bestJ) = (grown, i, j);
                }
            }

            if (rects.Count <= MostRectanglesSpread && (covered + best > most || best > dearest))
                return;
            rects[bestI] = Union(rects[bestI], rects[bestJ]);
            rects.RemoveAt(bestJ);
            covered += best;
        }
    }

    /// <summary>
    /// Joins any two rectangles round which the one round both takes in fewer pixels of neither than half the smaller
    /// holds, until no two are so: the pieces of one change, such as a moved mote's triangles as they were and are,
    /// become one, while a large one does not grow by swallowing the small ones round it one by one.
    /// </summary>
    private static void JoinClose(List<Rect> rects)
    {
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var (a, b) = (rects[i], rects[j]);
                    var union = Union(a, b);
                    var both = a.Intersect(b);
                    var shared = both.Width > 0f && both.Height > 0f ? Area(both) : 0f;
                    if (2f * (Area(union) - Area(a) - Area(b) + shared) > MathF.Min(Area(a), Area(b)))
                        continue;
                    rects[i] = union;
                    rects.RemoveAt(j);
                    (j, joined) = (i, true);
                }
            }
        }
    }

    /// <summary>The most rectangles that are joined pair by pair, which costs by the cube of their count.</summary>
    public const int MostJoined = 48;

    private static readonly Dictionary<(int, int), Rect> Cells = [];

    /// <summary>
    /// Where there are more than <see cref="MostJoined"/>, joins those whose centres fall in the same square of a grid,
    /// the squares growing until no more than that many are left: many changes, such as a long run of text, are then
    /// merged at a cost by their count.
    /// </summary>
    private static void Bucket(List<Rect> rects)
    {
        for (var side = 32f; rects.Count > MostJoined; side *= 2f)
        {
            Cells.Clear();
            foreach (var rect in rects)
            {
                var centre = (rect.Min + rect.Max) / 2f;
                var key = ((int)MathF.Floor(centre.X / side), (int)MathF.Floor(centre.Y / side));
                Cells[key] = Cells.TryGetValue(key, out var joined) ? Union(joined, rect) : rect;
            }

            if (Cells.Count > MostJoined && side < 4096f)
                continue;
            rects.Clear();
            rects.AddRange(Cells.Values);
            return;
        }
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}

/// <summary>Why a frame is drawn whole rather than laid from the last one and drawn in its changed rectangles.</summary>
public enum WholeFrame
{
    /// <summary>It is not: it is drawn in its changed rectangles.</summary>
    None,

    /// <summary>It must be complete, as a screenshot, or the renderer is still warming its programs.</summary>
    Complete,

    /// <summary>No copy of the last frame is kept, as after a frame whose list had another shape than the one before.</summary>
    NoCopy,

    /// <summary>The letterbox, the clear colour, the layer's working or a trial changed.</summary>
    Setting,

    /// <summary>The light changed.</summary>
    Light,

    /// <summary>The held mesh is laid from another batch, or what it lays changed: drawn again, or its quad turned.</summary>
    Held,

    /// <summary>The list has another count of batches.</summary>
    Shape,

    /// <summary>
    /// Pictures were handed to the card or moved between textures, and what the batches that show them draw, with the
    /// rest that changed, covers more of the picture than may be drawn again.
    /// </summary>
    Pictures,

    /// <summary>A trial that keeps other parts of the picture is on.</summary>
    Trial,

    /// <summary>
    /// The changed rectangles, with the areas of the mesh layer that came or went, cover more of the picture than
    /// <see cref="FrameChanges.MostCovered"/>.
    /// </summary>
    OverShare,

    /// <summary>
    /// The batches that meet the changed rectangles, each drawn again once for every rectangle it meets, would turn more
    /// corners than <see cref="StageRenderer.PassesPerWhole"/> whole frames do, and more than
    /// <see cref="StageRenderer.MostRepeatedCorners"/>, or make more draw calls than the list has batches and than
    /// <see cref="StageRenderer.MostRepeatedCalls"/>.
    /// </summary>
    Passes,
}
