/*
 * Draws one favourite slot and turns taps and drags on it into calls on Service.Charms or on the
 * edit mode above it. Setup hands over the id, the panel and the quest, and until it has run
 * UpdateVisuals does nothing. Later redraws come from the wallet and charm events that OnCreate
 * subscribes to and OnDestroy lets go. A drag begins in ListenOnCharmDragged and is then driven by
 * OnUpdate until the pointer is up. The edit mode sets two flags on the slot, which decide whether
 * a drag may start and what a tap means.
 */
namespace Pipblade.Game.UI.Collection.FavoriteSlots;

/// <summary>One favourite slot: the quest that opens it, or its charm, its bonus and the price of its next level.</summary>
public sealed partial class FavoriteCharmSlotView : Component, IFavoriteCharmSlot
{
    /// <summary>
    /// Slot ids are list indices and start at 0, so only a negative number can stand for no id yet.
    /// </summary>
    private const int NotSetUp = -1;
    private const float UpgradePunch = 0.1f;
    private const float UpgradePunchDuration = 0.25f;
    private const float ReplacingScale = 1.1f;
    private const float ReplacingPulseDuration = 0.5f;

    private CharmsCollectionView? _charmsCollectionView;
    private FavoriteCharmsView? _favoriteCharmsView;
    /// <summary>
    /// Held only while a drag is under way; OnUpdate polls it, and ShowCharm drops it together with
    /// the card.
    /// </summary>
    private FavoriteCharmDragger? _charmDragger;
    private QuestDataConfig? _slotUnlockQuestDataConfig;
    private bool _isWaitingForReplacing;
    private bool _isInEditView;

    public int Id { get; private set; } = NotSetUp;
    public CharmConfig? CharmConfig { get; private set; }
    public CharmCardView? CardView { get; private set; }
    public CharmVisual? CharmVisual => CardView?.CharmVisual;

    /// <summary>Its quest is still running. Between the quest's end and the tap that opens it, a slot is neither locked nor unlocked.</summary>
    public bool IsLocked => _slotUnlockQuestDataConfig is { } quest && !Quests.IsQuestCompleted(quest);
    public bool IsUnlocked => _slotUnlockQuestDataConfig is null || Service.Charms.IsFavoriteSlotUnlocked(Id);

    int IFavoriteCharmSlot.SlotId => Id;

    private static FavoriteCharmsQuestsPlacement Quests =>
        Service.Quests.GetQuestsPlacement<FavoriteCharmsQuestsPlacement>();

    /// <summary>
    /// Built from the id on each read, so UpdatePrice takes it once into a local for its several
    /// questions.
    /// </summary>
    private UpgradableFavoriteSlot Slot => new(Id);
    private FavoriteCharmsEditModeView? EditMode =>
        Node.GetInParents<FavoriteCharmsEditModeView>(includeInactive: true);

    /// <summary>
    /// May be called again at any time: the card is taken down and rebuilt from the saved charm, or
    /// from forceCharmConfig if one is given. The two edit flags are left as they are, so a redraw
    /// in the middle of editing does not end it.
    /// </summary>
    public void Setup(int id, FavoriteCharmsView view, QuestDataConfig? quest, CharmConfig? forceCharmConfig = null)
    {
        (Id, _favoriteCharmsView, _slotUnlockQuestDataConfig) = (id, view, quest);
        ShowCharm(forceCharmConfig ?? Service.Charms.GetFavoriteCharmById(id));
        UpdateVisuals();
    }

    public void UpdateVisuals()
    {
        // OnCreate subscribes without waiting for Setup, so an event can arrive while there is no
        // slot to ask about.
        if (Id == NotSetUp)
            return;

        // Both tests are needed. With the quest completed but the slot not yet opened, IsLocked is
        // false and IsUnlocked is false too, so the locked overlay stays while the unlock button
        // appears.
        var isOpen = !IsLocked && IsUnlocked;
        _unlockedOverlay.SetActive(isOpen);
        _lockedOverlay.SetActive(!isOpen);
        if (_slotUnlockQuestDataConfig is { } config && Quests.GetQuestListener(config) is { } quest)
        {
            _unlockConditionText.Text = quest.FormattedDescription;
            _unlockButton.SetActive(quest.IsCompleted && EditMode is null);
        }

        _multiplierText.Text =
            $"{FavoriteChance.AtLevel(Slot.Level)} {Texts.Get("CharmsTab.Chance").ToUpperInvariant()}";
        UpdatePrice();
    }

    public void SetEditFavoritesView()
    {
        _buttonsContent.SetActive(false);
        _isInEditView = true;
    }

    public void PrepareForReplacing()
    {
        // The pulse has no end of its own; only Settle stops it.
        _body.TweenScale(ReplacingScale, ReplacingPulseDuration).Looped(Tween.Forever, LoopType.Yoyo);
        _isWaitingForReplacing = true;
    }

    public void SetNoReplacingView()
    {
        _isWaitingForReplacing = false;
        Settle();
    }

    protected override void OnCreate()
    {
        _charmsCollectionView = Node.GetInParents<CharmsCollectionView>(includeInactive: true);
        Service.Wallet.OnChanged += OnWalletChanged;
        Service.Charms.OnFavoriteCharmUpgraded += OnFavoriteCharmUpgraded;
        // The start of a timed upgrade also needs a redraw, since the badge then takes the place
        // of both price buttons.
        Service.Charms.OnFavoriteCharmUpgradeStarted += UpdateVisuals;
    }

    protected override void OnDestroy()
    {
        Service.Wallet.OnChanged -= OnWalletChanged;
        Service.Charms.OnFavoriteCharmUpgraded -= OnFavoriteCharmUpgraded;
        Service.Charms.OnFavoriteCharmUpgradeStarted -= UpdateVisuals;
    }

