namespace Pipblade.Engine.Graphics;

/// <summary>Collects sheets of vertices into a mesh, winding each triangle to face the way of its normals.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<ushort> _indices = [];

    /// <summary>Adds a sheet of <paramref name="columns"/> by <paramref name="rows"/> vertices, joined to their neighbours.</summary>
    public MeshBuilder AddSheet(int columns, int rows, Func<int, int, MeshVertex> vertexAt)
    {
        var first = _vertices.Count;
        for (var i = 0; i < columns * rows; i++)
            _vertices.Add(vertexAt(i % columns, i / columns));

        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                var corner = first + row * columns + column;
                AddTriangle(corner, corner + 1, corner + columns + 1);
                AddTriangle(corner, corner + columns + 1, corner + columns);
            }
        }

        return this;
    }

    public Mesh Build() => new(_vertices, _indices);

    private void AddTriangle(int first, int second, int third)
    {
        var (a, b, c) = (_vertices[first], _vertices[second], _vertices[third]);
        var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        var facing = Vector3.Dot(face, a.Normal + b.Normal + c.Normal);
        if (facing == 0f)
            return;

        if (facing < 0f)
            (second, third) = (third, second);
        _indices.AddRange(checked((ushort)first), checked((ushort)second), checked((ushort)third));
    }
}
