namespace Pipblade.Engine.Graphics;

/// <summary>A corner of a mesh.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>A shape of triangles that never changes. Build one once and share it.</summary>
public sealed partial class Mesh : IAsset
{
    private readonly MeshVertex[] _vertices;
    private readonly ushort[] _indices;

    /// <param name="vertices">The corners.</param>
    /// <param name="indices">Three to a triangle, clockwise as seen from outside.</param>
    public Mesh(IEnumerable<MeshVertex> vertices, IEnumerable<ushort> indices)
    {
        (_vertices, _indices) = ([.. vertices], [.. indices]);
        var min = _vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
        var max = _vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
        (Center, Size) = ((min + max) / 2, max - min);
        PictureSpan = MathF.Max(Size.X, MathF.Max(Size.Y, Size.Z));
    }

    public ReadOnlySpan<MeshVertex> Vertices => _vertices;
    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>The box round the mesh.</summary>
    public Vector3 Center { get; }
    public Vector3 Size { get; }

    /// <summary>About how long a picture's longer side is when it is laid on the mesh.</summary>
    internal float PictureSpan { get; private set; }
}
