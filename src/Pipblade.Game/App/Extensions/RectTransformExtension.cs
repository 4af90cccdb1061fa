namespace Pipblade.Game.App.Extensions;

/// <summary>Compares interface rectangles.</summary>
public static class RectTransformExtension
{
    /// <summary>Whether all four corners of <paramref name="inner"/> lie within <paramref name="outer"/>.</summary>
    public static bool IsInsideRect(this RectNode inner, RectNode outer)
    {
        var (min, max) = (inner.Rect.Min, inner.Rect.Max);
        return Holds(min.X, min.Y) && Holds(min.X, max.Y) && Holds(max.X, max.Y) && Holds(max.X, min.Y);

        bool Holds(float x, float y) => outer.Rect.Contains(outer.ToLocal(inner.ToWorld(new Vector3(x, y, 0))).XY);
    }
}
