namespace Pipblade.Game.UI.Kit;

/// <summary>Draws trails.</summary>
public static class BandDrawing
{
    /// <summary>A band along a path. It is cut from across the middle of a round picture, whose smooth edges it gets.</summary>
    public static void DrawBand(this DrawList list, Picture dot, ReadOnlySpan<Vector2> path, float width, Color color)
    {
        var raster = list.Rasterize(dot, new Vector2(width));
        var previous = Edge(path, 0, width);
        for (var i = 1; i < path.Length; i++)
        {
            var next = Edge(path, i, width);
            list.DrawFan(raster, [previous.Right, next.Right, next.Left, previous.Left], color);
            previous = next;
        }
    }

    public static Vector2 LeftOf(Vector2 heading) =>
        heading.Length() is var length and > 0.00001f ? new Vector2(-heading.Y, heading.X) / length : Vector2.Zero;

    private static (Vertex Left, Vertex Right) Edge(ReadOnlySpan<Vector2> path, int i, float width)
    {
        var side = LeftOf(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]) * (width / 2f);
        return (new(path[i] + side, new Vector2(0f, 0.5f)), new(path[i] - side, new Vector2(1f, 0.5f)));
    }
}
