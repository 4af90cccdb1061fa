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

    [Template]
    private static NarrativeView Build()
    {
        var view = Composing.Root<NarrativeView>().With(new Canvas { SortingOrder = SortingOrder });
        view._darken = view.Solid(Theme.Shade).Named("Darken").Node;
        view.Clickable("NarrativeTap", view.OnClick).Stretch();

        view._cast = view.Child("Cast");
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
        var bubble = cast.Bubble().Pin(Anchor.Bottom, 0f, 430f).Sized(1000f, 280f);
        var text = bubble.Label(TextStyle.Body).FontSized(44f).Stretch((56f, 30f, 56f, 42f));
        // The mark to go on sits in the bubble's corner, below the third line, and bobs without leaving the bubble, so
        // that it reads as the bubble's own and not as a pointer at what lies under it.
        var mark = bubble.Child("Continue").At(Anchor.BottomRight, -62f, 48f);
        mark.Icon("ArrowDown", 64f).Bobbing(height: 8f);
        return bubble.Node.Add(
            new NarrativeTextView
            {
                Text = text,
                LeftArrow = Tail(-PortraitX + TailInset),
                RightArrow = Tail(PortraitX - TailInset),
                ContinueMark = mark,
            }
        );

        Node Tail(float x) => bubble.Image("Kit/BubbleTail").At(Anchor.Bottom, x, -6f).Node;
    }

    /// <summary>
    /// The speakers stand at the foot of the screen, unless that is where the thing they talk about is. At the top they
    /// stand a little higher under their bubble. Where a figure would stand over a text that the player reads, such as
    /// the word at the head of a shop's card or a battle's buttons, the cast takes the nearest stance that keeps every
    /// text clear: the speakers a little smaller, or the cast a little further from the edge, and failing that the
    /// other edge; always clear of the thing spoken of.
    /// </summary>
    private void KeepClearOf(Vector2? target)
    {
        var isAtTop = target?.Y < Screen.Center.Y;
        _stance = Stance.Usual(isAtTop);
        _nextLook = 0f;
        Reconsider(target, isAtTop);
    }

    /// <summary>
    /// Looks again now and then while the dialog lasts, as what the screen shows behind it comes in and changes, and
    /// moves the cast only where it now stands over a text that another stance keeps clear.
    /// </summary>
    protected override void OnUpdate()
    {
        if (Time.UnscaledElapsed < _nextLook)
            return;

        var target = SubjectPoint();
        Reconsider(target, _stance.IsAtTop == _stance.IsUsual);
    }

    private void Reconsider(Vector2? target, bool isAtTop)
    {
        _nextLook = Time.UnscaledElapsed + LookInterval;
        var letters = HandPlacement.LetterAreas(Node);
        var present = CostOf(_stance, target, letters);
        // Where it stands clear of everything, it stays.
        if (present < HidesLetter)
        {
            Take(_stance);
            return;
        }

        var (best, lowest) = (_stance, present);
        foreach (var stance in Stance.All(isAtTop))
        {
            var cost = CostOf(stance, target, letters);
            if (cost < lowest)
                (best, lowest) = (stance, cost);
        }

        // A better stance only for a better reason than its looks, so that the cast does not hop about; where none
        // is better, as on a screen crowded with text, it looks again less often.
        var isBetter = lowest <= present - HidesLetter / 2f;
        _stance = isBetter ? best : _stance;
        if (!isBetter)
            _nextLook = Time.UnscaledElapsed + LongLookInterval;
        Take(_stance);
    }

    private const float LookInterval = 0.2f;
    private const float LongLookInterval = 1f;

    private float CostOf(Stance stance, Vector2? target, List<Rect> letters)
    {
        Take(stance);
        var cost = stance.Departure;
        var bubble = TextView.RectNode.ScreenRect;
        if (target is { } subject && bubble.Contains(subject))
            cost += HidesSubject;
        foreach (var side in Speakers())
        {
            var figure = StandingArea(side);
            if (target is { } point && figure.Contains(point))
                cost += HidesSubject;
            if (figure.Min.X < -1f || figure.Max.X > Screen.Width + 1f || figure.Max.Y > Screen.Height + 1f)
                cost += HidesSubject;
            foreach (var letter in letters)
            {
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

    /// <summary>The sides that have someone on them; before anyone has come in, the left, where Sir Pip tells the lessons from.</summary>
    private NarrativeCharacterView[] Speakers() =>
        (NarrativeCharacterView[])[CharacterLeft, CharacterRight] is var sides
        && sides.Where(side => side.CurrentCharacter is not null).ToArray() is { Length: > 0 } present
            ? present
            : [CharacterLeft];

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>What a letter hidden costs: more than any stance departs from the usual one.</summary>
    private const float HidesLetter = 1000f;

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
                kept - kept * stance.Size + new Vector2(-direction * stance.Across, stance.IsAtTop ? LiftAtTop : 0f);
            side.RectNode.LocalScale = new Vector3(stance.Size, stance.Size, 1f);
            side.RectNode.AnchoredPosition = offset;
            var tail = (RectNode)(direction < 0f ? TextView.LeftArrow : TextView.RightArrow);
            tail.AnchoredPosition = tail.AnchoredPosition with
            {
                X = offset.X + stance.Size * (holder.X - direction * TailInset),
            };
        }
    }

    /// <summary>How far the bubble's tail stands from the middle of its speaker, towards the screen's middle.</summary>
    private const float TailInset = 110f;

    /// <summary>Where the cast stands: at which edge, how far in from it, and how large the speakers are.</summary>
    private readonly record struct Stance(bool IsAtTop, float Inwards, float Size, float Across = 0f)
    {
        private static readonly float[] Sizes = [1f, 0.9f, 0.8f, 0.7f, 0.6f];
        private static readonly float[] Steps = [0f, 60f, 120f, 180f, 240f, 300f, 360f];
        private static readonly float[] Sideways = [0f, 80f, 160f, 240f, 320f, 400f];

        /// <summary>Whether it stands at the edge that the subject's place chose.</summary>
        public bool IsUsual => !IsOtherEdge;

        public bool IsOtherEdge { get; init; }

        public static Stance Usual(bool isAtTop) => new(isAtTop, 0f, 1f);

        /// <summary>Every stance, those nearest the usual one for where the subject is first.</summary>
        public static IEnumerable<Stance> All(bool isAtTop)
        {
            foreach (var edge in new[] { isAtTop, !isAtTop })
            {
                foreach (var inwards in Steps)
                {
                    foreach (var across in Sideways)
                    {
                        foreach (var size in Sizes)
                            yield return new(edge, inwards, size, across) { IsOtherEdge = edge != isAtTop };
                    }
                }
            }
        }

        /// <summary>
        /// How far it is from the usual stance, as a cost: smaller speakers first, then a step towards the middle or
        /// in from the edge, then the other edge.
        /// </summary>
        public float Departure => (1f - Size) * 100f + Across * 0.4f + Inwards * 0.5f + (IsOtherEdge ? 300f : 0f);
    }
}
