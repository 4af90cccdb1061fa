using System.Runtime.ExceptionServices;

namespace Pipblade.Game.Persistence.Saves;

/// <summary>
/// Does the drive's part of saving on a thread of its own, so that no frame waits for a slow or busy drive. Writes run
/// one at a time, in the order in which they were handed over; one still waiting when a newer one of the same file
/// comes is dropped, since the newer one holds the whole file. Whatever reads a file back, and the game as it quits,
/// first waits for the writes handed over before it with <see cref="Drain"/>.
/// </summary>
public static class SaveWriter
{
    // An object and not a Lock, for Monitor's waiting.
    private static readonly object Gate = new();
    private static readonly List<Job> Waiting = [];
    private static long _handedOver;

    /// <summary>The number of the write under way, or 0.</summary>
    private static long _writing;

    /// <summary>
    /// The writes handed over and neither done nor given way to a newer one, changed under the lock and read without it
    /// by a drain that has nothing to wait for, as most frames have.
    /// </summary>
    private static int _unwritten;

    /// <summary>
    /// Started with the first write and kept for the process: starting a thread waits until it runs, which on a busy
    /// machine takes longer than the write it would spare the frame. It is a background thread, so that it never keeps
    /// a process alive; what ends the game drains the queue first.
    /// </summary>
    private static Thread? _writer;

    /// <summary>
    /// Queues a write of the whole file named by <paramref name="file"/>. <paramref name="written"/> is called on the
    /// writer's thread once it is done, with the failure or null; never for a write that a newer one replaced.
    /// </summary>
    public static void Enqueue(string file, Action write, Action<Exception?> written)
    {
        Thread? starting = null;
        lock (Gate)
        {
            var index = Waiting.FindIndex(job => job.File == file);
            if (index >= 0)
            {
                Waiting.RemoveAt(index);
                _unwritten--;
            }

            // The write runs in the flow of whoever asked for it, so that what it logs reaches that game's log.
            Waiting.Add(new(file, write, written, ++_handedOver, ExecutionContext.Capture()));
            _unwritten++;
            Monitor.PulseAll(Gate);
            if (_writer is null)
                starting = _writer = new Thread(WriteAll) { Name = "Save writer", IsBackground = true };
        }

        // Without the asker's flow, which the thread would otherwise hold, and the game with it, for as long as it runs.
        starting?.UnsafeStart();
    }

    /// <summary>Waits until every write handed over so far is on the disk, or has failed.</summary>
    public static void Drain()
    {
        // Without the lock, which the writer may be holding on a busy machine as it wakes or finishes.
        if (Volatile.Read(ref _unwritten) == 0)
            return;
        lock (Gate)
        {
            var due = _handedOver;
            while (_writing is > 0 and var writing && writing <= due || Waiting.Count > 0 && Waiting[0].Number <= due)
                Monitor.Wait(Gate);
        }
    }

    private static void WriteAll()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Gate);

                job = Waiting[0];
                Waiting.RemoveAt(0);
                _writing = job.Number;
            }

            Exception? failure = null;
            try
            {
                if (job.Flow is { } flow)
                    ExecutionContext.Run(flow, static write => ((Action)write!)(), job.Write);
                else
                    job.Write();
            }
            catch (Exception error)
            {
                failure = error;
            }

            try
            {
                job.Written(failure);
            }
            finally
            {
                lock (Gate)
                {
                    _writing = 0;
                    _unwritten--;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    /// <summary>Raises on the caller's thread a failure that a write met on the writer's, with its own trace.</summary>
    public static void Rethrow(Exception failure) => ExceptionDispatchInfo.Capture(failure).Throw();

    private sealed record Job(
        string File,
        Action Write,
        Action<Exception?> Written,
        long Number,
        ExecutionContext? Flow
    );
}
