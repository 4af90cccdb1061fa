namespace Pipblade.Engine.UI;

/// <summary>Room kept free along the edges of a rectangle. Written as <c>20</c>, <c>(40, 20)</c> or with all four sides.</summary>
public readonly record struct Insets(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    /// <summary>The room taken on each axis.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sides, float Ends) room) =>
        new(room.Sides, room.Ends, room.Sides, room.Ends);

    public static implicit operator Insets((float Left, float Top, float Right, float Bottom) room) =>
        new(room.Left, room.Top, room.Right, room.Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
