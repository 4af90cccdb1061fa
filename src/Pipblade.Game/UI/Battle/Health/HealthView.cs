namespace Pipblade.Game.UI.Battle.Health;

/// <summary>The player's heart and health bar, and the shield while it is up.</summary>
public partial class HealthView : Component
{
    private const float PunchDuration = 0.25f;
    private const float PunchStrength = 0.25f;
    private const float LowShare = 0.3f;

    private Label _healthAmountText = null!;
    private Label _maxHealthAmountText = null!;
    private Node _healthSeparator = null!;
    private Gauge _bar = null!;
    private Image _lostFill = null!;
    private Pulse _heartPulse = null!;
    private Node _shieldObj = null!;

    /// <summary>Where hearts that are won fly to.</summary>
    public RectNode Heart { get; private set; } = null!;

    public void UpdateView()
    {
        var (health, max) = (Service.Player.CurrentHealth, Service.Player.MaxHealth);
        // A run's first battle is drawn a frame or two before the run has given the player health: no "0/-1" then.
        var isUnset = max < 0;
        var (current, whole) = isUnset
            ? ("", "")
            : (NumberFormatter.FormatWithSpaces(health), NumberFormatter.FormatWithSpaces(max));
        var isHealthSystem = HealthSystemRemoteConfig.Config.HealthSystemEnabled;
        // Without the health system the maximum stands in the same text, and its own text is left alone.
        _healthSeparator.SetActive(isHealthSystem && !isUnset);
        _healthAmountText.Text = isHealthSystem || isUnset ? current : $"{current}/{whole}";
        if (isHealthSystem)
            _maxHealthAmountText.Text = whole;
        var share = max > 0 ? (float)health / max : 0f;
        if (share == _bar.Value)
            return;

        _bar.Value = share;
        _bar.Fill.Tone = share <= LowShare ? Tone.Red : Tone.Green;
        // What was lost lingers in white for a moment.
        _lostFill.KillTweens();
        _lostFill.TweenFill(share, 0.4f).Delayed(0.35f);
    }

    protected override void OnCreate()
    {
        Service.Player.OnHealthChange += ListenLifesChanged;
        Service.Player.OnShieldActivated += RaiseShield;
        Service.Player.OnShieldConsumed += BreakShield;
        UpdateView();
        _shieldObj.SetActive(Service.Player.ShieldActive);
    }

    protected override void OnDestroy()
    {
        Service.Player.OnHealthChange -= ListenLifesChanged;
        Service.Player.OnShieldActivated -= RaiseShield;
        Service.Player.OnShieldConsumed -= BreakShield;
    }

    protected virtual void ListenLifesChanged(int lifeAmount)
    {
        Punch(_healthAmountText.Node);
        Punch(Heart);
        UpdateView();
        if (BoardManager.Current?.CurrentBoardMode is { } mode)
            _heartPulse.Enabled = mode.IsLastAttack;
    }

    private static void Punch(Node node)
    {
        node.KillTweens(complete: true);
        node.PunchScale(PunchStrength, PunchDuration);
    }

    private void RaiseShield() => _shieldObj.SetActive(true);

    private void BreakShield()
    {
        if (_shieldObj.IsActiveInHierarchy)
            Fx.Shards.PlayAt(Heart.Position, RectNode, Tone.Blue.Light);
        _shieldObj.SetActive(false);
    }
}
