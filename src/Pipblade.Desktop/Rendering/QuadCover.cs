namespace Pipblade.Desktop.Rendering;

/// <summary>Whether a quad drawn on the screen covers a rectangle of whole pixels.</summary>
public static class QuadCover
{
    /// <summary>
    /// Whether every pixel of <paramref name="pixels"/>, and a pixel round it for the rounding, lies within the convex
    /// quad of <paramref name="corners"/>, in order round it either way; false for one that is not convex.
    /// </summary>
    public static bool Holds(ReadOnlySpan<Vector2> corners, Rect pixels)
    {
        if (corners.Length != 4)
            return false;
        var (low, high) = (pixels.Min - Vector2.One, pixels.Max + Vector2.One);
        ReadOnlySpan<Vector2> points = [low, new Vector2(high.X, low.Y), high, new Vector2(low.X, high.Y)];
        var side = 0f;
        for (var i = 0; i < 4; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 4]);
            var edge = to - from;
            foreach (var point in points)
            {
                var cross = edge.X * (point.Y - from.Y) - edge.Y * (point.X - from.X);
                if (cross == 0f || (side != 0f && MathF.Sign(cross) != MathF.Sign(side)))
                    return false;
                side = cross;
            }
        }

        return true;
    }
}
