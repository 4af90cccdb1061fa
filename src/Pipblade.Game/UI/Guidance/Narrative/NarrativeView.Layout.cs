using System.Diagnostics;

namespace Pipblade.Game.UI.Guidance.Narrative;

public sealed partial class NarrativeView
{
    /// <summary>Just above the overlay group, so that the tutorial's cover does not dim the speakers.</summary>
    private const int SortingOrder = 5;
    private const float CastHeight = 710f;
    private const float PortraitX = 290f;
    private const float PortraitY = 205f;
    private const float BottomGap = 30f;
    private const float TopGap = 18f;
    private const float LiftAtTop = 34f;
    private const float BubbleWidth = 1000f;
    private const float BubbleHeight = 280f;
    private const float BubbleRise = 430f;

    [Template]
    private static NarrativeView Build()
    {
        var view = Composing.Root<NarrativeView>().With(new Canvas { SortingOrder = SortingOrder });
        var darken = view.Child<Dimmer>("Darken").Stretch();
        darken.Color = Theme.Shade;
        view._darken = darken.Node;
        view._news = new LitNews(darken);
        view.Clickable("NarrativeTap", view.OnClick).Stretch();

        view._cast = view.Child("Cast");
        // Hidden until the first look at the screen has chosen where it stands, so that it is never seen to hop there.
        view._castShade = view._cast.Add(new CanvasGroup { BlocksInput = false });
        view.CharacterLeft = BuildSide(view._cast, "Left", -1f);
        view.CharacterRight = BuildSide(view._cast, "Right", 1f);
        view.TextView = BuildBubble(view._cast);

        var flash = view.Solid(Color.White).Named("Flash").Hidden();
        var fade = new KeyedClip(0.35f).Track(alpha => flash.Alpha = alpha, (0f, 0.9f), (0.35f, 0f));
        flash.Node.Add(new KeyedAnimator { UsesUnscaledTime = true }).State("Fade", fade);
        view.FlashObject = flash.Node;
        return view;
    }

    private static NarrativeCharacterView BuildSide(RectNode cast, string name, float direction)
    {
        var side = cast.Child(name).At(Anchor.Bottom);
        var holder = side.Child("Portrait");
        return side.Add(
            new NarrativeCharacterView
            {
                SlideStart = new Vector2(direction * (Screen.Center.X + PortraitX), PortraitY),
                SlideEnd = new Vector2(direction * PortraitX, PortraitY),
                PrefabParent = holder,
            }
        );
    }

    private static NarrativeTextView BuildBubble(RectNode cast)
    {
        var bubble = cast.Bubble().Pin(Anchor.Bottom, 0f, BubbleRise).Sized(BubbleWidth, BubbleHeight);
        // A margin above and below even a four-line text, which the label shrinks to keep.
        // Its lines start at one edge: the whole line is laid out before it types, and a centred one, revealed letter by
        // letter, would seem to start each line indented and to shift when the line is done.
        var text = bubble.Label(TextStyle.Body).FontSized(44f).Stretch((56f, 38f, 56f, 46f)).Aligned(Anchor.Left);
        // The mark to go on sits in the bubble's corner, below the third line, and bobs without leaving the bubble, so
        // that it reads as the bubble's own and not as a pointer at what lies under it.
        var mark = bubble.Child("Continue").At(Anchor.BottomRight, -62f, 48f);
        mark.Icon("ArrowDown", 64f).Bobbing(height: 8f);
        return bubble.Node.Add(
            new NarrativeTextView
            {
                // About 28 letters a second: a lesson's longest line types in five seconds, where the view's own pace
                // of ten a second kept a newcomer waiting fourteen.
                DelayBetweenLetters = 0.035f,
                Text = text,
                LeftArrow = Tail(-PortraitX + TailInset),
                RightArrow = Tail(PortraitX - TailInset),
                ContinueMark = mark,
            }
        );

        Node Tail(float x) => bubble.Image("Kit/BubbleTail").At(Anchor.Bottom, x, -6f).Node;
    }

