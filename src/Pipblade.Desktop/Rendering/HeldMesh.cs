using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A large mesh that keeps still, such as the battle's tray, drawn once with smooth edges into a picture of its own at
/// the mesh layer's density and laid back each frame as one quad, shrunk, with its depths drawn alone for what stands
/// behind its walls. It is drawn again only when its draw changes; while it changes every frame it is drawn straight to
/// the window, as smoothing it each frame would cost more than the rest of the frame.
/// </summary>
internal sealed unsafe class HeldMesh : IDisposable
{
    private const int Density = MeshLayer.Density;

    /// <summary>Nearly as far as the cleared depth, so that an area the mesh layer has masked keeps the quad out.</summary>
    private const float QuadDepth = 0.999f;

    private const uint White = uint.MaxValue;

    private readonly ShaderProgram _copy = new("Flat");
    private readonly uint _layout = Rlgl.LoadVertexArray();
    private readonly uint _quad;
    private readonly OffscreenPicture _picture = new(
        "The graphics card cannot draw offscreen; large meshes are drawn without smoothed edges."
    );

    /// <summary>What the held picture shows, and what the last frame asked for.</summary>
    private Key? _held;
    private Key? _last;
    private Rect _area;

    public HeldMesh()
    {
        Rlgl.EnableVertexArray(_layout);
        _quad = Rlgl.LoadVertexBuffer(null, 6 * sizeof(BatchVertex), true);
        new VertexLayout(sizeof(BatchVertex)).Floats(4).Floats(2).Bytes().Bytes();
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether the card could make the picture; without it, the mesh is drawn straight to the window.</summary>
    public bool IsWorking => _picture.IsWorking;

    /// <summary>
    /// Readies the held picture for <paramref name="draw"/>, over <paramref name="area"/> of the window's pixels, before
    /// the window's picture is drawn. Gives whether it can be laid this frame; if not, the mesh is drawn straight.
    /// <paramref name="paint"/> draws the mesh, as the viewport and clip it is handed say. A draw whose texture was
    /// <paramref name="repainted"/> this frame is drawn straight, as its pixels may change again; one that has just
    /// changed is too, unless the frame must be <paramref name="complete"/>.
    /// </summary>
    public bool Prepare(
        Letterbox box,
        in MeshDraw draw,
        Texture texture,
        Rect area,
        bool repainted,
        bool complete,
        Action paint
    )
    {
        var key = new Key(draw, texture, area, box, Snapshot(Lighting.Current));
        var last = _last;
        _last = repainted ? null : key;
        if (_held == key && !repainted)
            return true;
        _held = null;
        // A draw that has just changed may change again the next frame, and is held only once it keeps still.
        var isStill = complete || (last == key && !repainted);
        if (!isStill || !IsWorking || !_picture.Fit((int)area.Width * Density, (int)area.Height * Density))
            return false;

        _area = area;
        Rlgl.EnableFramebuffer(_picture.Framebuffer);
        var picture = box.Picture;
        var corner = (picture.Min - area.Min) * Density;
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)picture.Width * Density, (int)picture.Height * Density);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, (int)area.Width * Density, (int)area.Height * Density);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        paint();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Width, (int)picture.Height);
        Upload(picture);
        _held = key;
        return true;
    }

    /// <summary>
    /// Lays the held picture over the window's picture, where the mesh layer has not masked it, and then draws the
    /// mesh's depths alone with <paramref name="paint"/>, leaving the colours.
    /// </summary>
    public void Lay(Action paint)
    {
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _copy.Use();
        Rlgl.EnableTexture(_picture.Color);
        Rlgl.EnableVertexArray(_layout);
        Rlgl.DrawVertexArray(0, 6);
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        paint();
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Dispose()
    {
        Release();
        Rlgl.UnloadVertexBuffer(_quad);
        Rlgl.UnloadVertexArray(_layout);
        _copy.Dispose();
    }

    private static (Vector3, Color, Color, Color, Color) Snapshot(Lighting light) =>
        (light.ToSun, light.Sun, light.Sky, light.Equator, light.Ground);

    /// <summary>One quad that covers the area's pixels exactly, so that each reads the average of its four samples.</summary>
    private void Upload(Rect picture)
    {
        var (min, max) = (ToClip(_area.Min, picture), ToClip(_area.Max, picture));
        var to = _area.Size * Density / new Vector2(_picture.Size.Width, _picture.Size.Height);
        var (a, b, c, d) = (
            new BatchVertex(new Vector4(min.X, min.Y, QuadDepth, 1f), Vector2.Zero, White, 0),
            new BatchVertex(new Vector4(max.X, min.Y, QuadDepth, 1f), new Vector2(to.X, 0f), White, 0),
            new BatchVertex(new Vector4(max.X, max.Y, QuadDepth, 1f), to, White, 0),
            new BatchVertex(new Vector4(min.X, max.Y, QuadDepth, 1f), new Vector2(0f, to.Y), White, 0)
        );
        ReadOnlySpan<BatchVertex> corners = [a, b, c, a, c, d];
        fixed (BatchVertex* first = corners)
            Rlgl.UpdateVertexBuffer(_quad, first, 6 * sizeof(BatchVertex), 0);

        static Vector2 ToClip(Vector2 pixel, Rect picture) => (pixel - picture.Min) / picture.Size * 2f - Vector2.One;
    }

    private void Release()
    {
        _picture.Dispose();
        _held = null;
    }

    private readonly record struct Key(
        MeshDraw Draw,
        Texture Texture,
        Rect Area,
        Letterbox Box,
        (Vector3, Color, Color, Color, Color) Light
    );
}
