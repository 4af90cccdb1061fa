/*
 * Async code gets a pending task from Wait, and each phase's pass polls that phase's list until
 * the wait is cancelled, due or throws. Completing the task runs its awaiters inline, so they may
 * begin new waits during the pass. Failed tasks other than cancellations are gathered by
 * WatchFailure and logged at the end of the frame if still unobserved.
 */
namespace Pipblade.Engine.Tasks;

/// <summary>Resumes a stage's waiting tasks in their phase, in the order in which they began to wait.</summary>
internal sealed class FrameScheduler
{
    private readonly Dictionary<FramePhase, List<Waiter>> _waiters = [];
    private readonly List<FrameTask> _failures = [];

    public FrameScheduler()
    {
        foreach (var phase in (FramePhase[])[FramePhase.Update, FramePhase.LateUpdate, FramePhase.EndOfFrame])
        {
            var waiters = _waiters[phase] = [];
            Stage.Current.Every(phase, () => Resume(waiters));
        }

        Stage.Current.Every(FramePhase.EndOfFrame, ReportFailures);
    }

    public FrameTask Wait(FramePhase phase, Func<bool> isDue, CancellationToken cancel)
    {
        var task = new FrameTask();
        _waiters[phase].Add(new Waiter(task, isDue, cancel));
        return task;
    }

    public void WatchFailure(FrameTask task) => _failures.Add(task);

    private static void Resume(List<Waiter> waiters)
    {
        // Waits that begin during this pass lie beyond the count, and get their first look in the next one.
        var count = waiters.Count;
        // Indexing tolerates the list growing as resumed code adds waits, where a foreach would
        // throw.
        for (var i = 0; i < count; i++)
            waiters[i].Poll();
        waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    private void ReportFailures()
    {
        foreach (var task in _failures)
        {
            // Judged only now, because an awaiter may observe the failure after the task
            // completes.
            if (!task.IsObserved)
                Log.Unhandled(task.Error!);
        }

        _failures.Clear();
    }

    private readonly record struct Waiter(FrameTask Task, Func<bool> IsDue, CancellationToken Cancel)
    {
        public void Poll()
        {
            Exception? error = null;
            try
            {
                // Cancellation wins over a condition that is already due.
                if (Cancel.IsCancellationRequested)
                    error = new OperationCanceledException(Cancel);
                else if (!IsDue())
                    return;
            }
            catch (Exception thrown)
            {
                error = thrown;
            }

            // Outside the try, so an exception from a continuation is not mistaken for the
            // condition's.
            Task.TryComplete(error);
        }
    }
}
