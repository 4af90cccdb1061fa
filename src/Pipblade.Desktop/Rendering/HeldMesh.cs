using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A large mesh that keeps still, such as the battle's tray, drawn once with smooth edges into a picture of its own at
/// the mesh layer's density and laid back each frame as one quad, shrunk, with its depths drawn alone for what stands
/// behind its walls. It is drawn again only when its draw changes; while it changes every frame it is drawn straight to
/// the window, as smoothing it each frame would cost more than the rest of the frame. A lens that only turns a little
/// on its own centre, as it does when the picture shakes, moves every point of the mesh along its own line of sight:
/// the held picture is then laid through that same turn, its depths drawn as they are now.
/// </summary>
internal sealed unsafe class HeldMesh : IDisposable
{
    private const int Density = MeshLayer.Density;

    /// <summary>Nearly as far as the cleared depth, so that an area the mesh layer has masked keeps the quad out.</summary>
    private const float QuadDepth = 0.999f;

    /// <summary>
    /// The share of the picture's height that the held picture reaches beyond the clip, where the mesh is cut by it, so
    /// that a shake brings nothing into sight that was not drawn: the strongest shake turns the lens by less.
    /// </summary>
    private const float ShakeRoom = 0.02f;

    /// <summary>The cosine of the largest turn of the lens that is laid from the held picture, a degree.</summary>
    private const float TurnCosine = 0.99985f;

    private const uint White = uint.MaxValue;

    private readonly ShaderProgram _copy = new("Flat");
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly uint _quad;
    private readonly OffscreenPicture _picture;

    /// <summary>What the held picture shows, and what the last frame asked for.</summary>
    private Key? _held;
    private Key? _last;

    /// <summary>The window's pixels that the held picture covers, and those that the quad may cover this frame.</summary>
    private Rect _area;

    private Rect _shown;

    /// <summary>
    /// The window's pixels that laying the quad and drawing the depths may touch this frame: round the mesh, where the
    /// quad is laid unturned within it; all that is shown where it is turned.
    /// </summary>
    private Rect _reach;

    /// <summary>The window's pixels round the mesh of this frame, as <see cref="Prepare"/> was told them.</summary>
    private Rect _bounds;

    /// <summary>The turn that the quad was last laid through, since the picture was held.</summary>
    private Matrix4x4? _laid;

