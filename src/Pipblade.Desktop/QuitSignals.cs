using System.Runtime.InteropServices;

namespace Pipblade.Desktop;

/// <summary>
/// SIGINT and SIGTERM. The game quits after the frame under way; a frame or a start-up step that does not end within
/// the grace ends with the process, so that asking always works. A second signal ends the process at once.
/// </summary>
public sealed partial class QuitSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromMilliseconds(700);

    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration _terminate;
    private volatile bool _isAsked;

    public QuitSignals(Action? onDeadline = null)
    {
        OnDeadline = onDeadline ?? EndProcess;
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
        signal.Cancel = !_isAsked;
        if (_isAsked)
            return;

        _isAsked = true;
        // A thread of its own: the pool's threads can all be busy, as with a start-up that reads on several at once.
        new Thread(() =>
        {
            Thread.Sleep(Grace);
            EndNow();
        })
        {
            IsBackground = true,
            Name = "Quit deadline",
        }.Start();
    }

    private void EndNow()
    {
        Log.Alert($"The game did not stop within {Grace.TotalMilliseconds} ms of being asked to, and ends at once.");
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
