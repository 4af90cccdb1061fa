using System.Runtime.InteropServices;

namespace Pipblade.Desktop;

/// <summary>
/// SIGINT and SIGTERM. The game quits after the frame under way; a frame or a start-up step that does not end within
/// the grace ends with the process, so that asking always works. Once the game is leaving, what it still has to write
/// (the window's place, the last saves) has a longer allowance, since a busy drive can take that long to take it. A
/// second signal ends the process at once. A process ended so exits with 1: it may have left something unwritten.
/// </summary>
public sealed partial class QuitSignals : IDisposable
{
    /// <summary>
    /// Long enough for the slowest start-up step of a busy machine to end by itself and the saves to follow, short
    /// enough that a stuck game still goes at once to whoever asked.
    /// </summary>
    public static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(1500);

    /// <summary>How long a game that is leaving may go on writing, counted from the signal.</summary>
    public static readonly TimeSpan WindDown = TimeSpan.FromSeconds(5);

    /// <summary>How long the last line of the log may take: it may be the very thing that is stuck.</summary>
    private static readonly TimeSpan LastWords = TimeSpan.FromMilliseconds(100);

    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private readonly TimeSpan _grace;
    private readonly TimeSpan _windDown;
    private volatile bool _isAsked;
    private volatile bool _isLeaving;

    public QuitSignals(Action? onDeadline = null, TimeSpan? grace = null, TimeSpan? windDown = null)
    {
        OnDeadline = onDeadline ?? EndProcess;
        _grace = grace ?? Grace;
        _windDown = windDown ?? WindDown;
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask);
    }

    public bool IsAsked => _isAsked;

    private Action OnDeadline { get; }

    /// <summary>
    /// The frames are over and the game is writing what it keeps: a signal, before or after this, gives it the
    /// wind-down's allowance rather than the frame's grace.
    /// </summary>
    public void Leave() => _isLeaving = true;

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate.Dispose();
    }

    private void Ask(PosixSignalContext signal)
    {
        // The runtime's own ending would run the exit handlers, which can wait for the very frame that is stuck.
        signal.Cancel = true;
        if (_isAsked)
        {
            EndNow("was asked again");
            return;
        }

        _isAsked = true;
        // A thread of its own: the pool's threads can all be busy, as with a start-up that reads on several at once.
        new Thread(() =>
        {
            var asked = System.Diagnostics.Stopwatch.StartNew();
            Thread.Sleep(_grace);
            if (!_isLeaving)
            {
                EndNow($"did not stop within {_grace.TotalMilliseconds} ms of being asked to");
                return;
            }

            var rest = _windDown - asked.Elapsed;
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
            EndNow($"did not finish writing within {_windDown.TotalSeconds} s of being asked to quit");
        })
        {
            IsBackground = true,
            Name = "Quit deadline",
        }.Start();
    }

    /// <summary>
    /// Says why in the log, if the log can take it: a console that nobody reads or a disk that does not answer holds
    /// up the line, and perhaps the stuck frame with it, so the end does not wait for it for long.
    /// </summary>
    private void EndNow(string why)
    {
        var told = new Thread(() => Log.Alert($"The game {why}, and ends at once.")) { IsBackground = true };
        told.Start();
        told.Join(LastWords);
        OnDeadline();
    }

    /// <summary>
    /// Without the exit handlers of the native libraries, which could wait for the very frame that is stuck. The log
    /// writes each line through, and the saves never lie half-written; but the newest may not have been written, so
    /// the exit code says that the game did not end as it should.
    /// </summary>
    private static void EndProcess()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            ExitAtOnce(1);
        Environment.Exit(1);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitAtOnce(int code);
}
