using System.Runtime.InteropServices;

namespace Pipblade.Engine.Graphics;

/// <summary>
/// One frame's picture as plain data: renderers add shapes to it and the host draws its batches in order. It is reused
/// from frame to frame. Group alpha and clipping are applied here, so a renderer need not know of them.
/// </summary>
public sealed partial class DrawList(TextureCache textures)
{
    private List<BatchVertex> _vertices = [];
    private List<DrawBatch> _batches = [];
    private Projection _projection;
    private Matrix4x4 _localToClip;
    private bool _testsDepth;

    public TextureCache Textures => textures;

    /// <summary>Pixels to a screen unit.</summary>
    public float PixelScale { get; private set; } = 1f;

    public Color Background { get; private set; }

    /// <summary>From the shapes' space to the world. Each renderer starts with its node's, and may set another.</summary>
    public Matrix4x4 Transform
    {
        get;
        set => (field, _localToClip) = (value, value * _projection.WorldToClip);
    }

    /// <summary>The way the viewer faces; a shape with this rotation is seen square on.</summary>
    public Quaternion ViewRotation { get; private set; } = Quaternion.Identity;

    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal bool IsOnCanvas { get; set; }
    internal float Alpha { get; set; } = 1f;
    internal Rect Clip { get; set; } = Screen.Rect;

    /// <summary>How many screen units one unit of <see cref="Transform"/> covers along its x and y, near its origin.</summary>
    public Vector2 ScreenScale
    {
        get
        {
            ref readonly var m = ref _localToClip;
            var along = new Vector2(
                (new Vector2(m.M11, m.M12) * Screen.Center).Length(),
                (new Vector2(m.M21, m.M22) * Screen.Center).Length()
            );
            return along / MathF.Max(m.M44, 1e-3f);
        }
    }

    /// <summary>Whether the xy plane of <see cref="Transform"/> is seen from its front.</summary>
    public bool FacesViewer
    {
        get
        {
            ref readonly var m = ref _localToClip;
            var across = Vector3.Cross(new Vector3(m.M11, m.M12, m.M14), new Vector3(m.M21, m.M22, m.M24));
            return Vector3.Dot(across, new Vector3(m.M41, m.M42, m.M44)) > 0f;
        }
    }

    /// <summary>Whether any of the area can be seen; worth asking before costly work.</summary>
    public bool IsVisible(Rect area) => Alpha > 0f && ScreenBounds(area, _localToClip).Overlaps(Clip);

    /// <summary>The raster to use when the whole picture covers <paramref name="size"/> units of <see cref="Transform"/>.</summary>
    public Raster Rasterize(Picture? picture, Vector2 size, bool repeats = false) =>
        picture?.RasterFor(textures, Vector2.Abs(size) * ScreenScale, PixelScale, repeats) ?? textures.White;

    /// <summary>Stretches a picture over an area; with none, the area is filled with the tint.</summary>
    public void DrawPicture(Picture? picture, Rect area, in Brush brush)
    {
        if (brush.Tint.A > 0f && IsVisible(area))
            DrawQuad(Rasterize(picture, area.Size), area, Rect.Unit, brush);
    }

    /// <summary>Shows the part <paramref name="uv"/> of a picture, which repeats beyond 0..1.</summary>
    public void DrawTiled(Picture? picture, Rect area, Rect uv, in Brush brush)
    {
        if (picture is null || uv.Width * uv.Height == 0f)
            DrawPicture(picture, area, brush);
        else if (brush.Tint.A > 0f && IsVisible(area))
            DrawQuad(Rasterize(picture, area.Size / uv.Size, repeats: true), area, uv, brush);
    }

