namespace Pipblade.Playtest.Touring;

/// <summary>What a player trips over in a picture: text too small to read, what the edge cuts, pointers over their subject, buttons with nothing behind them.</summary>
public sealed class Snags
{
    /// <summary>Fainter than this, a thing is not seen.</summary>
    private const float FaintestSeen = 0.05f;

    /// <summary>Rounding in the layout is no cut.</summary>
    private const float Tolerance = 1f;

    /// <summary>A pointer may touch its subject's edge, but not lie over more than this share of it.</summary>
    private const float MostCovered = 0.1f;

    public SortedSet<string> SmallTexts { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Clipped { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Covered { get; } = new(StringComparer.Ordinal);

    /// <summary>A lesson's cast, bubble or hand over a control, a bar of the battle or a balance that the player needs.</summary>
    public SortedSet<string> CoveredControls { get; } = new(StringComparer.Ordinal);

    /// <summary>A lesson's cast over a figure that the player watches, such as a monster that the line does not name.</summary>
    public SortedSet<string> CoveredFigures { get; } = new(StringComparer.Ordinal);

    /// <summary>A lesson's hand over a text or die beside the one it points at.</summary>
    public SortedSet<string> CoveredNearby { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> DeadControls { get; } = new(StringComparer.Ordinal);

    public void Inspect(GameDriver game, string picture)
    {
        foreach (var label in game.FindAll<Label>().Where(IsSeen))
            InspectText(label, picture);
        foreach (var control in ReachableControl.FindAll())
            InspectControl(control, picture);
        foreach (var frame in game.FindAll<Image>().Where(IsFrame))
            InspectFrame(frame, picture);
        foreach (var lesson in game.FindAll<TutorialWindow>())
        {
            if (lesson.Pointing is { } pointing && Art(pointing.Hand) is { } hand)
            {
                // A hand that points at the part of a card that a tap presses, its price, lies over the card as it
                // must: it may not hide that part, nor the card's words or picture.
                if (lesson.PressedArea is { } pressed && pointing.Subject.Get<TutorialButton>()?.Button is { } button)
                {
                    NoteCover(picture, "the lesson's hand", hand, pressed, button.Node);
                    foreach (var face in HandPlacement.FaceAreas(pointing.Subject, button.Node))
                        NoteCover(
                            picture,
                            "the lesson's hand",
                            hand,
                            face,
                            pointing.Subject,
                            subjectName: $"the face of {pointing.Subject}"
                        );
                }
                else
                    NoteCover(picture, "the lesson's hand", hand, pointing.Target.ScreenRect, pointing.Target);
                NoteNeighboursCovered(game, picture, hand, lesson.Node, pointing);
            }
        }

        NoteHitNumbersOverBars(game, picture);
        NotePointsOverDice(game, picture);

        foreach (var narrative in game.FindAll<NarrativeView>().Where(view => view.IsRunning))
        {
            NoteCastOverTexts(game, picture, narrative);
            NoteCastOverSubjects(game, picture, narrative);
        }

        foreach (var tooltip in game.FindAll<DungeonStepToolTipWindow>())
        {
            if (tooltip.Target is { IsDestroyed: false } room && ScreenArea(room) is { } area)
                NoteCover(picture, "the room's tooltip", tooltip.Bubble.ScreenRect, area, room);
        }

        foreach (var tooltip in game.FindAll<TooltipWindow>())
        {
            if (tooltip.TooltipTarget is { IsDestroyed: false } subject && ScreenArea(subject) is { } area)
                NoteCover(picture, "the tooltip", tooltip.Bubble.ScreenRect, area, subject);
            // Nor may it hide the title of the window that it stands over.
            foreach (
                var title in game.FindAll<Ribbon>()
                    .Where(ribbon => IsSeen(ribbon) && !ribbon.Node.IsUnder(tooltip.Node))
            )
            {
                if (title.Label is { } word && IsSeen(word) && LetterBounds(word) is { } letters)
                    NoteCover(
                        picture,
                        "the tooltip",
                        tooltip.Bubble.ScreenRect,
                        letters,
                        word.Node,
                        subjectName: $"the title {word.Node}"
                    );
            }
        }
    }

    /// <summary>
    /// The number of a hit over an enemy's damage or health bar: over the very bar whose loss it tells, or another's. A
    /// number that has faded out or shrunk away hides nothing.
    /// </summary>
    private void NoteHitNumbersOverBars(GameDriver game, string picture)
    {
        var bars = game.FindAll<EnemyStatsView>().Where(bar => bar.IsRunning && IsSeen(bar.Node)).ToList();
        foreach (var number in game.FindAll<DamageView>())
        {
            if (!number.IsRunning || !IsSeen(number.Label) || number.SeenArea() is not { } letters)
                continue;

            var text = number.Label.PlainText.Trim();
            foreach (var bar in bars)
            {
                var whose = bar.Node == number.Explains ? "the bar it tells of" : "the bar";
                NoteCover(
                    picture,
                    $"the hit's number \"{text}\"",
                    letters,
                    bar.RectNode.ScreenRect,
                    bar.Node,
                    subjectName: $"{whose} of {bar.Node.GetInParents<EnemyVisual>()?.EnemyConfig?.Name ?? bar.Node.ToString()}"
                );
            }
        }
    }

    /// <summary>
    /// A die's points, as they rise, over the face of a die: the one that scored them, or another. A die that is broken
    /// or being eaten has no face left to read.
    /// </summary>
    private void NotePointsOverDice(GameDriver game, string picture)
    {
        var dice = game.FindAll<DiceVisual>().Where(die => die.Node.IsActiveInHierarchy && !die.IsGone).ToList();
        foreach (var points in game.FindAll<UIDamageView>())
        {
            if (
                points.Explains?.Get<DiceVisual>() is not { } scorer
                || !points.IsRunning
                || !IsSeen(points.Label)
                || points.LetterArea() is not { } letters
            )
                continue;

            var text = points.Label.PlainText.Trim();
            foreach (var die in dice)
            {
                var whose = die == scorer ? "the die that scored them" : "another die";
                NoteCover(picture, $"the points \"{text}\"", letters, die.ScreenArea, die.Node, subjectName: whose);
            }
        }
    }

    /// <summary>Whether any of it is drawn where it can be seen.</summary>
    private static bool IsSeen(Graphic graphic)
    {
        if (!graphic.IsRunning || graphic.Alpha * graphic.Color.A < FaintestSeen)
            return false;

        var alpha = 1f;
        for (var node = graphic.Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha >= FaintestSeen && graphic.Node is RectNode { LocalScale.X: not 0f, LocalScale.Y: not 0f };
    }

    private static Rect? ScreenArea(Node node) =>
        node switch
        {
            RectNode rect => rect.ScreenRect,
            _ when node.Get<DiceVisual>() is { } die => die.ScreenArea,
            _ when node.Get<CharmVisual>() is { } charm => charm.ScreenArea,
            _ => null,
        };

    private static Rect? Art(RectNode holder)
    {
        Rect? union = null;
        foreach (var image in holder.GetAllInChildren<Image>().Where(IsSeen))
        {
            var rect = image.RectNode.ScreenRect;
            union = union is { } so
                ? Rect.FromCorners(Vector2.Min(so.Min, rect.Min), Vector2.Max(so.Max, rect.Max))
                : rect;
        }

        return union;
    }

    private void InspectText(Label label, string picture)
    {
        var text = label.PlainText.Trim();
        if (text.Length == 0 || label.VisibleCharacters <= 0 || label.LineCount == 0)
            return;

        var place = $"{picture}: {label.Node} \"{text.ReplaceLineEndings(" ")}\"";
        var size = SmallestLetter(label) ?? (label.FittedFontSize > 0f ? label.FittedFontSize : label.FontSize);
        var drawn = GlyphHeight(label, size);
        if (drawn < Tolerance)
            return; // shrunk to nothing: not seen
        // Text that is popping in, flying or counting up is caught on its way; it is judged where it comes to rest.
        if (drawn < Theme.SmallestText - 0.5f && !IsInMotion(label.Node))
            SmallTexts.Add($"{place} is drawn {drawn:0} high");

        var letters = LetterBounds(label);
        if (letters is not { } cells)
            return;

        // What lies wholly off the screen is not seen at all, and a list that scrolls is meant to pass the edge.
        if (!cells.Overlaps(Screen.Rect))
            return;
        if (!Holds(Inflated(Screen.Rect), cells) && !IsMeantToCrossTheEdge(label.Node))
            Clipped.Add($"{place} runs off the screen");
        else if (CuttingFrame(label.Node, cells) is { } frame)
            Clipped.Add($"{place} is cut by {frame}");
    }

    /// <summary>The size of the smallest letter drawn: a size tag may set a run of it below the label's own size.</summary>
    private static float? SmallestLetter(Label label)
    {
        float? smallest = null;
        var count = Math.Min(label.CharacterCount, label.VisibleCharacters);
        for (var i = 0; i < count; i++)
        {
            var cell = label.CharacterRect(i);
            if (cell.Width > 0f && cell.Height > 0f)
                smallest = MathF.Min(smallest ?? float.MaxValue, label.CharacterFontSize(i));
        }

        return smallest;
    }

    /// <summary>How tall a letter of that size is on the screen, in the screen's own units.</summary>
    private static float GlyphHeight(Label label, float size)
    {
        var node = label.Node;
        var canvas = Canvas.Of(node);
        var (bottom, top) = (node.ToWorld(Vector3.Zero), node.ToWorld(new Vector3(0f, size, 0f)));
        return canvas is null
            ? (Camera.Main?.WorldToScreen(top) - Camera.Main?.WorldToScreen(bottom))?.Length() ?? size
            : (canvas.WorldToScreen(top) - canvas.WorldToScreen(bottom)).Length();
    }

    private static Rect? LetterBounds(Label label)
    {
        Rect? union = null;
        var count = Math.Min(label.CharacterCount, label.VisibleCharacters);
        for (var i = 0; i < count; i++)
        {
            var cell = label.CharacterRect(i);
            if (cell.Width <= 0f || cell.Height <= 0f)
                continue;

            union = union is { } so
                ? Rect.FromCorners(Vector2.Min(so.Min, cell.Min), Vector2.Max(so.Max, cell.Max))
                : cell;
        }

        return union is { } local ? ProjectLocal(label.RectNode, local) : null;
    }

    private static Rect ProjectLocal(RectNode node, Rect local)
    {
        var canvas = Canvas.Of(node);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = node.ToWorld((local.Min + local.Size * new Vector2(i & 1, i >> 1)).WithZ());
            var seen = canvas?.WorldToScreen(corner) ?? Camera.Main?.WorldToScreen(corner) ?? corner.XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }

        return Rect.FromCorners(min, max);
    }

    /// <summary>A clip above the node that cuts into it and is not there to let it scroll.</summary>
    private static string? CuttingFrame(Node node, Rect seen)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<RectClip>() is not { IsRunning: true } clip || IsScrolled(parent))
                continue;

            var frame = ProjectLocal(clip.RectNode, clip.ClipRect);
            if (!Holds(Inflated(frame), seen))
                return parent.ToString();
        }

        return null;
    }

