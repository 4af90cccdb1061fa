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

    /// <summary>Rows tried for each of the rectangle's edges by <see cref="Inside"/>.</summary>
    private const int Rows = 17;

    /// <summary>
    /// A large rectangle of whole pixels that <see cref="Holds"/> finds within the quad of <paramref name="corners"/>, as
    /// a felt seen at a slant holds one full height and as wide as its narrower edge; of size zero if there is none.
    /// </summary>
    public static Rect Inside(ReadOnlySpan<Vector2> corners)
    {
        if (corners.Length != 4)
            return default;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners[1..])
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        // The rows of the rectangle with the pixel round it, which must lie strictly inside.
        var (top, bottom) = (MathF.Floor(min.Y) + 1f, MathF.Ceiling(max.Y) - 1f);
        var best = default(Rect);
        for (var i = 0; i < Rows; i++)
        {
            var low = MathF.Round(top + (bottom - top) * i / (Rows - 1));
            for (var j = Rows - 1; j > i; j--)
            {
                var high = MathF.Round(top + (bottom - top) * j / (Rows - 1));
                // A convex quad holds, at every row between two, what it holds at both.
                var (left, right) = (Slice(corners, low), Slice(corners, high));
                var (from, to) = (
                    MathF.Floor(MathF.Max(left.From, right.From)) + 1f,
                    MathF.Ceiling(MathF.Min(left.To, right.To)) - 1f
                );
                var inside = Rect.FromCorners(
                    new Vector2(from, low) + Vector2.One,
                    new Vector2(to, high) - Vector2.One
                );
                if (
                    inside.Width > 0f
                    && inside.Height > 0f
                    && inside.Width * inside.Height > best.Width * best.Height
                    && Holds(corners, inside)
                )
                    best = inside;
            }
        }

        return best;
    }

    /// <summary>Where the quad's outline crosses the row <paramref name="y"/>, from left to right.</summary>
    private static (float From, float To) Slice(ReadOnlySpan<Vector2> corners, float y)
    {
        var (from, to) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            if (y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y))
                continue;
            var x = a.Y == b.Y ? a.X : a.X + (y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            (from, to) = (MathF.Min(from, x), MathF.Max(to, x));
            if (a.Y == b.Y)
                (from, to) = (MathF.Min(from, b.X), MathF.Max(to, b.X));
        }

        return (from, to);
    }
}
