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

    /// <summary>
    /// Where the bubble stands on the screen at full size, before any shift; null while it is closed. A bubble that is
    /// opening or closing counts at the size it opens to, so that its neighbours do not move with its swelling.
    /// </summary>
    public Rect? RestingBubbleOnScreen
    {
        get
        {
            if (!_tooltip.IsActive || _tooltip.Parent is not { } anchor)
                return null;

            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var area = _tooltip.Rect;
            for (var i = 0; i < 4; i++)
            {
                var corner = area.Min + area.Size * new Vector2(i & 1, i >> 1);
                var seen = Seen(anchor, corner + Vector2.UnitY * _tooltip.LocalPosition.Y);
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }

            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>Moves the bubble sideways from where it hangs by that many screen units.</summary>
    public void ShiftBubble(float screenUnits)
    {
        if (_tooltip.Parent is not { } anchor)
            return;

        var perUnit = Seen(anchor, Vector2.UnitX * _tooltip.Rect.Width).X - Seen(anchor, Vector2.Zero).X;
        var across = MathF.Abs(perUnit) > 1e-6f ? screenUnits * _tooltip.Rect.Width / perUnit : 0f;
        _tooltip.LocalPosition = _tooltip.LocalPosition with { X = across };
    }

    private static Vector2 Seen(Node anchor, Vector2 local)
    {
        var world = anchor.ToWorld(local.WithZ());
        return Camera.Main?.WorldToScreen(world) ?? world.XY;
    }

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
