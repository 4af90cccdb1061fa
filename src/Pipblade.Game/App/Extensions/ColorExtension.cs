namespace Pipblade.Game.App.Extensions;

/// <summary>Marks up numbers and names in the colours that the game gives their meaning.</summary>
public static class ColorExtension
{
    public static string WrapIntoColor(this string text, TextColorType textColorType) =>
        text.WrapInColor(
            ConfigsData.ColorsConfig.GetTextColorsData(textColorType)?.Color
                ?? throw new InvalidOperationException($"The colour table has no row for {textColorType}.")
        );

    public static string WrapIntoSize(this string text, float size) => $"<size={size}>{text}</size>";
}
