/*
 * Drives a card from its pack's record. UpdateView picks the look from the collections left, the
 * price and whether a video is due. A press runs Purchase, which spends Gems or shows a video,
 * then Collect, which lowers the count and calls GiveReward. Subclasses override GiveReward to
 * hand out the goods and call the base to bounce and redraw. AddControls must run before Init,
 * because UpdateView uses the nodes it creates.
 */
namespace Pipblade.Game.Shop.DailyOffers;

/// <summary>The card of a daily pack: free, for Gems or for a video, until its collections are used up.</summary>
public abstract class DailyOfferView : NotifyingOffer, INotificationDot
{
    private Node _takenPanel = null!;
    private Node _freeButton = null!;
    private Node _pricedButton = null!;
    private Node _rvButton = null!;
    private ExchangeButton _pressButton = null!;
    private OfferSaveData _offerSaveData = new();
    private Tween? _bounceTween;
    /// <summary>
    /// Set while a video is being shown. The button stays pressable during that time, so without
    /// this a second press would start another video.
    /// </summary>
    private bool _isVideoPending;

    public abstract RVPlacement RvPlacement { get; }

    /// <summary>
    /// Take a pack of 3 at 20 Gems with a video at the end. With 3 and 2 left it costs 20, and with
    /// 1 left it needs a video, or is free if videos are removed.
    /// </summary>
    private bool NeedsVideo =>
        _offerSaveData.IsVideoCollectionNext && !Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled;

    // The last collection of a video pack takes no Gems, so a player without them must still be let through to it.
    private int Cost => _offerSaveData.IsVideoCollectionNext ? 0 : _offerSaveData.Price;

    /// <summary>The pack is the service's own record, which the card changes in place.</summary>
    public virtual void Init(OfferSaveData pack)
    {
        _offerSaveData = pack;
        UpdateView();
        ReportVideoIfOffered();
    }

    public virtual void UpdateView()
    {
        var isLeft = _offerSaveData.NotCollectedAmount > 0;
        var isFree = isLeft && Cost == 0 && !NeedsVideo;
        SetDot(isFree);
        _freeButton.SetActive(isFree);
        _pricedButton.SetActive(isLeft && Cost > 0);
        // Needs no check of isLeft, since a video is due only when exactly one collection is left.
        _rvButton.SetActive(NeedsVideo);
        _takenPanel.SetActive(!isLeft);
        _pressButton.Button.Interactable = isLeft;
        // Set again on each redraw, because the cost drops to 0 when the video collection comes
        // up.
        _pressButton.Setup(Purchase, new CurrencyPair(CurrencyType.Gems, Cost));
    }

    public void Purchase()
    {
        if (_isVideoPending)
            return;

        if (NeedsVideo)
        {
            // Collecting waits for OnVideoEnded, so nothing is used up if the video fails.
            _isVideoPending = true;
            Service.AdsService.ShowRewardedVideo(OnVideoEnded, RvPlacement);
            return;
        }

        if (Cost > 0)
            Service.Wallet.TrySpend(CurrencyType.Gems, Cost, TransactionPlacement.ShopDailyOfferRunes);
        Collect();
        // Taking the second-to-last collection can make a video due next, and that offer is
        // reported here. After the video itself none are left, so OnVideoEnded has nothing to
        // report.
        ReportVideoIfOffered();
    }

    public virtual void GiveReward()
    {
        // A bounce still running is finished first, so that the new one starts from the resting
        // scale and quick presses don't distort the card.
        _bounceTween?.Kill(complete: true);
        _bounceTween = Node.PunchScale(0.1f, 0.2f, vibrato: 0).Eased(Ease.OutQuint);
        UpdateView();
    }

    /// <summary>Adds the button with its three looks, and what takes its place at the end.</summary>
    protected void AddControls()
    {
        // The three looks are faces of one button, so they share its press handler, and UpdateView
        // shows the one that applies.
        var button = this.Pressable("Collect", null).AtCardFoot();
        _freeButton = button.Look(Tone.Green).With(face => face.LookLabel("RunesDailyShopOffer.FreeText")).Node;
        _rvButton = button.VideoLook().With(face => face.LookLabel("RunesDailyShopOffer.FreeText")).Node;
        var priced = button.Look(Tone.Gold);
        _pricedButton = priced.Node;
        _pressButton = button.Node.Add(new ExchangeButton { Button = button, PriceText = priced.LookLabel() });

        var taken = this.Veil(Theme.Ink.WithAlpha(0.6f)).Stretch(6f);
        taken.Icon("Check", 150f).At(0f, 80f);
        taken.Label("Daily.Taken", TextStyle.Heading).AtCardFoot();
        _takenPanel = taken.Node;
        NotificationDot = this.Dot().Hidden().Node;
    }

    protected override void OnCreate() => Service.Wallet.OnChanged += OnWalletChanged;

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    private void OnVideoEnded(bool success)
    {
        // Cleared whatever the result, so that a failed video can be tried again.
        _isVideoPending = false;
        if (success)
            Collect();
    }

    private void Collect()
    {
        // Must come before GiveReward, which redraws from this count and, in the rune card,
        // commits the save.
        _offerSaveData.NotCollectedAmount--;
        GiveReward();
    }

    private void ReportVideoIfOffered()
    {
        if (NeedsVideo)
            Service.AdsService.OnRewardedVideoOffered(RvPlacement);
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (currency == CurrencyType.Gems)
            UpdateView();
    }
}
