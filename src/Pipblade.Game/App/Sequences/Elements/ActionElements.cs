namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>Calls a function, and waits for it if it is asynchronous.</summary>
public sealed class ActionElement(Func<FrameTask> asyncAction) : ISequenceElement
{
    public ActionElement(Action action)
        : this(() =>
        {
            action();
            return FrameTask.Completed;
        }) { }

    public FrameTask Execute() => asyncAction();
}

/// <summary>Calls a function with a value chosen when the sequence was built.</summary>
public sealed class ActionElement<T>(Action<T>? actionWithParam, T value) : InstantElement
{
    protected override void Act() => actionWithParam?.Invoke(value);
}

/// <summary>Calls an asynchronous function and waits for it.</summary>
public sealed class WaitForAsyncElement(Func<FrameTask> asyncMethod) : ISequenceElement
{
    private readonly Func<FrameTask> _asyncMethod = asyncMethod ?? throw new ArgumentNullException(nameof(asyncMethod));

    public FrameTask Execute() => _asyncMethod();
}
