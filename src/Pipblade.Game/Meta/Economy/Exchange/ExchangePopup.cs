namespace Pipblade.Game.Meta.Economy.Exchange;

/// <summary>Offers, for Gems, what the player lacks of a price.</summary>
public sealed partial class ExchangePopup : Window
{
    private const string BuyMissingCurrencyFormat = "Buy missing {0}s";

    private static ExchangesConfig Rates => ConfigsData.ExchangesConfig;

    /// <summary>Ignored: wherever it was opened from, the popup stands in the middle of the screen.</summary>
    public void SetPosition(Vector3 position) { }

    /// <summary>The offer is fixed from here on, whatever happens to the balance.</summary>
    public void SetGemsExchange(CurrencyPair cost)
    {
        var missing = cost with { Amount = cost.Amount - Service.Wallet.GetAmountOf(cost.CurrencyType) };
        var price = new CurrencyPair(CurrencyType.Gems, Rates.CalculateGemsPriceForExchange(missing));
        _buyMissingCurrencyText.Text = Texts.Format(BuyMissingCurrencyFormat, cost.CurrencyType.LocalizedName());
        _requiredCurrencyAmountText.Text = $"{missing.Amount}";
        _requiredCurrencyImage.Picture = Rates.GetExchangeIcon(missing);
        _purchaseButton.Setup(() => Purchase(cost.CurrencyType, price), price);
    }

    /// <summary>Moves the panel back on screen if it sticks out.</summary>
    public void ShiftTooltipPosition() => _panel.KeepOnScreen();

    private void Purchase(CurrencyType currency, CurrencyPair price)
    {
        if (!Service.Wallet.TrySpend(price, TransactionPlacement.ExchangePopup))
            return;

        var amount = Rates.CalculateCurrencyAmountForGems(price.Amount, currency);
        Service.Wallet.Add(currency, amount, TransactionPlacement.ExchangePopup);
        Service.UI.FlyCurrency(currency, Node.Position, amount);
        Close();
    }
}
