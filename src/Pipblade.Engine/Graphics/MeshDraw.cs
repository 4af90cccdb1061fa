namespace Pipblade.Engine.Graphics;

/// <summary>Everything that the host needs to draw one lit mesh.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Brush Brush)
{
    public Matrix4x4 ToClip { get; init; }
    public Matrix4x4 NormalsToLight { get; init; }
    public Vector3 ToViewer { get; init; }

    /// <summary>Where in the batch's texture the mesh's UV square lies.</summary>
    public Rect UvArea { get; init; }

    /// <summary>Whether a negative scale has turned the triangles inside out.</summary>
    public bool IsMirrored { get; init; }

    /// <summary>The outlines, both measured from the mesh's own edge.</summary>
    public Outline Ink { get; init; }
    public Outline Halo { get; init; }

    /// <summary>How far towards the viewer the outlines are moved, in clip-space z.</summary>
    public float OutlineLift { get; init; }

    /// <summary>The upright screen rectangle that the mesh and its outlines may cover, before any clip.</summary>
    public Rect ScreenBounds { get; init; }
}
