using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws the current stage into the open window.</summary>
internal sealed class StageRenderer : IDisposable
{
    private static readonly Color Margin = Color.Hex(0x0a0614);

    /// <summary>
    /// How long a frame waits for the pictures that it asked to be painted. One that is later still shows a frame
    /// after: a first opening that paints many then spreads them over a few frames, rather than stalling one.
    /// </summary>
    private static readonly TimeSpan PaintWait = TimeSpan.FromMilliseconds(8);

    private readonly GpuTextures _textures = new();
    private readonly FlatPainter _flat = new();
    private readonly MeshPainter _meshes = new();
    private readonly MeshLayer _layer = new();

    /// <summary>This frame's runs of batches that hold meshes, and the area of the window that their meshes cover.</summary>
    private readonly List<(int Start, int End, Rect Area)> _groups = [];

    private Vector2?[] _places = [];
    private Rect[] _areas = [];
    private readonly SceneComposer _composer;

    public StageRenderer()
    {
        ContentStore.ReadsPicturesAhead = true;
        List = new DrawList(_textures.Cache);
        _composer = new SceneComposer(List);
        // The library remembers the mode of an earlier window, and skips what it takes to be no change.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>What the last frame was made of.</summary>
    public DrawList List { get; }

    /// <param name="complete">Waits for every picture to be painted, as a screenshot must.</param>
    public void Draw(Letterbox box, bool complete = false)
    {
        Compose(box, complete);
        Submit(box);
    }

    /// <summary>The first half of <see cref="Draw"/>: what the frame is made of, with its pictures and vertices.</summary>
    public void Compose(Letterbox box, bool complete = false)
    {
        _composer.Compose(box.Scale);
        _textures.Synchronise(complete ? Timeout.InfiniteTimeSpan : PaintWait);
    }

    /// <summary>The second half of <see cref="Draw"/>: the calls that hand the composed frame to the card.</summary>
    public void Submit(Letterbox box)
    {
        _flat.Upload(List.Vertices);
        _meshes.BeginFrame(Lighting.Current);
        var places = DrawLayer(box);

        Rlgl.Viewport((int)box.Picture.Min.X, (int)box.Picture.Min.Y, (int)box.Picture.Width, (int)box.Picture.Height);
        Rlgl.EnableDepthMask();
        if (box.HasMargins)
        {
            Clear(Margin);
            ClipTo(box.Picture);
        }

        Clear(List.Background);
        var batches = List.Batches;
        Span<Rect> parts = stackalloc Rect[4];
        for (var (start, group) = (0, 0); start < batches.Length; )
        {
            if (group >= _groups.Count || start < _groups[group].Start)
            {
                DrawFlat(batches[start], box.ToPixels(batches[start].Clip));
                start++;
                continue;
            }

            var (end, area) = (_groups[group].End, _groups[group].Area);
            if (places[group] is null)
            {
                // Where the layer has no room, the meshes go straight to the window, with harder edges.
                foreach (ref readonly var batch in batches[start..end])
                    Draw(batch, box.ToPixels(batch.Clip));
            }
            else
            {
                // Outside the meshes' area only flat triangles can show; inside it, the layer holds all of them.
                foreach (ref readonly var batch in batches[start..end])
                {
                    if (batch.MeshIndex is not null)
                        continue;
                    foreach (var part in parts[..Around(box.ToPixels(batch.Clip), area, parts)])
                        DrawFlat(batch, part);
                }

                _layer.Lay(group);
            }

            (start, group) = (end, group + 1);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        _layer.Dispose();
        _meshes.Dispose();
        _flat.Dispose();
        _textures.Dispose();
    }

    /// <summary>
    /// Finds the groups of batches that hold meshes: from a mesh on, whatever meets the meshes in depth. Draws each into
    /// the mesh layer over the area that its meshes cover, every one before the window's picture, and gives where.
    /// </summary>
    private ReadOnlySpan<Vector2?> DrawLayer(Letterbox box)
    {
        _groups.Clear();
        var batches = List.Batches;
        for (var start = 0; start < batches.Length; start++)
        {
            if (batches[start].MeshIndex is null)
                continue;
            var end = start + 1;
            while (end < batches.Length && (batches[end].MeshIndex is not null || batches[end].TestsDepth))
                end++;
            _groups.Add((start, end, MeshArea(box, batches[start..end])));
            start = end - 1;
        }

        if (_places.Length < _groups.Count)
            (_places, _areas) = (new Vector2?[2 * _groups.Count], new Rect[2 * _groups.Count]);
        var places = _places.AsSpan(0, _groups.Count);
        var areas = _areas.AsSpan(0, _groups.Count);
        if (_groups.Count == 0)
            return places;
        for (var i = 0; i < areas.Length; i++)
            areas[i] = _groups[i].Area;
        _layer.Arrange(box, areas, places);

        var isOpen = false;
        for (var group = 0; group < _groups.Count; group++)
        {
            if (places[group] is not { } place)
                continue;
            if (!isOpen)
                _layer.Open();
            isOpen = true;
            var (start, end, area) = _groups[group];
            _layer.Begin(box, area, place);
            foreach (ref readonly var batch in batches[start..end])
            {
                var clip = box.ToPixels(batch.Clip).Intersect(area);
                if (clip.Width <= 0f || clip.Height <= 0f)
                    continue;
                _layer.ClipTo(clip);
                _textures.Bind(batch.Texture);
                if (batch.MeshIndex is { } index)
                    _meshes.Draw(List.Meshes[index]);
                else
                    _flat.Draw(batch);
            }
        }

        if (isOpen)
            MeshLayer.Close(box);
        return places;
    }

    /// <summary>The whole pixels, within the picture, that the meshes among the batches may touch.</summary>
    private Rect MeshArea(Letterbox box, ReadOnlySpan<DrawBatch> batches)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var batch in batches)
        {
            if (batch.MeshIndex is not { } index)
                continue;
            var seen = box.ToPixels(List.Meshes[index].ScreenBounds.Intersect(batch.Clip));
            if (seen.Width <= 0f || seen.Height <= 0f)
                continue;
            (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
        }

        if (min.X > max.X)
            return default;
        var picture = box.Picture;
        // The pixels are whole already, as the letterbox rounds them.
        return Rect.FromCorners(min - Vector2.One, max + Vector2.One).Intersect(picture);
    }

    /// <summary>Fills <paramref name="parts"/> with the parts of <paramref name="clip"/> outside <paramref name="hole"/>, and counts them.</summary>
    private static int Around(Rect clip, Rect hole, Span<Rect> parts)
    {
        if (hole.Width <= 0f || hole.Height <= 0f || !clip.Overlaps(hole))
        {
            parts[0] = clip;
            return 1;
        }

        var (low, high) = (MathF.Max(clip.Min.Y, hole.Min.Y), MathF.Min(clip.Max.Y, hole.Max.Y));
        ReadOnlySpan<Rect> strips =
        [
            Rect.FromCorners(clip.Min, new Vector2(clip.Max.X, low)),
            Rect.FromCorners(new Vector2(clip.Min.X, high), clip.Max),
            Rect.FromCorners(new Vector2(clip.Min.X, low), new Vector2(MathF.Max(clip.Min.X, hole.Min.X), high)),
            Rect.FromCorners(new Vector2(MathF.Min(clip.Max.X, hole.Max.X), low), new Vector2(clip.Max.X, high)),
        ];
        var count = 0;
        foreach (var strip in strips)
        {
            if (strip.Width > 0f && strip.Height > 0f)
                parts[count++] = strip;
        }

        return count;
    }

    private void Draw(in DrawBatch batch, Rect clip)
    {
        ClipTo(clip);
        _textures.Bind(batch.Texture);
        if (batch.MeshIndex is { } index)
            _meshes.Draw(List.Meshes[index]);
        else
            _flat.Draw(batch);
    }

    private void DrawFlat(in DrawBatch batch, Rect clip)
    {
        ClipTo(clip);
        _textures.Bind(batch.Texture);
        _flat.Draw(batch);
    }

    private static void Clear(Color color)
    {
        Rlgl.ClearColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), byte.MaxValue);
        Rlgl.ClearScreenBuffers();
    }

    private static void ClipTo(Rect pixels)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)pixels.Min.X, (int)pixels.Min.Y, (int)pixels.Width, (int)pixels.Height);
    }
}
