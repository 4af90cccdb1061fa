namespace Pipblade.Game.App.Touches;

/// <summary>Turns the mouse, or on a phone the first finger, into press, swipe, tap and zoom events in screen units.</summary>
public sealed class TouchService : IService
{
    /// <summary>A touch that strays further than this share of the screen's shorter side is no longer a tap.</summary>
    private const float ClickDistanceShare = 0.01f;
    private const float ZoomPerWheelNotch = 5f;

    private readonly bool _isMobile = PlatformUtils.IsMobile();
    private readonly float _clickThreshold = MathF.Pow(MathF.Min(Screen.Width, Screen.Height) * ClickDistanceShare, 2);
    private Vector3 _touchBeginPosition;
    private int? _currentFingerId;
    private bool _isClick;
    private bool _isPinching;
    private bool _isEnabled = true;

    public event Action<Vector3>? OnTouchBegin;

    /// <summary>Raised in every frame that the pointer is down, the first included.</summary>
    public event Action<Vector3>? OnTouch;
    public event Action<Vector2>? OnSwiped;

    /// <summary>Raised on a release that still counts as a tap.</summary>
    public event Action<Vector3>? OnTouchEnd;

    /// <summary>Raised on every release.</summary>
    public event Action<Vector3>? OnTouchHoldEnd;

    /// <summary>The centre and the amount of a pinch or a turn of the wheel; positive zooms in.</summary>
    public event Action<Vector3, float>? OnPinchZoom;

    /// <summary>Switches every event but <see cref="OnPinchZoom"/> on or off.</summary>
    public void Enable(bool isEnabled) => _isEnabled = isEnabled;

    public void OnUpdate()
    {
        if (_isMobile)
            UpdateTouches(Pointer.Touch is { } finger ? [finger] : []);
        else
            UpdateMouse();
    }

    public void DeInit() =>
        (OnSwiped, OnTouch, OnTouchBegin, OnTouchEnd, OnTouchHoldEnd) = (null, null, null, null, null);

    /// <summary>Follows one frame's fingers on a touch screen.</summary>
    public void UpdateTouches(ReadOnlySpan<Finger> fingers)
    {
        if (_currentFingerId is null)
            FindNewFinger(fingers);
        else if (fingers is [var first, var second, ..])
            Pinch(first, second);
        else if (fingers is [var only] && only.Id == _currentFingerId)
            Follow(only);
        else
            _currentFingerId = null;

        if (fingers.IsEmpty)
            _isPinching = false;
    }

    /// <summary>Makes the space bar a tap at the mouse's position.</summary>
    public void UpdateKeyboard()
    {
        if (!Keyboard.WasPressed(Key.Space))
            return;

        TouchBegin(Pointer.Position.WithZ());
        TouchEnd(Pointer.Position.WithZ());
    }

    private void UpdateMouse()
    {
        var point = Pointer.Position.WithZ();
        if (Pointer.WasPressed)
        {
            TouchBegin(point);
            Raise(OnTouch, point);
        }
        else if (Pointer.IsDown)
        {
            TouchMoved(Pointer.Delta);
            Raise(OnTouch, point);
            CheckClickDistance(point);
        }
        else if (Pointer.WasReleased)
        {
            TouchEnd(point);
        }

        if (Pointer.Wheel != 0)
            OnPinchZoom?.Invoke(point, Pointer.Wheel * ZoomPerWheelNotch);
    }

    private void FindNewFinger(ReadOnlySpan<Finger> fingers)
    {
        foreach (var finger in fingers)
        {
            if (finger.Phase != FingerPhase.Began)
                continue;

            _currentFingerId = finger.Id;
            TouchBegin(finger.Position.WithZ());
            Raise(OnTouch, finger.Position.WithZ());
        }
    }

    private void Follow(Finger finger)
    {
        var point = finger.Position.WithZ();
        switch (finger.Phase)
        {
            case FingerPhase.Moved:
                Drag(point, finger.Delta);
                break;
            case FingerPhase.Stationary:
                Raise(OnTouch, point);
                break;
            case FingerPhase.Ended or FingerPhase.Canceled:
                if (!_isPinching)
                    TouchEnd(point);
                _currentFingerId = null;
                break;
        }
    }

    private void Pinch(Finger a, Finger b)
    {
        _isPinching = true;
        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        OnPinchZoom?.Invoke(((a.Position + b.Position) / 2).WithZ(), Vector2.Distance(a.Position, b.Position) - before);
    }

    private void TouchBegin(Vector3 point)
    {
        if (!_isEnabled)
            return;

        (_touchBeginPosition, _isClick) = (point, true);
        OnTouchBegin?.Invoke(point);
    }

    private void Drag(Vector3 point, Vector2 delta)
    {
        TouchMoved(delta);
        CheckClickDistance(point);
        Raise(OnTouch, point);
    }

    private void TouchMoved(Vector2 delta) => Raise(OnSwiped, delta);

    /// <summary>Once a touch has strayed, it is no tap, even if it comes back. This runs also while events are off.</summary>
    private void CheckClickDistance(Vector3 point) =>
        _isClick &= Vector3.DistanceSquared(_touchBeginPosition, point) <= _clickThreshold;

    private void TouchEnd(Vector3 point)
    {
        if (_isClick)
            Raise(OnTouchEnd, point);
        Raise(OnTouchHoldEnd, point);
    }

    private void Raise<T>(Action<T>? listeners, T argument)
    {
        if (_isEnabled)
            listeners?.Invoke(argument);
    }
}
