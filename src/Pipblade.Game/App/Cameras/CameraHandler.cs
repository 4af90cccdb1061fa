namespace Pipblade.Game.App.Cameras;

/// <summary>Offers a camera rig to the <see cref="CameraService"/> for one placement.</summary>
public sealed partial class CameraHandler(CameraPlacement placement, CameraRig camera) : Component
{
    public CameraPlacement Placement => placement;
    public CameraRig Camera => camera;

    protected override void OnCreate() => Service.Camera.RegisterCamera(this);
}
