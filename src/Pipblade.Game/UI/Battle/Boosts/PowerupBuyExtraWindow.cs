namespace Pipblade.Game.UI.Battle.Boosts;

/// <summary>Sells one more of a power-up that has run out.</summary>
public sealed partial class PowerupBuyExtraWindow : Window
{
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Image _icon = null!;
    private ExchangeButton _buyButton = null!;

    public void SetUpPowerUp(PowerUpConfig powerUp)
    {
        _nameText.Text = powerUp.PowerUpNameLocalized;
        _descriptionText.Text = powerUp.DescriptionLocalized;
        _icon.Picture = powerUp.PowerUpIcon;
        // PENDING(PurchaseElement): give a PurchaseElement on _buyButton this power-up's SoftPurchaseConfig and placement; _buyButton.Setup(element.OnClick, price); close when bought
    }

    public override void Close()
    {
        base.Close();
        Service.UI.TryClose<ResourcesWindow>();
    }
}
