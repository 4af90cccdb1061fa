namespace Pipblade.Game.Shop.Purchases.Buttons;

/// <summary>The kit's buy button for an offer.</summary>
public static class PurchaseButtons
{
    /// <summary>Adds the gold button that shows the offer's price and buys it. The offer may be a whole card.</summary>
    public static KitButton BuyButton(this PurchaseElement offer, SceneObject? parent = null)
    {
        var button = (parent ?? offer).Button(null, Tone.Gold, offer.OnClick).Named("Buy");
        offer.Price = button.Label;
        return button;
    }

    /// <summary>Adds an offer that is nothing but its buy button.</summary>
    public static PurchaseElement PurchaseButton(
        this SceneObject parent,
        TransactionPlacement placement,
        PurchaseConfig? config = null
    )
    {
        var offer = parent.Child<PurchaseElement>().Sized(380, 136);
        (offer.Placement, offer.Config) = (placement, config);
        offer.BuyButton().Stretch();
        return offer;
    }
}
