namespace Pipblade.Engine.UI.Pointing;

/// <summary>Turns the pointer into presses, clicks, hovers, drags and wheel turns on the interface.</summary>
public sealed class PointerDispatcher
{
    private readonly HitMap _map = new();
    private readonly List<Node> _hovered = [];
    private Vector2 _pressPosition;
    private Node? _pressed;
    private Node? _clickable;
    private Node? _dragOrigin;
    private Node? _dragged;

    public PointerDispatcher()
    {
        // The feed has to take its place in the input phase first.
        _ = InputFeed.Current;
        Stage.Current.Every(FramePhase.Input, Dispatch);
    }

    public static PointerDispatcher Current => Stage.Local<PointerDispatcher>();

    /// <summary>How far a press must travel, in screen units, to become a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public bool IsDragging => _dragged is not null;

    private PointerEvent Event => new(Pointer.Position, Pointer.Delta, _pressPosition, Pointer.Wheel);

    /// <summary>Every rectangle that would stop the pointer at a screen point, the front one first.</summary>
    public static List<RectNode> HitAll(Vector2 point) => Current._map.Refresh().AllAt(point);

    /// <summary>The front rectangle that would stop the pointer at a screen point.</summary>
    public static RectNode? Hit(Vector2 point) => Current._map.Refresh().FrontAt(point);

    /// <summary>The rectangles on the screen as they stand, for several looks made before anything moves.</summary>
    internal static HitMap Map() => Current._map.Refresh();

    /// <summary>The nearest node from <paramref name="node"/> up that handles that kind of event and is not locked.</summary>
    internal static Node? Receiver<T>(Node? node, Func<T, bool>? wants = null)
        where T : class, IPointerHandler
    {
        for (; node is not null; node = node.Parent)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T handler and Component { IsRunning: true } && wants?.Invoke(handler) != false)
                    return InputLock.Covers(node) ? null : node;
            }
        }

        return null;
    }

    private void Dispatch()
    {
        var hasMoved = Pointer.Delta != Vector2.Zero;
        if (!hasMoved && !Pointer.WasPressed && !Pointer.WasReleased && Pointer.Wheel == 0f)
            return;

        var hit = Hit(Pointer.Position);
        Hover(hit);
        // While the window holds an earlier picture, what lies under the pointer is not what the player sees there.
        if (Pointer.WasPressed)
            Press(Screen.IsPictureHeld ? null : hit);
        else if (hasMoved && Pointer.TouchCount > 0)
            Drag();

        if (Pointer.WasReleased)
            Release(hit);
        if (Pointer.Wheel != 0f)
            Send<IWheelHandler>(Receiver<IWheelHandler>(hit), static (handler, e) => handler.OnWheel(e));
    }

    private void Hover(Node? hit)
    {
        if (InputLock.Covers(hit))
            hit = null;

        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var node = _hovered[i];
            if (hit?.IsUnder(node) == true)
                continue;

            _hovered.RemoveAt(i);
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        }

        for (var node = Receiver<IHoverHandler>(hit); node is not null; node = Receiver<IHoverHandler>(node.Parent))
        {
            if (_hovered.Contains(node))
                continue;

            _hovered.Add(node);
            Send<IHoverHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private void Press(Node? hit)
    {
        _pressPosition = Pointer.Position;
        _pressed = Receiver<IPressHandler>(hit);
        _clickable = Receiver<IClickHandler>(hit);
        _dragOrigin = Receiver<IDragHandler>(hit);
        Send<IPressHandler>(_pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private float ThresholdOf(Node origin) =>
        origin.GetInParents<IDragHandler>() is { UsesDragThreshold: false } ? float.Epsilon : DragThreshold;

    private void Drag()
    {
        var travel = Pointer.Position - _pressPosition;
        if (_dragOrigin is { } origin && travel.Length() >= ThresholdOf(origin))
            BeginDrag(origin, MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? Axis.Horizontal : Axis.Vertical);
        if (!InputLock.Covers(_dragged))
            Send<IDragHandler>(_dragged, static (handler, e) => handler.OnDrag(e));
    }

    private void BeginDrag(Node origin, Axis axis)
    {
        _dragged = Receiver<IDragHandler>(origin, handler => handler.WantsDrag(axis)) ?? Receiver<IDragHandler>(origin);
        (_dragOrigin, _clickable) = (null, null);
        if (_pressed != _dragged)
            EndPress();
        Send<IDragHandler>(_dragged, static (handler, e) => handler.OnDragBegin(e));
    }

    private void Release(Node? hit)
    {
        var (clickable, dragged) = (_clickable, _dragged);
        (_clickable, _dragOrigin, _dragged) = (null, null, null);
        EndPress();
        if (clickable == Receiver<IClickHandler>(hit))
            Send<IClickHandler>(clickable, static (handler, e) => handler.OnClick(e));
        Send<IDragHandler>(dragged, static (handler, e) => handler.OnDragEnd(e));
    }

    private void EndPress()
    {
        var pressed = _pressed;
        _pressed = null;
        Send<IPressHandler>(pressed, static (handler, e) => handler.OnPointerUp(e));
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> call)
        where T : class, IPointerHandler
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { IsRunning: true }))
                continue;

            try
            {
                call(handler, Event);
            }
            catch (Exception error)
            {
                Log.Unhandled(error);
            }
        }
    }
}
