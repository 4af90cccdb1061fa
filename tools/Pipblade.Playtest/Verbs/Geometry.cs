namespace Pipblade.Playtest.Verbs;

/// <summary>Convex outlines in a plane, and how far apart two of them lie.</summary>
public static class Geometry
{
    /// <summary>The convex outline round a set of points, counter-clockwise.</summary>
    public static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;

        var hull = new List<Vector2>();
        foreach (var pass in (Vector2[][])[sorted, [.. sorted.Reverse()]])
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 1e-9f)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return [.. hull];
    }

    /// <summary>The shortest way between two convex outlines; below zero, by how deep, where they overlap.</summary>
    public static float Distance(Vector2[] a, Vector2[] b)
    {
        var overlap = Sides(a).Concat(Sides(b)).Max(axis => Separation(a, b, axis));
        if (overlap < 0f)
            return overlap;

        var nearest = float.MaxValue;
        foreach (var (points, outline) in ((Vector2[], Vector2[])[])[(a, b), (b, a)])
        {
            foreach (var point in points)
            {
                for (var i = 0; i < outline.Length; i++)
                    nearest = MathF.Min(nearest, ToSegment(point, outline[i], outline[(i + 1) % outline.Length]));
            }
        }

        return nearest;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) =>
        (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>The normals of an outline's sides.</summary>
    private static IEnumerable<Vector2> Sides(Vector2[] outline) =>
        from i in Enumerable.Range(0, outline.Length)
        let side = outline[(i + 1) % outline.Length] - outline[i]
        where side.Length() > 1e-6f
        select new Vector2(-side.Y, side.X) / side.Length();

    /// <summary>How far apart two point sets lie along an axis; below zero where their shadows on it overlap.</summary>
    private static float Separation(Vector2[] a, Vector2[] b, Vector2 axis)
    {
        var (onA, onB) = (a.Select(p => Vector2.Dot(p, axis)).ToList(), b.Select(p => Vector2.Dot(p, axis)).ToList());
        return Math.Max(onB.Min() - onA.Max(), onA.Min() - onB.Max());
    }

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share =
            along.LengthSquared() < 1e-12f
                ? 0f
                : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return (point - (from + along * share)).Length();
    }
}
