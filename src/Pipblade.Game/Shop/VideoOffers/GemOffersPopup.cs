namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Offers Gems where the player runs short of them: for a video while any such offer is left, else as a small pack.</summary>
public sealed class GemOffersPopup : Window
{
    private RectNode _panel = null!;
    private CurrencyRVShopOffer _rvGemsOfferButton = null!;
    private PurchaseElement _smallGemsOfferButton = null!;

    /// <summary>The currency bar stands over the popup, so its plus can be pressed while one is open already.</summary>
    public static GemOffersPopup Open() =>
        Service.UI.TryGetWindow<GemOffersPopup>() ?? Service.UI.CreateWindow<GemOffersPopup>(WindowGroup.Popup);

    /// <summary>Ignored: wherever it was opened from, the popup stands in the middle of the screen.</summary>
    public void SetPosition(Vector3 position) { }

    /// <summary>Moves the panel back on screen if it sticks out.</summary>
    public void ShiftTooltipPosition() => _panel.KeepOnScreen();

    protected override void OnCreate() => SetupOffers();

    [Template]
    private static GemOffersPopup Build()
    {
        var (window, goods) = (Composing.Root<GemOffersPopup>().Stretch(), ConfigsData.Storefront);
        var popup = window.PopupColumn("GemOffers.Title", window.Close, width: 780f);
        window._panel = popup.RectNode;
        popup.Label("GemOffers.Hint", TextStyle.Body);
        var stand = popup.Child("Stand").Sized(420f, 580f);
        stand.Rays(Tone.Blue.Light.WithAlpha(0.35f), 740f);
        var offers = stand.Child("Offers").Scaled(1.2f);
        window._rvGemsOfferButton = CurrencyRVShopOffer
            .Build(offers, goods.VideoGems, RVPlacement.GemsPackPopup, TransactionPlacement.GemsPackPopup)
            .Hidden();
        window._rvGemsOfferButton.OnRewardVideoResult += window.ListenRewardVideoResult;
        window._smallGemsOfferButton = offers.PackCard(
            goods.GemPacks[0],
            TransactionPlacement.GemsPackPopup,
            Tone.Violet
        );
        window._smallGemsOfferButton.PurchaseDone += window.Close;
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void SetupOffers()
    {
        var hasVideo = Service.RVAccessibility.HasRVGemOffers;
        _rvGemsOfferButton.SetActive(hasVideo);
        _smallGemsOfferButton.SetActive(!hasVideo);
    }

    private void ListenRewardVideoResult(bool success)
    {
        if (!success)
            return;

        Service.RVAccessibility.ConsumeRVGemOffer();
        SetupOffers();
        Close();
    }
}
