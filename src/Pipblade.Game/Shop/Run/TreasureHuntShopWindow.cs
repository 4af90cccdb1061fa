namespace Pipblade.Game.Shop.Run;

/// <summary>The shop before a treasure hunt. It restocks by itself, at the usual price, once it is sold out.</summary>
public sealed class TreasureHuntShopWindow : ShopWindow
{
    public override void Close() => CloseWindow();

    protected override void OnCreate()
    {
        base.OnCreate();
        ShopOffersView.OnOfferPurchased += OnOfferPurchased;
    }

    [Template]
    private static TreasureHuntShopWindow Build()
    {
        var window = Composing.Root<TreasureHuntShopWindow>();
        window.Furnish("Common.Continue", Tone.Green, window.Close);
        return window;
    }

    private void OnOfferPurchased(ShopOfferView card)
    {
        if (!ShopOffersView.AllOffersArePurchased)
            return;

        // A reroll lands what is in the air, but a charm that waits for the player to give one up needs its card.
        if (ShopOffersView.IsReplacing)
            RerollOnceReplaced(card).Forget();
        else
            OnRerollButtonClicked();
    }

    private async FrameTask RerollOnceReplaced(ShopOfferView lastCard)
    {
        await FrameTask.Until(() => !ShopOffersView.IsReplacing);

        // The player may have rerolled or left in the meantime.
        if (!IsClosing && ShopOffersView.Offers.Contains(lastCard))
            OnRerollButtonClicked();
    }
}
