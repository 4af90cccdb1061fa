namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Dims the screen round a tutorial's target, points at it, and passes the player's tap on to it.</summary>
[Reusable]
public sealed partial class TutorialWindow : Window
{
    /// <summary>Below this height there is no room for the hand under its target, so it points down from above.</summary>
    private const float HandRoom = 300f;
    private const float WorldTargetSize = 180f;

    /// <summary>How often the hand looks again for the side where it hides least, as what lies round its target moves.</summary>
    private const float ReplaceEvery = 0.25f;

    /// <summary>The hand moves only to a side where it hides clearly less, so that it does not hop between two.</summary>
    private const float BetterBy = 0.7f;

    private const float NudgeGrowth = 0.45f;
    private const float SpotlightNudgeGrowth = 0.2f;
    private const float NudgeTime = 0.5f;

    /// <summary>How long the word after a missed tap stays, and how far it keeps from the hand and the light.</summary>
    private const float MissedNoteTime = 2f;
    private const float MissedNoteGap = 40f;
    private const float MissedNoteStep = 12f;

    private static readonly Color OverlayColor = Color.Hex(0x0d0720).WithAlpha(0.78f);

    private RectNode _guard = null!;
    private Dimmer _overlay = null!;
    private RectNode _maskHolder = null!;
    private InvertedMaskButton _hole = null!;
    private RectNode _handParent = null!;
    private CanvasGroup _hand = null!;
    private CanvasGroup _missedNote = null!;
    private Label _missedWord = null!;
    private Tween? _missedNoteFade;
    private RectNode _handArt = null!;

    /// <summary>Where the hand's picture rests inside its parent, before the bounce moves it.</summary>
    private Vector2 _handRest;
    private RectNode _scrollArrow = null!;

    /// <summary>The arrow's picture, which throbs on its own: the arrow's scale says which way it points.</summary>
    private Node _scrollArrowArt = null!;
    private TutorialScrollPassthrough _scrollPassthrough = null!;
    private Highlight? _highlight;
    private HandPlacement? _placement;
    private float _sincePlaced;

    /// <summary>The pointing hand, the hole round the target and the target itself, while the hand is shown.</summary>
    public (RectNode Hand, RectNode Target, Node Subject)? Pointing =>
        _highlight is { } highlight
        && _hand.Node.IsActiveInHierarchy
        && _hand.Alpha > 0f
        && _handParent.LocalScale.X != 0f
            ? ((RectNode)_hand.Node, _hole.RectNode, highlight.Button.Node)
            : null;

    /// <summary>Where on the screen the present target is, if there is one.</summary>
    public Vector2? HighlightPoint => _highlight is null ? null : _maskHolder.ScreenPosition;

    /// <summary>The area on the screen that the present target is lit in, if there is one, before the hole has closed on it.</summary>
    public Rect? HighlightArea =>
        _highlight is { } highlight ? Rect.Around(_maskHolder.ScreenPosition, HoleSize(highlight)) : null;

    /// <summary>Dims nothing, but catches taps: one that was meant for the last step must not land on the game between two.</summary>
    public void ResetMask()
    {
        this.KillTweens();
        _highlight = null;
        _placement = null;
        _guard.SetActive(true);
        (_hole.Interactable, _hole.Enabled) = (false, false);
        _overlay.Hole = _hole.RectNode;
        _hole.RectNode.Size = Screen.Size * 4f;
        _maskHolder.AnchoredPosition = Vector2.Zero;
        _hand.Node.KillTweens(complete: true);
        _hole.Node.KillTweens(complete: true);
        _hand.SetActive(false);
        _hand.Alpha = 1f;
        _missedNoteFade?.Kill();
        _missedNote.SetActive(false);
        _scrollArrow.SetActive(false);
        _scrollPassthrough.ClearTarget();
    }

