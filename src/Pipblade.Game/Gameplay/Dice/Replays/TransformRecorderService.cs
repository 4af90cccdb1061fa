namespace Pipblade.Game.Gameplay.Dice.Replays;

/// <summary>Samples the registered nodes once a frame, so that throws can be turned into replays.</summary>
public sealed class TransformRecorderService : IService
{
    private readonly List<Node> _registeredTransforms = [];
    private readonly Dictionary<Node, List<TransformFrame>> _recordedTransforms = [];
    private readonly Dictionary<Node, string> _transformNames = [];
    private bool _isRecording;

    public void RegisterTransform(Node transform, string preferredName = "")
    {
        if (preferredName.Length > 0)
            _transformNames.Add(transform, preferredName);
        _registeredTransforms.Add(transform);
    }

    public void UnregisterTransform(Node transform)
    {
        _registeredTransforms.Remove(transform);
        _recordedTransforms.Remove(transform);
        _transformNames.Remove(transform);
    }

    public void StartRecording() => _isRecording = true;

    public void StopRecording() => _isRecording = false;

    /// <summary>The game itself stores no recording; Playtest's "bake" writes the ones that it plays.</summary>
    public static void SaveReplays() { }

    /// <summary>What has been recorded of a node so far, which ends where it was destroyed.</summary>
    public ReplayConfig GetRecording(Node transform) =>
        new()
        {
            Name = _transformNames.GetValueOrDefault(transform, ""),
            TransformFrames = [.. _recordedTransforms.GetValueOrDefault(transform, [])],
        };

    public void OnUpdate()
    {
        if (_isRecording)
            Record();
    }

    private void Record()
    {
        foreach (var transform in _registeredTransforms.Where(node => !node.IsDestroyed))
        {
            if (!_recordedTransforms.TryGetValue(transform, out var frames))
                _recordedTransforms[transform] = frames = [];
            frames.Add(new TransformFrame(transform.Position, transform.Rotation));
        }
    }
}
