using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// Where lit meshes are drawn with smooth edges: an offscreen picture at 1.5 times the window's density each way (twice
/// where the window's picture has an odd side), of just the areas round the smaller ones, laid over the window's picture
/// as it is shrunk back, so that each pixel of an edge gets the average of several samples. The rest of the frame, whose
/// pictures bring their own soft edges, is drawn once a pixel, and so are the meshes too large to be smoothed at a
/// bearable cost.
/// </summary>
internal sealed unsafe class MeshLayer(SharedDepth depth) : IDisposable
{
    /// <summary>Samples a pixel along each side where the areas cannot be drawn at <see cref="SparseDensity"/>.</summary>
    public const int Density = 2;

    /// <summary>
    /// Samples a pixel along each side where the window's picture has even sides: a quarter fewer each way than
    /// <see cref="Density"/>, which costs much less to draw and shows no harder edge.
    /// </summary>
    private const float SparseDensity = 1.5f;

    /// <summary>As tall as every card can make it.</summary>
    private const int TallestPicture = 8192;

    private readonly ShaderProgram _copy = new("Flat");

    /// <summary>Masks the areas: their colours are not written, so it reads no texel for them.</summary>
    private readonly ShaderProgram _mask = new("Flat", "PLAIN");

    /// <summary>Lays areas drawn at <see cref="SparseDensity"/>, each pixel the average of the samples it covers.</summary>
    private readonly ShaderProgram _shrink = new("Flat", "SHRUNK_THIRDS");
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private const uint White = uint.MaxValue;

    private readonly List<BatchVertex> _quads = [];
    private uint _quad;
    private int _quadCapacity;
    private readonly OffscreenPicture _picture = new(
        "The graphics card cannot draw offscreen; meshes are drawn without smoothed edges.",
        depth
    );
    private readonly SampledPicture _sampled = new(
        "The graphics card cannot draw offscreen with several samples a pixel; meshes are smoothed at a greater density."
    );
    private Rect _area;
    private Vector2 _place;
    private int _areaCount;

    /// <summary>Samples a pixel along each side in this frame's places: 1 where the samples are the card's own, 1.5 or 2.</summary>
    private float _scale = Density;

    /// <summary>Where the window's pixels of the area now drawn begin in its place: on even pixels at a density of 1.5.</summary>
    private Vector2 _origin;

    /// <summary>
    /// Whether the areas are drawn at <see cref="SparseDensity"/> where they can rather than at <see cref="Density"/>,
    /// unless <see cref="Sampled"/>. Takes effect from the next <see cref="Arrange"/>.
    /// </summary>
    public bool Sparser { get; set; } = true;

    /// <summary>The first of the window's pixels that the area's place holds, so that its corner falls on a whole sample.</summary>
    private Vector2 Origin(Rect area, Rect picture) =>
        _scale == SparseDensity ? picture.Min + Floor((area.Min - picture.Min) / 2f) * 2f : area.Min;

    private (int Width, int Height) Extent(Rect area, Rect picture)
    {
        var extent = (area.Max - Origin(area, picture)) * _scale;
        return ((int)MathF.Ceiling(extent.X), (int)MathF.Ceiling(extent.Y));
    }

    /// <summary>The extent of this frame's places, which is resolved when the card takes the samples.</summary>
    private (int Width, int Height) _used;

    /// <summary>
    /// Whether the areas are drawn at the window's density into a picture of several samples a pixel, resolved before
    /// they are laid, rather than at a greater density and shrunk. Takes effect from the next <see cref="Arrange"/>.
    /// </summary>
    public bool Sampled { get; set; }

    /// <summary>Whether this frame's areas are drawn into the picture of several samples a pixel.</summary>
    public bool DrawsSamples => _scale == 1;

    /// <summary>Whether the card could make the offscreen picture; without it, meshes are drawn straight to the window.</summary>
    public bool IsWorking => _picture.IsWorking;

    /// <summary>The offscreen picture, by the name and size that the card gave it: another is drawn afresh.</summary>
    public (uint Name, (int, int) Size) Picture => (_picture.Color, _picture.Size);

