namespace Pipblade.Engine.UI;

/// <summary>Where nodes are on the screen, whether they stand on an overlay, on a camera canvas or in the world.</summary>
public static class ScreenGeometry
{
    extension(Node node)
    {
        /// <summary>Where the node's origin is seen. Setting it slides the node along its parent's plane.</summary>
        public Vector2 ScreenPosition
        {
            get => Project(Canvas.Of(node), node.Position);
            set => node.LocalPosition = node.Parent?.ScreenToLocal(value)?.WithZ() ?? node.LocalPosition;
        }

        /// <summary>The point of the node's xy plane, in its own space, that is seen at a screen point; null if none is.</summary>
        public Vector2? ScreenToLocal(Vector2 screenPoint)
        {
            var ray = Canvas.Of(node)?.ScreenRay(screenPoint) ?? Camera.Main?.ScreenRay(screenPoint);
            return ray?.HitPlane(node.Position, node.FacingWrittenOut) is { } point ? node.ToLocal(point).XY : null;
        }
    }

    extension(RectNode rect)
    {
        /// <summary>The upright rectangle that it covers on the screen.</summary>
        public Rect ScreenRect => Project(Canvas.Of(rect), rect, rect.Rect);

        /// <summary>The upright rectangle that a part of it, given in its own space, covers on the screen.</summary>
        public Rect LocalAreaOnScreen(Rect local) => Project(Canvas.Of(rect), rect, local);

        /// <summary>The upright rectangle that it covers in another node's own space.</summary>
        public Rect BoundsIn(Node space) =>
            Enclose(rect.Rect, (rect, space), static (corner, at) => Carry(corner.WithZ(), at.rect, at.space).XY);
    }

    internal static Rect Project(Canvas? canvas, Node node, Rect area) =>
        Enclose(area, (canvas, node), static (corner, at) => Project(at.canvas, at.node.ToWorld(corner.WithZ())));

    private static Vector2 Project(Canvas? canvas, Vector3 worldPoint) =>
        canvas?.WorldToScreen(worldPoint) ?? Camera.Main?.WorldToScreen(worldPoint) ?? worldPoint.XY;

    private static Vector3 Carry(Vector3 point, Node from, Node to)
    {
        if (!from.IsUnder(to))
            return to.ToLocal(from.ToWorld(point));

        // The way through the world would lose precision: a canvas unit is about a thousandth of a world unit.
        for (var node = from; node is not null && node != to; node = node.Parent)
            point = node.LocalPosition + node.LocalRotation.RotateWrittenOut(point * node.LocalScale);
        return point;
    }

    private static Rect Enclose<TContext>(Rect area, TContext context, Func<Vector2, TContext, Vector2> map)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = map(area.Min + area.Size * new Vector2(i & 1, i >> 1), context);
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.FromCorners(min, max);
    }
}
