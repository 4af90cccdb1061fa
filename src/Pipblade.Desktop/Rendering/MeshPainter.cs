using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>Draws lit meshes and their outlines, keeping each mesh on the graphics card while it is in use.</summary>
internal sealed unsafe class MeshPainter : IDisposable
{
    private const int FramesKept = 600;

    // The engine winds its triangles clockwise, so what the card calls the front is their inside.
    private const int HideInside = 0;
    private const int HideOutside = 1;

    /// <summary>Leaves the halo a little behind the ink, where the two overlap.</summary>
    private const float HaloLift = 0.85f;

    /// <summary>The box that the overlay reads, which each coat sets for its own mesh.</summary>
    private static readonly string[] OverlayBounds = ["_LocalBoundsMinimum", "_LocalBoundsMaximum"];

    private readonly ShaderProgram _plain = new("Lit");
    private readonly ShaderProgram _textured = new("Lit", "TEXTURED");
    private readonly ShaderProgram _outline = new("Outline");

    /// <summary>Places the lit program's surfaces, the same depths at the same pixels, and works out nothing else.</summary>
    private readonly ShaderProgram _depths = new("Lit", "DEPTHS_ONLY");

    /// <summary>The overlay's variants, by the switches that they were compiled with.</summary>
    private readonly Dictionary<string, ShaderProgram> _overlays = [];

    /// <summary>
    /// The variant for each set of switches that has been drawn. A material's set never changes, only is replaced, so
    /// a coat that stays as it is finds its variant without building a key every frame; a set let go is forgotten.
    /// </summary>
    private readonly ConditionalWeakTable<IReadOnlyCollection<string>, ShaderProgram> _overlayOf = [];
    private readonly Dictionary<Mesh, GpuMesh> _meshes = [];
    private long _frame;

    public void BeginFrame(Lighting lighting)
    {
        _frame++;
        Unload(usedBefore: _frame - FramesKept);
        foreach (var shader in (ReadOnlySpan<ShaderProgram>)[_plain, _textured])
        {
            shader.Use();
            shader.Set("toSun", new Vector4(lighting.ToSun, 0f));
            shader.Set("sun", lighting.Sun);
            shader.Set("sky", lighting.Sky);
            shader.Set("equator", lighting.Equator);
            shader.Set("ground", lighting.Ground);
        }
    }

    public void Draw(in MeshDraw draw)
    {
        Bind(draw.Mesh);
        // The surface goes first, so that its depth keeps the outlines from showing through it when it is faded.
        DrawSurface(draw);
        DrawOutline(draw, draw.Ink, draw.OutlineLift);
        DrawOutline(draw, draw.Halo, draw.OutlineLift * HaloLift);
    }

