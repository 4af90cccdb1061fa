namespace Pipblade.Engine.Tasks;

#pragma warning disable RS0030 // The bridge from a worker thread back to the frame loop.

/// <summary>Runs blocking work on a worker thread and resumes on the frame loop. The work must not touch the stage.</summary>
public static class Background
{
    public static FrameTask<T> Run<T>(Func<T> work)
    {
        // The worker is not given the stage, so that work which touches it fails at once.
        using var aside = ExecutionContext.SuppressFlow();
        return FrameTask.FromBackground(Task.Run(work));
    }

    public static FrameTask Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });
}
