/*
 * Builds the popups that each present a single rotating offer. Every concrete window's template
 * names its own type, tile view, kind and placement, and leaves the work to the shared Compose,
 * which lays out the popup and adds the tiles and the countdown. The offer itself comes later:
 * OpenPopup in RotatingOfferKinds creates the window and then passes the config to Setup.
 */
namespace Pipblade.Game.Shop.Rotating;

/// <summary>Presents one rotating offer. Buying it here does not bring on the next.</summary>
public abstract class RotatingOfferPopupWindowBase : OfferPopup
{
    public void Setup(PurchaseConfig config)
    {
        // Compose is given no config, so this has to follow the window's creation. The config goes
        // in before Initialize, the same order as on the store's cards.
        PurchaseElement.SetConfig(config);
        PurchaseElement.Initialize();
    }

    protected static TWindow Compose<TWindow, TTile>(
        RotatingOfferButton.RotatingOfferType kind,
        TransactionPlacement placement
    )
        where TWindow : RotatingOfferPopupWindowBase, new()
        where TTile : ItemPurchaseRewardView, new()
    {
        var window = Composing.Root<TWindow>();
        // For Dice the two text keys are "Product.RotatingDice" and "Rotating.Dice.Pitch".
        var (popup, goods) = window.Compose(
            kind.TitleKey,
            $"Rotating.{kind}.Pitch",
            kind.Art,
            kind.Tone,
            placement,
            hasDiscount: true
        );
        window.PurchaseElement.AddItemTiles<TTile>(goods, scale: 1.15f);
        RotatingOfferTimer.Build(popup);
        return window;
    }
}

public sealed class RotatingRunesOfferPopupWindow : RotatingOfferPopupWindowBase
{
    [Template]
    private static RotatingRunesOfferPopupWindow Build() =>
        Compose<RotatingRunesOfferPopupWindow, RunePurchaseRewardView>(
            RotatingOfferButton.RotatingOfferType.Runes,
            TransactionPlacement.RotatingRunesPopup
        );
}

public sealed class RotatingDiceOfferPopupWindow : RotatingOfferPopupWindowBase
{
    [Template]
    private static RotatingDiceOfferPopupWindow Build() =>
        Compose<RotatingDiceOfferPopupWindow, DicePurchaseRewardView>(
            RotatingOfferButton.RotatingOfferType.Dice,
            TransactionPlacement.RotatingDicePopup
        );
}

public sealed class RotatingCombinationsOfferPopupWindow : RotatingOfferPopupWindowBase
{
    [Template]
    private static RotatingCombinationsOfferPopupWindow Build() =>
        Compose<RotatingCombinationsOfferPopupWindow, CombinationPurchaseRewardView>(
            RotatingOfferButton.RotatingOfferType.Combinations,
            TransactionPlacement.RotatingCombinationsPopup
        );
}
