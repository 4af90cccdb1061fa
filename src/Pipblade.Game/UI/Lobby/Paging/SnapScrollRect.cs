namespace Pipblade.Game.UI.Lobby.Paging;

/// <summary>
/// A row or column of equal pages that always comes to rest on one. Only a flick turns the page: a slow drag returns to
/// where it began, however far it went.
/// </summary>
public sealed class SnapScrollRect : ScrollView
{
    private const float ShortestSnap = 0.1f;

    /// <summary>A smaller over-stretch, squared, is no over-stretch.</summary>
    private const float NoStretch = 1e-10f;

    private Vector2 _lastPointer;
    private float _lastDragTime;
    private Vector2 _releaseVelocity;
    private (int X, int Y) _dragStartIndex;
    private Tween? _snapTween;

    public SnapScrollRect() => (Horizontal, Vertical, Inertia, WheelSensitivity) = (true, true, false, 1f);

    public event Action? OnDragStarted;
    public event Action? OnDragging;
    public event Action? OnSnapping;
    public event Action<int>? OnSnapToIndexFinished;

    /// <summary>A release faster than this, in units a second, is a flick.</summary>
    public float VelocityThreshold { get; set; } = 500f;

    /// <summary>Seconds that a snap from the first page to the last would take; no snap is shorter than a tenth of it.</summary>
    public float SnapDuration { get; set; } = 0.3f;
    public Ease SnapEase { get; set; } = Ease.OutCubic;
    public bool SnapHorizontally { get; set; } = true;
    public bool SnapVertically { get; set; }

    private int PageCount => Content.Children.Count;
    private int Steps => Math.Max(PageCount - 1, 1);
    private bool SnapsX => SnapHorizontally && Horizontal;
    private bool SnapsY => SnapVertically && Vertical;
    private bool CanSnap => PageCount > 0 && (SnapsX || SnapsY);

    /// <summary>Jumps to a page, and raises no event.</summary>
    public void SetPositionToIndex(int index)
    {
        if (CanSnap)
            MoveSnapAxesTo(new Vector2(PositionOf(index)));
    }

    /// <summary>Glides to a page as a flick would.</summary>
    public void TurnToIndex(int index) => AnimateToPage(index, index);

    /// <summary>Glides to a page on one axis, always in <see cref="SnapDuration"/>, and tells only of its arrival.</summary>
    public void SnapToIndex(int index, bool horizontalAxis)
    {
        if (PageCount == 0)
            return;

        _snapTween?.Kill();
        var axis = horizontalAxis ? Axis.Horizontal : Axis.Vertical;
        if (!(horizontalAxis ? SnapsX : SnapsY) || !HasExcess(axis))
            return;

        Glide(SnapDuration, SnapEase, Approach, () => OnSnapToIndexFinished?.Invoke(ClampIndex(index)));

        void Approach(float t) =>
            MoveSnapAxesTo(
                NormalizedPosition.With(axis, float.Lerp(NormalizedPosition.On(axis), PositionOf(index), t))
            );
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        _snapTween?.Kill();
        base.OnDragBegin(pointer);
        (_lastPointer, _lastDragTime, _releaseVelocity) = (PointInView(pointer), Time.UnscaledElapsed, Vector2.Zero);
        _dragStartIndex = CalculateStartingElementIndices();
        OnDragStarted?.Invoke();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Viewport.ScreenToLocal(pointer.Position) is null)
            return;