    private static bool IsScrolled(Node clipping)
    {
        for (var node = (Node?)clipping; node is not null; node = node.Parent)
        {
            if (node.Get<ScrollView>() is { } scroll && (scroll.Viewport == clipping || node == clipping))
                return true;
        }

        return false;
    }

    private static bool IsInMotion(Node node)
    {
        for (var at = (Node?)node; at is not null; at = at.Parent)
        {
            if (at.IsTweening() || at.Components.Any(component => component.IsTweening()))
                return true;
        }

        return false;
    }

    /// <summary>Lists scroll past the edge, and the fairy flies in across it.</summary>
    private static bool IsMeantToCrossTheEdge(Node node) =>
        node.GetInParents<ScrollView>() is not null || node.GetInParents<FairyVisual>() is not null;

    private static Rect Inflated(Rect rect) => rect.Inflate(Tolerance);

    private static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;

    private void InspectControl(ReachableControl reachable, string picture)
    {
        if (reachable.Control is not { } control || !IsSeen(control.Node))
            return;

        var place = $"{picture}: {reachable.Node}";
        var seen = reachable.Node.ScreenRect;
        if (
            !Holds(Inflated(Screen.Rect), seen)
            && seen.Width < Screen.Width
            && seen.Height < Screen.Height
            && !IsMeantToCrossTheEdge(reachable.Node)
            && !IsInMotion(reachable.Node)
        )
            Clipped.Add($"{place} is cut by the screen's edge");

        // A press must reach something: a listener of the button, or a handler of its own beside it.
        if (control is Button { HasListeners: false } button && !HasOtherHandler(button))
            DeadControls.Add($"{place} answers no press");
    }

