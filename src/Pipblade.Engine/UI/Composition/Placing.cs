namespace Pipblade.Engine.UI.Composition;

/// <summary>
/// Places and sizes interface rectangles. Each call takes a <see cref="RectNode"/> or any component on one, and hands
/// it back. Offsets are in screen units, x to the right and y up.
/// </summary>
public static class Placing
{
    extension<T>(T target)
        where T : SceneObject
    {
        /// <summary>Puts its middle at an offset from its parent's middle.</summary>
        public T At(float x, float y) => target.At(Anchor.Center, x, y);

        /// <summary>Puts its middle at an offset from a point of its parent.</summary>
        public T At(Anchor anchor, float x = 0f, float y = 0f) =>
            target.Anchored(anchor.Fraction, anchor.Fraction, Anchor.Center.Fraction, new Vector2(x, y));

        /// <summary>Puts its own corner or edge at an offset from the same corner or edge of its parent.</summary>
        public T Pin(Anchor anchor, float x = 0f, float y = 0f) =>
            target.Anchored(anchor.Fraction, anchor.Fraction, anchor.Fraction, new Vector2(x, y));

        public T Sized(float side) => target.Sized(side, side);

        public T Sized(float width, float height) => target.Wide(width).Tall(height);

        public T Wide(float width) => target.SizedOn(Axis.Horizontal, width);

        public T Tall(float height) => target.SizedOn(Axis.Vertical, height);

        /// <summary>Covers its parent, less a margin.</summary>
        public T Stretch(Insets margin = default) =>
            target
                .StretchedOn(Axis.Horizontal, margin.Left, margin.Right)
                .StretchedOn(Axis.Vertical, margin.Bottom, margin.Top);

        /// <summary>Spans its parent's width, or that of the column it is in.</summary>
        public T StretchX(float margin = 0f) => target.StretchedOn(Axis.Horizontal, margin, margin);

        /// <summary>Spans its parent's height, or that of the row it is in.</summary>
        public T StretchY(float margin = 0f) => target.StretchedOn(Axis.Vertical, margin, margin);

        /// <summary>A strip along one edge of its parent, <paramref name="gap"/> away from it and <paramref name="margin"/> short at both ends.</summary>
        public T Dock(Anchor edge, float thickness, float gap = 0f, float margin = 0f)
        {
            var inwards = (Anchor.Center.Fraction - edge.Fraction) * 2f * gap;
            target.Pin(edge, inwards.X, inwards.Y);
            return edge is Anchor.Left or Anchor.Right
                ? target.Wide(thickness).StretchY(margin)
                : target.Tall(thickness).StretchX(margin);
        }

        /// <summary>Chooses the point that it turns and scales about, and that its offset refers to.</summary>
        public T Pivoted(Anchor pivot) => target.Shaped(rect => rect.Pivot = pivot.Fraction);

        public T Scaled(float scale) => target.Shaped(rect => rect.LocalScale = new Vector3(scale));

        /// <summary>Turns it anticlockwise.</summary>
        public T Turned(float degrees) => target.Shaped(rect => rect.LocalRotation = Quaternion.Euler(0f, 0f, degrees));

        public T Mirrored() => target.Shaped(rect => rect.LocalScale *= new Vector3(-1f, 1f, 1f));

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public T Flex(float share = 1f) => target.Shaped(rect => rect.GetOrAdd<LayoutItem>().Flex = share);

        /// <summary>Is as wide as its text, picture or children, within limits.</summary>
        public T FitWidth(float min = 0f, float max = float.PositiveInfinity) =>
            target.FitOn(Axis.Horizontal, min, max);

        /// <summary>Is as tall as its text, picture or children, within limits.</summary>
        public T FitHeight(float min = 0f, float max = float.PositiveInfinity) => target.FitOn(Axis.Vertical, min, max);

        /// <summary>Keeps its own place inside a row, column or grid, as a background or a badge does.</summary>
        public T OutOfLayout() => target.Shaped(rect => rect.GetOrAdd<LayoutItem>().IsIgnored = true);

        /// <summary>Lays it out now, for code that needs to read sizes or positions in this frame.</summary>
        public T RebuildLayout() => target.Shaped(LayoutQueue.Rebuild);

        private T Shaped(Action<RectNode> change)
        {
            change(Composing.RectOf(target));
            return target;
        }

        private T Anchored(Vector2 min, Vector2 max, Vector2 pivot, Vector2 offset) =>
            target.Shaped(rect =>
                (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (min, max, pivot, offset)
            );

        private T SizedOn(Axis axis, float size) =>
            target.Shaped(rect =>
            {
                var anchor = (rect.AnchorMin + rect.AnchorMax).On(axis) / 2f;
                (rect.AnchorMin, rect.AnchorMax) = (
                    rect.AnchorMin.With(axis, anchor),
                    rect.AnchorMax.With(axis, anchor)
                );
                rect.SizeDelta = rect.SizeDelta.With(axis, size);
            });

        private T StretchedOn(Axis axis, float low, float high) =>
            target.Shaped(rect =>
            {
                (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.With(axis, 0f), rect.AnchorMax.With(axis, 1f));
                rect.SetOffsets(rect.OffsetMin.With(axis, low), rect.OffsetMax.With(axis, -high));
            });

        private T FitOn(Axis axis, float min, float max) =>
            target.Shaped(rect =>
            {
                var item = rect.GetOrAdd<LayoutItem>();
                (item.MinSize, item.MaxSize) = (item.MinSize.With(axis, min), item.MaxSize.With(axis, max));
                item.FitsWidth |= axis == Axis.Horizontal;
                item.FitsHeight |= axis == Axis.Vertical;
            });
    }
}
