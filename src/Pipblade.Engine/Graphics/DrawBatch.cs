namespace Pipblade.Engine.Graphics;

/// <summary>A corner as the graphics card takes it: in clip space, with its colour premultiplied and packed as RGBA bytes.</summary>
/// <param name="Filter">Grey, hue and flash, a byte each.</param>
public readonly record struct BatchVertex(Vector4 Position, Vector2 Uv, uint Color, uint Filter);

/// <summary>One draw call: a run of flat triangles, or one lit mesh.</summary>
public record struct DrawBatch(Texture Texture, Rect Clip)
{
    public int FirstVertex { get; set; }
    public int VertexCount { get; set; }

    /// <summary>Whether meshes in front of the triangles hide them.</summary>
    public bool TestsDepth { get; set; }

    /// <summary>Whether any of the triangles is greyed, hue-shifted or flashed.</summary>
    public bool IsFiltered { get; set; }

    /// <summary>
    /// Whether every triangle shows the plain white raster, whose texels leave its colours as they are: it may be drawn
    /// without reading its texture.
    /// </summary>
    public bool IsPlain { get; set; }

    /// <summary>For a mesh, its place in <see cref="DrawList.Meshes"/>.</summary>
    public int? MeshIndex { get; set; }
}
