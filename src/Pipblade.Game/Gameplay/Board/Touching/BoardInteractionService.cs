namespace Pipblade.Game.Gameplay.Board.Touching;

/// <summary>Turns the pointer into press, hold and release calls on one die, enemy or charm at a time.</summary>
public sealed class BoardInteractionService : IService
{
    private IBoardInteractable? _currentInteractable;

    public void OnUpdate()
    {
        if (
            Service.GameFlow.State == GameState.Preload
            || Service.Camera.Camera is not { } camera
            || Pointer.Touch is not { } finger
        )
            return;

        if (finger.Phase is FingerPhase.Ended or FingerPhase.Canceled)
            HandleMouseButtonUp();
        else if (_currentInteractable is null)
            HandleMouseButtonDown(camera, finger.Position);
        else
            IfStillThere(_currentInteractable)?.OnTouchHold();
    }

    private static IBoardInteractable? IfStillThere(IBoardInteractable? interactable) =>
        interactable is SceneObject { IsDestroyed: true } ? null : interactable;

    /// <summary>The interface shields the board, but for what is drawn on top of it.</summary>
    private static IEnumerable<Collider> CollidersAt(Camera camera, Vector2 point)
    {
        if (PointerDispatcher.Hit(point) is not null)
            return ColliderPointer.Hit(point) is { } inFront ? [inFront] : [];

        return PhysicsWorld
            .RaycastAll(camera.ScreenRay(point))
            .Select(hit => hit.Collider)
            .Where(collider => !InputLock.Covers(collider.Node));
    }

    private void HandleMouseButtonDown(Camera camera, Vector2 point)
    {
        _currentInteractable = CollidersAt(camera, point)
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
