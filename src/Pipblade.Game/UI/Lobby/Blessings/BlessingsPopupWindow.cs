/*
 * Runs the blessings popup: it fills the cards on opening, passes activations to the blessings
 * service and follows the pack's running time. The service holds the state, and the cards are
 * redrawn from its data after a change. While the pack is active, each update refreshes the
 * countdown and checks for its end. The service's event with false then brings the bundle card
 * back.
 */
namespace Pipblade.Game.UI.Lobby.Blessings;

/// <summary>Switches blessings on: one at a time for a video, or all together, for some days, with a pack.</summary>
public sealed partial class BlessingsPopupWindow : Window
{
    private const float PackScale = 0.888f;
    private const float PackGrowSeconds = 0.5f;

    private readonly List<BlessingCardView> _blessingViews = [];
    private BlessingSpecialCardView _specialBlessingView = null!;
    private Button _closeButton = null!;
    private Button _playButton = null!;
    private Node _timerSection = null!;
    private Label _timerText = null!;
    private PurchaseElement _shopPackBlessing = null!;
    /// <summary>
    /// No clock second equals -1, so the first update with an active pack writes the text.
    /// </summary>
    private int _shownSecond = -1;

    public override bool IsPopup => true;

    private static BlessingsService Blessings => Service.BlessingsService;
    private static BlessingsConfig Config => ConfigsData.BlessingsConfig;

    /// <summary>Both buttons only close the popup; whoever asks for Play starts the run afterwards.</summary>
    public void Setup(bool shouldShowPlayButton)
    {
        _playButton.SetActive(shouldShowPlayButton);
        _closeButton.SetActive(!shouldShowPlayButton);
    }

    public void SetFreeBlessingForTutorial() => _blessingViews[0].SetAsFreeForTutorial();

    public void SetupBlessings()
    {
        // Zip pairs by position and stops at the shorter list, so the cards must keep the order of
        // NormalBlessings.
        foreach (var (view, blessing) in _blessingViews.Zip(Config.NormalBlessings))
            view.Setup(blessing, DataOf(blessing), OnBlessingActivated);
        // The special card gets no activation callback, as it is not switched on from here.
        _specialBlessingView.Setup(Config.SpecialBlessing, DataOf(Config.SpecialBlessing), null);
    }

    public void CheckForIAPBlessingAuto() => _timerSection.SetActive(Blessings.IsBlessingIAPActive);

    public void OnBlessingActivated(BlessingConfig blessing)
    {
        // The service must change before the refresh, since the cards read their data from it. All
        // cards are refreshed, because one activation also changes the special card's stars.
        Blessings.ActivateBlessing(blessing);
        Service.Save.Commit();
        RefreshCards();
    }

    public void OnPurchaseDoneListner()
    {
        Blessings.SetBlessingIAPActive();
        _blessingViews.ForEach(view => view.ActivateIAP());
        _timerSection.SetActive(true);
    }

    protected override void OnCreate() => Blessings.BlessingIAPActiveEvent += BlessingIAPActiveEventListner;

    protected override void OnWindowOpened()
    {
        SetupBlessings();
        CheckForIAPBlessingAuto();
    }

    protected override void OnUpdate()
    {
        if (!Blessings.IsBlessingIAPActive)
            return;

        // Compares only the second within the minute, 0 to 59, so the text is formatted when that
        // value changes and not on every frame.
        if (Service.ServerTime.ServerTimeUTC.Second is var second && second != _shownSecond)
        {
            _shownSecond = second;
            _timerText.Text = Texts.Format(
                "IAP_ShopPack_Blessings.TimerText (TMP)",
                Blessings.GetRemainingCooldownTimer()
            );
        }

        // The end of the pack is found by polling here, after the text is written. Restoring the
        // cards and the bundle is left to BlessingIAPActiveEventListner.
        if (!Blessings.IsCooldownOn())
            Blessings.RemoveCooldown();
    }

    protected override void OnDestroy() => Blessings.BlessingIAPActiveEvent -= BlessingIAPActiveEventListner;

    private static BlessingData DataOf(BlessingConfig blessing) => Blessings.AllBlessingsData[blessing.Name];

    private void BlessingIAPActiveEventListner(bool isActive)
    {
        if (isActive)
            return;

        _timerSection.SetActive(false);
        // A pack that started during its cooldown has neither a price nor its listeners yet.
        _shopPackBlessing.Initialize();
        _shopPackBlessing.SetActive(true);
        // Ends running tweens on the node first, so that none competes with the scaling to
        // PackScale.
        _shopPackBlessing.Node.KillTweens();
        _shopPackBlessing.Node.TweenScale(PackScale, PackGrowSeconds).Eased(Ease.InBack);
        RefreshCards();
    }

    private void RefreshCards()
    {
        foreach (var view in _blessingViews.Append(_specialBlessingView))
        {
            // The event is subscribed in OnCreate, before the cards are set up on opening, so a
            // card without a config is skipped.
            if (view.BlessingConfig is { } blessing)
                view.UpdateState(DataOf(blessing));
        }
    }
}
