/*
 * Turns a fraction into a whole percentage by rounding: 0.256f gives 26 and "26%".
 */
namespace Pipblade.Game.App.Extensions;

/// <summary>Shares as whole percentages.</summary>
public static class FloatExtension
{
    public static int ToIntPercent(this float value) => Maths.RoundToInt(value * 100f);

    public static string ToIntPercentString(this float value) => $"{value.ToIntPercent()}%";
}
