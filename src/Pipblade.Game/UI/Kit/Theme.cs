namespace Pipblade.Game.UI.Kit;

/// <summary>The colours, measures and pictures that all screens share.</summary>
public static class Theme
{
    /// <summary>The smallest text that can be read in a half-size window.</summary>
    public const float SmallestText = 30f;

    /// <summary>The least room between a text and the screen's edge, so that the edge never seems to cut it.</summary>
    public const float EdgeMargin = 32f;

    /// <summary>The smallest side of anything that can be pressed.</summary>
    public const float TouchSize = 96f;

    public static Color Ink => Color.Hex(0x1b1030);

    /// <summary>For text that matters less than the white text near it.</summary>
    public static Color SoftText => Color.Hex(0xd9ccff);

    /// <summary>What covers the screen behind a popup.</summary>
    public static Color Shade => Color.Hex(0x0c0820).WithAlpha(0.84f);

    /// <summary>A picture by its full name, such as "Kit/Glow".</summary>
    public static Picture Picture(string name) => Stage.Require<ContentStore>().GetPicture(name);

    /// <summary>One of the shared icons, such as "Heart".</summary>
    public static Picture Icon(string name) => Picture(Label.IconFolder + name);

    public static Picture Icon(CurrencyType currency) => Icon(currency.ToString());

    /// <summary>The tag that shows one of the shared icons inside a text.</summary>
    public static string InlineIcon(string name) => $"<sprite=\"{name}\" index=0>";
}