    /// <summary>
    /// Stretches only the middle of a picture. Its border is drawn at <paramref name="borderScale"/>, or smaller where the
    /// area has no room for it.
    /// </summary>
    public void DrawSliced(Picture? picture, Rect area, in Brush brush, float borderScale = 1f)
    {
        if (picture is null || picture.Border.IsEmpty)
        {
            DrawPicture(picture, area, brush);
            return;
        }

        if (brush.Tint.A <= 0f || area.Width <= 0f || area.Height <= 0f || !IsVisible(area))
            return;

        var (low, high) = (picture.Border.Low, picture.Border.High);
        var scale = Vector2.Min(new Vector2(borderScale), area.Size / Vector2.Max(low + high, new Vector2(1e-3f)));
        var raster = Rasterize(picture, picture.Size * MathF.Max(scale.X, scale.Y));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uv = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var slice = Cell(at, x, y);
            if (slice is { Width: > 0f, Height: > 0f })
                DrawQuad(raster, slice, Cell(uv, x, y), brush);
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.FromCorners(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    /// <summary>
    /// Texels round a raster's visible pixels that a quad keeps when trimmed to them: as many as filtering reads round
    /// a pixel's texel, and more, so that every pixel trimmed away would have drawn only clear texels.
    /// </summary>
    private const float TrimMarginTexels = 2f;

    /// <summary>
    /// Shows the part <paramref name="uv"/> of a raster over an area, less the sides where the raster is wholly clear:
    /// those pixels would add nothing, and the renderer would shade them all the same.
    /// </summary>
    public void DrawQuad(Raster raster, Rect area, Rect uv, in Brush brush)
    {
        var (areaMin, areaMax, uvMin, uvMax) = (area.Min, area.Max, uv.Min, uv.Max);
        if (raster is { IsPending: false, Visible: { } visible, Texture.Repeats: false })
        {
            var size = raster.Pixels.Size;
            // The raster's rows run down from its top, and its v up from its bottom.
            var low = new Vector2(visible.Min.X - TrimMarginTexels, size.Y - visible.Max.Y - TrimMarginTexels) / size;
            var high = new Vector2(visible.Max.X + TrimMarginTexels, size.Y - visible.Min.Y + TrimMarginTexels) / size;
            if (visible.Width <= 0f || !Trim(ref areaMin, ref areaMax, ref uvMin, ref uvMax, low, high))
                return;
        }

        DrawFan(
            raster,
            [
                new Vertex(areaMin, uvMin),
                new Vertex(new Vector2(areaMax.X, areaMin.Y), new Vector2(uvMax.X, uvMin.Y)),
                new Vertex(areaMax, uvMax),
                new Vertex(new Vector2(areaMin.X, areaMax.Y), new Vector2(uvMin.X, uvMax.Y)),
            ],
            brush
        );
    }

    /// <summary>
    /// Narrows a quad, from the corner at <paramref name="areaMin"/> to the one at <paramref name="areaMax"/>, to where
    /// its uv falls between <paramref name="low"/> and <paramref name="high"/>. The sides that need no narrowing keep
    /// their values as they are. Gives false when nothing of it is left.
    /// </summary>
    private static bool Trim(
        ref Vector2 areaMin,
        ref Vector2 areaMax,
        ref Vector2 uvMin,
        ref Vector2 uvMax,
        Vector2 low,
        Vector2 high
    )
    {
        for (var axis = 0; axis < 2; axis++)
        {
            var (from, to) = (uvMin[axis], uvMax[axis]);
            if (from == to)
                continue;
            // Where along the quad, from its first corner, the uv reaches each bound.
            var (atLow, atHigh) = ((low[axis] - from) / (to - from), (high[axis] - from) / (to - from));
            var (start, end) = (MathF.Min(atLow, atHigh), MathF.Max(atLow, atHigh));
            if (end <= 0f || start >= 1f || end <= start)
                return false;
            var (areaFrom, areaTo) = (areaMin[axis], areaMax[axis]);
            if (start > 0f)
            {
                areaMin[axis] = areaFrom + (areaTo - areaFrom) * start;
                uvMin[axis] = from + (to - from) * start;
            }

            if (end < 1f)
            {
                areaMax[axis] = areaFrom + (areaTo - areaFrom) * end;
                uvMax[axis] = from + (to - from) * end;
            }
        }

        return true;
    }

    /// <summary>Draws triangles that share the first corner: a quad, a convex polygon or a pie.</summary>
    public void DrawFan(Raster raster, ReadOnlySpan<Vertex> corners, in Brush brush)
    {
        if (corners.Length < 3)
            return;

        textures.Touch(raster);
        var filter = Extend(raster, 3 * (corners.Length - 2), brush);
        var hub = Project(corners[0], raster, brush, filter);
        var previous = Project(corners[1], raster, brush, filter);
        foreach (var corner in corners[2..])
        {
            _vertices.Add(hub);
            _vertices.Add(previous);
            _vertices.Add(previous = Project(corner, raster, brush, filter));
        }
    }

    /// <summary>Draws a triangle for every three corners.</summary>
    public void DrawTriangles(Raster raster, ReadOnlySpan<Vertex> corners, in Brush brush)
    {
        textures.Touch(raster);
        var filter = Extend(raster, corners.Length, brush);
        foreach (var corner in corners)
            _vertices.Add(Project(corner, raster, brush, filter));
    }

    internal void Begin(float pixelScale, Color background)
    {
        (PixelScale, Background) = (pixelScale, background);
        _vertices.Clear();
        _batches.Clear();
        _meshes.Clear();
        textures.BeginFrame(pixelScale);
    }

    internal void SetView(in Projection projection, Quaternion rotation, bool testsDepth) =>
        (_projection, ViewRotation, _testsDepth) = (projection, rotation, testsDepth);

    /// <summary>Makes the shapes' space the screen itself, in front of everything, until <see cref="Transform"/> is set.</summary>
    internal void UseScreenSpace() => _localToClip = Projection.Flat(null).WorldToClip with { M43 = -1f };

    /// <summary>The upright screen rectangle round an area; the whole screen if the area reaches behind the viewer.</summary>
    internal static Rect ScreenBounds(Rect area, in Matrix4x4 toClip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector4.Transform(area.Min + area.Size * new Vector2(i & 1, i >> 1), toClip);
            if (corner.W <= 0f)
                return Screen.Rect;

            var point = ToScreen(corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    private static Vector2 ToScreen(Vector4 clip) => (clip.AsVector2() / clip.W + Vector2.One) * Screen.Center;

    private static uint Pack(Vector4 channels)
    {
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>Counts more vertices into the last batch, or into a new one if they cannot join it. Returns their filter.</summary>
    private uint Extend(Raster raster, int count, in Brush brush)
    {
        var texture = raster.Texture;
        var joins =
            Batches is [.., { MeshIndex: null } last]
            && last.Texture == texture
            && last.Clip == Clip
            && last.TestsDepth == _testsDepth;
        if (!joins)
            _batches.Add(
                new DrawBatch(texture, Clip)
                {
                    FirstVertex = _vertices.Count,
                    TestsDepth = _testsDepth,
                    IsPlain = true,
                }
            );

        var filter = Pack(new Vector4(brush.Grey, Maths.Wrap(brush.Hue, 360f) / 360f, brush.Flash, 0f));
        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[^1];
        batch.VertexCount += count;
        batch.IsFiltered |= filter != 0;
        batch.IsPlain &= raster.IsWhite;
        return filter;
    }

    private BatchVertex Project(in Vertex corner, Raster raster, in Brush brush, uint filter)
    {
        var color = corner.Color * brush.Tint;
        var alpha = Maths.Clamp01(color.A) * Alpha;
        // With premultiplied colours, a shape that covers nothing only adds its light; so additive shapes share batches.
        var premultiplied = new Vector4(color.R, color.G, color.B, brush.IsAdditive ? 0f : 1f) * alpha;
        var position = Vector4.Transform(corner.Position, _localToClip);
        return new BatchVertex(position, raster.ToTexture(corner.Uv), Pack(premultiplied), filter);
    }
}
