namespace Pipblade.Game.Shop.Run;

/// <summary>The shop room of a run. Leaving it takes the run to its next level.</summary>
public partial class ShopWindow : Window
{
    private const string InterstitialPlacement = "ShopGameplay";

    private static readonly Color UnaffordableColor = new(1f, 0f, 0f);

    private ExchangeButton _rerollButton = null!;
    private Label _rerollPriceText = null!;
    private Gauge _health = null!;
    private Label _modifierTarget = null!;
    private Node _modifierTargetRow = null!;
    private DiceConfig? _namedMaterial;
    private Shopkeeper _shopkeeper = null!;
    private int _madeRerollsCount;
    private bool _isLeaving;

    public ShopOffersView ShopOffersView { get; private set; } = null!;

    /// <summary>In Essence.</summary>
    public int RerollPrice { get; private set; }

    public override void Show()
    {
        base.Show();
        if (!Service.GameFlow.IsBiomeInProgress)
            return;

        // Runes can make rerolls cheaper.
        Service.EffectsTrigger.ReapplyOnBiomeStartRuneEffects();
        CalculateRerollPrice();
        SetupPriceText();
    }

    public override void Close()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        ShopOffersView.Leave();
        Service.Bag.ReturnUsedDiceToBag(keep: []);
        Service.Level.IncrementCurrentLevelNo();
        Service.Save.Commit();
        Service.UI.TryClose<ResourcesWindow>();
        Service.AdsService.ShowInterstitial(_ => CloseWindow(), InterstitialPlacement);
    }

    public void CalculateRerollPrice()
    {
        var config = ConfigsData.ShopConfig;
        var price = config.InitialRerollPrice + _madeRerollsCount * config.RerollPriceIncrement;
        RerollPrice = Math.Max(0, price - Service.Player.Stats.ShopRerrolDiscount);
    }

    public void SetupPriceText()
    {
        var price = new CurrencyPair(CurrencyType.Essence, RerollPrice);
        _rerollPriceText.Text = $"{ConfigsData.Wallet.GetCurrencyData(price.CurrencyType).TextSpriteId}{RerollPrice}";
        _rerollPriceText.Color = Service.Wallet.CanSpend(price) ? Color.White : UnaffordableColor;
        _rerollButton.Setup(OnRerollButtonClicked, price);
    }

    public void OnRerollButtonClicked()
    {
        if (!Service.Wallet.TrySpend(CurrencyType.Essence, RerollPrice, TransactionPlacement.RerollShop))
        {
            _rerollPriceText.Node.KillTweens(complete: true);
            _rerollPriceText.Node.PunchScale(0.15f, 0.25f);
            return;
        }

        _madeRerollsCount++;
        CalculateRerollPrice();
        SetupPriceText();
        ShopOffersView.RerollOffers();
        Service.EffectsTrigger.NotifyShopOffersRerolled();
        Service.Save.Commit();
    }

    /// <summary>Closes the window and nothing more: the run stays on its level.</summary>
    protected void CloseWindow() => base.Close();

    protected override void OnCreate()
    {
        CalculateRerollPrice();
        SetupPriceText();
        ShowHealth();
        Service.Wallet.OnChanged += ListenCurrencyChanged;
        Service.Player.OnHealthChange += ListenHealthChanged;
        ShopOffersView.OnOfferPurchased += ListenOfferPurchased;
    }

    protected override void OnDestroy()
    {
        Service.Wallet.OnChanged -= ListenCurrencyChanged;
        Service.Player.OnHealthChange -= ListenHealthChanged;
    }

    /// <summary>
    /// The line under the anvil names the die on it, which a modifier may turn into another. It stands only over a shelf
    /// that deals a modifier: elsewhere the die on the anvil is for no card, and the line would pass dice and charms off
    /// as changes to it.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dealsModifier = ShopOffersView.Offers.Any(card => card.CurrentShopOffer is SingleModifierShopOffer);
        if (_modifierTargetRow.IsActive != dealsModifier)
            _modifierTargetRow.SetActive(dealsModifier);

        var material = ShopOffersView.DiceSlotView?.UIDiceVisual?.DiceData.DiceConfig;
        if (material == _namedMaterial)
            return;

        _namedMaterial = material;
        _modifierTarget.Text = material is null
            ? Texts.Get("Shop.ModifierTarget")
            : Texts.Format("Shop.ModifierTargetNamed", material.DiceMaterialNameLocalized.WrapInColor(Tone.Gold.Light));
    }

    private void ListenCurrencyChanged(CurrencyType currency, int balance) => SetupPriceText();

    private void ListenHealthChanged(int health) => ShowHealth();

    private void ShowHealth()
    {
        // Nothing strikes back in the side modes.
        _health.SetActive(Service.GameFlow.CurrentGameMode is CampaignGameMode);
        _health.Show(Service.Player.CurrentHealth, Service.Player.MaxHealth);
    }

    private void ListenOfferPurchased(ShopOfferView card)
    {
        _shopkeeper.Cheer();
        // A pack saves when it closes, with its item.
        if (card.CurrentShopOffer is not PackShopOffer)
            SaveOnDelivery(card).Forget();
    }

    /// <summary>Makes a purchase last, once nothing else is on its way.</summary>
    private async FrameTask SaveOnDelivery(ShopOfferView card)
    {
        await card.Delivered;
        await FrameTask.NextFrame();
        if (
            !_isLeaving
            && !IsClosing
            && !ShopOffersView.HasPendingDeliveries
            && Service.UI.TryGetWindow<PackWindow>() is null
        )
            Service.Save.Commit();
    }
}
