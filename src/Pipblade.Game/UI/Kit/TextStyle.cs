namespace Pipblade.Game.UI.Kit;

/// <summary>The kinds of text on a screen. Vary one with <c>TextStyle.Body with { Size = 40 }</c>.</summary>
public sealed record TextStyle(float Size, Color Color, bool Wraps = false)
{
    /// <summary>The one word of a screen: Victory!</summary>
    public static TextStyle Banner { get; } = new(120f, Color.White);
    public static TextStyle Title { get; } = new(64f, Color.White);
    public static TextStyle Heading { get; } = new(48f, Color.White);

    /// <summary>The line under a title.</summary>
    public static TextStyle Subtitle { get; } = new(44f, Theme.SoftText, Wraps: true);

    /// <summary>The name of a charm, die or reward.</summary>
    public static TextStyle Name { get; } = new(40f, Tone.Gold.Light);
    public static TextStyle Number { get; } = new(44f, Color.White);
    public static TextStyle Body { get; } = new(38f, Color.White, Wraps: true);

    /// <summary>A description in a tight place, such as a card.</summary>
    public static TextStyle Small { get; } = new(32f, Color.White, Wraps: true);
    public static TextStyle Hint { get; } = new(34f, Theme.SoftText, Wraps: true);

    /// <summary>One short line under an icon or on a bar.</summary>
    public static TextStyle Caption { get; } = new(32f, Color.White);
}
