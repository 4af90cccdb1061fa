namespace Pipblade.Game.Shop.Purchases.Buttons;

/// <summary>
/// An offer on a card or popup. It shows the price and the goods, goes away while the offer is not to be had, and
/// runs the purchase from <see cref="OnClick"/>, which its template wires to a button.
/// </summary>
public sealed class PurchaseElement : Component
{
    private const float ShrinkSeconds = 0.5f;

    private bool _isDuringPurchase;
    private bool _isListening;

    /// <summary>This button's store purchase succeeded, or its repeatable wallet purchase did.</summary>
    public event Action? PurchaseDone;

    /// <summary>This button's store purchase failed or was cancelled.</summary>
    public event Action? PurchaseFailed;

    /// <summary>The offer's rewards are about to be applied, whichever button sold it.</summary>
    public event Action? OnPurchaseStarted;

    /// <summary>This button's store purchase succeeded. Raised after <see cref="PurchaseDone"/>.</summary>
    public event Action? OnPurchaseFinished;

    /// <summary>The button was pressed by a player who cannot pay.</summary>
    public event Action? CannotPay;

    public PurchaseConfig? Config { get; set; }

    /// <summary>The reason given for the purchase; its name is also the key of the offer's cooldown.</summary>
    public TransactionPlacement Placement { get; set; }

    public bool DontScaleDown { get; set; }
    public bool IgnoreBiomeConditionCheck { get; set; }
    public bool BackToShopWhenNotEnough { get; set; }

    public Label? Price { get; set; }
    public Label? OldPrice { get; set; }
    public Label? DiscountText { get; set; }
    public Label? QuantityText { get; set; }
    public string QuantityTextFormat { get; set; } = "{0}";
    public ParticleEmitter? FX { get; set; }
    public Image? Icon { get; set; }

    /// <summary>Where a tile is made for each reward, and from what; null to use <see cref="RewardsViews"/>.</summary>
    public (Node Container, ITemplate<PurchaseRewardView> Prefab)? RewardTiles { get; set; }

    /// <summary>Tiles that the template has placed. Those past the last reward show further entries of the first.</summary>
    public List<PurchaseRewardView> RewardsViews { get; } = [];

    private string CooldownKey => Placement.ToString();

    /// <summary>Replaces the offer without redrawing anything.</summary>
    public void SetConfig(PurchaseConfig config) => Config = config;

    public void SetIcon(Picture? sprite) => Icon?.Picture = sprite;

    /// <summary>A purchase button tells nothing by itself; a card with an information button wires it to its own popup.</summary>
    public void OnInfoClicked() { }

    /// <summary>Shows the offer, or hides it. Runs at the start; an owner that replaces the offer calls it again.</summary>
    public void Initialize()
    {
        if (Config is null)
            return;

        if (!Config.CanRepeatPurchase())
            SetActive(false);
        else if (IsResting(Config))
            Node.LocalScale = DontScaleDown ? Node.LocalScale : Vector3.Zero;
        else if (!IgnoreBiomeConditionCheck && Config.UnlockAfterBiomeNo >= Service.Level.HighestUnlockedLevel.BiomeNo)
            SetActive(false);
        else
            Offer(Config);
    }

    public void RefreshPrice()
    {
        if (Config is null)
            return;

        if (Config.PurchaseRewards is [var only])
            QuantityText?.Text = string.Format(QuantityTextFormat, PurchaseRewardView.ParseAmount(only.Quantity));

        if (Config is SoftPurchaseConfig soft)
        {
            Price?.Text = $"{ConfigsData.Wallet.GetCurrencyData(soft.Currency).TextSpriteId} {soft.GetPrice()}";
            return;
        }

        // Every kind but the wallet's shows what the store says for its id.
        Price?.Text = Service.IAPService.GetLocalizedProductPriceString(Config.ID);
        if (!Config.HasDiscount)
            return;

        OldPrice?.Text = Config.GetOldPrice();
        DiscountText?.Text = Texts.Format("Offer.Discount", Config.PercentOff);
    }