    /// <summary>
    /// The speakers stand at the foot of the screen, unless they talk about a thing: then at the top, clear of one that
    /// lies at the foot, and near one that lies high, where the eye goes to it. At the top they stand a little higher
    /// under their bubble. Where a figure would stand over a text that the player reads, such as the word at the head of
    /// a shop's card, or the cast over a control or a bar, it takes the nearest stance that keeps them clear: the
    /// speakers a little smaller, or the cast a little further from the edge, and failing that the other edge; always
    /// clear of the thing spoken of.
    /// </summary>
    private void KeepClearOf(Vector2? target)
    {
        var isAtTop = target is not null;
        _stance = Stance.Usual(isAtTop);
        // A narrower bubble is as tall as the dialog's tallest line needs at its width, and so may be a full one.
        var lines = Service.Narrative.Lines.Select(Texts.Get).ToList();
        foreach (var width in Stance.NarrowWidths)
            _shapes[width] = TextView.ShapeToFit(width, lines, ShortestBubble);
        _shortShape = TextView.ShapeToFit(BubbleWidth, lines, ShortestBubble);
        _fruitlessLook = null;
        _steppedAsideFrom = null;
        _search = null;
        _castShade.Alpha = 0f;
        TextView.IsHeld = true;
        (_openedAt, _lastUnseenLook) = (Time.UnscaledElapsed, null);
        // What is behind comes to rest in the frame the dialog opens, so the first look is at the next, even where the
        // dialog opens from an update that runs before this view's own.
        _nextLook = MathF.BitIncrement(Time.UnscaledElapsed);
        Take(_stance);
    }

    /// <summary>
    /// Looks again now and then while the dialog lasts, as what the screen shows behind it comes in and changes, and
    /// moves the cast only where it now stands over a text that another stance keeps clear.
    /// </summary>
    protected override void OnUpdate()
    {
        if (_search is not null)
        {
            GoOn(_search);
            return;
        }

        if (Time.UnscaledElapsed < _nextLook)
            return;

        var target = SubjectPoint();
        Reconsider(target, _stance.IsAtTop == _stance.IsUsual);
    }

    private void Reconsider(Vector2? target, bool isAtTop)
    {
        _nextLook = Time.UnscaledElapsed + LookInterval;
        var subject = SubjectArea();
        var lesson = Service.UI.TryGetWindow<TutorialWindow>()?.Node;
        Node[] leftOut = lesson is null ? [Node] : [Node, lesson];
        // While no line is spoken, as before a step's first line is typed, the cast stands where the next line will
        // want it, rather than stepping aside for what that line speaks of once it has begun.
        var line = SpokenLine ?? Service.Narrative.ComingLine;
        var needed = HandPlacement.NeededAreas(
            subject ?? Rect.Around(target ?? new Vector2(-1e6f), Vector2.Zero),
            line,
            leftOut
        );
        // A monster that the line does not speak of is still watched: the cast keeps off it where it finds the room.
        needed.AddRange(HandPlacement.WatchedAreas(line, leftOut));
        // What the cast stepped aside for has gone: the screen is weighed afresh, though it looks as it did when a
        // search last found nothing better.
        var isAsideForNothing =
            _steppedAsideFrom is { } aside && !aside.All(node => needed.Any(part => part.Node == node));
        if (isAsideForNothing)
            (_steppedAsideFrom, _fruitlessLook) = (null, null);
        var seen = new Seen(HandPlacement.LetterAreas(Node), needed) { Speakers = Speakers(), Talking = TalkingSide() };
        // The cast first shows once what is behind it holds still, such as loot that has landed or a monster back from
        // its blow, so that it opens where it will stay rather than hopping aside a moment later.
        if (_castShade.Alpha == 0f && !IsStill(Signature(seen, target, subject)))
            return;

        // The bubble is judged as it stands once it has opened, however far it has opened yet.
        var scale = TextView.Node.LocalScale;
        TextView.Node.LocalScale = Vector3.One;
        var present = CostOf(_stance, target, subject, seen);
        TextView.Node.LocalScale = scale;
        // Where it stands clear of everything, it stays, unless it stepped aside for what has gone.
        if (present - _stance.Departure < LeastNoticed && !isAsideForNothing)
        {
            Show(_stance);
            return;
        }

        // A screen that has not changed since a search found nothing better is not searched again: the cast would
        // only stand where it stands.
        var look = Signature(seen, target, subject);
        if (look == _fruitlessLook)
        {
            Decide(_stance, present, present, look);
            return;
        }

        GoOn(
            _search = new Search(Stance.All(isAtTop), seen, target, subject, IsHigh(target, subject), present, look)
            {
                Best = _stance,
                IsAfresh = isAsideForNothing,
            }
        );
    }

