using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>The operating system's window and its drawing context. A process has at most one.</summary>
internal sealed class NativeWindow : IDisposable
{
    private const string Title = "Pipblade";
    private const int SmallestHeight = 480;

    /// <summary>The rest of the monitor is left to the title bar and the task bar.</summary>
    private const float ShareOfMonitor = 0.88f;

    private NativeWindow(int width, int height, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        DisplayGuard.Open(width, height, Title);
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>The picture's place in the pixels that are drawn.</summary>
    public Letterbox Pixels => new(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>The picture's place in the mouse's units, which on some dense displays are larger than pixels.</summary>
    public Letterbox Points => new(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public static NativeWindow OpenHidden(int width, int height)
    {
        DisplayGuard.HoldConnection();
        return new NativeWindow(width, height, 0);
    }

    /// <summary>Opens the player's window in the middle of the monitor, as large as fits.</summary>
    public static NativeWindow Open()
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        var window = new NativeWindow(WidthFor(SmallestHeight), SmallestHeight, flags);
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = Vector2.Max(
            new Letterbox(room * ShareOfMonitor).Picture.Size,
            new(WidthFor(SmallestHeight), SmallestHeight)
        );
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return window;
    }

    public void Dispose() => Raylib.CloseWindow();

    private static int WidthFor(int height) => Maths.RoundToInt(height * Screen.Width / Screen.Height);
}
