namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The curved trail between two nodes: gold where the player has walked or can go now, and dotted elsewhere.</summary>
/// <param name="from">The lower node.</param>
/// <param name="to">The upper node.</param>
/// <param name="bend1">How far to the left the trail is pulled a third of the way along.</param>
/// <param name="bend2">The same at two thirds.</param>
public sealed class MapLine(DungeonRoomViewNew from, DungeonRoomViewNew to, float bend1, float bend2) : Graphic
{
    private const int Segments = 24;
    private const float OutlineWidth = 30f;
    private const float TrailWidth = 16f;
    private const float DotSize = 13f;
    private const float DotSpacing = 30f;

    private static readonly Color DotColor = Color.Hex(0xb9c6dd);

    private readonly Picture _dot = Theme.Picture("Kit/Circle");
    private readonly Vector2[] _path = Trace(
        to.RectNode.AnchoredPosition - from.RectNode.AnchoredPosition,
        bend1,
        bend2
    );

    public DungeonRoomViewNew From => from;
    public DungeonRoomViewNew To => to;
    public bool IsCompleted { get; set; }

    /// <summary>Puts the trail on the map, beneath every node.</summary>
    public MapLine LayUnder(RectNode rooms)
    {
        var start = from.RectNode.AnchoredPosition;
        rooms.Child("Line").At(Anchor.Bottom, start.X, start.Y).With(this).SendToBack();
        return this;
    }

    public override void Draw(DrawList list)
    {
        list.DrawBand(_dot, _path, OutlineWidth, Theme.Ink.WithAlpha(IsCompleted ? 1f : 0.75f));
        if (IsCompleted)
            list.DrawBand(_dot, _path, TrailWidth, Tone.Gold.Light);
        else
            DrawDots(list);
    }

    // A cubic Bézier curve from the origin.
    private static Vector2[] Trace(Vector2 end, float bend1, float bend2)
    {
        var left = BandDrawing.LeftOf(end);
        var (first, second) = (end * 0.33f + left * bend1, end * 0.67f + left * bend2);
        // A loop, as a query from a range into this struct would have its code compiled as the map first opens.
        var points = new Vector2[Segments + 1];
        for (var step = 0; step <= Segments; step++)
            points[step] = At((float)step / Segments);
        return points;

        Vector2 At(float t) => 3f * t * (1f - t) * ((1f - t) * first + t * second) + t * t * t * end;
    }

    private void DrawDots(DrawList list)
    {
        var size = new Vector2(DotSize);
        var along = 0f;
        for (var i = 1; i < _path.Length; i++)
        {
            var length = Vector2.Distance(_path[i - 1], _path[i]);
            for (; along < length; along += DotSpacing)
                list.DrawPicture(
                    _dot,
                    new Rect(Vector2.Lerp(_path[i - 1], _path[i], along / length) - size / 2f, size),
                    DotColor
                );
            along -= length;
        }
    }
}
