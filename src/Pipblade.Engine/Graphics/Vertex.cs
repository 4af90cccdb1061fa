namespace Pipblade.Engine.Graphics;

/// <summary>A corner of a free shape. <paramref name="Uv"/> runs from (0, 0) at the raster's lower left to (1, 1).</summary>
public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color)
{
    public Vertex(Vector2 position, Vector2 uv)
        : this(position.WithZ(), uv, Color.White) { }
}