        base.OnDrag(pointer);
        OnDragging?.Invoke();
        var (point, seconds) = (PointInView(pointer), Time.UnscaledElapsed - _lastDragTime);
        if (seconds > 0f)
            _releaseVelocity = (point - _lastPointer) / seconds * DragSensitivity;
        (_lastPointer, _lastDragTime) = (point, Time.UnscaledElapsed);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        var (from, overStretch) = (Content.AnchoredPosition, CalculateOffset(Vector2.Zero));
        if (MovementType == MovementType.Elastic && overStretch.LengthSquared() >= NoStretch)
            Glide(Elasticity, Ease.OutQuad, t => Content.AnchoredPosition = from + overStretch * t, SnapToElement);
        else
            SnapToElement();
    }

    /// <summary>
    /// The wheel never snaps; where that matters, give it no sensitivity. Turning it away from the player moves the
    /// content down, or left when the content only moves sideways.
    /// </summary>
    public override void OnWheel(PointerEvent pointer)
    {
        if (!Horizontal && !Vertical)
            return;

        var delta = (Vertical ? -Vector2.UnitY : -Vector2.UnitX) * pointer.Wheel * WheelSensitivity;
        Content.AnchoredPosition += MovementType == MovementType.Clamped ? delta + CalculateOffset(delta) : delta;
    }

    /// <summary>The snaps take the place of coasting and of the spring at the ends.</summary>
    protected override void OnLateUpdate() { }

    protected override void OnDisable()
    {
        base.OnDisable();
        _snapTween?.Kill();
    }

    private Vector2 PointInView(PointerEvent pointer) => Viewport.ScreenToLocal(pointer.Position) ?? _lastPointer;

    private int ClampIndex(int index) => Math.Clamp(index, 0, PageCount - 1);

    private float PositionOf(int index) => (float)ClampIndex(index) / Steps;

    private int NearestIndex(float position) => (int)MathF.Round(position * Steps);

    private int PagesFlicked(float velocity) => MathF.Abs(velocity) > VelocityThreshold ? -Math.Sign(velocity) : 0;

    /// <summary>The page nearest to the view on each snapping axis, a half going to the even page; 0 on the others.</summary>
    private (int X, int Y) CalculateStartingElementIndices() =>
        PageCount == 0
            ? (0, 0)
            : (SnapsX ? NearestIndex(HorizontalPosition) : 0, SnapsY ? NearestIndex(VerticalPosition) : 0);

    private void SnapToElement() =>
        AnimateToPage(
            _dragStartIndex.X + PagesFlicked(_releaseVelocity.X),
            _dragStartIndex.Y + PagesFlicked(_releaseVelocity.Y)
        );

    private void AnimateToPage(int x, int y)
    {
        if (!CanSnap)
            return;

        AnimateToPosition(PositionOf(x), PositionOf(y), SnapsX, SnapsY, ClampIndex(SnapsX ? x : y));
    }

    /// <summary>Glides the animated axes to their normalized targets, the longer the way the longer it takes.</summary>
    private void AnimateToPosition(float targetH, float targetV, bool animateH, bool animateV, int targetIndex)
    {
        var current = NormalizedPosition;
        var start = new Vector2(animateH ? current.X : 0f, animateV ? current.Y : 0f);
        var target = new Vector2(animateH ? targetH : 0f, animateV ? targetV : 0f);
        var duration = SnapDuration * MathF.Max(Vector2.Distance(start, target), ShortestSnap);
        Glide(duration, SnapEase, Step, () => OnSnapToIndexFinished?.Invoke(targetIndex));

        void Step(float t)
        {
            var at = Vector2.Lerp(start, target, t);
            if (animateH && HasExcess(Axis.Horizontal))
                HorizontalPosition = at.X;
            if (animateV && HasExcess(Axis.Vertical))
                VerticalPosition = at.Y;
            OnSnapping?.Invoke();
        }
    }

    /// <summary>Content no longer than the view has no position along that axis, and stays where it is.</summary>
    private bool HasExcess(Axis axis) => (ContentBounds.Size - Viewport.Size).On(axis) > 0f;

    private void MoveSnapAxesTo(Vector2 position)
    {
        if (SnapsX && HasExcess(Axis.Horizontal))
            HorizontalPosition = position.X;
        if (SnapsY && HasExcess(Axis.Vertical))
            VerticalPosition = position.Y;
    }

    private void Glide(float duration, Ease ease, Action<float> step, Action onArrived)
    {
        _snapTween?.Kill();
        _snapTween = Tween
            .Between(0f, 1f, duration, t => step(Maths.Clamp01(t)))
            .Eased(ease)
            .Unscaled()
            .For(this)
            .OnComplete(onArrived);
    }
}
