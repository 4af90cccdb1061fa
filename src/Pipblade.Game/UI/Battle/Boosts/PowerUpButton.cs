namespace Pipblade.Game.UI.Battle.Boosts;

/// <summary>One power-up on the battle screen: a tap uses it or offers one more, and a long press explains it.</summary>
public partial class PowerUpButton : Component
{
    private PowerUpConfig _powerUpConfig = null!;
    private KitButton _button = null!;
    private TooltipOnHoldShower _tooltip = null!;
    private Label _countText = null!;
    private Node _countObject = null!;
    private Node _buyIcon = null!;
    private Node _lockObj = null!;
    private Node _armedGlow = null!;
    private BoardManager? _board;

    /// <summary>The face while the power-up can be used or bought; otherwise it keeps the one it was made with.</summary>
    private static readonly Tone AvailableTone = Tone.Blue;

    private Tone _defaultTone;

    /// <summary>Keeps the button switched off after a use, until the board moves on.</summary>
    public bool DisableInteractionOnActive { get; set; } = true;

    private bool Has => Service.PowerUps.HasPowerUp(_powerUpConfig);
    private bool CanBuy => Service.PowerUps.DontHavePowerUpButCanConsumed(_powerUpConfig);
    private bool IsInUse => PowerUpsRemoteConfig.Config.PowerUpSystemEnabled && _powerUpConfig.IsUnlocked;

    protected override void OnCreate() => _defaultTone = _button.Tone;

    protected override void OnStart()
    {
        // Off while its tooltip shows, and then only as usable as the round leaves it: a round that ended meanwhile
        // keeps it off, and a locked one stays locked.
        _tooltip.Setup(_powerUpConfig, _button, () => IsInUse && IsUsableThisRound);
        if (!PowerUpsRemoteConfig.Config.PowerUpSystemEnabled)
        {
            SetActive(false);
            return;
        }

        if (!_powerUpConfig.IsUnlocked)
        {
            _button.Interactable = false;
            // Locked, it answers no press, yet the player still looks at it to learn what opens it: a lesson's hand
            // or cast that points at the power-up beside it keeps off it as off any control.
            if (_button.Node.Get<KeptInSight>() is null)
                _button.Node.Add(new KeptInSight { Rank = InSight.Control });
            _lockObj.SetActive(true);
            _countObject.SetActive(false);
            _buyIcon.SetActive(false);
            SetActive(Service.PowerUps.CanShowPowerUps);
            return;
        }

        _lockObj.SetActive(false);
        _board = BoardManager.Current;
        _board?.OnBoardStateChanged += BoardStateListener;
        Service.PowerUps.OnPowerUpChanged += PowerUpChangedListener;
        PowerUpChangedListener(_powerUpConfig.Name);
    }

    protected override void OnDestroy()
    {
        if (!IsInUse)
            return;

        _board?.OnBoardStateChanged -= BoardStateListener;
        Service.PowerUps.OnPowerUpChanged -= PowerUpChangedListener;
    }

    /// <summary>Follows the board: the button works only while a round is being played.</summary>
    protected void BoardStateListener()
    {
        SetInteractable(IsUsableThisRound);
        ShowAvailability();
    }

    // A second one on top of one that is still armed would be wasted.
    private bool IsUsable => (Has || CanBuy) && !_powerUpConfig.IsArmed;

    private bool IsUsableThisRound => IsUsable && _board?.BoardState == BoardState.DuringRound;

    /// <summary>A button held with its tooltip open stays off; the end of the hold decides again.</summary>
    private void SetInteractable(bool interactable) =>
        _button.Interactable = interactable && !_tooltip.IsShowingTooltip;

    private void PowerUpChangedListener(string key)
    {
        if (key.Length != 0 && key != _powerUpConfig.Name)
            return;

        var count = Math.Min(
            Service.PowerUps.PowerupAvailable(_powerUpConfig),
            PowerUpsRemoteConfig.Config.DiscardLimit
        );
        _countText.Text = $"{(Has ? count : 0)}";
        SetInteractable(IsUsable);
        ShowAvailability();
    }

    private void ShowAvailability()
    {
        _button.Tone = Has || CanBuy ? AvailableTone : _defaultTone;
        _countObject.SetActive(!CanBuy);
        _buyIcon.SetActive(CanBuy);
        _armedGlow.SetActive(_powerUpConfig.IsArmed);
    }

    private void ButtonListner()
    {
        // The button is off while its tooltip shows, but a finger that slid off and back on would still click it.
        if (_tooltip.HasShownTooltip)
            return;

        if (Has)
        {
            Service.PowerUps.ConsumePowerUp(_powerUpConfig);
            _button.Interactable = !DisableInteractionOnActive;
            _button.Tone = _defaultTone;
            Fx.Sparkle.PlayAt(Node.Position, RectNode, Tone.Gold.Light);
        }
        else if (CanBuy)
        {
            Service.UI.CreateWindow<PowerupBuyExtraWindow>(WindowGroup.Popup).SetUpPowerUp(_powerUpConfig);
        }
    }
}