    /// <summary>
    /// Finds each area, a rectangle of whole pixels of the window, a place of its own in the offscreen picture, side by
    /// side in rows, so that every area of a frame is drawn before the window's picture and none waits for another.
    /// Gives the places in the order of the areas; an area without one is drawn straight to the window.
    /// </summary>
    public void Arrange(Letterbox box, ReadOnlySpan<Rect> areas, Span<Vector2?> places)
    {
        var scale = _scale =
            Sampled && _sampled.IsWorking ? 1f
            // At 1.5 the window's picture must span whole samples, which an odd side does not.
            : Sparser && IsEven(box.Picture.Width) && IsEven(box.Picture.Height) ? SparseDensity
            : Density;
        var (width, x, y, row) = (Density, 0, 0, Density);
        foreach (var area in areas)
            width = Math.Max(width, Extent(area, box.Picture).Width);
        for (var i = 0; i < areas.Length; i++)
        {
            var (w, h) = Extent(areas[i], box.Picture);
            if (x + w > width)
                (x, y, row) = (0, y + row, 0);
            places[i] = y + h <= TallestPicture ? new Vector2(x, y) : null;
            (x, row) = (x + w, Math.Max(row, h));
        }

        _used = (width, Math.Min(y + row, TallestPicture));
        if (scale == 1 && !_sampled.Fit(_used.Width, _used.Height))
        {
            // Refused, and not asked again: arranged anew at a greater density.
            Arrange(box, areas, places);
            return;
        }

        if (!IsWorking || !_picture.Fit(_used.Width, _used.Height))
        {
            places.Clear();
            return;
        }

        // Each quad covers its area's pixels exactly, so that the card's smoothing reads each one's samples alike.
        _quads.Clear();
        var (picture, size) = (box.Picture, new Vector2(_picture.Size.Width, _picture.Size.Height));
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var place = places[i] ?? Vector2.Zero;
            var (min, max) = (ToClip(area.Min, picture), ToClip(area.Max, picture));
            var start = place + (area.Min - Origin(area, picture)) * scale;
            var (from, to) = (start / size, (start + area.Size * scale) / size);
            var (a, b, c, d) = (
                new BatchVertex(new Vector4(min.X, min.Y, 0f, 1f), from, White, 0),
                new BatchVertex(new Vector4(max.X, min.Y, 0f, 1f), new Vector2(to.X, from.Y), White, 0),
                new BatchVertex(new Vector4(max.X, max.Y, 0f, 1f), to, White, 0),
                new BatchVertex(new Vector4(min.X, max.Y, 0f, 1f), new Vector2(from.X, to.Y), White, 0)
            );
            foreach (var corner in (ReadOnlySpan<BatchVertex>)[a, b, c, a, c, d])
                _quads.Add(corner);
        }

        // The same quads again, nearest of all, to keep the window's picture from drawing there.
        for (var i = 0; i < areas.Length * 6; i++)
        {
            var corner = _quads[i];
            _quads.Add(corner with { Position = corner.Position with { Z = -1f } });
        }

        _areaCount = areas.Length;

        if (_quads.Count > _quadCapacity)
        {
            _quadCapacity = 2 * _quads.Count;
            Rlgl.UnloadVertexBuffer(_quad);
            Rlgl.EnableVertexArray(_layout);
            _quad = Rlgl.LoadVertexBuffer(null, _quadCapacity * sizeof(BatchVertex), true);
            new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
            Rlgl.DisableVertexArray();
        }

