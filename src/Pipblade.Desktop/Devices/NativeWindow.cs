using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>The operating system's window and its drawing context. A process has at most one.</summary>
internal sealed class NativeWindow : IDisposable
{
    private const string Title = "Pipblade";

    /// <summary>
    /// The least height that the window is let shrink to: there the smallest text, 30 of the picture's 1,920 units, is
    /// 10 pixels high, and a screen of 768 still has room for it beside the task bar.
    /// </summary>
    private const int SmallestHeight = 640;

    /// <summary>The rest of the monitor is left to the title bar and the task bar.</summary>
    private const float ShareOfMonitor = 0.88f;

    /// <summary>Its place and size as a window, kept while it is full screen, for the next start.</summary>
    private WindowPlacement _windowed = new(0, 0, 0, 0, false);

    private readonly SmallestSizeHold _hold = new(Smallest);

    private NativeWindow(int width, int height, ConfigFlags flags)
    {
        // Only meshes need their edges smoothed, and they are drawn apart for it: a multisampled window would pay for
        // every pixel of the frame four times over.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        DisplayGuard.Open(width, height, Title);
    }

    public bool IsCloseRequested => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Where the window is now, as the next start should open it.</summary>
    public WindowPlacement Placement => _windowed with { IsFullScreen = IsFullScreen };

    /// <summary>The picture's place in the pixels that are drawn.</summary>
    public Letterbox Pixels => new(new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

    /// <summary>The picture's place in the mouse's units, which on some dense displays are larger than pixels.</summary>
    public Letterbox Points => new(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    private static (int Width, int Height) Smallest => (WidthFor(SmallestHeight), SmallestHeight);

    public static NativeWindow OpenHidden(int width, int height)
    {
        DisplayGuard.HoldConnection();
        return new NativeWindow(width, height, 0);
    }

    /// <summary>
    /// Opens the player's window where it was left, when that still fits the monitors; else in the middle of the
    /// monitor, as large as fits. Its icon is the emblem in <paramref name="contentFolder"/>.
    /// </summary>
    public static NativeWindow Open(WindowPlacement? remembered, string contentFolder)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        // Elsewhere the window's units are pixels, so the picture is drawn at full density already. A Mac counts in
        // points, and would draw a Retina display's picture at half its pixels without this.
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        var window = new NativeWindow(Smallest.Width, Smallest.Height, flags);
        WindowIcon.Show(contentFolder);
        Raylib.SetWindowMinSize(Smallest.Width, Smallest.Height);
        var placement = remembered is not null && remembered.FitsOn(Monitors(), Smallest) ? remembered : Centred();
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        window._windowed = placement with { IsFullScreen = false };
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.IsFullScreen)
            window.ToggleFullScreen();
        return window;
    }

    /// <summary>Between a window and the whole of its monitor, without changing the monitor's mode.</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen)
            Notice();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Takes note of the window's place and size, once a frame, while it is an ordinary window.</summary>
    public void Notice()
    {
        if (IsFullScreen || IsMinimised || Raylib.IsWindowMaximized())
            return;

        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The smallest size is only a hint; below it the game's smallest text is too small to read.
        if (_hold.Ask((width, height), Room(Raylib.GetCurrentMonitor())) is var (wider, taller))
        {
            Raylib.SetWindowSize(wider, taller);
            (width, height) = (wider, taller);
        }

        var corner = Raylib.GetWindowPosition();
        _windowed = new((int)corner.X, (int)corner.Y, width, height, false);
    }

    public void Dispose() => Raylib.CloseWindow();

    private static WindowPlacement Centred()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        // On a screen too small for the smallest size, as much as fits.
        var fits = Room(monitor);
        var size = Vector2.Min(
            Vector2.Max(new Letterbox(room * ShareOfMonitor).Picture.Size, new(Smallest.Width, Smallest.Height)),
            new(fits.Width, fits.Height)
        );
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        return new((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y, false);
    }

    /// <summary>The most of the monitor that the window may take, the rest being left to the title bar and the task bar.</summary>
    private static (int Width, int Height) Room(int monitor) =>
        (
            (int)(Raylib.GetMonitorWidth(monitor) * ShareOfMonitor),
            (int)(Raylib.GetMonitorHeight(monitor) * ShareOfMonitor)
        );

    private static List<DesktopArea> Monitors() =>
        [
            .. Enumerable
                .Range(0, Raylib.GetMonitorCount())
                .Select(monitor =>
                {
                    var corner = Raylib.GetMonitorPosition(monitor);
                    return new DesktopArea(
                        (int)corner.X,
                        (int)corner.Y,
                        Raylib.GetMonitorWidth(monitor),
                        Raylib.GetMonitorHeight(monitor)
                    );
                }),
        ];

    private static int WidthFor(int height) => Maths.RoundToInt(height * Screen.Width / Screen.Height);
}
