namespace Pipblade.Engine.Tasks;

/// <summary>A task that is completed by hand. Only the first outcome counts.</summary>
public sealed class FrameTaskSource
{
    public FrameTask Task { get; } = new();

    public bool Complete() => Task.TryComplete();

    public bool Fail(Exception error) => Task.TryComplete(error);

    public bool Cancel() => Fail(new OperationCanceledException());
}

/// <inheritdoc cref="FrameTaskSource"/>
public sealed class FrameTaskSource<T>
{
    public FrameTask<T> Task { get; } = new();

    public bool Complete(T result) => Task.TrySetResult(result);

    public bool Fail(Exception error) => Task.TryComplete(error);

    public bool Cancel() => Fail(new OperationCanceledException());
}
