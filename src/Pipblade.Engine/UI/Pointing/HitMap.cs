namespace Pipblade.Engine.UI.Pointing;

/// <summary>Every rectangle that can stop the pointer at this moment, from the front to the back.</summary>
internal sealed class HitMap
{
    private const float FaintestVisible = 0.05f;

    public List<Target> Targets { get; } = [];

    private Node[] _lifted = [];

    /// <summary>Takes the map again, as if the branches <paramref name="lifted"/> were not on the screen.</summary>
    public HitMap Refresh(params ReadOnlySpan<Node> lifted)
    {
        LayoutQueue.RebuildChanged();
        Targets.Clear();
        _lifted = lifted.ToArray();
        var canvases = Canvas.Running;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].Mode != CanvasMode.Nested)
                Collect(canvases[i].Node, new Scope(canvases[i], LayerOf(canvases[i]), Screen.Rect, 1f));
        }

        // No two targets share a sequence, so the order is whole without a stable sort, and this frame allocates none.
#pragma warning disable RS0030
        Targets.Sort(static (a, b) => (b.Layer, b.Sequence).CompareTo((a.Layer, a.Sequence)));
#pragma warning restore RS0030
        return this;
    }

    /// <summary>Lets go of the targets and the branches left out, keeping the room that the list has grown.</summary>
    public void Forget()
    {
        Targets.Clear();
        _lifted = [];
    }

    public RectNode? FrontAt(Vector2 point)
    {
        foreach (var target in Targets)
        {
            if (target.Contains(point))
                return target.Node;
        }

        return null;
    }

    public List<RectNode> AllAt(Vector2 point) =>
        [.. Targets.Where(target => target.Contains(point)).Select(target => target.Node)];

    private static long LayerOf(Canvas canvas) =>
        canvas.Mode == CanvasMode.World ? long.MinValue : canvas.SortingOrder + (canvas.IsOverlay ? 1L << 32 : 0L);

    /// <summary>The area of the node that stops the pointer, in its own space.</summary>
    private static Rect? SolidArea(RectNode node)
    {
        Rect? area = null;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
                continue;

            var role = RoleOf(component);
            if ((role & HitRole.HitArea) != 0)
                return node.Rect.Inflate(((HitArea)component).Margin);
            if ((role & HitRole.Handler) != 0 || (role & HitRole.Graphic) != 0 && ((Graphic)component).IsRaycastTarget)
                area = node.Rect;
        }

        return area;
    }

    /// <summary>What the component's type makes of it here, worked out at its first look and kept on it.</summary>
    private static HitRole RoleOf(Component component)
    {
        if (component.HitRole is not HitRole.Unknown and var known)
            return known;

        var role = HitRole.Known;
        if (component is HitArea)
            role |= HitRole.HitArea;
        if (component is IPointerHandler)
            role |= HitRole.Handler;
        if (component is Graphic)
            role |= HitRole.Graphic;
        return component.HitRole = role;
    }

    private void Collect(Node node, Scope scope)
    {
        if (_lifted.Length > 0 && Array.IndexOf(_lifted, node) >= 0)
            return;

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { IsRunning: false }:
                    break;
                case CanvasGroup { BlocksInput: false }:
                    return;
                case CanvasGroup group:
                    scope.Alpha *= group.Alpha;
                    break;
                case RectClip clip:
                    scope.Clip = scope.Clip.Intersect(ScreenGeometry.Project(scope.Root, node, clip.ClipRect));
                    break;
                case Canvas { Mode: CanvasMode.Nested } nested:
                    (scope.Layer, scope.Clip) = (LayerOf(nested), Screen.Rect);
                    break;
                case Canvas other when other != scope.Root:
                    return;
            }
        }

        if (node is RectNode rect && SolidArea(rect) is { } area)
        {
            var bounds = scope.Clip.Intersect(ScreenGeometry.Project(scope.Root, rect, area));
            if (bounds is { Width: >= 1f, Height: >= 1f })
                Targets.Add(
                    new Target(rect, area, bounds, scope.Layer, Targets.Count, scope.Alpha >= FaintestVisible)
                    {
                        Plane = (Canvas.Of(rect), rect.Position, rect.FacingWrittenOut),
                    }
                );
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Collect(children[i], scope);
        }
    }

    /// <param name="Area">What is solid, in the node's own space.</param>
    /// <param name="Bounds">The part of the screen that the area covers after clipping.</param>
    public readonly record struct Target(
        RectNode Node,
        Rect Area,
        Rect Bounds,
        long Layer,
        int Sequence,
        bool IsVisible
    )
    {
        private const float Tolerance = 0.05f;

        /// <summary>
        /// What <see cref="ScreenGeometry.ScreenToLocal"/> would look up at each point, taken once, since nothing moves
        /// while a map is in use.
        /// </summary>
        public (Canvas? Canvas, Vector3 Point, Vector3 Normal) Plane { get; init; }

        public bool Contains(Vector2 point) =>
            Bounds.Inflate(Tolerance).Contains(point)
            && ToLocal(point) is { } local
            && Area.Inflate(Tolerance).Contains(local)
            && Node.Get<Graphic>()?.IsSolidAt(local) != false;

        private Vector2? ToLocal(Vector2 point)
        {
            var ray = Plane.Canvas?.ScreenRay(point) ?? Camera.Main?.ScreenRay(point);
            return ray?.HitPlane(Plane.Point, Plane.Normal) is { } hit ? Node.ToLocal(hit).XY : null;
        }
    }

    private record struct Scope(Canvas Root, long Layer, Rect Clip, float Alpha);
}

/// <summary>Whether a component can make its rectangle stop the pointer, by its type.</summary>
[Flags]
internal enum HitRole : byte
{
    Unknown = 0,
    Known = 1,
    HitArea = 2,
    Handler = 4,
    Graphic = 8,
}
