/*
 * Puts the lesson's chest on the card if that lesson is running when the card is enabled, and the
 * ordinary chest back after a press of the buy button or a finished purchase.
 */
namespace Pipblade.Game.Shop.Store.Chests;

/// <summary>A chest's card that offers a lesson's own chest, once, while that lesson runs.</summary>
public sealed class TutorialChestShopOffer : ChestShopOffer
{
    public override void OnBuyButtonClicked()
    {
        base.OnBuyButtonClicked();
        Setup(Offer.Chest);
        // Setup refreshes only a chest that needs currency, so this call covers a free one.
        RefreshPrice();
    }

    public override void OnPurchaseDone()
    {
        base.OnPurchaseDone();
        Setup(Offer.Chest);
        RefreshPrice();
    }

    protected override void OnEnable()
    {
        Setup(
            Offer is { Tutorial: { } lesson, TutorialChest: { } chest }
            && Service.Tutorial.CurrentTutorialDataConfig == lesson
                ? chest
                : Offer.Chest
        );
        RefreshPrice();
    }
}
