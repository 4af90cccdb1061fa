namespace Pipblade.Game.Gameplay.Dice.Replays;

/// <summary>Where something was in the world, and how it was turned, at one moment.</summary>
public readonly record struct TransformFrame(Vector3 Position, Quaternion Rotation);

/// <summary>The recorded path of one thrown die.</summary>
public sealed class ReplayConfig : ConfigRecord
{
    public float ReplayDuration { get; init; }
    public IReadOnlyList<TransformFrame> TransformFrames { get; init; } = [];

    /// <summary>Seconds between two samples.</summary>
    public float FrameDuration { get; init; } = 1f / 60f;
}
