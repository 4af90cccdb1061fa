namespace Pipblade.Game.Shop.Offers;

/// <summary>One card of the in-run shop: an offer, and the button that buys it.</summary>
public partial class ShopOfferView : Component
{
    private const string BuySound = nameof(AudiosConfig.ShopPurchaseSound);
    private const string NoBuySound = nameof(AudiosConfig.Discard);

    private RectNode _purchasedOverlay = null!;
    private Image _dimOverlay = null!;
    private bool _showsPrice = true;

    public event Action<ShopOfferView> OnPurchased = delegate { };

    public ItemCard Card { get; private set; } = null!;
    public ExchangeButton BuyButton { get; private set; } = null!;
    public bool IsPurchased { get; private set; }

    /// <summary>Ends when what was bought is the player's, or when the window has closed on a charm that found no place.</summary>
    public FrameTask Delivered { get; private set; } = FrameTask.Completed;

    public ShopOffersView ShopOffersView
    {
        get => field ?? throw NotSetUp();
        private set;
    }

    public BaseShopOffer CurrentShopOffer
    {
        get => field ?? throw NotSetUp();
        private set;
    }

    /// <param name="context">What other cards offer already.</param>
    /// <param name="availableRewards">Those of the configuration's rewards that can be received beside the context.</param>
    public BaseShopOffer Setup(
        ShopOffersView shopOffersView,
        ShopOfferConfig shopOfferConfig,
        List<LootboxRewardResult> context,
        IReadOnlyList<LootboxReward> availableRewards
    )
    {
        ShopOffersView = shopOffersView;
        Card.Clear();
        CurrentShopOffer = shopOfferConfig switch
        {
            DicePackShopOfferConfig config => new DicePackShopOffer(this, config),
            ModifierPackShopOfferConfig config => new ModifierPackShopOffer(this, config),
            CharmPackShopOfferConfig config => new CharmsPackShopOffer(this, config),
            SingleDiceShopOfferConfig config => new SingleDiceShopOffer(this, config, context, availableRewards),
            SingleCharmShopOfferConfig config => new SingleCharmShopOffer(this, config, context, availableRewards),
            SingleModifierShopOfferConfig config => new SingleModifierShopOffer(
                this,
                config,
                context,
                availableRewards
            ),
            HealingShopOfferConfig config => new HealingShopoffer(this, config, context, availableRewards),
            SingleCurrencyShopOfferConfig config => new SingleCurrencyShopOffer(this, config),
            _ => throw new ArgumentOutOfRangeException(nameof(shopOfferConfig)),
        };

        BuyButton.Setup(Buy, CurrentShopOffer.Cost);
        CurrentShopOffer.Setup();
        HideItemsBehindPacks();
        SetPurchased(false);
        Service.Wallet.OnChanged -= ListenWalletChanged;
        Service.Wallet.OnChanged += ListenWalletChanged;
        // A charm that counts the bag describes the bag as it is: the anvil takes its die after the cards are dealt.
        Service.Bag.OnBagChanged -= ListenBagChanged;
        Service.Bag.OnBagChanged += ListenBagChanged;
        return CurrentShopOffer;
    }

    /// <summary>Pays and hands over the item, once. It is the buy button's action.</summary>
    public void Buy()
    {
        if (IsPurchased || !CurrentShopOffer.TryPurchase())
        {
            Service.Audio.PlaySound(NoBuySound);
            return;
        }

        Service.Quests.ShopOfferPurchaseQuest(CurrentShopOffer.ShopOfferConfig);
        SetPurchased(true);
        Delivered = Deliver();
        Service.Audio.PlaySound(BuySound);
        OnPurchased(this);
    }

    public void SetPurchased(bool isPurchased)
    {
        IsPurchased = isPurchased;
        _purchasedOverlay.SetActive(isPurchased && _showsPrice);
        _dimOverlay.SetActive(false);
        BuyButton.SetActive(!isPurchased && _showsPrice);
    }

    protected override void OnCreate()
    {
        Service.UI.NewWindowOpened += ListenWindowsChanged;
        Service.UI.WindowClosed += ListenWindowsChanged;
    }

    protected override void OnDestroy()
    {
        Service.Wallet.OnChanged -= ListenWalletChanged;
        Service.Bag.OnBagChanged -= ListenBagChanged;
        Service.UI.NewWindowOpened -= ListenWindowsChanged;
        Service.UI.WindowClosed -= ListenWindowsChanged;
    }

    private static InvalidOperationException NotSetUp() => new("The card has not been set up.");

    /// <summary>The card stays readable until the item has left it, for a player who must choose what to give up.</summary>
    private async FrameTask Deliver()
    {
        await Service.Wallet.HoldDeposit(CurrentShopOffer.Cost, CurrentShopOffer.ApplyOffer);
        _dimOverlay.SetActive(true);
    }

    private void ListenWalletChanged(CurrencyType currency, int balance) => CurrentShopOffer.Setup();

    private void ListenBagChanged() => CurrentShopOffer.Setup();

    private void ListenWindowsChanged(Window window) => HideItemsBehindPacks();

    private void HideItemsBehindPacks() =>
        Card.MeshObjectsParent.SetActive(Service.UI.TryGetWindow<PackWindow>() is null);
}
