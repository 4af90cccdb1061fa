namespace Pipblade.Game.App.Cameras;

public sealed partial class CameraHandler
{
    public const float MainFieldOfView = 32f;
    private const float MainPitch = 64f;

    /// <summary>The main camera never moves, so the battle scene is laid out for this place and turn.</summary>
    public static Vector3 MainPosition => new(0f, 13.6f, -6.25f);

    /// <inheritdoc cref="MainPosition"/>
    public static Quaternion MainRotation => Quaternion.Euler(MainPitch, 0f, 0f);

    /// <summary>Looks down on the tray, with the enemies standing behind it.</summary>
    [Template("MainCamera")]
    public static CameraHandler BuildMain()
    {
        var handler = Build(CameraPlacement.Main, MainPosition, MainPitch);
        handler.Camera.Lens.FieldOfView = MainFieldOfView;
        handler.Node.Add(new CameraShakeController(handler.Camera));
        return handler;
    }

    [Template("ProgressionRoadCamera")]
    public static CameraHandler BuildProgressionRoad() =>
        Build(CameraPlacement.ProgressionRoad, new Vector3(0f, 8f, -10f), pitch: 35f);

    private static CameraHandler Build(CameraPlacement placement, Vector3 position, float pitch)
    {
        var node = new Node($"{placement}Camera")
        {
            LocalPosition = position,
            LocalEulerAngles = new Vector3(pitch, 0f, 0f),
        };
        var rig = node.Add(new CameraRig(node.AddChild(new Node("Lens")).Add<Camera>()));
        return node.Add(new CameraHandler(placement, rig));
    }
}
