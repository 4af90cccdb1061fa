namespace Pipblade.Engine.UI.Pointing;

/// <summary>
/// A component that listens to the pointer. Its node's rectangle can be hit, and an event on a node under it that
/// nothing nearer handles comes up to it.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press ended: by a release anywhere, or because something else took it over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    /// <summary>The pointer was pressed and released on this node without a drag in between.</summary>
    void OnClick(PointerEvent pointer);
}

public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False hands a drag that sets off along <paramref name="axis"/> to a handler further up, if one wants it.</summary>
    bool WantsDrag(Axis axis) => true;

    /// <summary>False starts the drag at the first movement instead of after the dispatcher's threshold.</summary>
    bool UsesDragThreshold => true;

    void OnDragBegin(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    void OnWheel(PointerEvent pointer);
}
