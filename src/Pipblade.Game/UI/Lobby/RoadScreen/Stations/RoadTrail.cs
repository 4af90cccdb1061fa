namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>One bend of the road from the bottom of its rectangle to the top: dim ahead, and golden where it has been walked.</summary>
public sealed class RoadTrail : Graphic
{
    private const int Segments = 20;
    private const int Stones = 6;
    private const float Width = 76f;
    private const float OutlineWidth = 8f;

    /// <summary>Reaches a little into the bend below, so that no seam shows.</summary>
    private const float Start = -0.012f;

    private static readonly Color AheadColor = Color.Hex(0x4d4478);
    private static readonly Color AheadStoneColor = Color.Hex(0x6f659f);

    private readonly Picture _stone = Theme.Picture("Kit/Circle");

    /// <summary>How far the middle swings to the right.</summary>
    public float Bend { get; set; }

    /// <summary>Whether it comes straight out of a gate, and not out of a bend the other way.</summary>
    public bool StartsStraight { get; set; }

    /// <summary>The share that has been walked.</summary>
    public float Fill { get; set; }

    public Vector2 PointAt(float share)
    {
        var swing = MathF.Sin(share * MathF.PI);
        if (StartsStraight && share < 0.5f)
            swing *= swing;
        return new Vector2(Bend * swing, (share - 0.5f) * RectNode.Size.Y);
    }

    public override void Draw(DrawList list)
    {
        if (!list.IsVisible(RectNode.Rect))
            return;

        DrawUpTo(list, 1f, Width + 2f * OutlineWidth, Theme.Ink);
        DrawUpTo(list, 1f, Width, AheadColor);
        if (Fill > 0f)
        {
            DrawUpTo(list, Fill, Width, Tone.Gold.Base);
            DrawUpTo(list, Fill, Width * 0.66f, Tone.Gold.Light);
        }

        for (var i = 0; i < Stones; i++)
        {
            var share = (i + 0.5f) / Stones;
            var size = i % 2 == 0 ? new Vector2(30f, 20f) : new Vector2(22f, 16f);
            var place = PointAt(share) + new Vector2(i % 2 == 0 ? -8f : 10f, 0f);
            list.DrawPicture(
                _stone,
                new Rect(place - size / 2f, size),
                share < Fill ? Tone.Gold.Base : AheadStoneColor
            );
        }
    }

    private void DrawUpTo(DrawList list, float end, float width, Color color)
    {
        Span<Vector2> path = stackalloc Vector2[Segments + 1];
        for (var i = 0; i <= Segments; i++)
            path[i] = PointAt(float.Lerp(Start, end, (float)i / Segments));
        list.DrawBand(_stone, path, width, color);
    }
}
