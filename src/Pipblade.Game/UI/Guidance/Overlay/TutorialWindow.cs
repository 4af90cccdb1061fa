namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Dims the screen round a tutorial's target, points at it, and passes the player's tap on to it.</summary>
[Reusable]
public sealed partial class TutorialWindow : Window
{
    /// <summary>Below this height there is no room for the hand under its target, so it points down from above.</summary>
    private const float HandRoom = 300f;
    private const float WorldTargetSize = 180f;

    /// <summary>How far below the target's middle the fingertip rests, as a share of its height: on its edge.</summary>
    private const float FingertipReach = 0.5f;

    /// <summary>How far to the side of the target's middle the fingertip rests, as a share of its width.</summary>
    private const float SideReach = 0.4f;

    private static readonly Color OverlayColor = Color.Hex(0x0d0720).WithAlpha(0.78f);

    private RectNode _guard = null!;
    private Dimmer _overlay = null!;
    private RectNode _maskHolder = null!;
    private InvertedMaskButton _hole = null!;
    private RectNode _handParent = null!;
    private CanvasGroup _hand = null!;
    private RectNode _scrollArrow = null!;
    private TutorialScrollPassthrough _scrollPassthrough = null!;
    private Highlight? _highlight;

    /// <summary>The pointing hand and the hole round the target, while the hand is shown.</summary>
    public (RectNode Hand, RectNode Target)? Pointing =>
        _highlight is not null && _hand.Node.IsActiveInHierarchy && _hand.Alpha > 0f && _handParent.LocalScale.X != 0f
            ? ((RectNode)_hand.Node, _hole.RectNode)
            : null;

    /// <summary>Where on the screen the present target is, if there is one.</summary>
    public Vector2? HighlightPoint => _highlight is null ? null : _maskHolder.ScreenPosition;

    /// <summary>Dims nothing, but catches taps: one that was meant for the last step must not land on the game between two.</summary>
    public void ResetMask()
    {
        this.KillTweens();
        _highlight = null;
        _guard.SetActive(true);
        (_hole.Interactable, _hole.Enabled) = (false, false);
        _overlay.Hole = _hole.RectNode;
        _hole.RectNode.Size = Screen.Size * 4f;
        _maskHolder.AnchoredPosition = Vector2.Zero;
        _hand.SetActive(false);
        _hand.Alpha = 1f;
        _scrollArrow.SetActive(false);
        _scrollPassthrough.ClearTarget();
    }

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

        var (across, down) = (step.MirrorHand ? -1f : 1f, _maskHolder.ScreenPosition.Y < HandRoom ? -1f : 1f);
        _handParent.LocalScale =
            step.UITutorialInteractionType == UITutorialInteractionType.Narrative_And_Highlight
                ? Vector3.Zero
                : new Vector3(across, down, 1f);
        // The fingertip rests on the target's lower edge, or its upper one when the hand points down, and towards the
        // side away from which the hand reaches, so that the hand lies beside what the lesson is about, not over it.
        var hole = HoleSize(highlight);
        _handParent.AnchoredPosition = new Vector2(-across * hole.X * SideReach, -down * hole.Y * FingertipReach);
        _hand.Alpha = button.IsInteractable ? 1f : 0f;
        _hole.Enabled = button.IsInteractable;
        if (highlight.Area is { IsDestroyed: false } area && button.Node is RectNode item)
            PointAlong(area, item);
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
