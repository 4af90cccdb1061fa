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

    private bool Has => Service.PowerUps.HasPowerUp(_powerUpConfig);
    private bool CanBuy => Service.PowerUps.DontHavePowerUpButCanConsumed(_powerUpConfig);

    protected override void OnStart()
    {
        SetActive(PowerUpsRemoteConfig.Config.PowerUpSystemEnabled && Service.PowerUps.CanShowPowerUps);
        _lockObj.SetActive(!_powerUpConfig.IsUnlocked);
        _tooltip.Setup(_powerUpConfig);
        _board = BoardManager.Current;
        _board?.OnBoardStateChanged += Refresh;
        Service.PowerUps.OnPowerUpChanged += PowerUpChangedListener;
        Refresh();
    }

    protected override void OnDestroy()
    {
        _board?.OnBoardStateChanged -= Refresh;
        Service.PowerUps.OnPowerUpChanged -= PowerUpChangedListener;
    }

    protected void Refresh()
    {
        var isOpen = !_lockObj.IsActive;
        var isArmed = _powerUpConfig.IsArmed;
        var count = Math.Min(
            Service.PowerUps.PowerupAvailable(_powerUpConfig),
            PowerUpsRemoteConfig.Config.DiscardLimit
        );
        // A second one on top of one that is still armed would be wasted.
        _button.Interactable = isOpen && !isArmed && (Has || CanBuy) && _board?.BoardState == BoardState.DuringRound;
        _countText.Text = $"{(Has ? count : 0)}";
        _countObject.SetActive(isOpen && !CanBuy);
        _buyIcon.SetActive(isOpen && CanBuy);
        _armedGlow.SetActive(isArmed);
    }

    private void PowerUpChangedListener(string key)
    {
        if (key.Length == 0 || key == _powerUpConfig.Name)
            Refresh();
    }

    private void ButtonListner()
    {
        if (_tooltip.HasShownTooltip)
            return;

        if (Has)
        {
            Service.PowerUps.ConsumePowerUp(_powerUpConfig);
            Fx.Sparkle.PlayAt(Node.Position, RectNode, Tone.Gold.Light);
        }
        else if (CanBuy)
        {
            Service.UI.CreateWindow<PowerupBuyExtraWindow>(WindowGroup.Popup).SetUpPowerUp(_powerUpConfig);
        }
    }
}
