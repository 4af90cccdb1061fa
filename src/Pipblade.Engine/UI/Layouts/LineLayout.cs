namespace Pipblade.Engine.UI.Layouts;

/// <summary>A row from left to right, or a column from the top down.</summary>
public sealed class LineLayout(Axis direction) : Layout
{
    public Axis Direction => direction;

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether the last child comes first, so that a column grows upwards.</summary>
    public bool IsReversed
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether every child is as wide as the column, or as tall as the row.</summary>
    public bool StretchesChildren
    {
        get;
        set => Change(ref field, value);
    }

    private protected override float MeasureItems(List<LayoutItem> items, Axis axis)
    {
        var size = 0f;
        foreach (var item in items)
            size = axis == direction ? size + item.Measure(axis) : MathF.Max(size, item.Measure(axis));
        return axis == direction ? size + Gaps(items) : size;
    }

    private protected override void ArrangeItems(List<LayoutItem> items, Axis axis, float start, float room)
    {
        if (axis == direction)
            ArrangeAlong(items, start, room);
        else
            ArrangeAcross(items, axis, start, room);
    }

    private float Gaps(List<LayoutItem> items) => Spacing * Math.Max(0, items.Count - 1);

    private void ArrangeAlong(List<LayoutItem> items, float start, float room)
    {
        var (spare, shares) = (room - Gaps(items), 0f);
        foreach (var item in items)
        {
            shares += item.Flex;
            spare -= item.Flex > 0f ? 0f : item.Measure(direction);
        }

        var position = start + (shares > 0f ? 0f : Lead(direction, spare));
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[IsReversed ? items.Count - 1 - i : i];
            var size = item.Flex > 0f ? MathF.Max(0f, spare) * item.Flex / shares : item.Measure(direction);
            item.Place(direction, position, size);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(List<LayoutItem> items, Axis axis, float start, float room)
    {
        foreach (var item in items)
        {
            var size = StretchesChildren || item.Stretches(axis) ? room : item.Measure(axis);
            // Text without a width of its own wraps at the column's edge instead of running out of it.
            if (axis == Axis.Horizontal && item.FollowsContent(axis))
                size = MathF.Min(size, room);
            item.Place(axis, start + Lead(axis, room - size), size);
        }
    }
}
