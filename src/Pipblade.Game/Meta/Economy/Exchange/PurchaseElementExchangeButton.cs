namespace Pipblade.Game.Meta.Economy.Exchange;

// PENDING(PurchaseElement): /// <summary>The price button of a store offer that costs a currency: it takes its price and its action from the offer.</summary>
// PENDING(PurchaseElement): public class PurchaseElementExchangeButton : ExchangeButton
// PENDING(PurchaseElement): {
// PENDING(PurchaseElement):     public PurchaseElement? PurchaseElement { get; set; }

// PENDING(PurchaseElement):     protected override void OnCreate()
// PENDING(PurchaseElement):     {
// PENDING(PurchaseElement):         base.OnCreate();
// PENDING(PurchaseElement):         if (PurchaseElement?.PurchaseConfig is SoftPurchaseConfig offer)
// PENDING(PurchaseElement):             Setup(PurchaseElement.OnButtonClicked, new CurrencyPair(offer.Currency, offer.GetPriceAmount()));
// PENDING(PurchaseElement):     }
// PENDING(PurchaseElement): }

// PENDING(PurchaseElement): /// <summary>A price button inside the store, which scrolls to where the currency is sold instead of opening a popup.</summary>
// PENDING(PurchaseElement): public sealed class ScrollToTargetPurchaseElementExchangeButton : PurchaseElementExchangeButton
// PENDING(PurchaseElement): {
// PENDING(PurchaseElement):     public IAPShopWindow.Category TargetCategory { get; init; }

// PENDING(PurchaseElement):     protected override void ShowGemsOfferPopup() => ShopEvents.OnScrollShopCategory(TargetCategory, true);

// PENDING(PurchaseElement):     protected override void ShowExchangePopup(CurrencyPair cost) => ShopEvents.OnScrollShopCategory(TargetCategory, true);
// PENDING(PurchaseElement): }
