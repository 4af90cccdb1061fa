namespace Pipblade.Game.App.Cameras;

/// <summary>Knows the camera of each placement, and keeps exactly one of them switched on.</summary>
public sealed class CameraService : IService
{
    private readonly Dictionary<CameraPlacement, CameraHandler> _cameras = [];

    public event Action<CameraPlacement>? OnCameraChanged;

    /// <summary>The handler that was switched on last.</summary>
    public CameraHandler? CurrentCameraHandler { get; private set; }

    /// <summary>The camera that the player looks through, if there is one.</summary>
    public Camera? Camera => Camera.Main;

    /// <summary>The first living handler of a placement keeps it.</summary>
    public void RegisterCamera(CameraHandler handler)
    {
        if (!GetCamera(handler.Placement).IsAlive())
            _cameras[handler.Placement] = handler;
    }

    public void EnableCamera(CameraPlacement placement)
    {
        if (GetCamera(placement) is not { } wanted)
            return;

        foreach (var handler in _cameras.Values)
            handler.SetActive(handler == wanted);
        if (wanted.IsDestroyed)
            return;

        CurrentCameraHandler = wanted;
        OnCameraChanged?.Invoke(placement);
    }

    public CameraHandler? GetCamera(CameraPlacement placement) => _cameras.GetValueOrDefault(placement);

    public void SetFollowTargetForCamera(CameraPlacement placement, Node? target) =>
        GetCamera(placement)?.Camera.Follow = target;
}
