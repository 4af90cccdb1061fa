namespace Pipblade.Engine.UI.Layouts;

/// <summary>Rebuilds the layouts that changed, once a frame or on demand.</summary>
public sealed class LayoutQueue
{
    private readonly List<RectNode> _changed = [];
    private readonly List<RectNode> _roots = [];
    private bool _isRebuilding;

    public LayoutQueue() => Stage.Current.Every(FramePhase.Layout, Flush);

    private static LayoutQueue Current => Stage.Local<LayoutQueue>();

    /// <summary>Has the layouts that depend on <paramref name="node"/> rebuilt before the frame is drawn.</summary>
    public static void Invalidate(Node? node)
    {
        if (node is RectNode { IsActiveInHierarchy: true } rect && !Current._isRebuilding)
            Current._changed.Add(rect);
    }

    /// <summary>Lays out <paramref name="node"/>, all under it and the layouts it is part of, before returning.</summary>
    public static void Rebuild(RectNode node) => Current.RebuildTree(RootOf(node));

    /// <summary>Does now whatever is waiting for the end of the frame.</summary>
    public static void RebuildChanged() => Current.Flush();

    private static RectNode RootOf(RectNode node)
    {
        while (Layout.Managing(node) is { } layout)
            node = layout.RectNode;
        return node;
    }

    private static void Solve(RectNode node, Axis axis)
    {
        var layout = node.Get<Layout>() is { Enabled: true } own ? own : null;
        var item = layout is null ? node.Get<LayoutItem>() : node.GetOrAdd<LayoutItem>();
        if (item is not null && Layout.Managing(node) is null)
            item.FitContent(axis);

        layout?.Arrange(axis);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is RectNode { IsActive: true } child)
                Solve(child, axis);
        }
    }

    private void Flush()
    {
        foreach (var node in _changed)
        {
            var root = RootOf(node);
            var isLaidOut = root.Get<Layout>() is not null || root.Get<LayoutItem>() is not null;
            if (isLaidOut && root.IsActiveInHierarchy && !_roots.Contains(root))
                _roots.Add(root);
        }

        _changed.Clear();
        try
        {
            foreach (var root in _roots)
                RebuildTree(root);
        }
        finally
        {
            _roots.Clear();
        }
    }

    private void RebuildTree(RectNode root)
    {
        var wasRebuilding = _isRebuilding;
        _isRebuilding = true;
        try
        {
            // Widths come first, because the height of wrapped text depends on its width.
            Solve(root, Axis.Horizontal);
            Solve(root, Axis.Vertical);
        }
        finally
        {
            _isRebuilding = wasRebuilding;
        }
    }
}