    /// <summary>
    /// The hand throbs at its target, after a tap that missed it: without an answer a player takes the game for frozen.
    /// Where the hand does not show, as while the arrow says which way to scroll to the target, or while the target
    /// cannot yet be pressed, the arrow and the light round the target throb instead.
    /// </summary>
    public void NudgeHand()
    {
        if (_highlight is null)
            return;

        ShowMissedNote();

        if (Pointing is not null)
        {
            _hand.Node.KillTweens(complete: true);
            _hand.Node.PunchScale(NudgeGrowth, NudgeTime, vibrato: 2, elasticity: 0.5f).Unscaled();
        }
        else if (_scrollArrow.IsActiveInHierarchy)
        {
            _scrollArrowArt.KillTweens(complete: true);
            _scrollArrowArt.PunchScale(NudgeGrowth, NudgeTime, vibrato: 2, elasticity: 0.5f).Unscaled();
        }

        // The light round the target swells with it, which shows the place even to one who looks past the hand.
        if (_overlay.Hole != _hole.RectNode || _hole.RectNode.Size.X > Screen.Width)
            return;

        _hole.Node.KillTweens(complete: true);
        _hole.Node.PunchScale(SpotlightNudgeGrowth, NudgeTime, vibrato: 2, elasticity: 0.5f).Unscaled();
    }

    /// <summary>
    /// A throb alone reads as nothing to one who looked away from the hand: a word says that the lesson waits for the
    /// place it points at. It stands clear of the hand and the light, and of the dice and the controls, which it must
    /// not seem to speak of: from beside the hand on the side with more room, then on the other, at the first height
    /// where its letters cover none of them (or, failing that, the least of them), and only while there is a hand to
    /// speak of.
    /// </summary>
    private void ShowMissedNote()
    {
        if (HighlightArea is not { } lit || Pointing is null)
            return;

        var around = Union(lit, HandAtFullThrob());
        var note = (RectNode)_missedNote.Node;
        _missedNoteFade?.Kill();
        _missedNote.SetActive(true);
        _missedNote.Alpha = 1f;
        note.ScreenPosition = Screen.Center;
        var letters = HandPlacement.TextArea(_missedWord) is { } area
            ? Rect.Around(area.Center - note.ScreenPosition, area.Size).Inflate(MissedNoteGap / 2f)
            : Rect.Around(Vector2.Zero, note.Size);
        note.ScreenPosition = new Vector2(Screen.Width / 2f, ClearHeight(around, letters, MissedNoteObstacles(lit)));
        _missedNoteFade = Tween.After(MissedNoteTime, () => _missedNote.SetActive(false)).Unscaled().For(this);
    }

    /// <summary>
    /// The dice, the controls and the parts kept in sight (the bars, the balances) seen behind the lesson, but for its
    /// target.
    /// </summary>
    private List<Rect> MissedNoteObstacles(Rect lit)
    {
        var root = Stage.Current.Root;
        var areas = new List<Rect>();
        foreach (var die in root.GetAllInChildren<DiceVisual>())
        {
            if (die.Node.IsActiveInHierarchy && !lit.Contains(die.Node.ScreenPosition))
                areas.Add(die.ScreenArea);
        }

        foreach (var control in root.GetAllInChildren<Control>())
        {
            if (control.Node is RectNode { IsActiveInHierarchy: true } rect && !rect.IsUnder(Node))
                AddSeen(rect.ScreenRect);
        }

        // A word over the health bar or a balance hides what the player reads there, and seems to speak of it.
        foreach (var kept in root.GetAllInChildren<KeptInSight>())
        {
            if (kept.IsWatched || !kept.Node.IsActiveInHierarchy || kept.Node.IsUnder(Node))
                continue;
            if (kept.SeenArea is { } seen)
                AddSeen(seen());
            else if (kept.Node is RectNode rect)
                AddSeen(rect.ScreenRect);
        }

        return areas;

        void AddSeen(Rect drawn)
        {
            // A backdrop that catches a tap anywhere is not a thing the word could be taken to name.
            var isBackdrop = drawn.Width * drawn.Height > 0.25f * Screen.Width * Screen.Height;
            if (!isBackdrop && drawn is { Width: > 0f, Height: > 0f } && !lit.Contains(drawn.Center))
                areas.Add(drawn);
        }
    }

