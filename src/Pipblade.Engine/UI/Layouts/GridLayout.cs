namespace Pipblade.Engine.UI.Layouts;

/// <summary>Equal cells, filled row by row from the upper left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(100f);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Cells in a row; 0 is as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether a row that is not full follows the alignment instead of staying in the columns.</summary>
    public bool AlignsLastRow
    {
        get;
        set => Change(ref field, value);
    }

    private int ColumnCount =>
        Columns > 0
            ? Columns
            : Math.Max(1, (int)((RectNode.Size.X - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    private protected override float MeasureItems(List<LayoutItem> items, Axis axis) =>
        Span(axis, axis == Axis.Horizontal ? ColumnCount : (items.Count + ColumnCount - 1) / ColumnCount);

    private protected override void ArrangeItems(List<LayoutItem> items, Axis axis, float start, float room)
    {
        var columns = ColumnCount;
        var span = MeasureItems(items, axis);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            if (axis == Axis.Horizontal && AlignsLastRow)
                span = Span(axis, Math.Min(columns, items.Count - row * columns));

            var offset = (axis == Axis.Horizontal ? column : row) * (CellSize + Spacing).On(axis);
            items[i].Place(axis, start + Lead(axis, room - span) + offset, CellSize.On(axis));
        }
    }

    private float Span(Axis axis, int cells) => cells * CellSize.On(axis) + Math.Max(0, cells - 1) * Spacing.On(axis);
}
