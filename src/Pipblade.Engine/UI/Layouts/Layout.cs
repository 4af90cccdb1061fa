namespace Pipblade.Engine.UI.Layouts;

/// <summary>Places and sizes the active children of its node. Where the node has no size, it takes that of its content.</summary>
public abstract class Layout : Component
{
    private readonly List<LayoutItem> _items = [];

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children gather when they leave room.</summary>
    public Anchor Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>The layout that places <paramref name="node"/>, if one does.</summary>
    internal static Layout? Managing(RectNode node) =>
        node.Parent?.Get<Layout>() is { Enabled: true } layout && node.Get<LayoutItem>() is not { IsIgnored: true }
            ? layout
            : null;

    internal float Measure(Axis axis) => MeasureItems(CollectItems(), axis) + Padding.Total.On(axis);

    internal void Arrange(Axis axis) =>
        ArrangeItems(
            CollectItems(),
            axis,
            start: axis == Axis.Horizontal ? Padding.Left : Padding.Top,
            room: (RectNode.Size - Padding.Total).On(axis)
        );

    private protected abstract float MeasureItems(List<LayoutItem> items, Axis axis);

    private protected abstract void ArrangeItems(List<LayoutItem> items, Axis axis, float start, float room);

    /// <summary>How much of the spare room goes before the content, counting from the left or the top.</summary>
    private protected float Lead(Axis axis, float spare) =>
        spare * (axis == Axis.Horizontal ? Alignment.Fraction.X : 1f - Alignment.Fraction.Y);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    protected override void OnEnable()
    {
        RectNode.ChildrenChanged += Invalidate;
        Invalidate();
    }

    protected override void OnDisable() => RectNode.ChildrenChanged -= Invalidate;

    private void Invalidate() => LayoutQueue.Invalidate(Node);

    private List<LayoutItem> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (
                Node.Children[i] is RectNode { IsActive: true } child
                && child.GetOrAdd<LayoutItem>() is { IsIgnored: false } item
            )
                _items.Add(item);
        }

        return _items;
    }
}
