using System.Text.RegularExpressions;

namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>
/// A part that a player looks for and would miss, which a lesson's hand and its cast keep off, as they do texts and
/// dice. Where they cannot keep off all, they hide the least needed: its rank says how much it is needed.
/// </summary>
public sealed partial class KeptInSight : Component
{
    public InSight Rank { get; init; } = InSight.Picture;

    /// <summary>
    /// The lines of a dialog that speak of it, if it is kept only while one of those is spoken: a figure of the
    /// screen's scenery that a line points out.
    /// </summary>
    public IReadOnlyList<string>? SpokenOfIn { get; init; }

    /// <summary>
    /// The lines that speak of it or of the figure it belongs to, such as a monster's own health bar, or the player's
    /// while a line speaks of their wounds: while one of those is spoken, it is needed as much as a picture kept in
    /// sight, as the figure is.
    /// </summary>
    public IReadOnlyList<string>? WithFigureIn { get; init; }

    /// <summary>
    /// The keys of the words that name it, such as a currency's name: while a line that lights one of those words is
    /// spoken, it is needed as much as the thing the lesson lights.
    /// </summary>
    public IReadOnlyList<string>? NamedBy { get; init; }

    /// <summary>
    /// Where a figure of the world, which has no rectangle of its own, is seen on the screen: a part of the interface is
    /// seen where its rectangle is.
    /// </summary>
    public Func<Rect>? SeenArea { get; init; }

    /// <summary>
    /// Whether the player watches it even while the lesson speaks of something else, as they do a monster in the fight,
    /// so that a cast that stands over it while no line keeps it is seen and counted.
    /// </summary>
    public bool IsWatched { get; init; }

    /// <summary>Whether it is to be kept in sight while <paramref name="line"/> is spoken, if any is.</summary>
    public bool IsKeptWhile(string? line) => SpokenOfIn is not { } lines || line is not null && lines.Contains(line);

    /// <summary>How much it is needed while <paramref name="line"/> is spoken: the most, where the line names it.</summary>
    public InSight RankWhile(string? line) =>
        IsNamedIn(line) ? InSight.Spoken
        : line is not null && WithFigureIn is { } lines && lines.Contains(line) ? InSight.Picture
        : Rank;

    private bool IsNamedIn(string? line)
    {
        if (line is null || NamedBy is not { Count: > 0 } names)
            return false;

        foreach (Match word in Highlight().Matches(Texts.Get(line)))
        {
            var lit = word.Groups["word"].Value.Trim();
            if (names.Any(name => string.Equals(Texts.Get(name), lit, StringComparison.CurrentCultureIgnoreCase)))
                return true;
        }

        return false;
    }

    /// <summary>The words that a line lights in a colour of their own.</summary>
    [GeneratedRegex(@"<color=[^>]*>(?<word>[^<]*)</color>")]
    private static partial Regex Highlight();
}

/// <summary>How much a player needs to see a part while a lesson speaks, the most needed first.</summary>
public enum InSight
{
    /// <summary>A part that the line being spoken names, such as the balance of the currency it speaks of.</summary>
    Spoken,

    /// <summary>A die, or a picture that the player looks for, such as a room the lesson tells them to follow.</summary>
    Picture,

    /// <summary>What tells how the battle stands: the health bars, the sword's Points and Multiplier, the bag.</summary>
    Bar,

    /// <summary>A control that a player presses.</summary>
    Control,

    /// <summary>The balances of the currencies along the top.</summary>
    Currency,

    /// <summary>A figure that the player watches, such as a monster in the fight, while the line speaks of another thing.</summary>
    Watched,
}
