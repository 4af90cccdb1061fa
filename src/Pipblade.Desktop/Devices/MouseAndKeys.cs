using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>Reports the window's mouse, wheel, keys and typed text to the game.</summary>
internal sealed class MouseAndKeys
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    private readonly QuickClickTrap _quickClick = new();
    private bool _isDown;

    public void Poll(NativeWindow window, InputFeed feed)
    {
        _quickClick.Set();
        Raylib.PollInputEvents();
        ReportMouse(feed, window.Points.ToScreen(Raylib.GetMousePosition()));
        feed.Scroll(Raylib.GetMouseWheelMoveV().Y);
        ReportKeys(feed);
        while (Raylib.GetCharPressed() is > 0 and var codePoint)
            feed.Type(char.ConvertFromUtf32(codePoint));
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

    private static void ReportKeys(InputFeed feed)
    {
        // The queue, unlike the key's state, keeps a press that was released within the same frame.
        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            foreach (var (native, key) in Keys)
            {
                if ((int)native == pressed)
                    feed.PressKey(key);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(native))
                feed.PressKey(key);
        }
    }
}
