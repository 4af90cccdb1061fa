namespace Pipblade.Game.App.Cameras;

/// <summary>The mount of a camera. It can follow a target, and tremble without losing its place.</summary>
public sealed class CameraRig(Camera lens) : Component
{
    /// <summary>Degrees that the lens swings at a tremble of 1.</summary>
    private const float Swing = 0.1f;

    private Vector3 _followOffset;

    public Camera Lens => lens;

    /// <summary>How hard the picture shakes; 0 is still.</summary>
    public float Tremble
    {
        get;
        set
        {
            field = value;
            ApplyTremble();
        }
    }

    /// <summary>A node that the rig keeps its present offset from.</summary>
    public Node? Follow
    {
        get;
        set
        {
            field = value;
            _followOffset = Node.Position - (value?.Position ?? Vector3.Zero);
        }
    }

    protected override void OnUpdate()
    {
        if (Follow.IsAlive())
            Node.Position = Follow.Position + _followOffset;
        if (Tremble != 0f)
            ApplyTremble();
    }

    // Two waves that never fall into step pass for noise.
    private static float Wobble(float rate) =>
        0.65f * MathF.Sin(Time.Elapsed * rate) + 0.35f * MathF.Sin(Time.Elapsed * rate * 1.73f);

    private void ApplyTremble() =>
        lens.Node.LocalEulerAngles = new Vector3(Wobble(71f), Wobble(59f), Wobble(43f)) * Tremble * Swing;
}
