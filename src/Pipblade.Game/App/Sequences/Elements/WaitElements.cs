namespace Pipblade.Game.App.Sequences.Elements;

public sealed class FramesDelayElement(int framesAmount) : ISequenceElement
{
    public FrameTask Execute() => FrameTask.Frames(framesAmount);
}

/// <summary>Waits in scaled time, cut down to whole milliseconds.</summary>
public sealed class SecondsDelayElement(float seconds) : ISequenceElement
{
    public FrameTask Execute() => FrameTask.Delay(MathF.Truncate(seconds * 1000f) / 1000f);
}

/// <summary>Waits until an event has fired once.</summary>
public sealed class WaitUntilEventElement(Action<Action> subscribe, Action<Action> unsubscribe) : ISequenceElement
{
    private readonly FrameTaskSource _fired = new();

    public FrameTask Execute()
    {
        subscribe(OnFired);
        return _fired.Task;
    }

    private void OnFired()
    {
        unsubscribe(OnFired);
        _fired.Complete();
    }
}
