/*
 * Scrolls a view from the drag and wheel events that land on its own node. SetTarget picks the
 * view and drops motion left from the last one; the drag handlers shift the content and keep a
 * smoothed velocity, which OnUpdate spends as a glide after release.
 */
namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Lets the player drag and wheel a scroll view that lies under the tutorial's cover.</summary>
public sealed class TutorialScrollPassthrough : Component, IDragHandler, IWheelHandler
{
    private const float ShortestSample = 0.001f;
    private const float VelocitySmoothing = 10f;

    private ScrollView? _target;
    private bool _isDragging;
    private bool _isInertiaActive;
    private Vector2 _lastDragPosition;
    private float _lastDragTime;
    private Vector2 _velocity;

    /// <summary>
    /// A drag under way ends here too, so its next OnDrag cannot move the new view.
    /// </summary>
    public void SetTarget(ScrollView? target) =>
        (_target, _isDragging, _isInertiaActive, _velocity) = (target, false, false, Vector2.Zero);

    public void ClearTarget() => SetTarget(null);

    public void OnDragBegin(PointerEvent pointer)
    {
        if (!_target.IsAlive())
            return;

        (_isInertiaActive, _isDragging, _velocity) = (false, true, Vector2.Zero);
        (_lastDragPosition, _lastDragTime) = (pointer.Position, Time.UnscaledElapsed);
        _target.StopMovement();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging || !_target.IsAlive())
            return;

        var delta = pointer.Position - _lastDragPosition;
        var seconds = Time.UnscaledElapsed - _lastDragTime;
        // A tiny interval would blow up the division. A 0.016 s sample weighs 0.16 in the blend,
        // and one of 0.1 s or more replaces the velocity.
        if (seconds > ShortestSample)
            _velocity = Vector2.Lerp(_velocity, delta / seconds, Maths.Clamp01(seconds * VelocitySmoothing));
        Move(_target, delta);
        (_lastDragPosition, _lastDragTime) = (pointer.Position, Time.UnscaledElapsed);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        _isDragging = false;
        _isInertiaActive = _target is { Inertia: true } && _velocity.LengthSquared() > 1f;
    }

    public void OnWheel(PointerEvent pointer)
    {
        if (_target.IsAlive())
            _target.OnWheel(pointer);
    }

    protected override void OnUpdate()
    {
        if (!_isInertiaActive || !_target.IsAlive())
            return;

        Move(_target, _velocity * Time.UnscaledDelta);
        // Raised to the frame's time, the decay is the same at any frame rate: a rate of 0.1
        // leaves a tenth after one second.
        _velocity *= MathF.Pow(_target.DecelerationRate, Time.UnscaledDelta);
        if (_velocity.LengthSquared() < 1f)
            (_isInertiaActive, _velocity) = (false, Vector2.Zero);
    }

    private static void Move(ScrollView view, Vector2 delta) =>
        view.Content.AnchoredPosition += delta * new Vector2(view.Horizontal ? 1f : 0f, view.Vertical ? 1f : 0f);
}
