namespace Pipblade.Engine.Tasks;

#pragma warning disable RS0030 // The bridge from a worker thread back to the frame loop.

// A cancelled wait ends with an OperationCanceledException when it is next looked at, which ends its caller quietly.
public partial class FrameTask
{
    public static FrameTask Completed { get; } = FromResult(true);

    private static FrameScheduler Scheduler => Stage.Local<FrameScheduler>();

    public static FrameTask<T> FromResult<T>(T result)
    {
        var task = new FrameTask<T>();
        task.TrySetResult(result);
        return task;
    }

    public static FrameTask NextFrame(CancellationToken cancel = default) => Frames(1, cancel);

    /// <summary>Resumes in the update phase, <paramref name="count"/> frames from now.</summary>
    public static FrameTask Frames(int count, CancellationToken cancel = default)
    {
        var due = Time.Frame + count;
        return Scheduler.Wait(FramePhase.Update, () => Time.Frame >= due, cancel);
    }

    /// <summary>Waits seconds of scaled time. A delay of zero ends at the next update, even while time stands still.</summary>
    public static FrameTask Delay(float seconds, CancellationToken cancel = default)
    {
        var stage = Stage.Current;
        var due = stage.Elapsed + seconds;
        return Scheduler.Wait(FramePhase.Update, () => stage.Elapsed >= due, cancel);
    }

    /// <summary>Waits seconds of real time, whatever the time scale.</summary>
    public static FrameTask DelayUnscaled(float seconds, CancellationToken cancel = default)
    {
        var stage = Stage.Current;
        var due = stage.UnscaledElapsed + seconds;
        return Scheduler.Wait(FramePhase.Update, () => stage.UnscaledElapsed >= due, cancel);
    }

    /// <summary>Asks <paramref name="condition"/> once in every update phase, starting with the next.</summary>
    public static FrameTask Until(Func<bool> condition, CancellationToken cancel = default) =>
        Scheduler.Wait(FramePhase.Update, condition, cancel);

    public static FrameTask LateUpdate(CancellationToken cancel = default) =>
        Scheduler.Wait(FramePhase.LateUpdate, static () => true, cancel);

    /// <summary>Resumes once this frame's layouts are done.</summary>
    public static FrameTask EndOfFrame(CancellationToken cancel = default) =>
        Scheduler.Wait(FramePhase.EndOfFrame, static () => true, cancel);

    /// <summary>Brings the outcome of background work back to the frame loop.</summary>
    public static async FrameTask<T> FromBackground<T>(Task<T> work)
    {
        if (!work.IsCompleted)
            await Until(() => work.IsCompleted);
        return work.GetAwaiter().GetResult();
    }

    /// <summary>Completes when all have, or fails with the first that fails while the others run on.</summary>
    public static FrameTask WhenAll(params IEnumerable<FrameTask> tasks)
    {
        var all = new FrameTask();
        var pending = tasks.ToList();
        var remaining = pending.Count;
        if (remaining == 0)
            return Completed;

        foreach (var task in pending)
        {
            task.Then(() =>
            {
                if (task.Error is not null || --remaining == 0)
                    all.EndLike(task);
            });
        }

        return all;
    }

    /// <summary>Ends as the first of them to end does.</summary>
    public static FrameTask WhenAny(params IEnumerable<FrameTask> tasks)
    {
        var any = new FrameTask();
        foreach (var task in tasks)
            task.Then(() => any.EndLike(task));
        return any;
    }

    private void EndLike(FrameTask other) => other.IsObserved |= TryComplete(other.Error);
}
