using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// The window library goes on after it has failed to open a window, and crashes. Its log is the only warning, so this
/// listens there and ends the process cleanly first.
/// </summary>
internal static unsafe class DisplayGuard
{
    /// <summary>How it reports a missing display, a missing OpenGL, too old a one, and no usable pixel format.</summary>
    private static readonly string[] FatalMessages =
    [
        "Failed to initialize",
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
    ];

    private static nint _heldConnection;

    /// <summary>Set once the refusal has been told, so that a window that fails to show it is not told again.</summary>
    private static bool _isQuiet;

    public static void Open(int width, int height, string title, bool isQuiet = false)
    {
        _isQuiet = isQuiet;
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
    }

    /// <summary>A virtual X server resets when its last client leaves, and turns away a window that opens just then.</summary>
    public static void HoldConnection()
    {
        if (_heldConnection == 0 && NativeLibrary.TryLoad("libX11.so.6", out var library))
            _heldConnection = ((delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay"))(0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (FatalMessages.Any(message.Contains))
            Environment.Exit(
                _isQuiet
                    ? 1
                    : new LaunchException("there is no display that can open an OpenGL 3.3 window.")
                    {
                        Kind = RefusalKind.NoDisplay,
                    }.Report()
            );
    }
}
