namespace Pipblade.Engine.UI;

/// <summary>Covers its rectangle, to the eye and to the pointer, except for a hole with soft, round corners.</summary>
public sealed class Dimmer : Graphic
{
    private const int CornerSteps = 6;
    private const int RimPoints = 4 * (CornerSteps + 1);

    public Dimmer() => IsRaycastTarget = true;

    /// <summary>The rectangle to leave clear, wherever it moves.</summary>
    public RectNode? Hole { get; set; }

    public float CornerRadius { get; set; } = 28f;

    /// <summary>The width of the band round the hole in which the cover fades in.</summary>
    public float Softness { get; set; } = 22f;

    private Rect? HoleArea =>
        Hole is { IsActiveInHierarchy: true } && Hole.BoundsIn(Node) is { Width: > 0f, Height: > 0f } area
            ? area
            : null;

    public override bool IsSolidAt(Vector2 localPoint) => HoleArea?.Contains(localPoint) != true;

    public override void Draw(DrawList list)
    {
        if (Alpha <= 0f)
            return;

        var cover = RectNode.Rect;
        if (HoleArea is not { } hole)
        {
            list.DrawPicture(null, cover, Color);
            return;
        }

        var frame = hole.Inflate(Softness);
        var inner = cover.Intersect(frame);
        if (!cover.Overlaps(frame))
            inner = new Rect(cover.Min, Vector2.Zero);

        Fill(list, cover.Min, new Vector2(cover.Max.X, inner.Min.Y));
        Fill(list, new Vector2(cover.Min.X, inner.Max.Y), cover.Max);
        Fill(list, new Vector2(cover.Min.X, inner.Min.Y), new Vector2(inner.Min.X, inner.Max.Y));
        Fill(list, new Vector2(inner.Max.X, inner.Min.Y), new Vector2(cover.Max.X, inner.Max.Y));
        DrawRim(list, hole, frame);
    }

    private void Fill(DrawList list, Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
            list.DrawPicture(null, Rect.FromCorners(min, max), Color);
    }

    /// <summary>Fills what lies between the rounded hole and the upright frame round it.</summary>
    private void DrawRim(DrawList list, Rect hole, Rect frame)
    {
        var radius = MathF.Min(CornerRadius, MathF.Min(hole.Width, hole.Height) / 2f);
        var white = list.Rasterize(null, Vector2.One);
        var previous = RimPoint(RimPoints - 1);
        for (var i = 0; i < RimPoints; i++)
        {
            var next = RimPoint(i);
            list.DrawFan(white, [previous.Clear, previous.Solid, next.Solid, next.Clear], Color);
            if (previous.Corner == next.Corner)
                list.DrawFan(white, [next.Corner, previous.Solid, next.Solid], Color);
            previous = next;
        }

        (Vertex Clear, Vertex Solid, Vertex Corner) RimPoint(int index)
        {
            var (quadrant, step) = Math.DivRem(index, CornerSteps + 1);
            var outward = new Vector2(quadrant is 0 or 3 ? 1f : -1f, quadrant < 2 ? 1f : -1f);
            var (sin, cos) = MathF.SinCos((quadrant + (float)step / CornerSteps) * MathF.PI / 2f);
            var centre = hole.Center + outward * (hole.Size / 2f - new Vector2(radius));
            var (direction, uv) = (new Vector2(cos, sin), new Vector2(0.5f));
            return (
                new Vertex((centre + direction * radius).WithZ(), uv, Color.White.WithAlpha(0f)),
                new Vertex(centre + direction * (radius + Softness), uv),
                new Vertex(frame.Center + outward * frame.Size / 2f, uv)
            );
        }
    }
}
