namespace Pipblade.Engine.UI;

/// <summary>The nine named points of a rectangle.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class AnchorExtensions
{
    extension(Anchor anchor)
    {
        /// <summary>The point as fractions of the rectangle, from its lower left corner.</summary>
        public Vector2 Fraction => new Vector2((int)anchor % 3, (int)anchor / 3) / 2f;
    }
}
