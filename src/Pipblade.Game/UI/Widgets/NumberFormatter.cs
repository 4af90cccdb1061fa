using System.Globalization;

namespace Pipblade.Game.UI.Widgets;

/// <summary>Writes amounts the way the player sees them: 1 234 567.</summary>
public static class NumberFormatter
{
    private static readonly NumberFormatInfo Spaced = new() { NumberGroupSeparator = " " };

    public static string FormatWithSpaces(long number) => number.ToString("N0", Spaced);
}
