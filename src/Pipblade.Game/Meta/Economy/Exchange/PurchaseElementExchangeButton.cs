namespace Pipblade.Game.Meta.Economy.Exchange;

/// <summary>The price button of a store offer that costs a currency: it takes its price and its action from the offer.</summary>
public class PurchaseElementExchangeButton : ExchangeButton
{
    public PurchaseElement? PurchaseElement { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PurchaseElement?.Config is SoftPurchaseConfig offer)
            Setup(PurchaseElement.OnClick, new CurrencyPair(offer.Currency, offer.GetPriceAmount()));
    }
}

/// <summary>A price button inside the store, which scrolls to where the currency is sold instead of opening a popup.</summary>
public sealed class ScrollToTargetPurchaseElementExchangeButton : PurchaseElementExchangeButton
{
    public IAPShopWindow.Category TargetCategory { get; init; }

    protected override void ShowGemsOfferPopup() => ShopEvents.OnScrollShopCategory(TargetCategory, true);

    protected override void ShowExchangePopup(CurrencyPair cost) =>
        ShopEvents.OnScrollShopCategory(TargetCategory, true);
}
