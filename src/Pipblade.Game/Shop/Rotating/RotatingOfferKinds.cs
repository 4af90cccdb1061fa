/*
 * Maps each kind of rotating offer to what differs by kind: its current purchase config, title
 * key, art, tone and popup window. Runes and Dice are matched by name and the default arms take
 * any other value, so a new kind would be treated as a combination offer until it gets arms of its
 * own. The popups and the store's cards both read these members, and both fill their rows through
 * AddItemTiles.
 */
using static Pipblade.Game.Shop.Rotating.RotatingOfferButton;

namespace Pipblade.Game.Shop.Rotating;

/// <summary>What sets the three rotating offers apart.</summary>
public static class RotatingOfferKinds
{
    /// <summary>Every rotating offer lists this many items.</summary>
    public const int ItemCount = 3;

    extension(RotatingOfferType kind)
    {
        // Evaluated on each read, which lets RotatingOfferViewsManager pick up the next offer by
        // reading it again after a purchase.
        public IAPPurchaseConfig CurrentOffer =>
            kind switch
            {
                RotatingOfferType.Runes => Service.IAPService.CurrentRotatingRuneOffer,
                RotatingOfferType.Dice => Service.IAPService.CurrentRotatingDiceOffer,
                _ => Service.IAPService.CurrentRotatingCombinationOffer,
            };

        // The member's name goes into the key: Dice gives "Product.RotatingDice", and the art
        // "Store/Bundles/Dice". Renaming a member changes both lookups.
        public string TitleKey => $"Product.Rotating{kind}";
        public Picture Art => Theme.Picture($"Store/Bundles/{kind}");

        public Tone Tone =>
            kind switch
            {
                RotatingOfferType.Runes => Tone.Violet,
                RotatingOfferType.Dice => Tone.Blue,
                _ => Tone.Green,
            };

        /// <summary>Presents <paramref name="offer"/>, or else the current one.</summary>
        public void OpenPopup(PurchaseConfig? offer = null)
        {
            RotatingOfferPopupWindowBase popup = kind switch
            {
                RotatingOfferType.Runes => Service.UI.CreateWindow<RotatingRunesOfferPopupWindow>(WindowGroup.Popup),
                RotatingOfferType.Dice => Service.UI.CreateWindow<RotatingDiceOfferPopupWindow>(WindowGroup.Popup),
                _ => Service.UI.CreateWindow<RotatingCombinationsOfferPopupWindow>(WindowGroup.Popup),
            };
            popup.Setup(offer ?? kind.CurrentOffer);
        }
    }

    /// <summary>Gives an offer a tile for each of its items.</summary>
    public static void AddItemTiles<T>(this PurchaseElement offer, LineLayout row, float scale = 1f)
        where T : ItemPurchaseRewardView, new()
    {
        // Tiles are appended, so a second call on the same offer would add three more.
        for (var i = 0; i < ItemCount; i++)
            offer.RewardsViews.Add(row.ItemTile<T>().Scaled(scale));
    }
}