    /// <summary>Makes the mesh's vertices current, uploading them on its first draw, with depths tested and written.</summary>
    private void Bind(Mesh source)
    {
        if (!_meshes.TryGetValue(source, out var mesh))
            _meshes[source] = mesh = new GpuMesh(source);

        mesh.LastUsed = _frame;
        Rlgl.EnableVertexArray(mesh.Layout);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws only the depths of what <see cref="Draw"/> would, the colours being masked: a lit surface's without its
    /// light or texture, which would be worked out for nothing.
    /// </summary>
    public void DrawDepths(in MeshDraw draw)
    {
        if (draw.Material.Shader == SurfaceShader.Overlay)
        {
            Draw(draw);
            return;
        }

        Bind(draw.Mesh);
        _depths.Use();
        _depths.Set("toClip", draw.ToClip);
        DrawTriangles(draw, outside: true);
        DrawOutline(draw, draw.Ink, draw.OutlineLift);
        DrawOutline(draw, draw.Halo, draw.OutlineLift * HaloLift);
    }

    /// <summary>
    /// Draws a triangle with each of the lit and outline programs, both faces hidden in turn and the depths tested, as
    /// <see cref="Draw"/> does; with <paramref name="colors"/> off, only their depths. A software renderer builds its
    /// code for a program and a state at the first draw that meets them, which would otherwise fall on a busy frame.
    /// </summary>
    public void Warm(bool colors)
    {
        if (!_meshes.TryGetValue(WarmMesh, out var mesh))
            _meshes[WarmMesh] = mesh = new GpuMesh(WarmMesh);
        mesh.LastUsed = _frame;
        Rlgl.EnableVertexArray(mesh.Layout);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ColorMask(colors, colors, colors, colors);
        foreach (var shader in (ReadOnlySpan<ShaderProgram>)[_plain, _textured, _outline, _depths])
        {
            shader.Use();
            foreach (var hidden in (ReadOnlySpan<int>)[HideInside, HideOutside])
            {
                Rlgl.SetCullFace(hidden);
                Rlgl.DrawVertexArrayElements(0, WarmMesh.Indices.Length, null);
            }
        }

        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>A triangle that faces the viewer from either side of the clip space's middle.</summary>
    private static readonly Mesh WarmMesh = new(
        [
            new MeshVertex(new Vector3(-1f, -1f, 0f), Vector3.UnitZ, Vector2.Zero),
            new MeshVertex(new Vector3(-1f, 1f, 0f), Vector3.UnitZ, Vector2.UnitY),
            new MeshVertex(new Vector3(1f, -1f, 0f), Vector3.UnitZ, Vector2.UnitX),
        ],
        [0, 1, 2]
    );

    public void Dispose()
    {
        Unload(usedBefore: long.MaxValue);
        _plain.Dispose();
        _textured.Dispose();
        _outline.Dispose();
        _depths.Dispose();
        foreach (var overlay in _overlays.Values)
            overlay.Dispose();
    }

    private void DrawSurface(in MeshDraw draw)
    {
        if (draw.Material.Shader == SurfaceShader.Overlay)
        {
            DrawOverlay(draw);
            return;
        }

        var material = draw.Material;
        var shader = material.Picture is null ? _plain : _textured;
        shader.Use();
        shader.Set("toClip", draw.ToClip);
        shader.Set("normalsToLight", draw.NormalsToLight);
        shader.Set("uvArea", new Vector4(draw.UvArea.Min, draw.UvArea.Width, draw.UvArea.Height));
        shader.Set("toViewer", new Vector4(draw.ToViewer, 0f));
        shader.Set("color", draw.Brush.Tint);
        shader.Set("shade", material.Shade);
        shader.Set("rim", material.Rim);
        shader.Set("emission", material.Emission);
        shader.Set(
            "glossMetalLitCover",
            new Vector4(material.Gloss, material.Metal, material.IsUnlit ? 0f : 1f, material.IsAdditive ? 0f : 1f)
        );
        shader.Set("greyFlash", new Vector4(draw.Brush.Grey, draw.Brush.Flash, 0f, 0f));
        DrawTriangles(draw, outside: true);
    }

    private void DrawOverlay(in MeshDraw draw)
    {
        var material = draw.Material;
        var shader = OverlayFor(material.EnabledKeywords);
        shader.Use();
        shader.Set("toClip", draw.ToClip);
        // A program keeps its uniforms from draw to draw: a coat without a box must read zero, not the last coat's box.
        foreach (var bound in OverlayBounds)
            shader.Set(bound, material.GetVector(bound));
        foreach (var (name, value) in material.Vectors)
            shader.Set(name, value);
        shader.Set("color", draw.Brush.Tint);
        shader.Set("bandsCover", new Vector4(material.Tiling.X, material.Offset.X, material.IsAdditive ? 0f : 1f, 0f));
        shader.Set("greyFlash", new Vector4(draw.Brush.Grey, draw.Brush.Flash, 0f, 0f));
        DrawTriangles(draw, outside: true);
    }

    private ShaderProgram OverlayFor(IReadOnlyCollection<string> keywords)
    {
        if (_overlayOf.TryGetValue(keywords, out var known))
            return known;

        var defined = keywords.Where(ShaderProgram.IsKeyword).ToArray();
        var key = string.Join(' ', defined);
        if (!_overlays.TryGetValue(key, out var shader))
            _overlays[key] = shader = new ShaderProgram("Overlay", defined);
        _overlayOf.AddOrUpdate(keywords, shader);
        return shader;
    }

    private void DrawOutline(in MeshDraw draw, Outline outline, float lift)
    {
        if (outline.Width <= 0f)
            return;

        _outline.Use();
        _outline.Set("toClip", draw.ToClip);
        _outline.Set("halfScreenWidthLift", new Vector4(Screen.Center, outline.Width, lift));
        _outline.Set("color", outline.Color);
        DrawTriangles(draw, outside: false);
    }

    private static void DrawTriangles(in MeshDraw draw, bool outside)
    {
        Rlgl.SetCullFace(outside != draw.IsMirrored ? HideInside : HideOutside);
        if (GlCalls.TryBeginDraw())
            Rlgl.DrawVertexArrayElements(0, draw.Mesh.Indices.Length, null);
    }

    private void Unload(long usedBefore)
    {
        foreach (var (mesh, loaded) in _meshes)
        {
            if (loaded.LastUsed < usedBefore && _meshes.Remove(mesh))
                loaded.Dispose();
        }
    }

    private sealed class GpuMesh : IDisposable
    {
        private readonly uint _vertices;
        private readonly uint _indices;

        public GpuMesh(Mesh mesh)
        {
            Rlgl.EnableVertexArray(Layout);
            fixed (MeshVertex* first = mesh.Vertices)
                _vertices = Rlgl.LoadVertexBuffer(first, mesh.Vertices.Length * sizeof(MeshVertex), false);
            new VertexLayout(sizeof(MeshVertex)).Floats(3).Floats(3).Floats(2);
            fixed (ushort* first = mesh.Indices)
                _indices = Rlgl.LoadVertexBufferElement(first, mesh.Indices.Length * sizeof(ushort), false);
        }

        public uint Layout { get; } = Rlgl.LoadVertexArray();
        public long LastUsed { get; set; }

        public void Dispose()
        {
            Rlgl.UnloadVertexArray(Layout);
            Rlgl.UnloadVertexBuffer(_vertices);
            Rlgl.UnloadVertexBuffer(_indices);
        }
    }
}
