/*
 * Builds the store's section of rotating offers and moves a card on to its next offer once it has
 * been bought. Build lays out the countdown and the cards without any config and keeps the cards
 * in the manager's fields. OnCreate then passes each card to Sell, which shows the kind's current
 * offer and listens for finished purchases. A purchase advances that kind's offer id, and the card
 * fades out, changes its content and fades back in.
 */
using static Pipblade.Game.Shop.Rotating.RotatingOfferButton;

namespace Pipblade.Game.Shop.Rotating;

/// <summary>The store's three rotating offers. Buying one here brings on the next of its kind.</summary>
public sealed class RotatingOfferViewsManager : Component
{
    private const float FadeDuration = 1f;

    private PurchaseElement _runesElement = null!;
    private PurchaseElement _diceElement = null!;
    private PurchaseElement _combinationElement = null!;

    /// <summary>Adds the countdown and the three cards to a column.</summary>
    public static RotatingOfferViewsManager Build(LineLayout section)
    {
        RotatingOfferTimer.Build(section);
        // The initializers run as written, so the cards join the section in this order:
        // combinations, dice, runes.
        var manager = new RotatingOfferViewsManager
        {
            _combinationElement = AddCard<CombinationPurchaseRewardView>(
                section,
                RotatingOfferType.Combinations,
                TransactionPlacement.RotatingCombinationsShop
            ),
            _diceElement = AddCard<DicePurchaseRewardView>(
                    section,
                    RotatingOfferType.Dice,
                    TransactionPlacement.RotatingDiceShop
                )
                .HiddenUntil(new DiceShardsUnlockedLockerCondition()),
            _runesElement = AddCard<RunePurchaseRewardView>(
                    section,
                    RotatingOfferType.Runes,
                    TransactionPlacement.RotatingRunesShop
                )
                .HiddenUntil(new RunesUnlockedLockerCondition()),
        };
        // Added to the node after the fields are filled, because OnCreate reads all three.
        return section.Node.Add(manager);
    }

    protected override void OnCreate()
    {
        // Each card needs the increment of its own kind: with another's, a purchase would advance
        // the wrong offer.
        Sell(_runesElement, RotatingOfferType.Runes, Service.IAPService.IncrementRuneOfferId);
        Sell(_diceElement, RotatingOfferType.Dice, Service.IAPService.IncrementDiceOfferId);
        Sell(_combinationElement, RotatingOfferType.Combinations, Service.IAPService.IncrementCombinationOfferId);
    }

    private static PurchaseElement AddCard<TTile>(
        LineLayout section,
        RotatingOfferType kind,
        TransactionPlacement placement
    )
        where TTile : ItemPurchaseRewardView, new()
    {
        // The config stays null until Sell sets one in OnCreate.
        var card = section.Offer(null, placement).Named($"{kind}Bundle");
        card.AddItemTiles<TTile>(card.WideFace(kind.Tone, kind.TitleKey, kind.Art, 486f));
        card.AddWidePrice(hasDiscount: true);
        return card;
    }

    private static void Sell(PurchaseElement element, RotatingOfferType kind, Action advance)
    {
        ShowCurrent();
        element.OnPurchaseFinished += () =>
        {
            // Advances before the fade, so that ShowCurrent reads CurrentOffer after the id has
            // moved on.
            advance();
            var group = element.Group();
            // Stops a fade left from an earlier purchase, so that two tweens do not drive the same
            // alpha.
            group.KillTweens();
            group
                .TweenAlpha(0f, FadeDuration)
                .OnComplete(() =>
                {
                    // Runs at alpha 0, so the change of content is not seen.
                    ShowCurrent();
                    group.TweenAlpha(1f, FadeDuration);
                });
        };

        void ShowCurrent()
        {
            element.SetConfig(kind.CurrentOffer);
            element.Initialize();
        }
    }
}
