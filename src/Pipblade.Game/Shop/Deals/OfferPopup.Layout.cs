/*
 * Builds the common body of the offer popups. The first Compose makes the frame, the art, an empty
 * goods row and a purchase element without a product; the second calls it, then sets the product
 * and fills the row with reward tiles. Both must run before DelayClose or PurchaseElement is used,
 * as they set the fields behind them.
 */
namespace Pipblade.Game.Shop.Deals;

public abstract partial class OfferPopup
{
    /// <summary>Lays out the picture, the pitch and the price, and returns the row between them in which the goods go.</summary>
    protected (PopupFrame Popup, LineLayout Goods) Compose(
        string titleKey,
        string pitchKey,
        Picture? picture,
        Tone tone,
        TransactionPlacement placement,
        bool hasDiscount
    )
    {
        var popup = this.Stretch().PopupColumn(titleKey, Close, spacing: 26f).At(0f, -40f);
        popup.Ribbon.Tone = tone;
        var art = popup.Child("Art").Sized(820f, 500f);
        art.Glow(tone.Light.WithAlpha(0.55f), 700f);
        art.Rays(tone.Light.WithAlpha(0.3f), 720f);
        art.Image(picture).Sized(540f).Bobbing();
        art.AddParticles(Fx.Shimmer);
        popup.Label(pitchKey, TextStyle.Body with { Size = 40f });
        var goods = popup.Well().StretchX().FitHeight().AsRow(40f, padding: 34f);

        // Whatever is already owned leaves this word behind, where its price would be.
        var foot = popup.Child("Foot").Sized(820f, 160f);
        foot.Label("Offer.Owned", TextStyle.Heading with { Color = Tone.Green.Light }).Sized(340f, 70f);
        // No product is given yet, so whoever calls this overload directly has to set
        // PurchaseElement.Config afterwards.
        var offer = PurchaseElement = foot.Offer(null, placement).Stretch();
        // Kept in the field because DelayClose switches it off while the popup waits to close.
        _button = offer.BuyButton().Sized(420f, 160f);
        offer.FX = offer.RectNode.AddParticles(Fx.Confetti);
        // Links the purchase to the closing: the popup goes CloseDelay, one second, after the
        // purchase is done.
        offer.PurchaseDone += DelayClose;
        if (hasDiscount)
        {
            offer.AddOldPrice(offer.Row().At(-314f, 6f));
            offer.AddDiscountSticker(offer).At(310f, 10f);
        }

        this.With(new ScaleWithFadeWindowFader { Target = popup.Node });
        return (popup, goods);
    }

    /// <summary>Lays out a product that never changes, with a tile for each of its rewards.</summary>
    protected (PopupFrame Popup, LineLayout Goods) Compose(
        IAPPurchaseConfig product,
        string pitchKey,
        Tone tone,
        TransactionPlacement placement
    )
    {
        var (popup, goods) = Compose(
            product.Product.NameKey,
            pitchKey,
            product.Art,
            tone,
            placement,
            product.HasDiscount
        );
        // The call above left the element without a product, so it is set here, once the layout
        // exists.
        PurchaseElement.Config = product;
        PurchaseElement.IgnoreBiomeConditionCheck = true;
        // Rewards not meant for the UI get no tile, but remain part of the product.
        foreach (var reward in product.PurchaseRewards.Where(reward => reward.ShouldAppearOnUI))
            goods.RewardTile().Scaled(1.15f).Setup(reward, 0);
        return (popup, goods);
    }

    /// <summary>
    /// Adds one column to the row, so after Compose the perks follow the reward tiles.
    /// </summary>
    protected static void ListPerks(LineLayout goods, params ReadOnlySpan<string> keys)
    {
        var list = goods.Column(14f, Anchor.Left);
        foreach (var key in keys)
        {
            var perk = list.Row(16f);
            perk.Icon("Check", 56f);
            perk.Label(key, TextStyle.Caption with { Size = 36f });
        }
    }
}