    /// <summary>A panel, pill or strip: a shape drawn with a border round its middle, which the player reads as ending where it ends.</summary>
    private static bool IsFrame(Image image) =>
        image.Picture is { Border.IsEmpty: false } && image.Node is RectNode && IsSeen(image);

    /// <summary>
    /// A frame cut by the screen's edge hides its own end and whatever it holds there. Frames at least as wide or as tall
    /// as the screen are bars and backdrops that are meant to run across it, and one docked to an edge, such as a drawer
    /// or the raised tab, runs a little past it so as to seem to grow out of it.
    /// </summary>
    private void InspectFrame(Image frame, string picture)
    {
        var seen = frame.RectNode.ScreenRect;
        var past = MathF.Max(
            MathF.Max(Screen.Rect.Min.X - seen.Min.X, seen.Max.X - Screen.Rect.Max.X),
            MathF.Max(Screen.Rect.Min.Y - seen.Min.Y, seen.Max.Y - Screen.Rect.Max.Y)
        );
        // What only touches the screen's edge is not seen.
        if (
            seen.Overlaps(Screen.Rect.Inflate(-Tolerance))
            && past > DockedPast
            && seen.Width < Screen.Width
            && seen.Height < Screen.Height
            && !IsMeantToCrossTheEdge(frame.Node)
            && !IsInMotion(frame.Node)
        )
            Clipped.Add($"{picture}: {frame.Node} is cut by the screen's edge, {past:0} units past it");
    }

