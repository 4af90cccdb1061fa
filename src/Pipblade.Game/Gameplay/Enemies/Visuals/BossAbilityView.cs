namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>The icon of an enemy's ability, and the bubble that explains it when the enemy appears or is pressed.</summary>
public sealed class BossAbilityView : Component
{
    private const float InitialShowDelay = 0.5f;
    private const float InitialHideDelay = 3f;
    private const float AnimationDuration = 0.25f;
    private const float InfoPunchForce = 0.25f;
    private const float InfoPunchDuration = 0.25f;
    private const float Shrunk = 0.0001f;

    private Image _abilityIcon = null!;
    private RectNode _infoButton = null!;
    private RectNode _tooltip = null!;
    private Label _titleText = null!;
    private Label _descriptionText = null!;

    public bool IsTooltipVisible { get; private set; }

    /// <summary>The icon among the enemy's badges.</summary>
    public RectNode Badge => _infoButton;

    /// <summary>The bubble that explains the ability.</summary>
    public RectNode Bubble => _tooltip;

    private bool HasAbility => _infoButton.IsActive;

    /// <summary>Puts the icon among the enemy's badges, and hangs the bubble from <paramref name="tooltipAnchor"/>.</summary>
    public static BossAbilityView AddTo(Node enemy, RectNode badges, Node tooltipAnchor)
    {
        var view = enemy.Add<BossAbilityView>();
        view._infoButton = badges.Image("Kit/Discs/Violet").Named("Ability").Sized(72f).Hidden().RectNode;
        view._infoButton.SendToBack();
        view._abilityIcon = view._infoButton.Icon("Info", 52f);

        view._tooltip = tooltipAnchor.AddChild(new RectNode("Tooltip")).Pivoted(Anchor.Top).FitHeight().Hidden();
        view._tooltip.AsColumn(4f, padding: (22f, 22f));
        view._tooltip.Bubble().OutOfLayout().Stretch();
        view._titleText = view._tooltip.Label(TextStyle.Name with { Size = 34f, Wraps = true }).StretchX();
        view._descriptionText = view._tooltip.Label(TextStyle.Small).StretchX();
        view.ShareScreenAmong(1);
        return view;
    }

    public void Setup(EnemyConfig? enemyConfig)
    {
        this.KillTweens();
        _tooltip.Scaled(Shrunk).Hidden();
        _descriptionText.Text = enemyConfig?.Description(null) ?? "";
        // Reward lists are never missing here, so a boss needs only its effect, and any other enemy has an ability.
        _infoButton.SetActive(enemyConfig is not BossConfig { Effect: null } && _descriptionText.Text != "");
        if (enemyConfig is null || !HasAbility)
            return;

        _abilityIcon.Picture = enemyConfig.AbilityIcon ?? Theme.Icon("Info");
        _titleText.Text = enemyConfig switch
        {
            BossConfig { AbilityTitle: not "" } boss => boss.AbilityTitleLocalized,
            { Ability: { } ability } => Texts.Get(ability.Title),
            _ => enemyConfig.UINameLocalized,
        };
        new Timeline()
            .InsertCallback(InitialShowDelay, Show)
            .InsertCallback(InitialShowDelay + InitialHideDelay, Hide)
            .InsertCallback(InitialShowDelay + InitialHideDelay + AnimationDuration, Pulse)
            .Unscaled()
            .For(this);
    }

    /// <summary>
    /// Narrows the bubble so that those of that many enemies fit side by side, and, level with the figures, clear of the
    /// column of power-ups beside them.
    /// </summary>
    public void ShareScreenAmong(int enemies) =>
        _tooltip.Wide(
            enemies switch
            {
                1 => 680f,
                2 => 390f,
                _ => 296f,
            }
        );

    public void Show()
    {
        if (!HasAbility)
            return;

        IsTooltipVisible = true;
        _tooltip.KillTweens();
        _tooltip.SetActive(true);
        _tooltip.TweenScale(1f, AnimationDuration).Eased(Ease.OutBack).Unscaled();
    }

    public void Hide()
    {
        IsTooltipVisible = false;
        _tooltip.KillTweens();
        _tooltip.TweenScale(Shrunk, AnimationDuration).Unscaled().OnComplete(() => _tooltip.SetActive(false));
    }

    public void ToggleVisibility()
    {
        if (IsTooltipVisible)
            Hide();
        else
            Show();
    }

    /// <summary>Draws the eye to the icon.</summary>
    public void Pulse()
    {
        _infoButton.KillTweens(complete: true);
        _infoButton.PunchScale(InfoPunchForce, InfoPunchDuration, vibrato: 0, elasticity: 0f).Unscaled();
    }
}
