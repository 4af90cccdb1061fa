namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Offers Gems where the player runs short of them: for a video while any such offer is left, else as a small pack.</summary>
public sealed class GemOffersPopup : Window
{
    /// <summary>Long enough for the Gems to reach their counter.</summary>
    private const float FlightSeconds = 2f;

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

    protected override void BeforeClosing() => Tween.After(FlightSeconds, UncoverBattle);

    /// <summary>Taking an offer brings up the currency bar, which in a battle would stay on top of the leave button.</summary>
    private static void UncoverBattle()
    {
        var isBarWanted = Service.UI.CurrentWindows.Any(window =>
            window is GemOffersPopup or ReviveWindow or PowerupBuyExtraWindow
        );
        if (Service.GameFlow.State == GameState.Gameplay && !isBarWanted)
            Service.UI.TryClose<ResourcesWindow>();
    }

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
        var hasVideo = Service.Get<RVAccessibilityService>().HasRVGemOffers;
        _rvGemsOfferButton.SetActive(hasVideo);
        _smallGemsOfferButton.SetActive(!hasVideo);
    }

    private void ListenRewardVideoResult(bool success)
    {
        if (!success)
            return;

        Service.Get<RVAccessibilityService>().ConsumeRVGemOffer();
        SetupOffers();
        Close();
    }
}