    protected override void OnUpdate()
    {
        if (_charmDragger is not { } dragger)
            return;

        // The dragger is moved once more in the frame of the release, so Complete works from the
        // last pointer position.
        dragger.UpdateDragger();
        if (Pointer.IsDown)
            return;

        // Cleared before Complete, so that the drag is finished only once and nothing that
        // Complete sets off finds it still running.
        _charmDragger = null;
        dragger.Complete();
    }

    /// <summary>
    /// Replaces the card. The old visual has to be destroyed while CardView still points to it,
    /// because CharmVisual is read through the card. A null charm leaves the holder empty and
    /// CardView null.
    /// </summary>
    private void ShowCharm(CharmConfig? charm)
    {
        // A charm that is being dragged is no longer under its card.
        CharmVisual?.Node.Destroy();
        CharmHolder.DestroyChildren();
        (CharmConfig, CardView, _charmDragger) = (charm, null, null);
        if (charm is null)
            return;

        CardView = ConfigsData.CharmsConfig.GetCardViewPrefab(charm.Rarity).Instantiate(CharmHolder);
        CardView.Setup(_charmsCollectionView, charm, isInFavoritesPanel: true);
        CharmVisual?.OnMouseClicked += ListenOnCharmClicked;
        CharmVisual?.OnMouseDragged += ListenOnCharmDragged;
    }

    /// <summary>
    /// Exactly one of the two buttons and the badge is shown. During a timed upgrade it is the
    /// badge; otherwise the upgrade button if the price can be paid, else the progress button. With
    /// 300 Coins and a price of 500 the latter reads 300/500, and at the top level it shows the
    /// Upgrade.Max text.
    /// </summary>
    private void UpdatePrice()
    {
        var slot = Slot;
        var coin = ConfigsData.Wallet.GetCurrencyData(CurrencyType.Coins).TextSpriteId;
        UpgradeButton.Label.Text = $"{coin}{slot.Price.Amount}";
        _upgradeProgressButton.Label.Text = slot.IsMaxLevel
            ? Texts.Get("Upgrade.Max")
            : $"{coin}{Service.Wallet.GetAmountOf(CurrencyType.Coins)}/{slot.Price.Amount}";

        var canUpgrade = CheckIfCanUpgrade();
        UpgradeButton.SetActive(!slot.IsUnderTimedUpgrade && canUpgrade);
        _upgradeProgressButton.SetActive(!slot.IsUnderTimedUpgrade && !canUpgrade);
        _timedBadge.SetActive(slot.IsUnderTimedUpgrade);
    }

    /// <summary>Below the top level, with the Coins for the next.</summary>
    public bool CheckIfCanUpgrade() => Slot.CanAfford;

    /// <summary>
    /// The tweens go first, or a running pulse would overwrite the scale again.
    /// </summary>
    private void Settle()
    {
        _body.KillTweens();
        _body.LocalScale = Vector3.One;
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (currency == CurrencyType.Coins)
            UpdateVisuals();
    }

    private void OnUnlockButtonClick()
    {
        Service.Charms.UnlockFavoriteSlot(Id);
        UpdateVisuals();
        _upgradeFx.Play();
    }

    private void OnUpgradeButtonClick() => OpenUpgradePopup().Forget();

    /// <summary>The slot is drawn anew once the popup has gone, whatever happened in it.</summary>
    private async FrameTask OpenUpgradePopup()
    {
        if (Slot.IsMaxLevel)
            return;

        var popup = Service.UI.CreateWindow<CharmSlotInfoPopup>(WindowGroup.Popup);
        popup.Setup(Id);
        await popup.CloseTask;
        // The slot may have been destroyed while the popup was open, as FavoriteCharmsView.Init
        // does with its old slots, so this is asked after the await.
        if (!IsDestroyed && _favoriteCharmsView is { } view)
            Setup(Id, view, _slotUnlockQuestDataConfig);
    }

    private void OnFavoriteCharmUpgraded(int slotId)
    {
        // The first upgrade of all is free, so any slot's upgrade may change this one's price.
        UpdateVisuals();
        if (slotId != Id)
            return;

        _upgradeFx.Play();
        // Brings the body back to scale 1, so that the punch does not start from the middle of an
        // earlier one.
        Settle();
        _body.PunchScale(UpgradePunch, UpgradePunchDuration, vibrato: 0, elasticity: 0f);
    }

    /// <summary>
    /// Outside the edit mode a tap on the charm does nothing. Inside it, a pulsing slot offers its
    /// charm for the swap; one that is not pulsing takes the selected charm directly, if there is
    /// one.
    /// </summary>
    private void ListenOnCharmClicked(CharmVisual charm)
    {
        if (EditMode is not { } editMode)
            return;

        if (_isWaitingForReplacing)
            editMode.CharmClickedForReplacement(this);
        else if (editMode.SelectedCharm is { } selected)
            Service.Charms.SetFavoriteSlot(Id, selected);
    }

    private void ListenOnCharmDragged(CharmVisual charm)
    {
        Service.UI.TryGetWindow<CharmsPackWindow>()?.DisableTooltips();
        Service.UI.TryClose<TooltipWindow>();
        // The last test refuses a charm that has already been lifted out of this slot, so one
        // charm cannot get a second dragger.
        if (_isInEditView && _favoriteCharmsView is { } view && charm.Node.IsUnder(Node))
            _charmDragger = new FavoriteCharmDragger(charm, this, view.Node, view.FavoriteCharmSlotViews);
    }
}