    /// <summary>How far a frame docked to the screen's edge may run past it.</summary>
    private const float DockedPast = 100f;

    internal static bool IsSeen(Node node) =>
        node.GetAllInChildren<Graphic>().Any(IsSeen) || node.Get<Graphic>() is { } own && IsSeen(own);

    private static bool HasOtherHandler(Button button) =>
        button.Node.Components.Any(component =>
            component != button && component is IClickHandler or IPressHandler or IDragHandler
        );

    /// <summary>A hand that points at one thing must not lie over another text, die or control that the player needs.</summary>
    private void NoteNeighboursCovered(
        GameDriver game,
        string picture,
        Rect hand,
        Node lesson,
        (RectNode Hand, RectNode Target, Node Subject) pointing
    )
    {
        var (subject, hole) = (pointing.Subject, pointing.Target.ScreenRect);
        bool IsApart(Node node) => !node.IsUnder(lesson) && !node.IsUnder(subject) && !subject.IsUnder(node);

        foreach (var label in game.FindAll<Label>())
        {
            if (
                IsApart(label.Node)
                && IsSeen(label)
                && label.PlainText.Trim().Length > 0
                && LetterBounds(label) is { } letters
            )
                NoteCover(picture, "the lesson's hand", hand, letters, label.Node, CoveredNearby);
        }

        foreach (var die in game.FindAll<DiceVisual>())
        {
            // A lesson points at a die through a marker that lies over it, and not under it.
            if (IsApart(die.Node) && ScreenArea(die.Node) is { } area && !hole.Contains(area.Center))
                NoteCover(picture, "the lesson's hand", hand, area, die.Node, CoveredNearby);
        }

        foreach (var part in HandPlacement.NeededAreas(hole, null, lesson, subject))
        {
            if (part.Rank != InSight.Picture)
                NoteCover(picture, "the lesson's hand", hand, part.Area, part.Node, CoveredControls);
        }
    }