    public HeldMesh(SharedDepth depth)
    {
        _picture = new(
            "The graphics card cannot draw offscreen; large meshes are drawn without smoothed edges.",
            depth
        );
        Rlgl.EnableVertexArray(_layout);
        _quad = Rlgl.LoadVertexBuffer(null, 6 * sizeof(BatchVertex), true);
        new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether the card could make the picture; without it, the mesh is drawn straight to the window.</summary>
    public bool IsWorking => _picture.IsWorking;

    /// <summary>Counts the changes of what <see cref="Lay(Action)"/> lays: the held picture drawn again, or its quad moved.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Readies the held picture for <paramref name="draw"/>, whose mesh reaches <paramref name="bounds"/> and is shown
    /// within <paramref name="clip"/>, both in the window's pixels, before the window's picture is drawn. Gives whether
    /// it can be laid this frame; if not, the mesh is drawn straight. <paramref name="paint"/> draws the mesh, as the
    /// viewport and clip it is handed say. A draw whose texture was <paramref name="repainted"/> this frame is drawn
    /// straight, as its pixels may change again; one that has just changed is too, unless the frame must be
    /// <paramref name="complete"/>, or the lens has only turned a little since the picture was held.
    /// </summary>
    public bool Prepare(
        Letterbox box,
        in MeshDraw draw,
        Texture texture,
        Rect bounds,
        Rect clip,
        bool repainted,
        bool complete,
        Action paint
    )
    {
        var shown = clip.Intersect(box.Picture);
        _bounds = bounds.Inflate(FrameChanges.Margin);
        var key = new Key(draw, texture, shown, box, Snapshot(Lighting.Current));
        var last = _last;
        _last = repainted ? null : key;
        if (_held is { } held && !repainted)
        {
            if (held == key)
                return Lay(box.Picture, Matrix4x4.Identity);
            if (!complete && TurnSince(held, key) is { } turn)
                return Lay(box.Picture, turn);
        }

        _held = null;
        // A draw that has just changed may change again the next frame, and is held only once it keeps still.
        var isStill = complete || (last == key && !repainted);
        var area = bounds.Intersect(shown.Inflate(Room(box.Picture)));
        if (
            !isStill
            || area.Width <= 0f
            || area.Height <= 0f
            || !IsWorking
            || !_picture.Fit((int)area.Width * Density, (int)area.Height * Density)
        )
            return false;

        _area = area;
        Rlgl.EnableFramebuffer(_picture.Framebuffer);
        var picture = box.Picture;
        var corner = (picture.Min - area.Min) * Density;
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)picture.Width * Density, (int)picture.Height * Density);
        GlCalls.Scissor(0, 0, (int)area.Width * Density, (int)area.Height * Density);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        paint();
        Rlgl.DisableFramebuffer();
        GlCalls.NoScissor();
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
        (_held, _laid) = (key, null);
        Version++;
        return Lay(picture, Matrix4x4.Identity);
    }

    /// <summary>
    /// Makes the held picture as large as <see cref="Prepare"/> will need it for a mesh that reaches
    /// <paramref name="bounds"/> and is shown within <paramref name="clip"/>, ahead of the frame that first holds it.
    /// </summary>
    public void FitAhead(Letterbox box, Rect bounds, Rect clip)
    {
        var area = bounds.Intersect(clip.Intersect(box.Picture).Inflate(Room(box.Picture)));
        if (area.Width > 0f && area.Height > 0f && IsWorking)
            _picture.Fit((int)area.Width * Density, (int)area.Height * Density);
    }

    /// <summary>
    /// Lays the held picture over the window's picture, where the mesh layer has not masked it, and then draws the
    /// mesh's depths alone with <paramref name="paint"/>, leaving the colours.
    /// </summary>
    public void Lay(Action paint)
    {
        ClipToShown();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _copy.Use();
        Rlgl.EnableTexture(_picture.Color);
        Rlgl.EnableVertexArray(_layout);
        if (GlCalls.TryBeginDraw())
            Rlgl.DrawVertexArray(0, 6);
        LayDepths(paint);
    }

    /// <summary>Draws the mesh's depths alone with <paramref name="paint"/>, leaving the colours, as <see cref="Lay(Action)"/> does.</summary>
    public void LayDepths(Action paint)
    {
        ClipToShown();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        paint();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Draws with <paramref name="paint"/> into the held picture, made at least <paramref name="pixels"/> square, and
    /// lays it over the picture's corner pixel with its depths, as a frame does, so that a software renderer builds its
    /// code for them before a busy frame meets them. What it lays is for the frame's clear to cover; what is held is
    /// forgotten.
    /// </summary>
    public void Warm(Letterbox box, int pixels, Action paint, Action paintDepths)
    {
        (_held, _last, _laid) = (null, null, null);
        if (!IsWorking || !_picture.Fit(pixels, pixels))
            return;
        Rlgl.EnableFramebuffer(_picture.Framebuffer);
        Rlgl.Viewport(0, 0, pixels, pixels);
        GlCalls.Scissor(0, 0, pixels, pixels);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        paint();
        Rlgl.DisableFramebuffer();
        var picture = box.Picture;
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
        _shown = new Rect(picture.Min, Vector2.One);
        Lay(paintDepths);
        GlCalls.NoScissor();
    }

    /// <summary>While set, the window's pixels that the held picture is laid over, within what it shows.</summary>
    public Rect? Limit { get; set; }

    /// <summary>Whether laying the quad and drawing the depths this frame may touch any of <paramref name="pixels"/>.</summary>
    public bool Reaches(Rect pixels) => _reach.Overlaps(pixels);

    private void ClipToShown()
    {
        var shown = Limit is { } limit ? _shown.Intersect(limit) : _shown;
        GlCalls.Scissor((int)shown.Min.X, (int)shown.Min.Y, (int)shown.Width, (int)shown.Height);
    }

    public void Dispose()
    {
        LetGo();
        Rlgl.UnloadVertexBuffer(_quad);
        Rlgl.UnloadVertexArray(_layout);
        _copy.Dispose();
    }

    private static (Vector3, Color, Color, Color, Color) Snapshot(Lighting light) =>
        (light.ToSun, light.Sun, light.Sky, light.Equator, light.Ground);

    /// <summary>
    /// The move from the held picture's clip space to <paramref name="now"/>'s, if the two differ only by a small turn
    /// of the lens on its own centre, which brings nothing into sight from beyond the part that was held.
    /// </summary>
    private static Matrix4x4? TurnSince(in Key held, in Key now)
    {
        var (then, draw) = (held.Draw, now.Draw);
        if (
            now with { Draw = default } != held with { Draw = default }
            || draw with { ToClip = then.ToClip, ToViewer = then.ToViewer, ScreenBounds = then.ScreenBounds } != then
            || Vector3.Dot(draw.ToViewer, then.ToViewer) < TurnCosine * draw.ToViewer.Length() * then.ToViewer.Length()
        )
            return null;

        var picture = now.Box.Picture;
        return LensTurn.Between(then.ToClip, draw.ToClip, now.Shown, picture, Room(picture) - 1f);
    }

    /// <summary>The pixels that the held picture reaches beyond the clip.</summary>
    private static float Room(Rect picture) => MathF.Ceiling(picture.Height * ShakeRoom);

    /// <summary>
    /// Notes the quad for this frame, the held area's corners moved by <paramref name="turn"/>; each keeps its depth
    /// over its w, so that the card reads the held picture along the turn. Unturned, it covers the area's pixels
    /// exactly, so that each reads the average of its four samples.
    /// </summary>
    private bool Lay(Rect picture, in Matrix4x4 turn)
    {
        _shown = _held?.Shown ?? default;
        _reach = turn.IsIdentity ? _bounds : _shown;
        if (_laid == turn)
            return true;
        _laid = turn;
        Version++;
        var to = _area.Size * Density / new Vector2(_picture.Size.Width, _picture.Size.Height);
        var (min, max) = (LensTurn.ToClip(_area.Min, picture), LensTurn.ToClip(_area.Max, picture));
        var (a, b, c, d) = (
            Corner(new Vector2(min.X, min.Y), Vector2.Zero, turn),
            Corner(new Vector2(max.X, min.Y), new Vector2(to.X, 0f), turn),
            Corner(new Vector2(max.X, max.Y), to, turn),
            Corner(new Vector2(min.X, max.Y), new Vector2(0f, to.Y), turn)
        );
        ReadOnlySpan<BatchVertex> corners = [a, b, c, a, c, d];
        fixed (BatchVertex* first = corners)
            Rlgl.UpdateVertexBuffer(_quad, first, 6 * sizeof(BatchVertex), 0);
        return true;

        static BatchVertex Corner(Vector2 point, Vector2 texel, in Matrix4x4 turn)
        {
            var moved = Vector4.Transform(new Vector4(point, 0f, 1f), turn);
            return new BatchVertex(moved with { Z = QuadDepth * moved.W }, texel, White, 0);
        }
    }

    /// <summary>Lets go of the held picture on the card, which the next frame that holds the mesh makes again.</summary>
    public void LetGo()
    {
        _picture.Dispose();
        (_held, _laid) = (null, null);
    }

    private readonly record struct Key(
        MeshDraw Draw,
        Texture Texture,
        Rect Shown,
        Letterbox Box,
        (Vector3, Color, Color, Color, Color) Light
    );
}
