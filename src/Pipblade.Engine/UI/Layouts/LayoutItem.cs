namespace Pipblade.Engine.UI.Layouts;

/// <summary>
/// How a rectangle is sized by layouts. It asks for the size that it was last given by hand; on an axis where it was
/// given none, or is told to fit, it asks for the size of its content.
/// </summary>
public sealed class LayoutItem : Component
{
    private readonly Side[] _sides = [new(), new()];

    /// <summary>Whether the parent's layout leaves this node where it is, as it should a background or a badge.</summary>
    public bool IsIgnored
    {
        get;
        set
        {
            field = value;
            LayoutQueue.Invalidate(Node?.Parent);
        }
    }

    /// <summary>Its share of the room that is left in a row or column. With a share it takes no other size on that axis.</summary>
    public float Flex
    {
        get;
        set => Change(ref field, value);
    }

    public bool FitsWidth
    {
        get => _sides[0].Fits;
        set => Change(ref _sides[0].Fits, value);
    }

    public bool FitsHeight
    {
        get => _sides[1].Fits;
        set => Change(ref _sides[1].Fits, value);
    }

    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.PositiveInfinity);

    internal float Measure(Axis axis)
    {
        var size = FollowsContent(axis) ? MeasureContent(axis) : _sides[(int)axis].Given;
        return MathF.Max(MinSize.On(axis), MathF.Min(size, MaxSize.On(axis)));
    }

    internal bool FollowsContent(Axis axis) => Observe(axis) is { Fits: true } or { Given: <= 0f };

    /// <summary>Whether the node was stretched on that axis, which in a row or column means "as wide as the line".</summary>
    internal bool Stretches(Axis axis) => Observe(axis).Stretches;

    /// <summary>Sizes a node that no layout manages.</summary>
    internal void FitContent(Axis axis)
    {
        var side = Observe(axis);
        if (side.Fits || !side.Stretches)
            Resize(axis, Measure(axis));
    }

    /// <summary>Puts the node <paramref name="start"/> units from its parent's left or top edge.</summary>
    internal void Place(Axis axis, float start, float size)
    {
        var rect = RectNode;
        var side = Observe(axis);
        var isHorizontal = axis == Axis.Horizontal;
        rect.AnchorMin = rect.AnchorMin.With(axis, isHorizontal ? 0f : 1f);
        rect.AnchorMax = rect.AnchorMax.With(axis, isHorizontal ? 0f : 1f);
        rect.SizeDelta = rect.SizeDelta.With(axis, size);
        side.Applied = size;
        var position = isHorizontal ? start + size * rect.Pivot.X : -start - size * (1f - rect.Pivot.Y);
        rect.AnchoredPosition = rect.AnchoredPosition.With(axis, position);
    }

    protected override void OnEnable()
    {
        RectNode.Resized += Invalidate;
        Invalidate();
    }

    protected override void OnDisable() => RectNode.Resized -= Invalidate;

    private void Resize(Axis axis, float size)
    {
        if (RectNode.Size.On(axis) == size)
            return;

        var span = (RectNode.Size - RectNode.SizeDelta).On(axis);
        RectNode.SizeDelta = RectNode.SizeDelta.With(axis, size - span);
        _sides[(int)axis].Applied = RectNode.SizeDelta.On(axis);
    }

    /// <summary>Takes any size that a layout did not write as the one that the node was given.</summary>
    private Side Observe(Axis axis)
    {
        var side = _sides[(int)axis];
        var size = RectNode.SizeDelta.On(axis);
        var isStretched = RectNode.AnchorMin.On(axis) != RectNode.AnchorMax.On(axis);
        if (size != side.Applied || isStretched)
            (side.Given, side.Applied, side.Stretches) = (isStretched ? 0f : size, size, isStretched);
        return side;
    }

    private float MeasureContent(Axis axis)
    {
        // A layout on a picture is sized by its children: the picture is only its background.
        if (Node.Get<Layout>() is { Enabled: true } layout)
            return layout.Measure(axis);

        return Node.Get<ILayoutSize>() is not { } content ? 0f
            : axis == Axis.Horizontal ? content.PreferredWidth
            : content.PreferredHeight;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    private void Invalidate() => LayoutQueue.Invalidate(Node);

    private sealed class Side
    {
        public float Given;
        public float Applied;
        public bool Fits;
        public bool Stretches;
    }
}
