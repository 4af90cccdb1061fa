namespace Pipblade.Engine.UI.Controls;

/// <summary>Moves its content behind a viewport by dragging and by the wheel, with inertia and springy ends.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float Resistance = 0.55f;
    private const float Slack = 0.001f;
    private const float RestingSpeed = 1f;
    private const float VelocitySmoothing = 20f;

    private Vector2 _dragPointerStart;
    private Vector2 _dragContentStart;
    private Vector2 _lastPosition;

    /// <summary>The content moved; carries <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? Scrolled;

    public RectNode Content { get; set; } = null!;

    /// <summary>The rectangle through which the content is seen; the view's own unless one is set.</summary>
    public RectNode Viewport
    {
        get => field ?? RectNode;
        set;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>About how many seconds the content takes to spring back from beyond an end.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved for each unit that the pointer is dragged.</summary>
    public float DragSensitivity { get; set; } = 1f;

    /// <summary>Units moved by one notch of the wheel.</summary>
    public float WheelSensitivity { get; set; } = 120f;

    /// <summary>The content's speed in units a second.</summary>
    public Vector2 Velocity { get; set; }
    public virtual bool UsesDragThreshold => true;
    public bool IsDragging { get; private set; }

    /// <summary>On each axis, 0 with the content's left or bottom edge in view and 1 with its right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => GetPosition(Axis.Horizontal);
        set => SetPosition(Axis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => GetPosition(Axis.Vertical);
        set => SetPosition(Axis.Vertical, value);
    }

    /// <summary>The content in the viewport's space. Content smaller than the view is padded to it around its pivot.</summary>
    public Rect ContentBounds
    {
        get
        {
            var bounds = Content.BoundsIn(Viewport);
            var shortfall = Vector2.Max(Vector2.Zero, Viewport.Size - bounds.Size);
            return new Rect(bounds.Min - shortfall * Content.Pivot, bounds.Size + shortfall);
        }
    }

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>How far content really moves when it is pulled <paramref name="overStretching"/> beyond an end.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f
            ? 0f
            : MathF.CopySign(
                (1f - 1f / (MathF.Abs(overStretching) * Resistance / viewSize + 1f)) * viewSize,
                overStretching
            );

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Jumps so that <paramref name="item"/> is as near the middle of the view as the ends allow.</summary>
    public void CenterOn(RectNode item)
    {
        LayoutQueue.RebuildChanged();
        StopMovement();
        MoveWithinEnds(Viewport.Rect.Center - item.BoundsIn(Viewport).Center);
    }

    /// <summary>The correction that would bring the content, moved by <paramref name="delta"/>, back between its ends.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted)
            return Vector2.Zero;

        var (view, content) = (Viewport.Rect, ContentBounds);
        var offset =
            Vector2.Min(Vector2.Zero, view.Min - content.Min - delta)
            + Vector2.Max(Vector2.Zero, view.Max - content.Max - delta);
        return FreeAxes * new Vector2(DropSlack(offset.X), DropSlack(offset.Y));
    }

    public virtual bool WantsDrag(Axis axis) => FreeAxes.On(axis) > 0f;

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        StopMovement();
        _dragPointerStart = Viewport.ScreenToLocal(pointer.Position) ?? default;
        _dragContentStart = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Viewport.ScreenToLocal(pointer.Position) is not { } point)
            return;

        var delta = _dragContentStart + (point - _dragPointerStart) * DragSensitivity - Content.AnchoredPosition;
        var offset = CalculateOffset(delta);
        if (MovementType == MovementType.Elastic)
            offset -= new Vector2(RubberDelta(offset.X, Viewport.Size.X), RubberDelta(offset.Y, Viewport.Size.Y));
        Move(delta + offset);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        StopMovement();
        MoveWithinEnds((Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * WheelSensitivity);
    }

    protected override void OnLateUpdate()
    {
        LayoutQueue.RebuildChanged();
        var seconds = Time.UnscaledDelta;
        if (!IsDragging)
            Coast(seconds);
        else if (Inertia && seconds > 0f)
            Velocity = Vector2.Lerp(
                Velocity,
                (Content.AnchoredPosition - _lastPosition) / seconds,
                Maths.Clamp01(seconds * VelocitySmoothing)
            );

        if (Content.AnchoredPosition == _lastPosition)
            return;

        _lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private static float DropSlack(float offset) => MathF.Abs(offset) > Slack ? offset : 0f;

    private void Move(Vector2 delta)
    {
        if (delta * FreeAxes != Vector2.Zero)
            Content.AnchoredPosition += delta * FreeAxes;
    }

    private void MoveWithinEnds(Vector2 delta) => Move(delta + CalculateOffset(delta));

    private void Coast(float seconds)
    {
        var offset = MovementType == MovementType.Elastic ? CalculateOffset(Vector2.Zero) : Vector2.Zero;
        var (x, y) = (Coast(Velocity.X, offset.X, seconds), Coast(Velocity.Y, offset.Y, seconds));
        var step = new Vector2(x.Step, y.Step);
        Velocity = new Vector2(x.Speed, y.Speed) * FreeAxes;
        if (MovementType == MovementType.Clamped && CalculateOffset(step) is var stop && stop != Vector2.Zero)
        {
            step += stop;
            StopMovement();
        }

        Move(step);
    }

    private (float Step, float Speed) Coast(float speed, float offset, float seconds)
    {
        if (offset == 0f)
        {
            speed = Inertia ? speed * MathF.Pow(DecelerationRate, seconds) : 0f;
            return MathF.Abs(speed) < RestingSpeed ? default : (speed * seconds, speed);
        }

        // A critically damped spring, solved exactly so that a long frame cannot make it swing.
        var stiffness = 2f / MathF.Max(Elasticity, Slack);
        var decay = MathF.Exp(-stiffness * seconds);
        var push = (speed - stiffness * offset) * seconds;
        var beyond = (push - offset) * decay;
        var hasArrived = beyond * offset > 0f || MathF.Abs(beyond) < 0.1f;
        return hasArrived ? (offset, 0f) : (offset + beyond, (speed - stiffness * push) * decay);
    }

    private float GetPosition(Axis axis)
    {
        var (view, content) = (Viewport.Rect, ContentBounds);
        var excess = (content.Size - view.Size).On(axis);
        return excess > 0.01f ? (view.Min - content.Min).On(axis) / excess : 0f;
    }

    private void SetPosition(Axis axis, float position)
    {
        LayoutQueue.RebuildChanged();
        var (view, content) = (Viewport.Rect, ContentBounds);
        var shift = (view.Min - content.Min - position * (content.Size - view.Size)).On(axis);
        Content.AnchoredPosition += Vector2.Zero.With(axis, shift);
        Velocity = Velocity.With(axis, 0f);
    }
}
