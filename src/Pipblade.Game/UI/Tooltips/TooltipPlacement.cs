namespace Pipblade.Game.UI.Tooltips;

/// <summary>
/// Works out where a tooltip goes: beside the thing it explains, on the screen, and clear of the thing itself, of the
/// window's title and, as far as it can, of the texts, dice and controls round it.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>How far a bubble keeps from the thing it explains, and from a text it steps past.</summary>
    public const float Gap = 12f;

    /// <summary>How far past its subject's edge a bubble may be taken to find room, so that it still plainly belongs to it.</summary>
    public const float Reach = 420f;

    /// <summary>What a bubble over the thing it explains costs: it hides what it is meant to explain.</summary>
    public const float SubjectWeight = 100f;

    /// <summary>A window's title: what the whole screen is.</summary>
    public const float TitleWeight = 20f;

    /// <summary>A text beside the subject, such as its own name or rarity.</summary>
    public const float TextWeight = 4f;

    /// <summary>A die or a picture that the player looks for.</summary>
    public const float PictureWeight = 3f;

    /// <summary>A control, a bar of the battle or a balance.</summary>
    public const float ControlWeight = 1.5f;

    /// <summary>
    /// What a thing dimmed under a veil counts for, as a share of what it would: a sold card's words are still seen, but
    /// no longer read.
    /// </summary>
    public const float VeiledShare = 0.25f;

    /// <summary>A thing covered by more than this share of it, or of the bubble if that is smaller, is covered.</summary>
    public const float MostCovered = 0.1f;

    /// <summary>A die covered by more than this share of it has its face hidden: its pips no longer read.</summary>
    public const float FaceHidden = 0.5f;

    /// <summary>
    /// What a die's face hidden costs besides the die's cover, as a share of what the die counts for: the player picks
    /// by it, so hiding it costs more than a sliver of a monster or a control's corner.
    /// </summary>
    private const float FaceShare = 0.25f;

    /// <summary>What a move costs per screen unit, so that of two clear places the nearer wins.</summary>
    private const float MoveCost = 0.001f;

    /// <summary>
    /// What each screen unit between a bubble and its subject costs, past the gap that it always keeps. A bubble far from
    /// what it explains reads as another thing's, and lies over whatever is there instead: stepping past a text or a
    /// control is worth it, but a bubble that would have to go a tall card's height away for a clear place stays close
    /// and covers a little instead.
    /// </summary>
    private const float DistanceCost = 0.04f;

    /// <summary>
    /// What each screen unit costs by which a bubble's middle stands to one side of its subject, past the gap between
    /// them. A bubble is read from its middle: one beside a small thing, or slid far along it, reaches half its width away,
    /// over whatever lies there, and is taken for that thing's bubble, while one just over or under it hangs from it.
    /// </summary>
    private const float SidewaysCost = 0.01f;

    /// <summary>
    /// What a bubble off a corner of its subject costs, neither over, under nor beside it: it reads as its subject's less
    /// than one that is, so it stands there only to clear a control or a bar that it would lie over on a side.
    /// </summary>
    private const float CornerCost = 3f;

    /// <summary>How far past the gap a bubble may stand from its subject and still hang from it, as one a step off it.</summary>
    private const float Hanging = 60f;

    /// <summary>
    /// Past <see cref="Hanging"/>, each this many screen units further from its subject count once more what a bubble
    /// lies over: one stood off from what it explains is taken for the bubble of what it lies over instead, as one
    /// hung far under a balance, past the bars and power-ups there, is taken for the monster's or a power-up's over
    /// which it lies. A clear place far off costs only its distance.
    /// </summary>
    private const float Astray = 100f;

    /// <summary>
    /// Two costs nearer than this are the same, so that the rounding of a sum never decides between two places: the
    /// first tried of them wins.
    /// </summary>
    private const float SameCost = 1e-4f;

    /// <summary>How many times a bubble steps on past what stands in its way on one side of its subject.</summary>
    private const int MostSteps = 6;

    /// <summary>Titles are drawn at least this large.</summary>
    private const float TitleSize = 54f;

    /// <summary>The radius of a screen's die, whose edges are one unit, in its own units: it is drawn turned.</summary>
    private const float ScreenDieRadius = 0.8f;

    /// <summary>Where the target is seen: through its canvas if it is part of a screen, else through the game's camera.</summary>
    public static Vector2 ScreenPointOf(Node target, bool isUiSpace) =>
        isUiSpace || Canvas.Of(target) is { IsOverlay: true } || Service.Camera.Camera is not { } camera
            ? target.ScreenPosition
            : camera.WorldToScreen(target.Position);

    /// <summary>The shortest move that brings a box back inside the screen.</summary>
    public static Vector2 ShiftOntoScreen(Rect box) => ShiftInto(box, Screen.Rect);

    /// <summary>The shortest move that brings a box back inside another, as far as it fits.</summary>
    public static Vector2 ShiftInto(Rect box, Rect frame) =>
        Vector2.Max(frame.Min - box.Min, Vector2.Zero) - Vector2.Max(box.Max - frame.Max, Vector2.Zero);

    /// <summary>
    /// Something that a bubble should not lie over, and how much it matters. The words drawn on one bar name it as
    /// their <paramref name="Bar"/>: they are read together, as one text, so that hiding them costs what hiding the most
    /// hidden of them does, not that once for each number. A die has a <paramref name="Face"/>, which a bubble over most
    /// of it hides.
    /// </summary>
    public readonly record struct KeptClear(Rect Area, float Weight, Node? Bar = null, bool Face = false);

    /// <summary>
    /// The move, from where a bubble first stands, that puts it where it hides least. Where it stands, shifted back onto
    /// the screen by as much as it sticks out, it stays if it hides nothing there; else it goes where it stands or just
    /// above, below, left or right of its subject, stepping on past the texts and controls in the way up to
    /// <see cref="Reach"/>, or off a corner of it, each kept inside <paramref name="screen"/>. From where it stands it may also take a short step
    /// just off what it lies over there, and beside its subject a short step up or down, along the subject's side. Where
    /// two places hide as little, the one moved least wins, and the first tried of those: a step off before the place it
    /// steps from, the bubble where it stands, then above the subject. A panel that goes with the bubble, such as the
    /// buttons that answer it, moves with it, and what it hides counts as well.
    /// </summary>
    public static Vector2 Place(
        Rect bubble,
        Rect subject,
        IReadOnlyList<KeptClear> kept,
        Rect screen,
        Rect? companion = null
    )
    {
        // Where it first stands, moved back onto the screen as far as it sticks out, it stays while it hides nothing.
        var standing = ShiftInto(Together(bubble, companion), screen);
        if (Hides(standing) <= 0f)
            return standing;

        var (best, bestCost) = (Vector2.Zero, float.MaxValue);
        foreach (var (move, slides, way) in Moves(bubble, subject, kept))
        {
            // A place that lies over something is tried after the short steps from it just off each thing there. A
            // corner that the screen's edge takes the bubble back from is no corner.
            var shift = OnScreen(move);
            if (way is Way.OffCorner && !IsOffCorner(Moved(bubble, shift), subject))
                continue;
            if (slides != Vector2.Zero && Hides(shift) > 0f)
            {
                foreach (var step in Nudges(bubble, shift, slides, way, subject, kept))
                    Consider(OnScreen(step));
            }

            Consider(shift);
        }

        return best;

        Vector2 OnScreen(Vector2 move) => move + ShiftInto(Moved(Together(bubble, companion), move), screen);

        void Consider(Vector2 shift)
        {
            var away = MathF.Max(Apart(Moved(bubble, shift), subject) - Gap, 0f);
            var cost =
                Hides(shift) * (1f + MathF.Max(away - Hanging, 0f) / Astray)
                + MoveCost * shift.Length()
                + DistanceCost * away
                + SidewaysCost * Sideways(Moved(bubble, shift), subject)
                + (IsOffCorner(Moved(bubble, shift), subject) ? CornerCost : 0f);
            if (cost < bestCost - SameCost)
                (best, bestCost) = (shift, cost);
        }

        // What the bubble, and the panel that goes with it, hide once moved so far.
        float Hides(Vector2 shift) =>
            Cost(Moved(bubble, shift), subject, kept)
            + (companion is { } panel ? Cost(Moved(panel, shift), subject, kept) : 0f);
    }

    private static Rect Together(Rect box, Rect? other) =>
        other is { } second
            ? Rect.FromCorners(Vector2.Min(box.Min, second.Min), Vector2.Max(box.Max, second.Max))
            : box;

    /// <summary>How badly a bubble at <paramref name="bubble"/> gets in the way.</summary>
    public static float Cost(Rect bubble, Rect subject, IReadOnlyList<KeptClear> kept)
    {
        var cost = SubjectWeight * Covering(bubble, subject);
        List<(Node Bar, float Cost)>? read = null;
        foreach (var thing in kept)
        {
            var share = Share(bubble, thing.Area);
            var hidden = thing.Weight * (Covering(share) + (thing.Face && share > FaceHidden ? FaceShare : 0f));
            if (thing.Bar is null || hidden <= 0f)
            {
                cost += hidden;
                continue;
            }

            read ??= [];
            var at = read.FindIndex(words => words.Bar == thing.Bar);
            if (at < 0)
                read.Add((thing.Bar, hidden));
            else if (hidden > read[at].Cost)
                read[at] = (thing.Bar, hidden);
        }

        if (read is not null)
        {
            foreach (var words in read)
                cost += words.Cost;
        }

        return cost;
    }

    /// <summary>
    /// The share of the smaller of the two that the bubble lies over, and a whole one more if that is more than a sliver.
    /// </summary>
    private static float Covering(Rect bubble, Rect area) => Covering(Share(bubble, area));

    private static float Covering(float share) => share > MostCovered ? 1f + share : share;

    /// <summary>The share of the smaller of the two that the bubble lies over.</summary>
    private static float Share(Rect bubble, Rect area)
    {
        var overlap = Area(bubble.Intersect(area));
        var whole = MathF.Min(Area(bubble), Area(area));
        return overlap <= 0f || whole <= 0f ? 0f : overlap / whole;
    }

    /// <summary>
    /// The least moves from a place that take the bubble just off each thing it lies over there, up and down where
    /// <paramref name="slides"/> has a height, left and right where it has a width: a longer text can push a bubble's
    /// edge a line over a word beside it, and a step of that line clears it where a place on another side of the subject
    /// would hide more. Where the bubble stands beside its subject, as <paramref name="way"/> says, and may only go up or
    /// down, it stays beside it; from where it first stands a step may leave it off a corner of its subject, which still reads as
    /// its own where each place beside it would hide a figure that the player watches, and from off a corner a step
    /// up or down may take it just past a bar or a control in the way there.
    /// </summary>
    private static IEnumerable<Vector2> Nudges(
        Rect bubble,
        Vector2 standing,
        Vector2 slides,
        Way way,
        Rect subject,
        IReadOnlyList<KeptClear> kept
    )
    {
        var placed = Moved(bubble, standing);
        foreach (var thing in kept)
        {
            if (Covering(placed, thing.Area) <= 0f)
                continue;
            var area = thing.Area;
            (float Along, Vector2 Step)[] steps =
            [
                (slides.Y, new(0f, area.Max.Y + Gap - placed.Min.Y)),
                (slides.Y, new(0f, area.Min.Y - Gap - placed.Max.Y)),
                (slides.X, new(area.Min.X - Gap - placed.Max.X, 0f)),
                (slides.X, new(area.Max.X + Gap - placed.Min.X, 0f)),
            ];
            foreach (var (along, step) in steps)
            {
                // Beside its subject the bubble stays beside it, and off a corner off that corner.
                var level = placed.Min.Y + step.Y < subject.Max.Y && placed.Max.Y + step.Y > subject.Min.Y;
                var stays = way switch
                {
                    Way.Beside => level,
                    Way.OffCorner => !level,
                    _ => true,
                };
                if (along != 0f && stays)
                    yield return standing + step;
            }
        }
    }

    /// <summary>
    /// The moves to try: none, then each side of the subject, and on past what stands in the way there, then off each
    /// of its corners; each with the ways in which a short step from there may go, and whether it stands beside its
    /// subject, where a step keeps it beside it.
    /// </summary>
    private static IEnumerable<(Vector2 Move, Vector2 Slides, Way Way)> Moves(
        Rect bubble,
        Rect subject,
        IReadOnlyList<KeptClear> kept
    )
    {
        yield return (Vector2.Zero, Vector2.One, Way.Standing);
        var centred = subject.Center - bubble.Center;
        foreach (var side in (Vector2[])[Vector2.UnitY, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX])
        {
            // The bubble's near edge just past the subject's edge on that side, and its middle in line with the subject's.
            var along = side.Y != 0f ? Vector2.Zero : new Vector2(0f, centred.Y);
            var start = side switch
            {
                { Y: > 0f } => subject.Max.Y + Gap - bubble.Min.Y,
                { Y: < 0f } => bubble.Max.Y - (subject.Min.Y - Gap),
                { X: < 0f } => bubble.Max.X - (subject.Min.X - Gap),
                _ => subject.Max.X + Gap - bubble.Min.X,
            };
            // Snug against the subject first, where the bubble's own margin is the only gap: a bubble that fits there,
            // between its subject and what stands beyond, is as close as it can be.
            var (slides, way) = side.Y != 0f ? (Vector2.Zero, Way.OverOrUnder) : (Vector2.UnitY, Way.Beside);
            yield return (along + side * (start - Gap), slides, way);
            var limit = start + Reach;
            var distance = start;
            for (var step = 0; step < MostSteps && distance <= limit; step++)
            {
                var move = along + side * distance;
                yield return (move, slides, way);
                // On past the farthest edge of what it would lie over.
                var placed = Moved(bubble, move);
                var further = distance;
                foreach (var thing in kept)
                {
                    if (Covering(placed, thing.Area) <= 0f)
                        continue;
                    var past = side switch
                    {
                        { Y: > 0f } => thing.Area.Max.Y + Gap - bubble.Min.Y,
                        { Y: < 0f } => bubble.Max.Y - (thing.Area.Min.Y - Gap),
                        { X: < 0f } => bubble.Max.X - (thing.Area.Min.X - Gap),
                        _ => thing.Area.Max.X + Gap - bubble.Min.X,
                    };
                    further = MathF.Max(further, past);
                }

                if (further <= distance)
                    break;
                distance = further;
            }
        }

        // Snug off each corner, over or under the subject and clear past its left or right edge, for a control in a
        // column of others, as a power-up: over or under it a bubble lies over those others. A step up or down from
        // there may clear a bar in the way.
        if (!IsInColumn(subject, kept))
            yield break;
        foreach (var corner in (Vector2[])[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            var x = corner.X > 0f ? subject.Max.X - bubble.Min.X : subject.Min.X - bubble.Max.X;
            var y = corner.Y > 0f ? subject.Max.Y - bubble.Min.Y : subject.Min.Y - bubble.Max.Y;
            yield return (new Vector2(x, y), Vector2.UnitY, Way.OffCorner);
        }
    }

    /// <summary>Whether a control stands just over or under the subject, in line with it.</summary>
    private static bool IsInColumn(Rect subject, IReadOnlyList<KeptClear> kept)
    {
        foreach (var thing in kept)
        {
            var (area, across) = (thing.Area, thing.Area.Intersect(subject).Width);
            var apart = MathF.Max(area.Min.Y - subject.Max.Y, subject.Min.Y - area.Max.Y);
            if (thing.Weight == ControlWeight && across >= subject.Width / 2f && apart >= 0f && apart < subject.Height)
                return true;
        }

        return false;
    }

    /// <summary>How a place to try stands to the subject.</summary>
    private enum Way
    {
        Standing,
        OverOrUnder,
        Beside,
        OffCorner,
    }

    private static Rect Moved(Rect box, Vector2 by) => new(box.Min + by, box.Size);

    /// <summary>Whether the bubble stands off a corner of its subject: neither over, under nor beside it.</summary>
    private static bool IsOffCorner(Rect bubble, Rect subject) =>
        (bubble.Max.X <= subject.Min.X || bubble.Min.X >= subject.Max.X)
        && (bubble.Max.Y <= subject.Min.Y || bubble.Min.Y >= subject.Max.Y);

    /// <summary>How far apart two boxes stand at their nearest, 0 where they touch or overlap.</summary>
    private static float Apart(Rect one, Rect other) =>
        Vector2.Max(Vector2.Max(other.Min - one.Max, one.Min - other.Max), Vector2.Zero).Length();

    /// <summary>How far the bubble's middle stands past its subject's left or right edge, less the gap between the two.</summary>
    private static float Sideways(Rect bubble, Rect subject)
    {
        var middle = bubble.Center.X;
        var past = MathF.Max(subject.Min.X - middle, middle - subject.Max.X);
        var apart = MathF.Max(subject.Min.X - bubble.Max.X, bubble.Min.X - subject.Max.X);
        return MathF.Max(past - MathF.Max(apart, 0f), 0f);
    }

    private static float Area(Rect rect) => MathF.Max(rect.Width, 0f) * MathF.Max(rect.Height, 0f);

    /// <summary>Where a tooltip's target is seen on the screen; null for a thing whose extent is not known.</summary>
    public static Rect? SubjectArea(Node target)
    {
        if (target is RectNode rect)
            return rect.ScreenRect;
        if (target.Get<DiceVisual>() is { } die)
            return die.ScreenArea;
        if (target.Get<CharmVisual>() is { } charm)
            return charm.ScreenArea;
        if (target.Get<UIDiceVisual>() is null)
            return null;

        var canvas = Canvas.Of(target);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (Vector2[])[new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)])
        {
            var world = target.ToWorld((corner * ScreenDieRadius).WithZ());
            var seen = canvas?.WorldToScreen(world) ?? Camera.Main?.WorldToScreen(world) ?? world.XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>
    /// What a tooltip should keep clear of on the screen as it stands: window titles, texts, dice, charms, pictures,
    /// controls, bars and the figures that the player watches, such as the monsters of a fight, but for those under
    /// the tooltip itself and under its target, which counts as a whole. A count drawn on a control, such as the uses
    /// left on a power-up, goes with the control: it is read with it, and no finger holding something else presses it.
    /// A word on a control, such as a tab's name, is still read on its own: it is how the player finds that control.
    /// The words drawn on a bar, such as a health bar's numbers, are read together as one text. What a veil dims, such
    /// as the words of a card already sold, counts for less, and what a screen's backdrop hides not at all.
    /// </summary>
    public static List<KeptClear> KeptClearAreas(Rect subject, Node tooltip, Node target, Node? companion = null)
    {
        Node[] leftOut = companion is null ? [tooltip, target] : [tooltip, target, companion];
        var needed = HandPlacement.NeededAreas(subject, null, leftOut);
        var veils = Veils(leftOut);
        var kept = new List<KeptClear>();
        foreach (var label in Stage.Current.Root.GetAllInChildren<Label>())
        {
            if (label.Node.IsUnder(tooltip) || label.Node.IsUnder(target) || !IsSeen(label))
                continue;
            if (companion is not null && label.Node.IsUnder(companion))
                continue;
            if (TextArea(label) is not { } area)
                continue;

            var part = PartUnder(area, needed);
            if (part is { Rank: InSight.Control } && IsCount(label))
                continue;
            Keep(area, IsTitle(label) ? TitleWeight : TextWeight, label.Node, part?.Node);
        }

        foreach (var part in needed)
        {
            var face = part.Node.Get<DiceVisual>() is not null;
            Keep(part.Area, part.Rank is InSight.Picture ? PictureWeight : ControlWeight, part.Node, face: face);
        }

        foreach (var (area, node) in ScreenDiceAreas(subject, leftOut))
            Keep(area, PictureWeight, node, face: true);
        foreach (var (area, node) in CharmAreas(leftOut))
            Keep(area, PictureWeight, node);
        foreach (var figure in HandPlacement.WatchedAreas(null, leftOut))
            Keep(figure.Area, PictureWeight, figure.Node);
        return kept;

        // A thing under a backdrop drawn over it is not seen; one dimmed under a veil is, and counts for less. One that
        // steps aside for the bubble is not in its way.
        void Keep(Rect area, float weight, Node node, Node? bar = null, bool face = false)
        {
            if (node.GetInParents<GivesWay>() is not null)
                return;
            var dimmed = false;
            foreach (var veil in veils)
            {
                if (!veil.Covers(node, area))
                    continue;
                if (veil.Hides)
                    return;
                dimmed = true;
            }

            kept.Add(new KeptClear(area, dimmed ? weight * VeiledShare : weight, bar, face));
        }
    }

    /// <summary>The veils seen on the screen, but for those under the nodes left out.</summary>
    private static List<Veil> Veils(Node[] leftOut)
    {
        var veils = new List<Veil>();
        foreach (var veil in Stage.Current.Root.GetAllInChildren<Veil>())
        {
            if (veil.IsRunning && !leftOut.Any(veil.Node.IsUnder))
                veils.Add(veil);
        }

        return veils;
    }

    /// <summary>The control or bar that a word is drawn on, if any.</summary>
    private static HandPlacement.Needed? PartUnder(Rect letters, List<HandPlacement.Needed> needed)
    {
        foreach (var part in needed)
        {
            if (part.Rank is InSight.Bar or InSight.Control && part.Area.Contains(letters.Center))
                return part;
        }

        return null;
    }

    /// <summary>
    /// Where the dice drawn in a screen stand, as on a shop's card or in the bag: the player looks for them as for a die
    /// on the tray. Not the one explained, nor one on the card explained.
    /// </summary>
    private static IEnumerable<(Rect Area, Node Node)> ScreenDiceAreas(Rect subject, Node[] leftOut)
    {
        foreach (var die in Stage.Current.Root.GetAllInChildren<UIDiceVisual>())
        {
            var node = die.Node;
            if (!node.IsActiveInHierarchy || leftOut.Any(other => node.IsUnder(other) || other.IsUnder(node)))
                continue;
            if (SubjectArea(node) is { } area && !subject.Contains(area.Center))
                yield return (area, node);
        }
    }

    /// <summary>
    /// Where the other charms stand, as in the row of a table's slots, and the bare slots of a table drawn in a screen:
    /// the player reads and compares them as they do the dice, and a bubble over a row of slots is taken for theirs.
    /// Only what a list's frame shows of them counts.
    /// </summary>
    private static IEnumerable<(Rect Area, Node Node)> CharmAreas(Node[] leftOut)
    {
        var root = Stage.Current.Root;
        foreach (var charm in root.GetAllInChildren<CharmVisual>())
        {
            var node = charm.Node;
            if (!node.IsActiveInHierarchy || leftOut.Any(other => node.IsUnder(other) || other.IsUnder(node)))
                continue;
            var seen = charm.ScreenArea.Intersect(HandPlacement.ShownArea(node));
            if (seen is { Width: > 0f, Height: > 0f })
                yield return (seen, node);
        }

        foreach (var slot in root.GetAllInChildren<CharmSlot>())
        {
            if (slot is not { IsEmpty: true, Node: RectNode { IsActiveInHierarchy: true } socket })
                continue;
            if (leftOut.Any(other => socket.IsUnder(other) || other.IsUnder(socket)))
                continue;
            var seen = socket.ScreenRect.Intersect(HandPlacement.ShownArea(socket));
            if (seen is { Width: > 0f, Height: > 0f })
                yield return (seen, socket);
        }
    }

    /// <summary>A label of figures alone, such as "2", "3/3" or "5 000", with no word in it.</summary>
    private static bool IsCount(Label label)
    {
        var figures = false;
        foreach (var letter in label.PlainText)
        {
            if (char.IsLetter(letter))
                return false;
            figures |= char.IsDigit(letter);
        }

        return figures;
    }

    /// <summary>A window's title: a ribbon's word, or a text drawn as large as one.</summary>
    private static bool IsTitle(Label label) =>
        label.Node.GetInParents<Ribbon>() is not null
        || (label.FittedFontSize > 0f ? label.FittedFontSize : label.FontSize) >= TitleSize;

    private static bool IsSeen(Label label) => label.IsRunning && HandPlacement.IsSeen(label);

    /// <summary>Where the letters are seen, which may be far less than the label's frame; none if a list's frame hides them.</summary>
    private static Rect? TextArea(Label label)
    {
        if (HandPlacement.TextArea(label) is not { } area)
            return null;
        var shown = HandPlacement.ShownArea(label.Node);
        var seen = area.Intersect(shown);
        return seen.Width > 0f && seen.Height > 0f ? seen : null;
    }
}
