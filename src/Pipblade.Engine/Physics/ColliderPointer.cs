namespace Pipblade.Engine.Physics;

/// <summary>Sends presses to colliders, unless a piece of the interface that is drawn over them is in the way.</summary>
public sealed class ColliderPointer
{
    private Collider? _pressed;

    internal ColliderPointer()
    {
        // The feed has to take its place in the input phase first.
        _ = InputFeed.Current;
        Stage.Current.Every(FramePhase.Input, Dispatch);
    }

    /// <summary>The collider that a press at a screen point would go to.</summary>
    public static Collider? Hit(Vector2 point) => Hit(point, PointerDispatcher.Hit(point));

    /// <summary>
    /// The first of the points, in their order, that lies on the screen and at which a press would go to a collider in
    /// <paramref name="branch"/>. The interface over them is mapped once, at the first point on the screen.
    /// </summary>
    public static Vector2? FirstPointOn(Node branch, ReadOnlySpan<Vector2> points)
    {
        HitMap? map = null;
        foreach (var point in points)
        {
            if (!Screen.Rect.Contains(point))
                continue;

            map ??= PointerDispatcher.Map();
            if (Hit(point, map.FrontAt(point))?.Node.IsUnder(branch) == true)
                return point;
        }

        return null;
    }

    private static Collider? Hit(Vector2 point, RectNode? cover)
    {
        var (nearest, nearestRank) = ((Collider?)null, (IsInWorld: true, Distance: float.MaxValue));
        foreach (var collider in PhysicsWorld.Current.Colliders)
        {
            var canvas = Canvas.Of(collider.Node);
            if (
                (canvas?.ScreenRay(point) ?? Camera.Main?.ScreenRay(point)) is not { } ray
                || collider.Hit(ray) is not { } distance
                || IsClippedAt(collider.Node, point)
            )
                continue;

            var rank = (canvas is null or { Mode: CanvasMode.World }, distance);
            if (rank.CompareTo(nearestRank) < 0 && (cover is null || IsDrawnOver(collider.Node, cover)))
                (nearest, nearestRank) = (collider, rank);
        }

        return InputLock.Covers(nearest?.Node) ? null : nearest;
    }

    /// <summary>What has scrolled out of its list is hidden, unless a canvas of its own lifts it out.</summary>
    private static bool IsClippedAt(Node? node, Vector2 point)
    {
        for (; node is not null && node.Get<Canvas>() is null; node = node.Parent)
        {
            if (
                node.Get<RectClip>() is { IsRunning: true } clip
                && node.ScreenToLocal(point) is { } local
                && !clip.ClipRect.Contains(local)
            )
                return true;
        }

        return false;
    }

    private static bool IsDrawnOver(Node node, Node cover)
    {
        if (
            Canvas.Of(node) is null
            || node.GetInParents<Canvas>() is not { } own
            || cover.GetInParents<Canvas>() is not { } other
        )
            return false;
        if (own != other)
            return (own.IsOverlay, own.SortingOrder).CompareTo((other.IsOverlay, other.SortingOrder)) > 0;

        return PathOf(node).AsSpan().SequenceCompareTo(PathOf(cover)) >= 0;
    }

    private static int[] PathOf(Node? node) => node is null ? [] : [.. PathOf(node.Parent), node.SiblingIndex];

    private void Dispatch()
    {
        if (Pointer.WasPressed)
        {
            _pressed = Hit(Pointer.Position);
            _pressed?.Node.Notify<IColliderPressHandler>(static handler => handler.OnColliderDown());
        }
        else if (Pointer.IsDown)
        {
            _pressed?.Node.Notify<IColliderPressHandler>(static handler => handler.OnColliderHold());
        }
        else if (_pressed is { } pressed)
        {
            _pressed = null;
            if (Hit(Pointer.Position) == pressed)
                pressed.Node.Notify<IColliderPressHandler>(static handler => handler.OnColliderClick());
            pressed.Node.Notify<IColliderPressHandler>(static handler => handler.OnColliderUp());
        }
    }
}
