/*
 * Shows and hides a tooltip about an enemy's ability, by itself after Setup and on request through
 * ToggleVisibility. Setup resets the view and starts a timeline that calls Show and then Hide.
 * IsTooltipVisible changes at the start of each, so a toggle in mid-animation reverses it.
 */
namespace Pipblade.Game.UI.Battle.Abilities;

/// <summary>An enemy's ability: a badge beside it, and a bubble that explains it on arrival and when asked.</summary>
public sealed partial class BossAbilityView : Component
{
    private const float InitialShowDelay = 0.5f;
    private const float InitialHideDelay = 3f;
    private const float AnimationDuration = 0.22f;
    private const float InfoPunchForce = 0.25f;
    private const float FoldedScale = 0.0001f;

    private Label _descriptionText = null!;
    private Image _abilityIcon = null!;
    private RectNode _tooltip = null!;
    private RectNode _bubble = null!;
    private Node _infoButton = null!;

    public bool IsTooltipVisible { get; private set; }

    public void Setup(EnemyConfig enemy)
    {
        // Stops the timeline of an earlier Setup, which would otherwise go on to show and hide the
        // bubble for the new enemy.
        this.KillTweens();
        IsTooltipVisible = false;
        _tooltip.Scaled(FoldedScale).Hidden();
        var description = enemy.Description(null);
        SetActive(description.Length > 0);
        if (description.Length == 0)
            return;

        _abilityIcon.Picture = enemy.AbilityIcon ?? Theme.Icon("Question");
        _descriptionText.Text = description;
        // Show comes at 0.5 s, Hide at 3.5 s, and the badge's punch at 3.72 s, when the fold has
        // ended.
        new Timeline()
            .InsertCallback(InitialShowDelay, Show)
            .InsertCallback(InitialShowDelay + InitialHideDelay, Hide)
            .Insert(InitialShowDelay + InitialHideDelay + AnimationDuration, _infoButton.PunchScale(InfoPunchForce, 0.25f, 0, 0f))
            .Unscaled()
            .For(this);
    }

    public void Show()
    {
        IsTooltipVisible = true;
        // A fold still under way would switch the tooltip off on completion.
        _tooltip.KillTweens();
        _tooltip.SetActive(true);
        KeepOnScreen();
        _tooltip.TweenScale(1f, AnimationDuration).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        IsTooltipVisible = false;
        _tooltip.KillTweens();
        _tooltip.TweenScale(FoldedScale, AnimationDuration).OnComplete(() => _tooltip.SetActive(false));
    }

    public void ToggleVisibility()
    {
        if (IsTooltipVisible)
            Hide();
        else
            Show();
    }

    private void KeepOnScreen()
    {
        var scale = _tooltip.LocalScale;
        // Measured at full size and without the previous shift, as a folded bubble's box would be
        // close to nothing. The old scale is put back afterwards, for the tween to start from.
        _tooltip.Scaled(1f);
        _bubble.AnchoredPosition = Vector2.Zero;
        var box = _bubble.RebuildLayout().ScreenRect;
        // The ratio turns screen units into the bubble's own: 560 wide shown as 280 gives 2, so a
        // shift of 10 moves it 20. A zero width skips the division and leaves the bubble
        // unshifted.
        if (box.Width > 0f)
            _bubble.AnchoredPosition = TooltipPlacement.ShiftOntoScreen(box.Inflate(12f)) * (_bubble.Size.X / box.Width);
        _tooltip.LocalScale = scale;
    }
}
