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

    /// <summary>Whether the player asked in this frame to go to or from full screen, with F11 or Alt+Enter.</summary>
    public bool IsFullScreenAsked { get; private set; }

    public void Poll(NativeWindow window, InputFeed feed)
    {
        IsFullScreenAsked = false;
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

    private void ReportKeys(InputFeed feed)
    {
        // The queue, unlike the key's state, keeps a press that was released within the same frame. Alt counts as held
        // too when it was let go in this frame: in a long frame, Enter can go down and up and Alt up again between
        // two polls, after Alt went down before the first.
        var isAltDown = IsOrWasDown(KeyboardKey.LeftAlt) || IsOrWasDown(KeyboardKey.RightAlt);
        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            var native = (KeyboardKey)pressed;
            isAltDown |= native is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (native == KeyboardKey.F11 || (native is KeyboardKey.Enter or KeyboardKey.KpEnter && isAltDown))
            {
                IsFullScreenAsked = true;
                continue;
            }

            foreach (var (candidate, key) in Keys)
            {
                if (candidate == native)
                    feed.PressKey(key);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(native))
                feed.PressKey(key);
        }
    }

    private static bool IsOrWasDown(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);
}
