using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>Reports the window's mouse, wheel, keys and typed text to the game.</summary>
internal sealed class MouseAndKeys
{
    private readonly WindowKeyQueues _keys = new();
    private readonly KeyStrokes _strokes = new();
    private readonly QuickClickTrap _quickClick = new();
    private bool _isDown;

    /// <summary>Whether the player asked in this frame to go to or from full screen, with F11 or Alt+Enter.</summary>
    public bool IsFullScreenAsked { get; private set; }

    public void Poll(NativeWindow window, InputFeed feed)
    {
        _quickClick.Set();
        Raylib.PollInputEvents();
        ReportMouse(feed, window.Points.ToScreen(Raylib.GetMousePosition()));
        feed.Scroll(Raylib.GetMouseWheelMoveV().Y);
        IsFullScreenAsked = _strokes.Report(_keys, feed);
    }

    private void ReportMouse(InputFeed feed, Vector2 position)
    {
        bool isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!isDown && _quickClick.IsSprung)
            feed.Tap(position);
        else if (isDown == _isDown)
            feed.Move(position);
        else if (isDown)
            feed.Press(position);
        else
            feed.Release(position);
        _isDown = isDown;
    }
}
