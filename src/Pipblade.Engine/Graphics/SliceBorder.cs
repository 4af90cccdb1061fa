namespace Pipblade.Engine.Graphics;

/// <summary>The margins of a picture that keep their size when the picture is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;

    internal Vector2 Low => new(Left, Bottom);
    internal Vector2 High => new(Right, Top);
}