    /// <summary>
    /// Sir Pip or another speaker standing over a text that the player reads, judged letter by letter: a figure over the
    /// first two letters of a long line hides little of the line, and yet it cannot be read.
    /// </summary>
    private void NoteCastOverTexts(GameDriver game, string picture, NarrativeView narrative)
    {
        var figures = new List<Rect>();
        foreach (var side in (NarrativeCharacterView[])[narrative.CharacterLeft, narrative.CharacterRight])
        {
            // The soft light behind a figure hides nothing.
            foreach (var image in side.PrefabParent.GetAllInChildren<Image>())
            {
                if (image.Node.Name == Portraits.FigureName && IsSeen(image) && !IsInMotion(side.PrefabParent))
                    figures.Add(image.RectNode.ScreenRect);
            }
        }

        if (figures.Count == 0)
            return;

        // What the bubble lies over is not read in any case.
        var bubble = narrative.TextView.RectNode.ScreenRect;
        foreach (var label in game.FindAll<Label>())
        {
            if (label.Node.IsUnder(narrative.Node) || !IsSeen(label) || label.PlainText.Trim().Length == 0)
                continue;

            // What a list's frame cuts away is not drawn.
            var shown = HandPlacement.ShownArea(label.Node);
            var count = Math.Min(label.CharacterCount, label.VisibleCharacters);
            for (var i = 0; i < count; i++)
            {
                var cell = label.CharacterRect(i);
                if (cell.Width <= 0f || cell.Height <= 0f)
                    continue;

                var letter = ProjectLocal(label.RectNode, cell);
                if (
                    shown.Contains(letter.Center)
                    && !bubble.Contains(letter.Center)
                    && figures.Any(figure => Hides(figure, letter))
                )
                {
                    Covered.Add(
                        $"{picture}: the lesson's cast stands over \"{label.PlainText.ReplaceLineEndings(" ")}\" of {label.Node}"
                    );
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The bubble or a speaker over what the lesson lights up, or over a die or a picture that the player looks for, such
    /// as a glowing room of the map that the lesson tells them to follow.
    /// </summary>
    private void NoteCastOverSubjects(GameDriver game, string picture, NarrativeView narrative)
    {
        var covers = new List<(string What, Rect Area)>();
        // A bubble that waits, unseen, for the screen behind it to hold still covers nothing yet.
        if (narrative.TextView is { Node.LocalScale.X: > 0.99f, IsRunning: true } bubble && IsSeen(bubble.Node))
            covers.Add(("the lesson's bubble", bubble.RectNode.ScreenRect));
        foreach (var side in (NarrativeCharacterView[])[narrative.CharacterLeft, narrative.CharacterRight])
        {
            foreach (var image in side.PrefabParent.GetAllInChildren<Image>())
            {
                if (image.Node.Name == Portraits.FigureName && IsSeen(image) && !IsInMotion(side.PrefabParent))
                    covers.Add(("the lesson's cast", image.RectNode.ScreenRect));
            }
        }

        var lesson = game.FindAll<TutorialWindow>().FirstOrDefault(window => window.IsRunning);
        var subject = lesson?.HighlightArea;
        var needed = HandPlacement.NeededAreas(
            subject ?? default,
            narrative.SpokenLine,
            lesson is null ? [narrative.Node] : [narrative.Node, lesson.Node]
        );
        needed.AddRange(
            HandPlacement.WatchedAreas(
                narrative.SpokenLine,
                lesson is null ? [narrative.Node] : [narrative.Node, lesson.Node]
            )
        );
        foreach (var (what, cover) in covers)
        {
            if (subject is { } lit)
                NoteCover(picture, what, cover, lit, lesson!.Node);
            foreach (var part in needed)
            {
                NoteCover(
                    picture,
                    what,
                    cover,
                    part.Area,
                    part.Node,
                    part.Rank switch
                    {
                        InSight.Picture or InSight.Spoken => Covered,
                        InSight.Watched => CoveredFigures,
                        _ => CoveredControls,
                    },
                    subjectName: $"{Needed(part.Rank)} {part.Node}"
                );
            }
        }
    }

    private static string Needed(InSight rank) =>
        rank switch
        {
            InSight.Spoken => "a part that the line being spoken names,",
            InSight.Picture => "a die or a picture that the player looks for,",
            InSight.Bar => "a bar that tells how the battle stands,",
            InSight.Control => "a control,",
            InSight.Watched => "a figure that the player watches,",
            _ => "a balance,",
        };

    /// <summary>Whether the figure lies over more than a sliver of the letter.</summary>
    private static bool Hides(Rect figure, Rect letter)
    {
        var overlap = figure.Intersect(letter);
        return overlap.Width > 0f
            && overlap.Height > 0f
            && overlap.Width * overlap.Height > MostCovered * letter.Width * letter.Height;
    }

    private void NoteCover(
        string picture,
        string what,
        Rect pointer,
        Rect subject,
        Node subjectNode,
        SortedSet<string>? into = null,
        string? subjectName = null
    )
    {
        // Measured against the smaller of the two, so that a bubble over a large subject counts as well as a hand
        // over a small one.
        var overlap = pointer.Intersect(subject);
        var smaller = MathF.Min(pointer.Width * pointer.Height, subject.Width * subject.Height);
        var share =
            overlap.Width > 0f && overlap.Height > 0f && smaller > 0f ? overlap.Width * overlap.Height / smaller : 0f;
        if (share > MostCovered)
            (into ?? Covered).Add($"{picture}: {what} covers {share:P0} of {subjectName ?? subjectNode.ToString()}");
    }
}
