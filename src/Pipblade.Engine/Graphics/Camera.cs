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

    private (Vector3 Position, Quaternion Rotation, Matrix4x4 Matrix)? _view;
    private (float Angle, float Tangent)? _halfTangent;

    internal static Color DefaultBackground => Color.Hex(0x120b24);

    /// <summary>From the world to the camera's own space, in which z is the depth.</summary>
    internal Matrix4x4 View
    {
        get
        {
            // Worked out again only when the camera has moved or turned: every point that the frame projects asks.
            var (position, rotation) = (Node.Position, Node.Rotation);
            if (_view is not { } view || !SameBits(view.Position, position) || !SameBits(view.Rotation, rotation))
            {
                var matrix =
                    Matrix4x4.CreateTranslation(-position)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
                _view = view = (position, rotation, matrix);
            }

            return view.Matrix;
        }
    }

    /// <summary>How long one screen unit is in the world, <paramref name="depth"/> in front of the camera.</summary>
    public float UnitSizeAt(float depth)
    {
        var angle = FieldOfView;
        if (_halfTangent is not { } half || !SameBits(half.Angle, angle))
            _halfTangent = half = (angle, MathF.Tan(float.DegreesToRadians(angle) / 2f));
        return 2f * depth * half.Tangent / Screen.Height;
    }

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

    private static bool SameBits(float a, float b) =>
        BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool SameBits(Vector3 a, Vector3 b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z) && SameBits(a.W, b.W);

    private sealed class Running : List<Camera>;
}
