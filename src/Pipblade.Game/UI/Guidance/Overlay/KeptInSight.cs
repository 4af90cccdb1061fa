namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>
/// A part that a player looks for and would miss, which a lesson's hand and its cast keep off, as they do texts and
/// dice. Where they cannot keep off all, they hide the least needed: its rank says how much it is needed.
/// </summary>
public sealed class KeptInSight : Component
{
    public InSight Rank { get; init; } = InSight.Picture;

    /// <summary>
    /// The lines of a dialog that speak of it, if it is kept only while one of those is spoken: a figure of the
    /// screen's scenery that a line points out.
    /// </summary>
    public IReadOnlyList<string>? SpokenOfIn { get; init; }

    /// <summary>Whether it is to be kept in sight while <paramref name="line"/> is spoken, if any is.</summary>
    public bool IsKeptWhile(string? line) => SpokenOfIn is not { } lines || line is not null && lines.Contains(line);
}

/// <summary>How much a player needs to see a part while a lesson speaks, the most needed first.</summary>
public enum InSight
{
    /// <summary>A die, or a picture that the player looks for, such as a room the lesson tells them to follow.</summary>
    Picture,

    /// <summary>What tells how the battle stands: the health bars, the sword's Points and Multiplier, the bag.</summary>
    Bar,

    /// <summary>A control that a player presses.</summary>
    Control,

    /// <summary>The balances of the currencies along the top.</summary>
    Currency,
}
