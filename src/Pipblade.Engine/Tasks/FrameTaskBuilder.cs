using System.Runtime.CompilerServices;

namespace Pipblade.Engine.Tasks;

// The compiler wants every member declared on the builder itself, so the two cannot share a base class. Each copies
// its state machine to the heap at the first real wait; later waits come from that copy.

/// <summary>What the compiler drives an <c>async FrameTask</c> method with.</summary>
public sealed class FrameTaskBuilder
{
    internal const string ForeignAwait =
        "Background work would resume off the frame loop; use FrameTask.FromBackground.";

    private Action? _resume;

    public FrameTask Task { get; } = new();

    public static FrameTaskBuilder Create() => new();

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult() => Task.TryComplete();

    public void SetException(Exception error) => Task.TryComplete(error);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.OnCompleted(_resume ??= ((IAsyncStateMachine)machine).MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => throw new InvalidOperationException(ForeignAwait);
}

/// <summary>What the compiler drives an <c>async FrameTask&lt;T&gt;</c> method with.</summary>
public sealed class FrameTaskBuilder<T>
{
    private Action? _resume;

    public FrameTask<T> Task { get; } = new();

    public static FrameTaskBuilder<T> Create() => new();

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) { }

    public void SetResult(T result) => Task.TrySetResult(result);

    public void SetException(Exception error) => Task.TryComplete(error);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion
        where TMachine : IAsyncStateMachine => awaiter.OnCompleted(_resume ??= ((IAsyncStateMachine)machine).MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion
        where TMachine : IAsyncStateMachine => throw new InvalidOperationException(FrameTaskBuilder.ForeignAwait);
}
