/*
 * Builds the popup for the AdFreeCard product: Compose lays out the frame, the price and the
 * reward tiles, and ListPerks then adds three lines of text to the same goods row.
 */
namespace Pipblade.Game.Shop.Deals;

/// <summary>Sells the card that gives every video's reward without the video.</summary>
public sealed class AdFreeCardPopupWindow : OfferPopup
{
    [Template]
    private static AdFreeCardPopupWindow Build()
    {
        var window = Composing.Root<AdFreeCardPopupWindow>();
        var (_, goods) = window.Compose(
            ConfigsData.Storefront.AdFreeCard,
            "Deal.AdFree.Pitch",
            Tone.Blue,
            TransactionPlacement.RemoveRVsPopup
        );
        ListPerks(goods, "Deal.AdFree.Videos", "Deal.AdFree.Adverts", "Deal.ForGood");
        return window;
    }
}
