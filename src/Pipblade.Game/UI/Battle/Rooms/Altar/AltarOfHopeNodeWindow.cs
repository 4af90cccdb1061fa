/*
 * Runs the altar room, where accepting brings three dice offers at the cost of a locked charm
 * slot, and a waiver brings the same dice without the lock. Build lays out the offer and result
 * steps, OnStart fills the cards and the Gems price, and the base class calls Deliver once a
 * choice is made. Continue stays dead until the base calls OnDelivered.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Altar;

/// <summary>The altar gives all of its dice, and seals one charm slot for the rest of the run.</summary>
public sealed class AltarOfHopeNodeWindow : BargainNodeWindow
{
    private const int OffersCount = 3;
    private const float BuyInterval = 0.25f;

    private List<ShopOfferView> _shopOfferViews = [];
    private RectNode _offerStep = null!;
    private RectNode _resultStep = null!;
    private Label _resultText = null!;
    private Button _continueButton = null!;

    protected override void OnStart()
    {
        SetGemsOption(Config.AltarGemsOption, TransactionPlacement.AltarOfHopeNode);
        _shopOfferViews.ForEach(card => Offer(card, Config.AltarDiceOfferConfig));
    }

    protected override async FrameTask Deliver(bool isPriceWaived)
    {
        // Only a plain accept locks a slot; Gems or a video arrive here with the price waived.
        if (!isPriceWaived)
            Service.Charms.LockRandomSlot();
        _resultText.Text = Texts.Get(isPriceWaived ? "Altar.Spared" : "Altar.Sealed");
        _offerStep.SetActive(false);
        _resultStep.SetActive(true);

        // Cards go one by one: bought at 0.25, 0.5 and 0.75 seconds, each shrinking while the next
        // one waits its turn.
        foreach (var card in _shopOfferViews)
        {
            await FrameTask.Delay(BuyInterval);
            card.Buy();
            _ = card.Node.TweenScale(0f, BuyInterval).Eased(Ease.InBack);
        }

        // Close is refused while Deliver runs, so waiting for all the cards keeps the room from
        // being finished early.
        await FrameTask.WhenAll(_shopOfferViews.Select(card => card.Delivered));
    }

    protected override void OnDelivered() => _continueButton.Interactable = true;

    [Template]
    private static AltarOfHopeNodeWindow Build()
    {
        var window = Composing.Root<AltarOfHopeNodeWindow>();
        window.BuildRoom("Rooms/Altar/Backdrop", "Node.AltarOfHope", Tone.Blue);
        var shrine = window.Image("Rooms/Altar/Shrine").At(0f, 410f).Scaled(0.86f);
        shrine.Child("Light").At(0f, 30f).Scaled(0.7f).AddParticles(Fx.Shimmer);

        var result = window._resultStep = window.Child("Result").Stretch().Hidden();
        window._resultText = result.Notice(null, -110f, height: 150f);
        ShopTableView.Build(result).At(0f, -380f);
        window._continueButton = result
            .Button("Common.Continue", Tone.Green, window.Close)
            .Sized(540f, 170f)
            .At(0f, -680f);
        window._continueButton.Interactable = false;

        // The cards hang from the window and not from a step, so they stay in sight when Deliver
        // swaps the offer for the result.
        var cards = window.Row(12f).At(0f, -146f);
        window._shopOfferViews =
        [
            .. Enumerable.Range(0, OffersCount).Select(_ => ShopOfferView.Build(cards).WithoutPrice()),
        ];

        var offer = window._offerStep = window.Child("Offer").Stretch();
        offer.Notice("Altar.Terms", -525f, height: 100f);
        window.BuildChoices(offer, "Altar.Accept", "Altar.Waiver", RVPlacement.AltarOfHope);
        return window;
    }
}
