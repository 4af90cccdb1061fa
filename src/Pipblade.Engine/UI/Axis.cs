namespace Pipblade.Engine.UI;

/// <summary>A direction of the screen; its value is the index of that component in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

public static class AxisExtensions
{
    extension(Vector2 vector)
    {
        public float On(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
    }
}
