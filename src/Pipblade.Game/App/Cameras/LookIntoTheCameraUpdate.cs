namespace Pipblade.Game.App.Cameras;

/// <summary>Keeps a node turned the way the camera is, so that it is always seen square on.</summary>
public sealed class LookIntoTheCameraUpdate(Node anchor) : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            anchor.Rotation = camera.Node.Rotation;
    }
}
