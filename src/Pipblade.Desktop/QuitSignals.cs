using System.Runtime.InteropServices;

namespace Pipblade.Desktop;

/// <summary>
/// SIGINT and SIGTERM. The game quits after the frame under way; a frame or a start-up step that does not end within
/// the grace ends with the process, so that asking always works. A second signal ends the process at once.
/// </summary>
public sealed partial class QuitSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(400);

    /// <summary>How long the last line of the log may take: it may be the very thing that is stuck.</summary>
    private static readonly TimeSpan LastWords = TimeSpan.FromMilliseconds(100);

    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private readonly TimeSpan _grace;
    private volatile bool _isAsked;

    public QuitSignals(Action? onDeadline = null, TimeSpan? grace = null)
    {
        OnDeadline = onDeadline ?? EndProcess;
        _grace = grace ?? Grace;
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask);
        _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask);
    }

    public bool IsAsked => _isAsked;

    private Action OnDeadline { get; }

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
            Thread.Sleep(_grace);
            EndNow($"did not stop within {_grace.TotalMilliseconds} ms of being asked to");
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
    /// writes each line through, and the saves never lie half-written.
    /// </summary>
    private static void EndProcess()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            ExitAtOnce(0);
        Environment.Exit(0);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitAtOnce(int code);
}
