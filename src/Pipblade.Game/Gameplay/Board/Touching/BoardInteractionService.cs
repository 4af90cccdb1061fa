namespace Pipblade.Game.Gameplay.Board.Touching;

/// <summary>Turns the pointer into press, hold and release calls on one die, enemy or charm at a time.</summary>
public sealed class BoardInteractionService : IService
{
    private IBoardInteractable? _currentInteractable;

    public void OnUpdate()
    {
        if (Service.GameFlow.State == GameState.Preload || Pointer.Touch is not { } finger)
            return;

        if (finger.Phase is FingerPhase.Ended or FingerPhase.Canceled)
            HandleMouseButtonUp();
        else
            HandleMouseButton(finger.Position);
    }

    private static IBoardInteractable? IfStillThere(IBoardInteractable? interactable) =>
        interactable is SceneObject { IsDestroyed: true } ? null : interactable;

    /// <summary>The interface shields the board, but for what is drawn on top of it. So it is in the lobby, which may have no camera.</summary>
    private static IEnumerable<Collider> CollidersAt(Vector2 point)
    {
        if (Service.Camera.Camera is not { } camera || PointerDispatcher.Hit(point) is not null)
            return ColliderPointer.Hit(point) is { } inFront ? [inFront] : [];

        // A loop rather than a query over the hits, a struct: such a query's code is not compiled ahead, and the first
        // press of a die would stop for it.
        var found = new List<Collider>();
        foreach (var hit in PhysicsWorld.RaycastAll(camera.ScreenRay(point)))
        {
            if (!InputLock.Covers(hit.Collider.Node))
                found.Add(hit.Collider);
        }

        return found;
    }

    /// <summary>A finger that starts on empty space and slides onto a die presses it on the first frame it is over it.</summary>
    private void HandleMouseButton(Vector2 point)
    {
        if (_currentInteractable is null)
            HandleMouseButtonDown(point);
        else
            HandleMouseButtonHold();
    }

    private void HandleMouseButtonDown(Vector2 point)
    {
        _currentInteractable = CollidersAt(point)
            .Select(collider => collider.Node.GetInParents<IBoardInteractable>())
            .OfType<IBoardInteractable>()
            .MaxBy(interactable => interactable.InteractionPriority);
        _currentInteractable?.OnTouchDown();
    }

    private void HandleMouseButtonHold() => IfStillThere(_currentInteractable)?.OnTouchHold();

    private void HandleMouseButtonUp()
    {
        var released = IfStillThere(_currentInteractable);
        _currentInteractable = null;
        released?.OnTouchUp();
    }
}