    /// <summary>
    /// Weighs the next few stances of a search, so that no frame is held up by weighing them all; the cast stands
    /// where it stood until the search is done.
    /// </summary>
    private void GoOn(Search search)
    {
        var started = Stopwatch.GetTimestamp();
        var scale = TextView.Node.LocalScale;
        TextView.Node.LocalScale = Vector3.One;
        var (weighed, laidOut) = (0, _laidOut);
        var stances = search.Stances;
        // A stance weighed for the first time is laid out, which takes about as long again as weighing it.
        for (
            ;
            search.Next < stances.Count && weighed + LayingOut * (_laidOut - laidOut) < StancesInAFrame;
            search.Next++
        )
        {
            // The stances come nearest first, and none costs less than its distance from the usual one: once that
            // distance alone is as much as the best cost yet, no stance further on can do better.
            var stance = stances[search.Next];
            if (stance.Departure >= search.Lowest)
            {
                search.Next = stances.Count;
                break;
            }

            if (stance.Departure + (search.IsHigh && !stance.IsAtTop ? AwayFromSubject : 0f) >= search.Lowest)
                continue;

            weighed++;
            var cost = CostOf(stance, search.Target, search.Subject, search.Seen);
            if (cost < search.Lowest)
                (search.Best, search.Lowest) = (stance, cost);
        }

        TextView.Node.LocalScale = scale;
        Searches.Add(weighed, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        if (search.Next < stances.Count)
        {
            // What was laid out to be weighed goes back to where the cast stands.
            Take(_stance);
            return;
        }

        _search = null;
        // Once what the cast stepped aside for has gone, a better stance that hides nothing is taken however little
        // better it is, such as the usual one again; any other only by the usual margin.
        var isClear = search.Lowest - search.Best.Departure < LeastNoticed;
        var margin = search.IsAfresh && isClear ? 0f : LeastNoticed / 2f;
        if (search.Best != _stance && search.Lowest <= search.Present - margin)
            _steppedAsideFrom = StepsAsideFrom(_stance, search.Best, search);
        Decide(search.Best, search.Lowest, search.Present, search.Look, margin);
    }

    private void Decide(Stance best, float lowest, float present, int look, float margin = LeastNoticed / 2f)
    {
        // A better stance only for a better reason than its looks, so that the cast does not hop about; where none
        // is better, as on a screen crowded with text, it looks again less often, but for whether what it stepped
        // aside for has gone.
        var isBetter = best != _stance && lowest <= present - margin;
        _stance = isBetter ? best : _stance;
        if (!isBetter)
        {
            var wait = _steppedAsideFrom is null ? LongLookInterval : LookInterval;
            (_nextLook, _fruitlessLook) = (Time.UnscaledElapsed + wait, look);
        }
        else
            _nextLook = Time.UnscaledElapsed + LookInterval;
        Show(_stance);
    }

    /// <summary>
    /// The parts that the cast stood over in the stance it leaves and keeps clear of in the one it takes: what it steps
    /// aside for. None where it moves only for what it had stepped aside for having gone.
    /// </summary>
    private Node[]? StepsAsideFrom(Stance left, Stance taken, Search search)
    {
        var before = HiddenIn(left, search);
        var after = HiddenIn(taken, search);
        before.ExceptWith(after);
        // A part kept clear only while a line speaks of it goes out of the reckoning with the line, not off the screen.
        before.RemoveWhere(node => node.Get<KeptInSight>()?.SpokenOfIn is not null);
        return before.Count > 0 ? [.. before] : null;
    }

    private HashSet<Node> HiddenIn(Stance stance, Search search)
    {
        var hidden = new HashSet<Node>();
        var scale = TextView.Node.LocalScale;
        TextView.Node.LocalScale = Vector3.One;
        CostOf(stance, search.Target, search.Subject, search.Seen, hidden);
        TextView.Node.LocalScale = scale;
        Take(_stance);
        return hidden;
    }

    /// <summary>Stands the cast where it is to stand, and shows it, if the first look at the screen kept it hidden.</summary>
    private void Show(Stance stance)
    {
        Take(stance);
        _castShade.Alpha = 1f;
        TextView.IsHeld = false;
    }

    /// <summary>How soon after a look the cast that has not yet shown looks again, to learn whether the screen holds still.</summary>
    private const float StillnessInterval = 0.1f;

    /// <summary>How long the cast waits at most for the screen behind to hold still before it shows all the same.</summary>
    private const float LongestWaitForStillness = 1f;

    /// <summary>How long the cast waits at most for a combination's unlocking to end.</summary>
    private const float LongestWaitForCelebration = 3f;

    private float _openedAt;
    private int? _lastUnseenLook;

    /// <summary>
    /// Whether the screen looks as it did at the last look, a moment ago; if not, the next look comes soon. A screen that
    /// never holds still, such as one with a monster that never stops moving, is taken as it is after a second.
    /// </summary>
    private bool IsStill(int look)
    {
        var waited = Time.UnscaledElapsed - _openedAt;
        // A combination that has just unlocked shows its name over the tray's far edge for a moment, where a bubble
        // over the tray would lie on it: the cast lets the name have its moment first.
        var isCelebrating = Service.UI.TryGetWindow<BaseGameplayWindow>()?.CombinationsView.IsCelebrating == true;
        var isStill =
            (look == _lastUnseenLook || waited >= LongestWaitForStillness)
            && (!isCelebrating || waited >= LongestWaitForCelebration);
        _lastUnseenLook = look;
        if (!isStill)
            _nextLook = Time.UnscaledElapsed + StillnessInterval;
        return isStill;
    }

    /// <summary>
    /// How many stances a frame weighs at most while it searches: a search weighs at most some two and a half thousand,
    /// in a dozen frames.
    /// </summary>
    private const int StancesInAFrame = 225;

    private const int LayingOut = 1;

    /// <summary>How many stances have been laid out to learn where they stand.</summary>
    private int _laidOut;

    /// <summary>A search for a better stance under way, over a few frames.</summary>
    private sealed class Search(
        IReadOnlyList<Stance> stances,
        Seen seen,
        Vector2? target,
        Rect? subject,
        bool isHigh,
        float present,
        int look
    )
    {
        public IReadOnlyList<Stance> Stances { get; } = stances;
        public Seen Seen { get; } = seen;
        public Vector2? Target { get; } = target;
        public Rect? Subject { get; } = subject;
        public bool IsHigh { get; } = isHigh;
        public float Present { get; } = present;
        public int Look { get; } = look;
        public int Next { get; set; }
        public Stance Best { get; set; }
        public bool IsAfresh { get; init; }
        public float Lowest { get; set; } = present;
    }

    private Search? _search;
    private CanvasGroup _castShade = null!;

    /// <summary>What tells one look at the screen from another, to the unit: where each thing seen is, and who speaks.</summary>
    private int Signature(Seen seen, Vector2? target, Rect? subject)
    {
        var hash = new HashCode();
        foreach (var letter in seen.Letters)
            hash.Add(Rounded(letter));
        foreach (var part in seen.Needed)
        {
            // A monster breathes as it stands: its figure is told to within a breath, so that a look at a screen that
            // has not changed but for that is not taken for a new one.
            if (part.Rank == InSight.Watched)
                hash.Add((Coarse(part.Area), part.Rank));
            else
                hash.Add((Rounded(part.Area), part.Rank));
        }
        hash.Add(target is { } point ? ((int)point.X, (int)point.Y) : default);
        hash.Add(subject is { } area ? Rounded(area) : default);
        hash.Add((_stance, Speakers().Length));
        return hash.ToHashCode();

        static (int, int, int, int) Rounded(Rect rect) =>
            ((int)rect.Min.X, (int)rect.Min.Y, (int)rect.Max.X, (int)rect.Max.Y);

        static (int, int, int, int) Coarse(Rect rect) =>
            (
                (int)(rect.Min.X / Breath),
                (int)(rect.Min.Y / Breath),
                (int)(rect.Max.X / Breath),
                (int)(rect.Max.Y / Breath)
            );
    }

    /// <summary>How much the searches for a stance have weighed in each frame since the game started, and how long it took.</summary>
    public static StanceSearches Searches { get; } = new();

    private const float LookInterval = 0.2f;
    private const float LongLookInterval = 1f;

    /// <summary>What the screen shows behind the dialog: each letter, and what a player needs to see with how much.</summary>
    private readonly record struct Seen(List<Rect> Letters, List<HandPlacement.Needed> Needed)
    {
        /// <summary>Who stands on the stage, and the side of the one who talks.</summary>
        public NarrativeCharacterView[] Speakers { get; init; } = [];

        public float Talking { get; init; }

        /// <summary>The letters, by how high on the screen they start.</summary>
        public List<Rect> Letters { get; } = [.. Letters.OrderBy(letter => letter.Min.Y)];

        private readonly float _tallest = Letters.Count == 0 ? 0f : Letters.Max(letter => letter.Height);

        /// <summary>The first of the letters that may reach down past <paramref name="y"/>.</summary>
        public int FirstBelow(float y)
        {
            var (low, high) = (0, Letters.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (Letters[middle].Min.Y < y - _tallest)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }
    }

    /// <summary>The widths of the narrower bubbles that the cast may take to stand clear of what the full one would cover.</summary>
    public static IReadOnlyList<float> NarrowBubbleWidths => Stance.NarrowWidths;

    /// <summary>Where the thing spoken of is lit, if the lesson lights it.</summary>
    private static Rect? SubjectArea() => Service.UI.TryGetWindow<TutorialWindow>()?.HighlightArea;

    private float CostOf(Stance stance, Vector2? target, Rect? subjectArea, Seen seen, HashSet<Node>? hidden = null)
    {
        var (bubble, figures) = Places(stance);
        var cost = stance.Departure;
        // A narrower bubble stands only where the tail of the one who talks reaches up into it.
        if (stance.IsNarrow && !stance.HasTailUnder(seen.Talking))
            return HidesSubject;
        // The eye goes from the words to the thing spoken of: where that is high on the screen, they stand at the top.
        if (!stance.IsAtTop && IsHigh(target, subjectArea))
            cost += AwayFromSubject;
        // The bubble and the speakers alike keep off the thing spoken of, and off what the player needs to see while
        // the lesson speaks: the dice and the like, the bars, the controls and the balances.
        cost += CoverOf(bubble, target, subjectArea, seen.Needed, hidden);
        foreach (var side in seen.Speakers)
        {
            var figure = side == CharacterLeft ? figures.Left : figures.Right;
            cost += CoverOf(figure, target, subjectArea, seen.Needed, hidden);
            if (figure.Min.X < -1f || figure.Max.X > Screen.Width + 1f || figure.Max.Y > Screen.Height + 1f)
                cost += HidesSubject;
            // Only the letters in the figure's band across the screen can lie under it.
            var letters = seen.Letters;
            for (var i = seen.FirstBelow(figure.Min.Y); i < letters.Count && letters[i].Min.Y < figure.Max.Y; i++)
            {
                var letter = letters[i];
                // What the bubble lies over cannot be read anyway.
                if (bubble.Contains(letter.Center))
                    continue;

                var overlap = figure.Intersect(letter);
                if (overlap.Width > 0f && overlap.Height > 0f && overlap.Width * overlap.Height > 0.1f * Area(letter))
                    cost += HidesLetter;
            }
        }

        return cost;
    }

    /// <summary>
    /// Where the bubble, at its full size, and each side's figure stand in a stance. That depends on the stance and the
    /// screen's size alone, so it is worked out once for each: laying the cast out takes far longer than weighing it.
    /// </summary>
    private (Rect Bubble, (Rect Left, Rect Right) Figures) Places(Stance stance)
    {
        if (_placesOnScreen != Screen.Size)
            (_places, _placesOnScreen) = ([], Screen.Size);
        var key = (stance, HeightOf(stance));
        if (_places.TryGetValue(key, out var known))
            return known;

        _laidOut++;
        Take(stance);
        var places = (TextView.RectNode.ScreenRect, (StandingArea(CharacterLeft), StandingArea(CharacterRight)));
        _places[key] = places;
        return places;
    }

    private Dictionary<(Stance, float), (Rect Bubble, (Rect Left, Rect Right) Figures)> _places = [];

    /// <summary>How tall the bubble stands in a stance: a narrower one as tall as the dialog's lines need.</summary>
    private float HeightOf(Stance stance) => ShapeOf(stance).Height;

    private (float Height, bool IsAboveMark) ShapeOf(Stance stance) =>
        stance.IsNarrow && _shapes.TryGetValue(stance.BubbleWidth, out var shape) ? shape
        : stance.IsShort && _shortShape.Height < BubbleHeight ? _shortShape
        : (BubbleHeight, false);

    private (float Height, bool IsAboveMark) _shortShape = (BubbleHeight, false);

    /// <summary>How tall a full bubble no taller than its lines need stands at least: as tall as two lines need.</summary>
    private const float ShortestBubble = 200f;

    private readonly Dictionary<float, (float Height, bool IsAboveMark)> _shapes = [];
    private Vector2 _placesOnScreen;

    /// <summary>The sides that have someone on them; before anyone has come in, the left, where Sir Pip tells the lessons from.</summary>
    private NarrativeCharacterView[] Speakers() =>
        (NarrativeCharacterView[])[CharacterLeft, CharacterRight] is var sides
        && sides.Where(side => side.CurrentCharacter is not null).ToArray() is { Length: > 0 } present
            ? present
            : [CharacterLeft];

    /// <summary>The side of the one who talks: the one on the stage, or, with two, the one the bubble's tail is towards.</summary>
    private float TalkingSide() =>
        Speakers() is [var only] ? (only == CharacterLeft ? -1f : 1f)
        : TextView.RightArrow.IsActive ? 1f
        : -1f;

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private static float CoverOf(
        Rect cover,
        Vector2? target,
        Rect? subjectArea,
        List<HandPlacement.Needed> needed,
        HashSet<Node>? hidden = null
    )
    {
        var cost = 0f;
        if (target is { } point && cover.Contains(point) || subjectArea is { } subject && Hides(cover, subject))
            cost += HidesSubject;
        foreach (var part in needed)
        {
            // A die is whole or not at all: a figure's feet on its edge read as standing on it.
            if (!Hides(cover, part.Area, part.Rank == InSight.Picture ? LeastOfADie : MostHidden))
                continue;

            hidden?.Add(part.Node);

            // A monster costs by how much of it is hidden, so that the cast leaves the more of the fight in sight; a
            // bar, control or balance that no stance keeps clear is hidden as little as may be, and the less of one
            // that the line speaks of, such as a shopkeeper whose stall leaves no room beside him under the top bar.
            var share = Area(cover.Intersect(part.Area)) / Area(part.Area);
            cost += part.Rank switch
            {
                InSight.Watched => WatchedHidden * share,
                InSight.Spoken or InSight.Picture => CostOfHiding(part.Rank),
                _ when part.Node.Get<KeptInSight>()?.SpokenOfIn is not null => CostOfHiding(part.Rank)
                    + SpokenOfPartlyHidden * share,
                _ => CostOfHiding(part.Rank) + PartlyHidden * share,
            };
        }

        return cost;
    }

    /// <summary>
    /// What hiding the whole of a bar, control or balance costs beyond hiding a sliver of it: less than the least that
    /// hiding one costs, so that a stance clear of it is still taken first.
    /// </summary>
    private const float PartlyHidden = 500f;

    /// <summary>The same for a part kept in sight only while a line speaks of it, which the player looks at as it is spoken.</summary>
    private const float SpokenOfPartlyHidden = 3f * PartlyHidden;

    /// <summary>How far a monster's figure moves as it breathes, about.</summary>
    private const float Breath = 24f;

    /// <summary>
    /// A stance clear of everything is taken wherever it stands; where there is none, the least needed is hidden:
    /// first a monster that the line does not
    /// speak of (nothing of it is needed then, though its bars are), then a balance of the top bar, then a
    /// control, then a bar or box of the battle, then a letter of a text (the figure's alone: what the bubble lies over
    /// is not read anyway); rather than a few letters, the speakers stand at the foot while the thing spoken of is high
    /// on the screen; then a die or a picture kept in sight; and never, as the thing spoken of, a part that the line
    /// names.
    /// </summary>
    private static float CostOfHiding(InSight rank) =>
        rank switch
        {
            InSight.Spoken => HidesSubject,
            InSight.Picture => HidesKept,
            InSight.Bar => BeyondDeparture + 600f,
            InSight.Control => BeyondDeparture + 400f,
            _ => BalanceHidden,
        };

    /// <summary>
    /// What standing over the whole of a monster that the line does not speak of costs: the least of what the player
    /// needs to see, and yet more than any stance departs by, so that the cast takes any stance clear of it.
    /// </summary>
    private const float WatchedHidden = BeyondDeparture;

    /// <summary>
    /// A stance that hides less than this stays where it stands; one that costs less by half as much is better, and
    /// nothing less is worth a move.
    /// </summary>
    private const float LeastNoticed = 100f;

    /// <summary>What hiding a balance costs, the least of what the player needs to see.</summary>
    private const float BalanceHidden = BeyondDeparture + 200f;

    /// <summary>
    /// More than the farthest stance departs from the usual one by: whatever the player needs to see costs at least
    /// this, hidden, so that the cast takes any stance that keeps clear of it, even at the other edge or deep in from
    /// its own, before one that hides it.
    /// </summary>
    private const float BeyondDeparture = 1000f;

    /// <summary>What standing at the foot of the screen costs while the thing spoken of is high on it: less than a die.</summary>
    private const float AwayFromSubject = 5e4f;

    private static bool IsHigh(Vector2? target, Rect? subjectArea) =>
        (subjectArea?.Center ?? target) is { } point && point.Y > Screen.Center.Y;

    /// <summary>Whether <paramref name="cover"/> lies over more than a sliver of <paramref name="area"/>, or of itself where it is the smaller.</summary>
    private static bool Hides(Rect cover, Rect area, float share = MostHidden)
    {
        var overlap = cover.Intersect(area);
        var smaller = MathF.Min(Area(cover), Area(area));
        return overlap.Width > 0f && overlap.Height > 0f && smaller > 0f && Area(overlap) > share * smaller;
    }

    /// <summary>A thing hidden by more than this share is hidden, whatever its size.</summary>
    private const float MostHidden = 0.1f;

    /// <summary>A die under more than this share of it, or of what lies over it, is hidden.</summary>
    private const float LeastOfADie = 0.02f;

    /// <summary>What a die or a picture that a player looks for costs, hidden: more than the letters of a word or two.</summary>
    private const float HidesKept = 1e5f;

    /// <summary>
    /// What a letter hidden costs: more than any stance departs from the usual one, and than the few controls and bars
    /// that a stance could hide instead, for a text under a speaker cannot be read.
    /// </summary>
    private const float HidesLetter = 1e4f;

    /// <summary>What hiding the thing spoken of, or a figure cut by the edge, costs: more than the letters of a screen.</summary>
    private const float HidesSubject = 1e7f;

    /// <summary>Where the side's figure stands once it has slid in, bobbing included, whether it has one yet or not.</summary>
    private static Rect StandingArea(NarrativeCharacterView side)
    {
        var area = side.RectNode.LocalAreaOnScreen(Rect.Around(side.SlideEnd, Portraits.FigureSize));
        return Rect.FromCorners(area.Min - new Vector2(0f, Bob), area.Max + new Vector2(0f, Bob));
    }

    /// <summary>How far a figure bobs up and down as it stands.</summary>
    private const float Bob = 10f;

    private void Take(Stance stance)
    {
        var gap = (stance.IsAtTop ? TopGap : BottomGap) + stance.Inwards;
        _cast.Dock(stance.IsAtTop ? Anchor.Top : Anchor.Bottom, CastHeight, gap: gap);
        // A taller bubble grows away from the screen's edge, and at the top the speakers step down under it.
        var (height, isAboveMark) = ShapeOf(stance);
        var growth = stance.IsAtTop ? height - BubbleHeight : 0f;
        var bubble = TextView.RectNode;
        TextView.Resize(new Vector2(stance.BubbleWidth, height), isAboveMark);
        bubble.AnchoredPosition = new Vector2(stance.BubbleShift, BubbleRise - growth);
        foreach (
            var (side, direction) in (ReadOnlySpan<(NarrativeCharacterView, float)>)
                [(CharacterLeft, -1f), (CharacterRight, 1f)]
        )
        {
            // Smaller about the figure's outer edge and its end towards the screen's edge, so that it keeps its place
            // under (or above) the bubble and at the side; then a step towards the middle, the bubble's tail along.
            var holder = new Vector2(direction * PortraitX, PortraitY);
            var half = Portraits.FigureSize / 2f;
            var edge = new Vector2(direction * half.X, stance.IsAtTop ? half.Y : -half.Y);
            var kept = holder + edge;
            var offset =
                kept
                - kept * stance.Size
                + new Vector2(-direction * stance.Across, stance.IsAtTop ? LiftAtTop - growth : stance.Rise);
            side.RectNode.LocalScale = new Vector3(stance.Size, stance.Size, 1f);
            side.RectNode.AnchoredPosition = offset;
            var tail = (RectNode)(direction < 0f ? TextView.LeftArrow : TextView.RightArrow);
            tail.AnchoredPosition = tail.AnchoredPosition with { X = stance.TailX(direction) - stance.BubbleShift };
        }
    }

    /// <summary>How far the bubble's tail stands from the middle of its speaker, towards the screen's middle.</summary>
    private const float TailInset = 110f;

    /// <summary>
    /// Where the cast stands: at which edge, how far in from it, and how large the speakers are. At the foot of the
    /// screen a smaller speaker may also stand higher under the bubble, up to where the head of the full one was, so
    /// that he finds room between the things at the foot without taking the bubble up over what lies above it.
    /// </summary>
    private readonly record struct Stance(bool IsAtTop, float Inwards, float Size, float Across = 0f, float Rise = 0f)
    {
        private const float RiseStep = 40f;

        /// <summary>How wide the bubble is, and how far its middle stands from the screen's.</summary>
        public float BubbleWidth { get; init; } = NarrativeView.BubbleWidth;

        public float BubbleShift { get; init; }

        public bool IsNarrow => BubbleWidth < NarrativeView.BubbleWidth;

        /// <summary>Whether the full bubble is only as tall as the dialog's lines need, so that it reaches less far in.</summary>
        public bool IsShort { get; init; }

        /// <summary>How far in from the edge a bubble no taller than its lines need may stand.</summary>
        private static readonly float[] ShortSteps = [0f, 30f, 60f, 90f, 120f];

        /// <summary>
        /// The widths of the narrower bubbles, which stand to one side, flush with the full one's edge: a text is laid
        /// out anew for each, and the bubble grows taller to hold it.
        /// </summary>
        public static readonly float[] NarrowWidths = [800f, 600f];

        private static readonly float[] Sides = [-1f, 1f];
        private static readonly float[] NarrowSizes = [1f, 0.8f, 0.6f];
        private static readonly float[] NarrowSteps = [0f, 60f, 120f, 240f, 360f];

        /// <summary>Under a narrower bubble, the speaker may stand further across, as far as under its far end.</summary>
        private static readonly float[] FarSideways = [0f, 80f, 160f, 240f, 320f, 400f, 480f, 560f, 640f];

        /// <summary>How far in from the bubble's end its tail keeps.</summary>
        private const float TailRoom = 70f;

        /// <summary>Where the tail towards the speaker on the side of <paramref name="direction"/> stands, from the middle.</summary>
        public float TailX(float direction)
        {
            var kept = direction * (PortraitX + Portraits.FigureSize.X / 2f);
            return kept * (1f - Size) - direction * Across + Size * direction * (PortraitX - TailInset);
        }

        /// <summary>Whether the tail towards the speaker on the side of <paramref name="direction"/> reaches up into the bubble.</summary>
        public bool HasTailUnder(float direction) =>
            MathF.Abs(TailX(direction) - BubbleShift) <= BubbleWidth / 2f - TailRoom;

        private static readonly float[] Sizes = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f];
        private static readonly float[] Steps = [0f, 30f, 60f, 90f, 120f, 180f, 240f, 300f, 360f, 420f];
        private static readonly float[] Sideways = [0f, 80f, 160f, 240f, 320f, 400f];

        /// <summary>Whether it stands at the edge that the subject's place chose.</summary>
        public bool IsUsual => !IsOtherEdge;

        public bool IsOtherEdge { get; init; }

        public static Stance Usual(bool isAtTop) => new(isAtTop, 0f, 1f);

        /// <summary>Every stance, ordered by how far it departs from the usual one for where the subject is.</summary>
        public static IReadOnlyList<Stance> All(bool isAtTop) => isAtTop ? FromTop.Value : FromFoot.Value;

        private static readonly Lazy<Stance[]> FromTop = new(() => [.. Each(true).OrderBy(stance => stance.Departure)]);
        private static readonly Lazy<Stance[]> FromFoot = new(() =>
            [.. Each(false).OrderBy(stance => stance.Departure)]
        );

        private static IEnumerable<Stance> Each(bool isAtTop)
        {
            foreach (var edge in new[] { isAtTop, !isAtTop })
            {
                foreach (var inwards in Steps)
                {
                    foreach (var across in Sideways)
                    {
                        foreach (var size in Sizes)
                        {
                            var highest = edge ? 0f : Portraits.FigureSize.Y * (1f - size) + 1f;
                            for (var rise = 0f; rise <= highest; rise += RiseStep)
                                yield return new(edge, inwards, size, across, rise) { IsOtherEdge = edge != isAtTop };
                        }
                    }
                }

                // A bubble no taller than its lines finds room between what lies near the edge and what lies further in.
                foreach (var inwards in ShortSteps)
                {
                    foreach (var across in Sideways)
                    {
                        foreach (var size in Sizes)
                            yield return new(edge, inwards, size, across)
                            {
                                IsOtherEdge = edge != isAtTop,
                                IsShort = true,
                            };
                    }
                }

                // A narrower bubble to one side finds room beside what the full one would cover, with the speaker
                // under it, if need be under its far end.
                foreach (var width in NarrowWidths)
                {
                    foreach (var side in Sides)
                    {
                        foreach (var inwards in NarrowSteps)
                        {
                            foreach (var across in FarSideways)
                            {
                                foreach (var size in NarrowSizes)
                                {
                                    var stance = new Stance(edge, inwards, size, across)
                                    {
                                        IsOtherEdge = edge != isAtTop,
                                        BubbleWidth = width,
                                        BubbleShift = side * (NarrativeView.BubbleWidth - width) / 2f,
                                    };
                                    if (stance.HasTailUnder(-1f) || stance.HasTailUnder(1f))
                                        yield return stance;
                                }
                            }
                        }
                    }
                }
            }
        }

        /// <summary>
        /// How far it is from the usual stance, as a cost: smaller speakers first, then a step towards the middle or
        /// in from the edge, then the other edge.
        /// </summary>
        public float Departure =>
            (1f - Size) * 100f
            + Across * 0.4f
            + Rise * 0.3f
            + Inwards * 0.5f
            + (IsOtherEdge ? 300f : 0f)
            + (IsShort ? 20f : 0f)
            + (NarrativeView.BubbleWidth - BubbleWidth) * 0.3f;
    }
}

/// <summary>A tally of the searches for the cast's stance: how many stances each frame of one weighed, and how long it took.</summary>
public sealed class StanceSearches
{
    private readonly List<(int Weighed, double Milliseconds)> _searches = [];

    public int Count => _searches.Count;

    public int MostWeighed => _searches.Count == 0 ? 0 : _searches.Max(search => search.Weighed);

    public double MeanWeighed => _searches.Count == 0 ? 0 : _searches.Average(search => search.Weighed);

    /// <summary>The time that this share of the searches took at most, in milliseconds.</summary>
    public double Milliseconds(double share) =>
        _searches.Count == 0
            ? 0
            : _searches
                .Select(search => search.Milliseconds)
                .Order()
                .ElementAt(Math.Min(_searches.Count - 1, (int)(share * _searches.Count)));

    public void Add(int weighed, double milliseconds) => _searches.Add((weighed, milliseconds));
}
