namespace Pipblade.Engine.Graphics;

/// <summary>A perspective view of the world, along its node's +z. The one enabled last is the one that is shown.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera that is shown, or null when none is running.</summary>
    public static Camera? Main => Stage.Local<Running>() is [.., var last] ? last : null;

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 200f;
    public Color Background { get; set; } = DefaultBackground;

    internal static Color DefaultBackground => Color.Hex(0x120b24);

    /// <summary>From the world to the camera's own space, in which z is the depth.</summary>
    internal Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>How long one screen unit is in the world, <paramref name="depth"/> in front of the camera.</summary>
    public float UnitSizeAt(float depth) =>
        2f * depth * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f) / Screen.Height;

    /// <summary>How far in front of the camera a point lies.</summary>
    public float DepthOf(Vector3 worldPoint) => Vector3.Dot(worldPoint - Node.Position, Node.Forward);

    public Vector2 WorldToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, View);
        return Screen.Center + seen.XY / UnitSizeAt(MathF.Max(seen.Z, 1e-4f));
    }

    public Vector3 ScreenToWorld(Vector2 screenPoint, float depth) =>
        Node.Position + Node.Rotation.Rotate(((screenPoint - Screen.Center) * UnitSizeAt(depth)).WithZ(depth));

    public Ray ScreenRay(Vector2 screenPoint) =>
        new(Node.Position, (ScreenToWorld(screenPoint, 1f) - Node.Position).Normalized);

    protected override void OnEnable() => Stage.Local<Running>().Add(this);

    protected override void OnDisable() => Stage.Local<Running>().Remove(this);

    private sealed class Running : List<Camera>;
}
