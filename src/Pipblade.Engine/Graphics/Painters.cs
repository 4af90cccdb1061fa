using System.Collections.Concurrent;

namespace Pipblade.Engine.Graphics;

#pragma warning disable RS0030 // The painters' own threads, which the frame loop hands work to and polls.

/// <summary>
/// A few threads of their own that paint pictures aside, in the order they are asked. They are kept few and the same,
/// so that they never crowd out the frame, and the drawing library's memory for each thread stays with them.
/// </summary>
internal static class Painters
{
    private static readonly BlockingCollection<Task> Work = Start(Math.Clamp(Environment.ProcessorCount / 3, 1, 4));

    /// <summary>Has <paramref name="work"/> done by a painter; the task tells when, and what it made or threw.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var task = new Task<T>(work);
        Work.Add(task);
        return task;
    }

    private static BlockingCollection<Task> Start(int count)
    {
        var work = new BlockingCollection<Task>();
        // A painter serves every stage, and so belongs to none.
        using var aside = ExecutionContext.SuppressFlow();
        for (var i = 0; i < count; i++)
            new Thread(() =>
            {
                foreach (var task in work.GetConsumingEnumerable())
                    task.RunSynchronously(TaskScheduler.Default);
            })
            {
                Name = "Painter",
                IsBackground = true,
            }.Start();
        return work;
    }
}
