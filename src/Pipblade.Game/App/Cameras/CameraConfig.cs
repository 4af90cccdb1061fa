namespace Pipblade.Game.App.Cameras;

/// <summary>The cameras that start-up creates.</summary>
public sealed class CameraConfig : ConfigRecord
{
    public IReadOnlyList<ITemplate<CameraHandler>> CameraHandlerPrefabs { get; init; } = [];
}