        fixed (BatchVertex* first = CollectionsMarshal.AsSpan(_quads))
            Rlgl.UpdateVertexBuffer(_quad, first, _quads.Count * sizeof(BatchVertex), 0);
    }

    /// <summary>Starts drawing the areas into their places. Each then begins with <see cref="Begin"/>.</summary>
    public void Open() => Rlgl.EnableFramebuffer(_scale == 1 ? _sampled.Framebuffer : _picture.Framebuffer);

    /// <summary>
    /// Starts drawing into the clear place of <paramref name="area"/>, where the frame's picture is laid as
    /// <paramref name="box"/> says.
    /// </summary>
    public void Begin(Letterbox box, Rect area, Vector2 place)
    {
        (_area, _place) = (area, place);
        var picture = box.Picture;
        _origin = Origin(area, picture);
        var corner = place + (picture.Min - _origin) * _scale;
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)(picture.Width * _scale), (int)(picture.Height * _scale));
        ClipTo(area);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// While set, the part of the area, in the window's pixels, that is drawn into: the rest of its place keeps what it
    /// held. Takes effect from the next <see cref="Begin"/>.
    /// </summary>
    public Rect? Limit { get; set; }

    /// <summary>Limits what follows to the part of <paramref name="pixels"/>, in the window's pixels, that is in the area.</summary>
    public void ClipTo(Rect pixels)
    {
        var inside = pixels.Intersect(Limit is { } limit ? _area.Intersect(limit) : _area);
        var min = Floor(_place + (inside.Min - _origin) * _scale);
        var max = Ceiling(_place + (inside.Max - _origin) * _scale);
        GlCalls.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <summary>Goes back to drawing the window's picture, as <paramref name="box"/> lays it.</summary>
    public void Close(Letterbox box)
    {
        Rlgl.DisableFramebuffer();
        if (_scale == 1)
        {
            // The blit keeps to the scissor.
            GlCalls.NoScissor();
            _sampled.Resolve(_picture.Framebuffer, _used.Width, _used.Height);
        }

        var picture = box.Picture;
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
    }

    /// <summary>Lays what was drawn of the area that came <paramref name="index"/>th to <see cref="Arrange"/> over the window's picture.</summary>
    /// <param name="within">The window's pixels that it is laid over, if not the whole area.</param>
    public void Lay(int index, Rect? within = null)
    {
        Scissor(within);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        (_scale == SparseDensity ? _shrink : _copy).Use();
        Rlgl.EnableTexture(_picture.Color);
        Rlgl.EnableVertexArray(_layout);
        if (GlCalls.TryBeginDraw())
            Rlgl.DrawVertexArray(6 * index, 6);
    }

    /// <summary>
    /// Sets the nearest depth over the area that came <paramref name="index"/>th to <see cref="Arrange"/>, leaving its
    /// colours, so that nothing tested for depth draws there until the depths are cleared.
    /// </summary>
    /// <param name="within">The window's pixels that it is masked in, if not the whole area.</param>
    public void Mask(int index, Rect? within = null)
    {
        Scissor(within);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        _mask.Use();
        Rlgl.EnableTexture(_picture.Color);
        Rlgl.EnableVertexArray(_layout);
        if (GlCalls.TryBeginDraw())
            Rlgl.DrawVertexArray(6 * (_areaCount + index), 6);
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Draws with <paramref name="paint"/> into an area of <paramref name="pixels"/> square at the picture's corner,
    /// then masks and lays it, as a frame does, so that a software renderer builds its code for them before a busy
    /// frame meets them. What it lays is for the frame's clear to cover.
    /// </summary>
    public void Warm(Letterbox box, float pixels, Action paint)
    {
        var area = new Rect(box.Picture.Min, new Vector2(pixels));
        Span<Vector2?> places = [null];
        Arrange(box, [area], places);
        if (places[0] is not { } place)
            return;
        Open();
        Begin(box, area, place);
        paint();
        Close(box);
        Mask(0);
        Lay(0);
    }

    /// <summary>Lets go of the pictures on the card, which the next <see cref="Arrange"/> that has areas makes again.</summary>
    public void LetGo()
    {
        _picture.Dispose();
        _sampled.Dispose();
    }

    public void Dispose()
    {
        LetGo();
        Rlgl.UnloadVertexBuffer(_quad);
        Rlgl.UnloadVertexArray(_layout);
        _copy.Dispose();
        _mask.Dispose();
        _shrink.Dispose();
    }

    private static void Scissor(Rect? pixels)
    {
        if (pixels is not { } within)
        {
            GlCalls.NoScissor();
            return;
        }

        GlCalls.Scissor((int)within.Min.X, (int)within.Min.Y, (int)within.Width, (int)within.Height);
    }

    private static bool IsEven(float pixels) => (int)pixels % 2 == 0;

    private static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    private static Vector2 Ceiling(Vector2 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y));

    private static Vector2 ToClip(Vector2 pixel, Rect picture) =>
        (pixel - picture.Min) / picture.Size * 2f - Vector2.One;
}
