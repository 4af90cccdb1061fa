using System.Runtime.InteropServices;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// What each area of the mesh layer was last drawn from: the meshes, the triangles that reach it and the light. An area
/// drawn from the same as in the frame before, in the same place of the same picture, still holds that frame's pixels,
/// so it is laid again as it is rather than drawn again, which saves most of the smoothing of a screen whose meshes lie
/// still. Triangles that do not reach an area are left out of its record, so that something moving elsewhere in the
/// same batch, such as a glow beside the dice, does not make it drawn again.
/// </summary>
public sealed class LayerMemory
{
    private Frame _last = new();
    private Frame _now = new();
    private int _itemStart;
    private int _vertexStart;
    private Rect _area;
    private Vector2 _place;

    /// <summary>Areas that were laid again as they were, and areas drawn, since the memory was made.</summary>
    public (long Kept, long Drawn) Counts { get; private set; }

    /// <summary>
    /// Starts this frame's record: of the layer's picture, by the name and size that the card gave it, drawn for
    /// <paramref name="box"/> in this light. Whatever the last frame drew is forgotten if any of these changed.
    /// </summary>
    public void BeginFrame(uint picture, (int, int) size, Letterbox box, Lighting light)
    {
        (_last, _now) = (_now, _last);
        _now.Clear();
        _now.Setting = (picture, size, box, light.ToSun, light.Sun, light.Sky, light.Equator, light.Ground);
    }

    /// <summary>Forgets what every area was drawn from, as when the layer's picture has been drawn over.</summary>
    public void Forget() => _now.Clear();

    /// <summary>Starts the record of an area, whose draws follow.</summary>
    public void BeginArea(Rect area, Vector2 place)
    {
        (_area, _place) = (area, place);
        (_itemStart, _vertexStart) = (_now.Items.Count, _now.Vertices.Count);
    }

    /// <summary>A mesh drawn into the area within <paramref name="clip"/>, its texture patched this frame or not.</summary>
    public void AddMesh(in DrawBatch batch, Rect clip, in MeshDraw mesh, bool patched)
    {
        // The material is copied when it is first seen, as it may be changed in place later.
        var index = _now.Items.Count - _itemStart;
        var kept =
            _last.Find(_now.Areas.Count, _area, _place) is { } before && index < before.Items
                ? _last.Items[before.FirstItem + index].Mesh
                : null;
        var draw = kept is { } same && same == mesh ? same : mesh with { Material = mesh.Material with { } };
        _now.Items.Add(new Item(batch.Texture, clip, batch.TestsDepth, patched, draw, 0));
    }

    /// <summary>A run of flat triangles drawn into the area within <paramref name="clip"/>: only those that reach it count.</summary>
    public void AddFlat(in DrawBatch batch, Rect clip, ReadOnlySpan<BatchVertex> vertices, Rect picture, bool patched)
    {
        var before = _now.Vertices.Count;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (Reaches(vertices.Slice(i, 3), clip, picture))
                _now.Vertices.AddRange(vertices.Slice(i, 3));
        }

        _now.Items.Add(new Item(batch.Texture, clip, batch.TestsDepth, patched, null, _now.Vertices.Count - before));
    }

    /// <summary>Ends the area's record; gives whether the area was drawn from the same in the frame before.</summary>
    public bool EndArea()
    {
        var area = new Area(
            _area,
            _place,
            _itemStart,
            _now.Items.Count - _itemStart,
            _vertexStart,
            _now.Vertices.Count - _vertexStart
        );
        var same =
            _now.Setting == _last.Setting
            && _last.Find(_now.Areas.Count, _area, _place) is { } before
            && before.Items == area.Items
            && before.Vertices == area.Vertices
            && !HasPatches(area)
            && _now.ItemsOf(area).SequenceEqual(_last.ItemsOf(before))
            && _now.VerticesOf(area).SequenceEqual(_last.VerticesOf(before));
        _now.Areas.Add(area);
        Counts = same ? Counts with { Kept = Counts.Kept + 1 } : Counts with { Drawn = Counts.Drawn + 1 };
        return same;
    }

    private bool HasPatches(in Area area)
    {
        foreach (ref readonly var item in _now.ItemsOf(area))
        {
            if (item.Patched)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether a triangle, in clip space, may touch a pixel of <paramref name="clip"/>: its rectangle a pixel wider
    /// for the rounding, and any triangle with a corner behind the viewer.
    /// </summary>
    private static bool Reaches(ReadOnlySpan<BatchVertex> triangle, Rect clip, Rect picture)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in triangle)
        {
            if (vertex.Position.W <= 0f)
                return true;
            var point = new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        var from = picture.Min + (min + Vector2.One) / 2f * picture.Size - Vector2.One;
        var to = picture.Min + (max + Vector2.One) / 2f * picture.Size + Vector2.One;
        return !(
            to.X < clip.Min.X
            || to.Y < clip.Min.Y
            || from.X > clip.Max.X
            || from.Y > clip.Max.Y
            || float.IsNaN(from.X + from.Y + to.X + to.Y)
        );
    }

    /// <param name="Mesh">For a mesh, its draw with a copy of its material; for flat triangles, none.</param>
    /// <param name="Vertices">For flat triangles, the corners of those that reach the area.</param>
    private readonly record struct Item(
        Texture Texture,
        Rect Clip,
        bool TestsDepth,
        bool Patched,
        MeshDraw? Mesh,
        int Vertices
    );

    private readonly record struct Area(
        Rect Pixels,
        Vector2 Place,
        int FirstItem,
        int Items,
        int FirstVertex,
        int Vertices
    );

    private sealed class Frame
    {
        public (uint, (int, int), Letterbox, Vector3, Color, Color, Color, Color) Setting;
        public List<Area> Areas { get; } = [];
        public List<Item> Items { get; } = [];
        public List<BatchVertex> Vertices { get; } = [];

        public void Clear()
        {
            Setting = default;
            Areas.Clear();
            Items.Clear();
            Vertices.Clear();
        }

        /// <summary>The area at that place in the frame's order, if it covered the same pixels in the same place.</summary>
        public Area? Find(int index, Rect pixels, Vector2 place) =>
            index < Areas.Count && Areas[index].Pixels == pixels && Areas[index].Place == place ? Areas[index] : null;

        public ReadOnlySpan<Item> ItemsOf(in Area area) =>
            CollectionsMarshal.AsSpan(Items).Slice(area.FirstItem, area.Items);

        public ReadOnlySpan<BatchVertex> VerticesOf(in Area area) =>
            CollectionsMarshal.AsSpan(Vertices).Slice(area.FirstVertex, area.Vertices);
    }
}
