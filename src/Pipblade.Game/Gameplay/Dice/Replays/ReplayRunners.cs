namespace Pipblade.Game.Gameplay.Dice.Replays;

/// <summary>Leads its node along a recorded path, and then removes itself.</summary>
public abstract class BaseReplayRunner : Component
{
    private const float TurnRate = 10f;

    private ReplayConfig? _replayConfig;
    private Action? _onComplete;
    private int _currentFrameIndex;
    private float _elapsedTime;

    public void Run(ReplayConfig replayConfig, Action? onComplete) =>
        (_replayConfig, _onComplete, _currentFrameIndex, _elapsedTime) = (replayConfig, onComplete, 0, 0f);

    /// <summary>Goes to the sample's position at once, but only eases towards its rotation.</summary>
    public void ApplyReplayFrame(TransformFrame frame) =>
        Place(frame.Position, Quaternion.Slerp(Node.Rotation, frame.Rotation, Maths.Clamp01(Time.Delta * TurnRate)));

    protected abstract void Place(Vector3 position, Quaternion rotation);

    protected override void OnUpdate()
    {
        if (_replayConfig is not { TransformFrames: var frames } path)
            return;

        _elapsedTime += Time.Delta;
        if (_currentFrameIndex >= frames.Count)
        {
            Complete(frames);
            return;
        }

        ApplyReplayFrame(frames[_currentFrameIndex]);
        _currentFrameIndex = Math.Min(frames.Count, (int)(_elapsedTime / path.FrameDuration));
    }

    private void Complete(IReadOnlyList<TransformFrame> frames)
    {
        // Slow frames skip samples and the rotation lags, which would leave a die frozen on its edge.
        if (frames is [.., var last])
            Place(last.Position, Quaternion.Normalize(last.Rotation));

        _onComplete?.Invoke();
        _replayConfig = null;
        Destroy();
    }
}

/// <summary>Replays a path on a physical body.</summary>
public sealed class RigidbodyReplayRunner : BaseReplayRunner
{
    private PhysicsBody Rigidbody => field ??= Node.Require<PhysicsBody>();

    protected override void Place(Vector3 position, Quaternion rotation) =>
        (Rigidbody.Position, Rigidbody.Rotation) = (position, rotation);
}

/// <summary>Replays a path on a node that physics does not move.</summary>
public sealed class TransformReplayRunner : BaseReplayRunner
{
    protected override void Place(Vector3 position, Quaternion rotation) => Node.SetPose(position, rotation);
}
