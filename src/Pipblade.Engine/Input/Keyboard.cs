namespace Pipblade.Engine.Input;

/// <summary>The keys and text of this frame.</summary>
public static class Keyboard
{
    /// <summary>The characters typed in this frame, in order.</summary>
    public static string TypedText => InputFeed.Current.TypedText;

    /// <summary>The keys pressed in this frame, in order, repeats of a held key included.</summary>
    public static IReadOnlyList<Key> PressedKeys => InputFeed.Current.Keys;

    public static bool WasPressed(Key key) => InputFeed.Current.Keys.Contains(key);
}