    public void OnClick()
    {
        if (Config is not { } config || !config.CanRepeatPurchase() || IsResting(config))
            return;

        if (!config.CanPurchase())
        {
            if (BackToShopWhenNotEnough)
                config.BackToCorrectShop();
            CannotPay?.Invoke();
            return;
        }

        _isDuringPurchase = config.RegisterOnIAP();
        if (_isDuringPurchase)
        {
            ShopEvents.IAPDone -= PlayFX;
            ShopEvents.IAPDone += PlayFX;
        }

        ResourcesWindow.FindOrOpen();

        // The offer is held on to, because its owner may put the next one on this button before the store answers.
        config.DoPurchase(() => OnPurchaseDone(config), OnSingleRVDone, Placement, Node);
    }

    protected override void OnStart() => Initialize();

    protected override void OnDestroy()
    {
        ShopEvents.OnIAPLoaded -= RefreshPrice;
        ShopEvents.IAPDone -= OnIAPDone;
        ShopEvents.OnDealStarted -= OnDealStarted;
        if (_isListening)
            Service.Wallet.OnChanged -= OnWalletChanged;
    }

    private bool IsResting(PurchaseConfig config) =>
        config.HasCooldown && Service.IAPService.IsIAPCooldownOn(CooldownKey);

    private void Offer(PurchaseConfig config)
    {
        if (Service.IAPService.IsInitialized)
            RefreshPrice();

        if (!_isListening)
        {
            _isListening = true;
            ShopEvents.OnIAPLoaded += RefreshPrice;
            ShopEvents.IAPDone += OnIAPDone;
            ShopEvents.OnDealStarted += OnDealStarted;
            Service.Wallet.OnChanged += OnWalletChanged;
        }

        FillWithRewards(config.PurchaseRewards);
    }

    private void FillWithRewards(IReadOnlyList<IPurchaseReward> rewards)
    {
        if (RewardTiles is var (container, prefab))
        {
            container.DestroyChildren();
            foreach (var reward in rewards.Where(reward => reward.ShouldAppearOnUI))
                prefab.Instantiate(container).Setup(reward, 0);
            return;
        }

        PurchaseRewardView.Fill(RewardsViews, rewards);
    }

    private void OnPurchaseDone(PurchaseConfig config)
    {
        var store = Service.IAPService;
        using (Service.Save.HoldWrites())
        {
            if (config.OnlyOnce)
                config.AlreadyBought = true;
            else if (config.HasCooldown)
                store.SetIAPCooldown(CooldownKey, config.CooldownTimer);

            Celebrate(config);
            store.LastPlacement = Placement;
            store.GiveRewards(config);
        }

        if (config.OnlyOnce || config.HasCooldown)
        {
            if (!DontScaleDown)
                Node.TweenScale(0f, ShrinkSeconds).Eased(Ease.InBack).OnComplete(() => SetActive(false));
        }
        else if (config is SoftPurchaseConfig)
        {
            // An energy pack's price has just gone up, and Energy is not the currency that this button watches.
            RefreshPrice();
            PurchaseDone?.Invoke();
        }
    }

    private void OnSingleRVDone() => PlayFX(true);

    private void PlayFX(bool success)
    {
        ShopEvents.IAPDone -= PlayFX;
        if (success && Config is not null)
            Celebrate(Config);
    }

    private void Celebrate(PurchaseConfig config)
    {
        Service.IAPService.PlayCollectSound();
        foreach (var reward in config.PurchaseRewards.OfType<ResourcePurchaseReward>())
            Service.UI.FlyCurrency(reward.Currency, Node.Position, reward.Amount);
        FX?.Play();
    }

    private void OnIAPDone(bool success)
    {
        if (!_isDuringPurchase)
            return;

        _isDuringPurchase = false;
        if (!success)
        {
            PurchaseFailed?.Invoke();
            return;
        }

        PurchaseDone?.Invoke();
        OnPurchaseFinished?.Invoke();
    }

    private void OnDealStarted(string id)
    {
        if (id == Config?.ID)
            OnPurchaseStarted?.Invoke();
    }

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        Log.Info("OnWalletChanged");
        if (Config is not SoftPurchaseConfig soft)
            return;

        Log.Info("SoftPurchaseConfig");
        if (soft.Currency != currency)
            return;

        Log.Info("Yes");
        RefreshPrice();
    }
}
