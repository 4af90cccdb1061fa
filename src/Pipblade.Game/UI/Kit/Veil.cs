namespace Pipblade.Game.UI.Kit;

/// <summary>
/// Something drawn over a part of a screen that hides or dims what is drawn under it: a screen's backdrop hides the
/// screens under it, and a dark plate over a part that is done with, such as a card already sold, leaves its words seen
/// but no longer read. A bubble may lie over what a veil dims rather than over what the player still reads, and keeps
/// off nothing that a veil hides.
/// </summary>
public sealed class Veil : Component
{
    /// <summary>A veil that is fading in or out lets through more than this share of what is under it, and counts for nothing.</summary>
    private const float Faintest = 0.5f;

    /// <summary>Whether nothing under it is seen, as under a backdrop, rather than dimmed.</summary>
    public bool Hides { get; init; }

    /// <summary>Whether the veil is drawn over <paramref name="thing"/>, which is seen at <paramref name="area"/>.</summary>
    public bool Covers(Node thing, Rect area) =>
        Node is RectNode { IsActiveInHierarchy: true } plate
        && plate.ScreenRect.Contains(area.Center)
        && Canvas.Of(thing) == Canvas.Of(plate)
        && IsDrawnBefore(thing, plate)
        && Alpha(plate) >= Faintest;

    private static float Alpha(Node node)
    {
        var alpha = 1f;
        for (var at = (Node?)node; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha;
    }

    /// <summary>A parent is drawn before its children, and a child before the siblings after it.</summary>
    private static bool IsDrawnBefore(Node thing, Node veil)
    {
        if (thing.IsUnder(veil))
            return false;
        if (veil.IsUnder(thing))
            return true;

        var lineage = new List<Node>();
        for (var at = (Node?)veil; at is not null; at = at.Parent)
            lineage.Add(at);
        for (Node? at = thing.Parent, below = thing; at is not null; below = at, at = at.Parent)
        {
            var met = lineage.IndexOf(at);
            if (met > 0)
                return below.SiblingIndex < lineage[met - 1].SiblingIndex;
        }

        return false;
    }
}
