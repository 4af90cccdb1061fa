namespace Pipblade.Engine.Input;

/// <summary>The keys and text of this frame.</summary>
public static class Keyboard
{
    /// <summary>The characters typed in this frame, in order.</summary>
    public static string TypedText => InputFeed.Current.TypedText;

    /// <summary>The keys pressed in this frame, in order, repeats of a held key included.</summary>
    public static IReadOnlyList<Key> PressedKeys => InputFeed.Current.Keys;

    /// <summary>The keys pressed and the text typed in this frame, in the order the player struck them.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => InputFeed.Current.Strokes;

    public static bool WasPressed(Key key) => InputFeed.Current.Keys.Contains(key);
}

/// <summary>One key pressed, or some text typed: <see cref="Key"/> is null when it is text.</summary>
public readonly record struct KeyStroke(Key? Key, string Text);
