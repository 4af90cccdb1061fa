namespace Pipblade.Engine.Scenes;

/// <summary>
/// A node with a rectangle, for the interface. Its anchors are fractions of the parent's rectangle; its pivot sits
/// <see cref="AnchoredPosition"/> away from them, and it is <see cref="SizeDelta"/> larger than the area between them.
/// </summary>
public sealed class RectNode(string name) : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private float _depth;
    private Vector2 _parentSize;

    /// <summary>The rectangle changed size, by its own doing or its parent's.</summary>
    public event Action? Resized;

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    public event Action? ChildrenChanged;

    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;
    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;
    public Vector2 Pivot
    {
        get;
        set => Reshape(ref field, value);
    } = Middle;
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>The rectangle's size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in this node's own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set => (_depth, AnchoredPosition) = (value.Z, value.XY - AnchorPoint);
    }

    public Vector3 WorldCenter => ToWorld(Rect.Center.WithZ());

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * _parentSize;

    private Vector2 AnchorPoint =>
        Parent is RectNode parent
            ? (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) * _parentSize
            : Vector2.Zero;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private protected override void OnChildrenChanged() => ChildrenChanged?.Invoke();

    private protected override void OnParentChanged() => FollowParent();

    private protected override Pose CapturePose() => base.CapturePose() with { Size = Size };

    private protected override void RestorePose(Pose pose)
    {
        Size = pose.Size;
        base.RestorePose(pose);
    }

    private void FollowParent() => Reshape(ref _parentSize, (Parent as RectNode)?.Size ?? Vector2.Zero, always: true);

    private void Reshape(ref Vector2 setting, Vector2 value, bool always = false)
    {
        if (setting == value && !always)
            return;

        var before = Size;
        setting = value;
        InvalidateTransform();
        if (Size == before)
            return;

        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectNode)?.FollowParent();
        Resized?.Invoke();
    }
}
