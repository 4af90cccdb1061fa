using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Pipblade.Engine.Tasks;

/// <summary>
/// An awaitable piece of work on the frame loop. Any number of callers may await it, and each goes on inline, in the
/// call that completes it. A failure that nobody has awaited by the end of the frame is logged; a cancellation is not.
/// </summary>
[AsyncMethodBuilder(typeof(FrameTaskBuilder))]
public partial class FrameTask
{
    private Action? _continuations;
    private ExceptionDispatchInfo? _failure;

    internal FrameTask() { }

    public bool IsCompleted { get; private set; }

    /// <summary>What the task failed with, if it did.</summary>
    public Exception? Error => _failure?.SourceException;

    internal bool IsObserved { get; private set; }

    /// <summary>Says that the task is meant to run on by itself. Its failure is still logged.</summary>
    public void Forget() { }

    public Awaiter GetAwaiter() => new(this);

    internal bool TryComplete(Exception? error = null)
    {
        if (IsCompleted)
            return false;

        IsCompleted = true;
        if (error is not null)
        {
            _failure = ExceptionDispatchInfo.Capture(error);
            if (error is not OperationCanceledException)
                Stage.Local<FrameScheduler>().WatchFailure(this);
        }

        var continuations = _continuations;
        _continuations = null;
        continuations?.Invoke();
        return true;
    }

    private protected void Then(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else
            _continuations += continuation;
    }

    private protected void ThrowIfFailed()
    {
        if (!IsCompleted)
            throw new InvalidOperationException("The task has not completed; await it instead.");

        IsObserved = true;
        _failure?.Throw();
    }

    public readonly struct Awaiter(FrameTask task) : INotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public void OnCompleted(Action continuation) => task.Then(continuation);

        public void GetResult() => task.ThrowIfFailed();
    }
}

/// <summary>A <see cref="FrameTask"/> with a result.</summary>
[AsyncMethodBuilder(typeof(FrameTaskBuilder<>))]
public sealed class FrameTask<T> : FrameTask
{
    private T _result = default!;

    internal FrameTask() { }

    /// <summary>The result of a completed task; rethrows its failure.</summary>
    public T Result
    {
        get
        {
            ThrowIfFailed();
            return _result;
        }
    }

    public new Awaiter GetAwaiter() => new(this);

    internal bool TrySetResult(T result)
    {
        if (!IsCompleted)
            _result = result;
        return TryComplete();
    }

    public new readonly struct Awaiter(FrameTask<T> task) : INotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public void OnCompleted(Action continuation) => task.Then(continuation);

        public T GetResult() => task.Result;
    }
}
