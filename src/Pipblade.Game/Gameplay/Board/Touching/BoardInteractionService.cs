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
        else if (_currentInteractable is null)
            HandleMouseButtonDown(finger.Position);
        else
            IfStillThere(_currentInteractable)?.OnTouchHold();
    }

    private static IBoardInteractable? IfStillThere(IBoardInteractable? interactable) =>
        interactable is SceneObject { IsDestroyed: true } ? null : interactable;

    /// <summary>The interface shields the board, but for what is drawn on top of it. So it is in the lobby, which may have no camera.</summary>
    private static IEnumerable<Collider> CollidersAt(Vector2 point)
    {
        if (Service.Camera.Camera is not { } camera || PointerDispatcher.Hit(point) is not null)
            return ColliderPointer.Hit(point) is { } inFront ? [inFront] : [];

        return PhysicsWorld
            .RaycastAll(camera.ScreenRay(point))
            .Select(hit => hit.Collider)
            .Where(collider => !InputLock.Covers(collider.Node));
    }

    private void HandleMouseButtonDown(Vector2 point)
    {
        _currentInteractable = CollidersAt(point)
            .Select(collider => collider.Node.GetInParents<IBoardInteractable>())
            .OfType<IBoardInteractable>()
            .MaxBy(interactable => interactable.InteractionPriority);
        _currentInteractable?.OnTouchDown();
    }

    private void HandleMouseButtonUp()
    {
        var released = IfStillThere(_currentInteractable);
        _currentInteractable = null;
        released?.OnTouchUp();
    }
}
