namespace Pipblade.Game.Gameplay.Dice.Effects;

/// <summary>A number in a die's description, with what it becomes at the next level.</summary>
public sealed record LevelledValue(string Text, float Current, float Next, string Unit)
{
    public static LevelledValue Number(float current, float next) => new($"{current}", current, next, "");

    /// <summary>A fraction as a percentage with its sign.</summary>
    public static LevelledValue Percent(float current, float next) =>
        new($"{Maths.RoundToInt(current * 100)}%", Hundredths(current), Hundredths(next), "%");

    /// <summary>A fraction as a percentage, for a text that writes the sign itself.</summary>
    public static LevelledValue BarePercent(float current, float next) => Number(Hundredths(current), Hundredths(next));

    public static int Hundredths(float fraction) => (int)(fraction * 100);

    public string UpgradeText(string differenceFormat) =>
        TextExtensions.GetUpgradeDifferenceString(Current, Next, differenceFormat + Unit);
}
