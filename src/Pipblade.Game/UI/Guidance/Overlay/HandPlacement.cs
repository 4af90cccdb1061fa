namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>
/// Where the pointing hand rests round its target: on one of its corners or sides, whichever leaves uncovered the most
/// of what the player reads (texts and dice), stays on the screen and keeps off the target itself. Where every side
/// of a crowded grid would hide a neighbour, a smaller hand may find room that the full one does not.
/// </summary>
public readonly record struct HandPlacement(float Across, float Down, Vector2 Fingertip, float Size = 1f)
{
    /// <summary>How far inside the target's edge the fingertip rests, so that it plainly touches that, not a neighbour.</summary>
    private const float Inset = 0.15f;

    private const float MostInset = 22f;

    /// <summary>How far along the edge from the middle the fingertip may rest, as shares of the edge.</summary>
    private static readonly float[] AlongEdge = [0f, -0.15f, 0.15f, -0.3f, 0.3f, -0.42f, 0.42f];

    /// <summary>
    /// The hand's sizes, the full one first; the smaller only where it hides clearly less. The smallest fits the narrow
    /// gap between a list's last row and the tab bar under it, so that it points at a tab from above rather than lying
    /// over the tab beside it.
    /// </summary>
    private static readonly float[] Sizes = [1f, 0.8f, 0.65f, 0.5f];

    /// <summary>A text or die hidden by more than this share is hidden, whatever its size.</summary>
    private const float MostHidden = 0.1f;

    /// <summary>A hand cut by the screen's edge by more than this share of it no longer plainly points.</summary>
    private const float MostCut = 0.25f;

    /// <summary>What a thing plainly hidden costs, beyond the area: more than any sum of areas on one screen.</summary>
    private const float Hidden = 1e8f;

    /// <summary>What a control or a bar plainly hidden costs: less than a text or a die, more than any sum of areas.</summary>
    private const float HiddenControl = 1e7f;

    /// <summary>What a smaller hand costs, as an area, so that the full one is kept wherever it fits as well.</summary>
    private const float Shrinking = 4000f;

    private const float NeighbourWeight = 4f;

    /// <summary>Faint or hidden things do not count.</summary>
    private const float FaintestSeen = 0.05f;

    /// <summary>Every place the hand may rest for a target of this size, the preferred first.</summary>
    public static IEnumerable<HandPlacement> Candidates(Vector2 target, float preferredAcross, float preferredDown)
    {
        foreach (var size in Sizes)
        {
            // A smaller fingertip reaches in less far, so that it hides no more of the target than the full one.
            var (insetX, insetY) = (
                MathF.Min(target.X * Inset, MostInset) * size * size,
                MathF.Min(target.Y * Inset, MostInset) * size * size
            );
            foreach (var down in new[] { preferredDown, -preferredDown })
            {
                foreach (var across in new[] { preferredAcross, -preferredAcross })
                {
                    foreach (var along in AlongEdge)
                    {
                        // Below (or above) the target, the hand reaching out to one side.
                        yield return new HandPlacement(
                            across,
                            down,
                            new Vector2(across * target.X * along, -down * (target.Y / 2f - insetY)),
                            size
                        );
                        // Beside it, the hand lying off its side.
                        yield return new HandPlacement(
                            across,
                            down,
                            new Vector2(across * (target.X / 2f - insetX), -down * target.Y * along),
                            size
                        );
                    }
                }
            }
        }
    }

    /// <summary>
    /// Where the texts, dice and pictures kept in sight on the screen are seen, but for those under the nodes left out
    /// and the die that the target lies over.
    /// </summary>
    public static List<Rect> ReadableAreas(Rect target, params ReadOnlySpan<Node> leftOut)
    {
        var skipped = leftOut.ToArray();
        var areas = new List<Rect>();
        var root = Stage.Current.Root;
        foreach (var label in root.GetAllInChildren<Label>())
        {
            if (!IsSeen(label) || skipped.Any(label.Node.IsUnder) || TextArea(label) is not { } area)
                continue;
            areas.Add(area);
        }

        areas.AddRange(KeptAreas(target, skipped));
        return areas;
    }

    /// <summary>
    /// Where the words and the item's picture of a card are seen, but for those of the part of it that is pressed: what
    /// a hand pointing at that part, over the card, must leave clear.
    /// </summary>
    public static List<Rect> FaceAreas(Node card, Node pressed)
    {
        var areas = new List<Rect>();
        foreach (var label in card.GetAllInChildren<Label>())
        {
            if (IsSeen(label) && !label.Node.IsUnder(pressed) && TextArea(label) is { } area)
                areas.Add(area);
        }

        foreach (var face in card.GetAllInChildren<ItemCard>())
            areas.Add(face.PictureArea);
        if (card.Get<ItemCard>() is { } own)
            areas.Add(own.PictureArea);
        return areas;
    }

    /// <summary>
    /// Where the dice and the pictures kept in sight are seen, but for those under the nodes left out and the die that
    /// <paramref name="target"/> lies over: what a player looks for, which nothing that explains it may hide.
    /// </summary>
    public static List<Rect> KeptAreas(Rect target, params ReadOnlySpan<Node> leftOut) =>
        AreasOf(NeededAreas(target, null, leftOut), pictures: true);

    /// <summary>
    /// The areas of the pictures kept in sight, or of all else. A loop rather than a query: over this struct, a query's
    /// code is not compiled ahead, and a lesson's first frame would stop for it.
    /// </summary>
    private static List<Rect> AreasOf(List<Needed> needed, bool pictures)
    {
        var areas = new List<Rect>(needed.Count);
        foreach (var kept in needed)
        {
            if ((kept.Rank == InSight.Picture) == pictures)
                areas.Add(kept.Area);
        }

        return areas;
    }

    /// <summary>
    /// What a player needs to see while a lesson speaks, with how much each is needed: the dice and the pictures kept
    /// in sight, the bars and boxes that tell how the battle stands, the controls that a press would reach once the
    /// nodes left out are gone (those inside a part kept in sight stand under its rank), and the balances along the
    /// top. Left out are what lies under those nodes, the die that <paramref name="target"/> lies over, and a part
    /// kept only while a line other than <paramref name="line"/> is spoken.
    /// </summary>
    public static List<Needed> NeededAreas(Rect target, string? line, params ReadOnlySpan<Node> leftOut)
    {
        var skipped = leftOut.ToArray();
        bool IsApart(Node node) => !skipped.Any(other => node.IsUnder(other) || other.IsUnder(node));
        var areas = new List<Needed>();
        var root = Stage.Current.Root;
        var marked = new List<Node>();
        foreach (var kept in root.GetAllInChildren<KeptInSight>())
        {
            if (kept is { SeenArea: { } seen, Node.IsActiveInHierarchy: true } && IsApart(kept.Node))
            {
                if (kept.IsKeptWhile(line))
                    areas.Add(new Needed(seen(), kept.RankWhile(line), kept.Node));
                continue;
            }

            if (kept.Node is not RectNode { IsActiveInHierarchy: true } rect || !IsApart(rect))
                continue;

            marked.Add(rect);
            if (kept.IsKeptWhile(line) && IsSeen(rect))
                areas.Add(new Needed(rect.ScreenRect, kept.RankWhile(line), rect));
        }

        foreach (var die in root.GetAllInChildren<DiceVisual>())
        {
            if (die.Node.IsActiveInHierarchy && !target.Contains(die.Node.ScreenPosition) && IsApart(die.Node))
                areas.Add(new Needed(die.ScreenArea, InSight.Picture, die.Node));
        }

        foreach (var control in ReachableControl.FindBehind(leftOut))
        {
            if (IsApart(control) && !marked.Any(control.IsUnder) && !target.Contains(control.ScreenRect.Center))
                areas.Add(new Needed(control.ScreenRect, InSight.Control, control));
        }

        return areas;
    }

    /// <summary>
    /// The figures that the player watches and that <paramref name="line"/> does not keep in sight, such as the monsters
    /// of a fight while the lesson speaks of the dice, but for those under the nodes left out.
    /// </summary>
    public static List<Needed> WatchedAreas(string? line, params ReadOnlySpan<Node> leftOut)
    {
        var skipped = leftOut.ToArray();
        var areas = new List<Needed>();
        foreach (var kept in Stage.Current.Root.GetAllInChildren<KeptInSight>())
        {
            if (
                kept is { IsWatched: true, SeenArea: { } seen, Node.IsActiveInHierarchy: true }
                && !kept.IsKeptWhile(line)
                && !skipped.Any(other => kept.Node.IsUnder(other) || other.IsUnder(kept.Node))
            )
                areas.Add(new Needed(seen(), InSight.Watched, kept.Node));
        }

        return areas;
    }

    /// <summary>A part of the screen that a player needs to see, how much, and what it is.</summary>
    public readonly record struct Needed(Rect Area, InSight Rank, Node Node);

    /// <summary>Whether anything of the node is drawn where it can be seen: a part faded out is not needed.</summary>
    private static bool IsSeen(RectNode node)
    {
        var alpha = 1f;
        for (var at = (Node?)node; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha >= FaintestSeen && node.ScreenRect is { Width: > 0f, Height: > 0f };
    }

    /// <summary>
    /// Where the controls, the bars of the battle and the balances are seen, but for those under the nodes left out
    /// and the one that <paramref name="target"/> lies over.
    /// </summary>
    public static List<Rect> ControlAreas(Rect target, params ReadOnlySpan<Node> leftOut) =>
        AreasOf(NeededAreas(target, null, leftOut), pictures: false);

    /// <summary>Where each letter of the texts seen on the screen stands, but for those under the nodes left out.</summary>
    public static List<Rect> LetterAreas(params ReadOnlySpan<Node> leftOut)
    {
        var skipped = leftOut.ToArray();
        var areas = new List<Rect>();
        foreach (var label in Stage.Current.Root.GetAllInChildren<Label>())
        {
            if (!IsSeen(label) || IsUnderAny(label.Node, skipped))
                continue;

            var shown = ShownArea(label.Node);
            var count = Math.Min(label.CharacterCount, label.VisibleCharacters);
            for (var i = 0; i < count; i++)
            {
                var cell = label.CharacterRect(i);
                if (cell.Width <= 0f || cell.Height <= 0f)
                    continue;

                // A letter that a list's frame cuts away, scrolled out of it, is not seen.
                var area = label.RectNode.LocalAreaOnScreen(cell);
                if (shown.Contains(area.Center))
                    areas.Add(area);
            }
        }

        return areas;
    }

    /// <summary>Asked of every label on the screen each time a figure floats up, so it makes no delegate.</summary>
    private static bool IsUnderAny(Node node, Node[] branches)
    {
        foreach (var branch in branches)
        {
            if (node.IsUnder(branch))
                return true;
        }

        return false;
    }

    /// <summary>Where the frames that clip what is drawn of a node leave it seen.</summary>
    public static Rect ShownArea(Node node)
    {
        var (min, max) = (new Vector2(float.MinValue), new Vector2(float.MaxValue));
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<RectClip>() is not { IsRunning: true } clip)
                continue;

            var frame = clip.RectNode.LocalAreaOnScreen(clip.ClipRect);
            (min, max) = (Vector2.Max(min, frame.Min), Vector2.Min(max, frame.Max));
        }

        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    /// <summary>
    /// How badly a hand seen over <paramref name="hand"/> gets in the way: above all each text or die that it plainly
    /// hides, then the area that it hides of what matters.
    /// </summary>
    /// <param name="art">The hand's own picture, whose size tells how much of a thing it hides.</param>
    /// <param name="controls">The controls and bars round the target: hidden, they mislead less than a text or a die.</param>
    public static float Cost(
        HandPlacement placement,
        Rect hand,
        Rect art,
        Rect target,
        IReadOnlyList<Rect> readable,
        IReadOnlyList<Rect>? controls = null
    )
    {
        // A neighbour hidden misleads, and what the screen's edge cuts off is lost; the hand over the rim of its own
        // target, which it touches anyway, matters least.
        var cost = Shrinking * (1f - placement.Size);
        foreach (var area in readable)
            cost += NeighbourWeight * Hides(hand, art, area);
        foreach (var area in controls ?? [])
            cost += NeighbourWeight * Area(hand.Intersect(area)) + (IsHidden(hand, art, area) ? HiddenControl : 0f);
        var cut = Area(hand) - Area(hand.Intersect(Screen.Rect));
        cost += NeighbourWeight * cut + (cut > MostCut * Area(art) ? Hidden : 0f);
        cost += Hides(hand, art, target);
        return cost;
    }

    /// <summary>The area of <paramref name="area"/> under the hand, and more if that is more than a glimpse of it.</summary>
    private static float Hides(Rect hand, Rect art, Rect area)
    {
        var hidden = Area(hand.Intersect(area));
        return IsHidden(hand, art, area) ? Hidden + hidden : hidden;
    }

    /// <summary>Whether the hand lies over more than a glimpse of <paramref name="area"/>.</summary>
    private static bool IsHidden(Rect hand, Rect art, Rect area)
    {
        var hidden = Area(hand.Intersect(area));
        var smaller = MathF.Min(Area(art), Area(area));
        return hidden > 0f && smaller > 0f && hidden / smaller > MostHidden;
    }

    private static float Area(Rect rect) => MathF.Max(rect.Width, 0f) * MathF.Max(rect.Height, 0f);

    /// <summary>Whether a label's letters can be seen at all: shown, faded in, and not emptied.</summary>
    internal static bool IsSeen(Label label)
    {
        if (!label.Node.IsActiveInHierarchy || label.Alpha * label.Color.A < FaintestSeen)
            return false;
        if (label.PlainText.Trim().Length == 0 || label.VisibleCharacters <= 0)
            return false;

        var alpha = 1f;
        for (var node = label.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha >= FaintestSeen;
    }

    /// <summary>Where the letters themselves are seen, which may be far less than the label's frame.</summary>
    internal static Rect? TextArea(Label label)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var count = Math.Min(label.CharacterCount, label.VisibleCharacters);
        for (var i = 0; i < count; i++)
        {
            var cell = label.CharacterRect(i);
            if (cell.Width <= 0f || cell.Height <= 0f)
                continue;
            (min, max) = (Vector2.Min(min, cell.Min), Vector2.Max(max, cell.Max));
        }

        if (min.X > max.X)
            return null;
        var local = Rect.FromCorners(min, max);
        return label.RectNode.LocalAreaOnScreen(local);
    }
}
