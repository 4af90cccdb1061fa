/*
 * Fills the window from a power-up's config and its entry in the purchase list, and takes the
 * resources window down with it on closing.
 */
namespace Pipblade.Game.UI.Battle.Boosts;

/// <summary>Sells one more of a power-up that has run out.</summary>
public sealed partial class PowerupBuyExtraWindow : Window
{
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private PurchaseElement _offer = null!;
    private ExchangeButton _buyButton = null!;

    public void SetUpPowerUp(PowerUpConfig powerUp)
    {
        _nameText.Text = powerUp.PowerUpNameLocalized;
        _descriptionText.Text = powerUp.DescriptionLocalized;
        _offer.SetIcon(powerUp.PowerUpIcon);
        // A power-up without an entry in the purchase list gets only its name, description and
        // icon; placement, offer and button stay as they were.
        if (
            ConfigsData.PowerUpsConfig.PowerUpPurchaseList.FirstOrDefault(each => each.PowerUpConfig == powerUp)
            is not { } extra
        )
            return;

        var purchase = extra.CurrentOffer;
        _offer.Placement = extra.Placement;
        _offer.SetConfig(purchase);
        // The button only shows the price; its click goes to the offer element configured just
        // above.
        _buyButton.Setup(_offer.OnClick, new CurrencyPair(purchase.Currency, purchase.GetPriceAmount()));
    }

    public override void Close()
    {
        base.Close();
        Service.UI.TryClose<ResourcesWindow>();
    }
}
