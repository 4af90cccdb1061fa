using Raylib_cs;

namespace Pipblade.Desktop.Devices;

/// <summary>What the window library holds of the keyboard after a poll: its queues of presses and of characters.</summary>
public interface IKeyQueues
{
    /// <summary>The next key pressed since the last poll, in order; <see cref="KeyboardKey.Null"/> once none is left.</summary>
    KeyboardKey NextKey();

    /// <summary>The next character typed since the last poll, in order; 0 once none is left.</summary>
    int NextCharacter();

    bool IsDown(KeyboardKey key);

    bool IsReleased(KeyboardKey key);

    /// <summary>Whether the key, held down, repeated since the last poll.</summary>
    bool IsRepeated(KeyboardKey key);
}

internal sealed class WindowKeyQueues : IKeyQueues
{
    public KeyboardKey NextKey() => (KeyboardKey)Raylib.GetKeyPressed();

    public int NextCharacter() => Raylib.GetCharPressed();

    public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public bool IsReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);

    public bool IsRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
}

/// <summary>
/// Reports a poll's keys and characters to the game in the order they were struck. The library keeps presses and
/// characters in two queues, so the order between them is found again: each press of a key that prints gave the next
/// character, unless Control or Alt was held as a shortcut (AltGr is not one), and characters left over (a held key's
/// repeats) come last.
/// </summary>
public sealed class KeyStrokes
{
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
        (KeyboardKey.KpEnter, Key.Enter),
    ];

    private readonly List<KeyboardKey> _pressed = [];
    private readonly List<int> _characters = [];

    /// <summary>Reports the poll's strokes, and says whether F11 or Alt+Enter asked to go to or from full screen.</summary>
    public bool Report(IKeyQueues queues, InputFeed feed)
    {
        var (pressed, characters) = (_pressed, _characters);
        pressed.Clear();
        characters.Clear();
        while (queues.NextKey() is not KeyboardKey.Null and var key)
            pressed.Add(key);
        while (queues.NextCharacter() is > 0 and var codePoint)
            characters.Add(codePoint);

        // Alt counts as held for Alt+Enter when it was let go in this frame too: in a long frame, Enter can go down and
        // up and Alt up again between two polls, after Alt went down before the first.
        var isAltDown = IsOrWasDown(queues, KeyboardKey.LeftAlt) || IsOrWasDown(queues, KeyboardKey.RightAlt);
        var (isControlDown, isLeftAltDown, isRightAltDown) = (
            IsAnyDown(queues, KeyboardKey.LeftControl, KeyboardKey.RightControl),
            queues.IsDown(KeyboardKey.LeftAlt),
            queues.IsDown(KeyboardKey.RightAlt)
        );
        var (isFullScreenAsked, next) = (false, 0);
        foreach (var native in pressed)
        {
            isAltDown |= native is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            isControlDown |= native is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            isLeftAltDown |= native == KeyboardKey.LeftAlt;
            isRightAltDown |= native == KeyboardKey.RightAlt;
            if (native == KeyboardKey.F11 || (native is KeyboardKey.Enter or KeyboardKey.KpEnter && isAltDown))
            {
                isFullScreenAsked = true;
                continue;
            }

            foreach (var (candidate, key) in Keys)
            {
                if (candidate == native)
                    feed.PressKey(key);
            }

            if (Prints(native) && !IsChord(isControlDown, isLeftAltDown, isRightAltDown) && next < characters.Count)
                feed.Type(char.ConvertFromUtf32(characters[next++]));
        }

        for (; next < characters.Count; next++)
            feed.Type(char.ConvertFromUtf32(characters[next]));
        foreach (var (native, key) in Keys)
        {
            if (queues.IsRepeated(native))
                feed.PressKey(key);
        }

        return isFullScreenAsked;
    }

    /// <summary>Whether the key types a character: the space, the keys of letters, digits and signs, the keypad's.</summary>
    private static bool Prints(KeyboardKey key) =>
        (int)key
            is 32
                or 39
                or (>= 44 and <= 57)
                or 59
                or 61
                or (>= 65 and <= 93)
                or 96
                or 161
                or 162
                or (>= 320 and <= 334)
                or 336;

    /// <summary>
    /// Whether a held Control or Alt makes the key a shortcut, which types nothing. Right Alt is the AltGr of many
    /// layouts, and Windows reports AltGr as Control and Alt held together: with either, the key types its character.
    /// </summary>
    private static bool IsChord(bool isControlDown, bool isLeftAltDown, bool isRightAltDown) =>
        (isControlDown || isLeftAltDown) && !isRightAltDown && !(isControlDown && isLeftAltDown);

    private static bool IsOrWasDown(IKeyQueues queues, KeyboardKey key) => queues.IsDown(key) || queues.IsReleased(key);

    private static bool IsAnyDown(IKeyQueues queues, KeyboardKey first, KeyboardKey second) =>
        queues.IsDown(first) || queues.IsDown(second);
}
