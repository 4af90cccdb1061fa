namespace Pipblade.Game.Gameplay.Enemies.Visuals;

/// <summary>What floats over an enemy: its damage, its health bar, and a row of badges for whatever is affecting it.</summary>
public sealed class EnemyStatsView : Component
{
    private const float ChangeDuration = 0.4f;
    private const float BadgeSize = 58f;

    /// <summary>Health and badge counts: in a pack the stats shrink to 0.8, and must still read at the smallest text size.</summary>
    private const float CountSize = 38f;

    private Gauge _healthBar = null!;
    private Image _lostHealth = null!;
    private Label _damageValueText = null!;
    private Label _addReduceDamageValueText = null!;
    private Label _shieldCount = null!;
    private Label _stunCount = null!;
    private Label _poisonMark = null!;

    public RectNode Badges { get; private set; } = null!;
    public RectNode DamageInfoHolder { get; private set; } = null!;
    public Node DamageText => _damageValueText.Node;
    public Node HealthBar => _healthBar.Node;

    /// <param name="spokenOfIn">The lesson's lines that speak of the enemy: while they do, its stats are kept in sight as it is.</param>
    public static EnemyStatsView AddTo(Node parent, IReadOnlyList<string>? spokenOfIn = null)
    {
        var view = parent.AddChild(new RectNode("Stats")).Sized(280f, 48f).Add<EnemyStatsView>();
        view.Node.Add(new KeptInSight { Rank = InSight.Bar, WithFigureIn = spokenOfIn });
        var row = view.Row(0f).Named("Numbers");
        view.BuildDamage(row.Child("Damage").Sized(100f, 60f));
        view.BuildHealth(row.Bar(Tone.Red).Sized(196f, 48f));
        view.Badges = view.Row(10f).At(0f, 64f).RectNode;
        view._shieldCount = view.AddBadge("Shield");
        view._stunCount = view.AddBadge("Ice");
        view._poisonMark = view.AddBadge("Poison");
        return view;
    }

    /// <summary>Adds a hidden icon to the row of badges, and returns the label on its corner.</summary>
    public Label AddBadge(string icon) =>
        Badges
            .Icon(icon, BadgeSize)
            .Named(icon)
            .Hidden()
            .Label(TextStyle.Caption with { Size = CountSize })
            .At(Anchor.BottomRight, -6f, 14f);

    /// <summary>Shows a badge with its count, or hides it at 0.</summary>
    public static void ShowCount(Label badge, int count)
    {
        badge.Text = NumberFormatter.FormatWithSpaces(count);
        badge.Node.Parent?.SetActive(count > 0);
    }

    public void ShowShield(int hits) => ShowCount(_shieldCount, hits);

    public void ShowStun(int turns) => ShowCount(_stunCount, turns);

    public void ShowPoison(bool isPoisoned)
    {
        _poisonMark.Node.Parent?.SetActive(isPoisoned);
        _damageValueText.Color = isPoisoned ? Tone.Green.Light : Tone.Red.Light;
    }

    public void ShowHealth(long health, long maxHealth)
    {
        _healthBar.KillTweens();
        _healthBar.Label.KillTweens();
        _healthBar.Value = Share(health, maxHealth);
        _healthBar.Label.Text = NumberFormatter.FormatWithSpaces(health);

        // The lost stretch stays pale for a moment, so that the size of the hit can be seen.
        _lostHealth.KillTweens();
        _lostHealth.TweenFill(_healthBar.Value, 0.3f).Delayed(0.3f);
    }

    public void ShowHeal(long before, long health, long maxHealth)
    {
        var duration = ConfigsData.EnemiesConfig.TextCountAnimateDuration;
        _healthBar.KillTweens();
        Tween
            .To(() => _healthBar.Value, value => _healthBar.Value = value, Share(health, maxHealth), duration)
            .For(_healthBar);
        Tween.Between(1f, 0f, duration, flash => _healthBar.Fill.Flash = flash).For(_healthBar.Fill);
        Service.UI.AnimateTextCount(
            _healthBar.Label,
            before,
            health,
            duration,
            callback: () => ShowHealth(health, maxHealth)
        );
    }

    /// <summary>Something that deals no damage shows no sword.</summary>
    public void ShowDamage(int damage)
    {
        _damageValueText.Text = NumberFormatter.FormatWithSpaces(damage);
        DamageInfoHolder.SetActive(damage != 0);
    }

    public void ShowDamageChange(int change, float punchScale)
    {
        DamageText.KillTweens(complete: true);
        Service.UI.PunchScale(
            DamageText,
            new Vector3(punchScale),
            ChangeDuration,
            Ease.OutQuad,
            loopType: LoopType.Yoyo
        );
        if (change == 0)
            return;

        _addReduceDamageValueText.Text = change > 0 ? $"+{change}" : $"{change}";
        _addReduceDamageValueText.KillTweens();
        _addReduceDamageValueText.TweenAlpha(0f, ChangeDuration).From(1f).Eased(Ease.InCubic);
    }

    private static float Share(long health, long maxHealth) => maxHealth > 0 ? (float)health / maxHealth : 0f;

    private void BuildDamage(RectNode holder)
    {
        DamageInfoHolder = holder;
        holder.Icon("Sword", 58f).At(Anchor.Right, -18f, 2f);
        _damageValueText = holder.Label(TextStyle.Number).Pin(Anchor.Right, -48f, 0f).Tinted(Tone.Red.Light);
        _addReduceDamageValueText = holder.Label(TextStyle.Number).At(-20f, 52f).Tinted(Tone.Gold.Light).Faded(0f);
    }

    private void BuildHealth(Gauge bar)
    {
        _healthBar = bar;
        bar.Label.FontSized(CountSize).Stretch((8f, 0f));
        _lostHealth = bar.Child("Lost").Stretch(6f).Add(new TonedImage("Fills") { Tone = Tone.Gold, Flash = 0.6f });
        _lostHealth.RoundEnds();
        _lostHealth.Node.SiblingIndex = bar.Fill.Node.SiblingIndex;
    }
}