    /// <summary>The height for the word's <paramref name="letters"/> (about its middle) where it covers least.</summary>
    private static float ClearHeight(Rect around, Rect letters, List<Rect> obstacles)
    {
        var (above, below) = (Screen.Height - around.Max.Y, around.Min.Y);
        var upward = (Start: around.Max.Y - letters.Min.Y, Step: MissedNoteStep);
        var downward = (Start: around.Min.Y - letters.Max.Y, Step: -MissedNoteStep);
        var (lowest, highest) = (-letters.Min.Y, Screen.Height - letters.Max.Y);
        var (best, least) = (
            Math.Clamp(above >= below ? upward.Start : downward.Start, lowest, highest),
            float.MaxValue
        );
        foreach (
            var (start, step) in above >= below ? [upward, downward] : (ReadOnlySpan<(float, float)>)[downward, upward]
        )
        {
            for (var y = start; y >= lowest && y <= highest; y += step)
            {
                var placed = new Rect(letters.Min + new Vector2(Screen.Width / 2f, y), letters.Size);
                var covered = 0f;
                foreach (var obstacle in obstacles)
                {
                    if (placed.Overlaps(obstacle) && placed.Intersect(obstacle) is var part)
                        covered += part.Width * part.Height;
                }

                if (covered <= 0f)
                    return y;
                if (covered < least)
                    (best, least) = (y, covered);
            }
        }

        return best;
    }

