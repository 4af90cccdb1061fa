namespace Pipblade.Desktop.Rendering;

/// <summary>Whether a quad drawn on the screen covers a rectangle of whole pixels, and which one it surely covers.</summary>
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

    /// <summary>
    /// The whole pixels of an upright rectangle between the corners' second-outermost lines each way, two pixels in (one more than Holds asks): for
    /// a quad that stands nearly upright, most of what it covers. Whether it does is for <see cref="Holds"/> to say.
    /// </summary>
    public static Rect? Within(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length != 4)
            return null;
        Span<float> xs = [corners[0].X, corners[1].X, corners[2].X, corners[3].X];
        Span<float> ys = [corners[0].Y, corners[1].Y, corners[2].Y, corners[3].Y];
        xs.Sort();
        ys.Sort();
        var (min, max) = (
            new Vector2(MathF.Ceiling(xs[1]) + 2f, MathF.Ceiling(ys[1]) + 2f),
            new Vector2(MathF.Floor(xs[2]) - 2f, MathF.Floor(ys[2]) - 2f)
        );
        return max.X > min.X && max.Y > min.Y ? Rect.FromCorners(min, max) : null;
    }
}