    /// <summary>What the hand's pictures cover at the height of the throb that a missed tap sets off.</summary>
    private Rect HandAtFullThrob()
    {
        var drawn = _hand
            .Node.GetAllInChildren<Image>()
            .Select(image => image.RectNode.ScreenRect)
            .Aggregate(_handArt.ScreenRect, Union);
        return Rect.Around(drawn.Center, drawn.Size * (1f + NudgeGrowth));
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>
    /// Keeps the light round a target that stands inside a screen area, and round what is kept lit beside it, from
    /// reaching past it; null lifts that. Unless <paramref name="boundsTarget"/>, the target's own light fades past it as
    /// ever.
    /// </summary>
    public void LightWithin(Rect? screenArea, bool boundsTarget = true)
    {
        _overlay.BoundsHole = boundsTarget;
        var node = _overlay.RectNode;
        _overlay.SoftWithin =
            screenArea is { } area && node.ScreenToLocal(area.Min) is { } min && node.ScreenToLocal(area.Max) is { } max
                ? Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max))
                : null;
    }

    /// <summary>
    /// Lights the target round and softly, as a spotlight fitted to a die or a piece on the table, rather than as the
    /// rounded rectangle fitted to a button. What is kept lit beside it, the dice picked, is always lit so.
    /// </summary>
    public void LightRound(bool isRound) => _overlay.Roundness = isRound ? RoundLight : 0f;

    /// <summary>Whether the present target is this node, lit just round itself rather than over a larger area.</summary>
    public bool IsLighting(Node node) =>
        _highlight is { } highlight && highlight.Button.Node == node && !highlight.Step.OverrideMaskSize;

    /// <summary>How round a light fitted to a thing on the table is: a die's box, turned, is lit nearly as a circle.</summary>
    private const float RoundLight = 0.75f;

    /// <summary>Leaves these areas lit beside the target, such as the dice that the lesson has had picked.</summary>
    public void KeepLit(IEnumerable<RectNode> areas)
    {
        _overlay.Lit.Clear();
        _overlay.Lit.AddRange(areas);
        _overlay.Lit.AddRange(_news.Shown);
    }

    /// <summary>
    /// Leaves this text lit whenever it shows, whatever the lesson lights: news that the battle announces, such as a
    /// combination just unlocked, is read in full brightness rather than put out of the way with the rest.
    /// </summary>
    public void LightWhileShown(RectNode text) => _news.LightWhileShown(text);

    private LitNews _news = null!;

    /// <summary>Leaves the game to the player for the rest of this step.</summary>
    public void LetInputThrough() => _guard.SetActive(false);

    public void HighlightTutorialButton(TutorialButton button, TutorialStep step, Action onTapped)
    {
        // The cover keeps the player from scrolling to a target that is out of sight.
        if (
            button.Node is RectNode item
            && item.GetInParents<ScrollView>() is { } list
            && !item.IsInsideRect(list.RectNode)
        )
            list.CenterOn(item);
        Begin(new Highlight(button, step, onTapped, Area: null));
    }

    public void HighlightTutorialScrollRect(
        TutorialScrollRectTarget target,
        TutorialButton button,
        TutorialStep step,
        Action onTapped
    )
    {
        _scrollPassthrough.SetTarget(target.ScrollRect);
        Begin(new Highlight(button, step, onTapped, target.RectNode));
    }

    /// <summary>Lays a clear cover that catches every tap over the whole screen, or lifts it.</summary>
    public void LockUIInputWithCover(bool isLocked)
    {
        _overlay.SetActive(isLocked);
        _guard.SetActive(isLocked);
        if (!isLocked)
            return;

        this.KillTweens();
        _overlay.Color = Color.Clear;
        _hole.RectNode.Size = Vector2.Zero;
    }

    public static Vector2 GetScreenPosition(RectNode rect) => rect.ScreenRect.Center;

    // The lobby's currency bar opens after the lesson that the lobby starts, and its buttons lead away from any target.
    protected override void OnCreate() => Service.UI.NewWindowOpened += StayOverCurrencyBar;

    protected override void OnDestroy() => Service.UI.NewWindowOpened -= StayOverCurrencyBar;

    protected override void OnLateUpdate()
    {
        if (_highlight is { } highlight)
            Follow(highlight);
        _news.Follow();
    }

    private void StayOverCurrencyBar(Window window)
    {
        if (window is ResourcesWindow && !IsClosing && window.Node.Parent == Node.Parent)
            Node.BringToFront();
    }

    private static Vector2 HoleSize(Highlight highlight) =>
        highlight.Step.OverrideMaskSize
            ? highlight.Step.MaskSize
            : (highlight.Button.Node as RectNode)?.Size ?? new Vector2(WorldTargetSize);

    private void Begin(Highlight highlight)
    {
        var (config, step) = (ConfigsData.Tutorial, highlight.Step);
        _highlight = highlight;
        _placement = null;
        _overlay.SetActive(true);
        _overlay.Color = Color.Clear;
        Follow(highlight);

        this.KillTweens();
        new Timeline()
            .Insert(step.DimFadeDelay, _overlay.TweenColor(OverlayColor, config.FadeDuration))
            .InsertCallback(config.FadeDelay, () => _hole.RectNode.Size = HoleSize(highlight))
            .InsertCallback(config.FadeDelay + step.DimFadeDelay, OfferTap)
            .Unscaled()
            .For(this);
    }

    private void OfferTap()
    {
        _hand.SetActive(true);
        _hole.Interactable = true;
        // What lies round the target has come to rest by now: choose again where the hand hides least of it.
        _placement = null;
        if (_highlight is { } highlight)
            Follow(highlight);
    }

    private void Follow(Highlight highlight)
    {
        var (button, step) = (highlight.Button, highlight.Step);
        // A target that is gone leaves the hole where it was, so that a tap still moves the tutorial on.
        if (!button.IsDestroyed)
            _maskHolder.ScreenPosition =
                !step.IsWorldSpace && button.Node is RectNode rect
                    ? GetScreenPosition(rect)
                    : button.Node.ScreenPosition;

        if (step.UITutorialInteractionType == UITutorialInteractionType.Narrative_And_Highlight)
            _handParent.LocalScale = Vector3.Zero;
        else
        {
            _sincePlaced += Time.UnscaledDelta;
            if (_placement is null || _sincePlaced >= ReplaceEvery)
                (_placement, _sincePlaced) = (ChoosePlacement(highlight, _placement), 0f);
            Rest(_placement.Value);
        }
        _hand.Alpha = button.IsInteractable ? 1f : 0f;
        _hole.Enabled = button.IsInteractable;
        if (highlight.Area is { IsDestroyed: false } area && button.Node is RectNode item)
            PointAlong(area, item);
    }

    private void Rest(HandPlacement placement)
    {
        _handParent.LocalScale = new Vector3(placement.Across * placement.Size, placement.Down * placement.Size, 1f);
        _handParent.AnchoredPosition = placement.Fingertip;
    }

    /// <summary>
    /// The hand rests beside its target where it hides the least of the texts and dice that the player reads (the
    /// lesson is often about them), keeps on the screen and off the target. The step's own side comes first, then the
    /// one with room on the screen.
    /// </summary>
    private HandPlacement ChoosePlacement(Highlight highlight, HandPlacement? present)
    {
        // A card is lit whole, but the hand points at the price that a tap on it presses, and may lie over the rest
        // of the card as long as it leaves the card's own words and picture clear.
        var pressed = PressedPartOf(highlight);
        var aimed = pressed ?? Rect.Around(Vector2.Zero, HoleSize(highlight));
        var (across, down) = (highlight.Step.MirrorHand ? -1f : 1f, _maskHolder.ScreenPosition.Y < HandRoom ? -1f : 1f);
        var target = _maskHolder.LocalAreaOnScreen(aimed);
        var readable = HandPlacement.ReadableAreas(target, Node, highlight.Button.Node);
        if (pressed is not null)
            readable.AddRange(HandPlacement.FaceAreas(highlight.Button.Node, highlight.Button.Button!.Node));
        var controls = HandPlacement.ControlAreas(target, Node, highlight.Button.Node);
        float CostOf(HandPlacement placement)
        {
            Rest(placement);
            return HandPlacement.Cost(placement, HandSweep(placement), _handArt.ScreenRect, target, readable, controls);
        }

        var (best, lowest) = (default(HandPlacement), float.MaxValue);
        foreach (var around in HandPlacement.Candidates(aimed.Size, across, down))
        {
            var placement = around with { Fingertip = around.Fingertip + aimed.Center };
            if (CostOf(placement) is var cost && cost < lowest)
                (best, lowest) = (placement, cost);
        }

        return present is { } kept && lowest >= BetterBy * CostOf(kept) ? kept : best;
    }

    /// <summary>
    /// Where in the hole, from its middle, lies the part that a tap into it presses, where that is a smaller part of the
    /// target lit, such as a card's price.
    /// </summary>
    private Rect? PressedPartOf(Highlight highlight)
    {
        var target = highlight.Button;
        if (
            highlight.Step.IsWorldSpace
            || highlight.Step.OverrideMaskSize
            || target.IsDestroyed
            || target.Button?.Node is not RectNode { IsActiveInHierarchy: true } pressed
            || pressed == target.Node
            || !pressed.IsUnder(target.Node)
        )
            return null;

        var area = pressed.ScreenRect;
        return _maskHolder.ScreenToLocal(area.Min) is { } min && _maskHolder.ScreenToLocal(area.Max) is { } max
            ? Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max))
            : null;
    }

    /// <summary>Where on the screen the part that the hand points at lies, if it is a smaller part of the target lit.</summary>
    public Rect? PressedArea =>
        _highlight is { } highlight && PressedPartOf(highlight) is { } pressed
            ? _maskHolder.LocalAreaOnScreen(pressed)
            : null;

    /// <summary>All that the bouncing hand passes over on the screen, from where it rests to where it springs.</summary>
    private Rect HandSweep(HandPlacement placement)
    {
        // Measured from where the picture rests, not from where the bounce has it now: otherwise the same place costs
        // more or less as the hand swings, and the hand jumps to and fro between two places over what it should spare.
        var swung = _handArt.AnchoredPosition;
        _handArt.AnchoredPosition = _handRest;
        var art = _handArt.ScreenRect;
        _handArt.AnchoredPosition = swung;
        var scale = _handArt.Size.X > 0f ? art.Width / _handArt.Size.X : 1f;
        var spring = PointingArt.HandBounce * new Vector2(placement.Across, placement.Down) * scale;
        return Rect.FromCorners(Vector2.Min(art.Min, art.Min + spring), Vector2.Max(art.Max, art.Max + spring));
    }

    private void PointAlong(RectNode area, RectNode item)
    {
        // A hole over an item that is scrolled out of sight would light up, and offer a tap on, something else.
        var isInSight = area.ScreenRect.Contains(GetScreenPosition(item));
        _overlay.Hole = isInSight ? _hole.RectNode : null;
        _hole.Enabled &= isInSight;

        var isInView = item.IsInsideRect(area);
        _hand.SetActive(isInView);
        _scrollArrow.SetActive(!isInView);
        if (isInView)
            return;

        _scrollArrow.ScreenPosition = GetScreenPosition(area);
        _scrollArrow.LocalScale = new Vector3(1f, GetScreenPosition(item).Y > GetScreenPosition(area).Y ? 1f : -1f, 1f);
    }

    private void OnHoleClicked()
    {
        if (_highlight is not { } highlight)
            return;

        try
        {
            highlight.Button.TriggerButtonClick();
        }
        finally
        {
            highlight.OnTapped();
        }
    }

    private sealed record Highlight(TutorialButton Button, TutorialStep Step, Action OnTapped, RectNode? Area);
}
