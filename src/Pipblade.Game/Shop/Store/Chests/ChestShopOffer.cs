namespace Pipblade.Game.Shop.Store.Chests;

/// <summary>The card that sells a chest. Pressing its picture tells what the chest may hold.</summary>
public class ChestShopOffer : NotifyingOffer, INotificationDot
{
    private static readonly Color UnaffordableColor = new(1f, 0f, 0f);

    private Label _chestNameText = null!;
    private Image _chestImage = null!;
    private Label _priceText = null!;
    private Color _initialColor;
    private ChestConfig? _chestConfig;

    protected ChestOfferData Offer { get; private set; } = null!;

    public static ChestShopOffer Build(SceneObject parent, ChestOfferData offer, Tone tone)
    {
        var node = parent.Child(offer.Chest.Name);
        var card = node.Add(offer.TutorialChest is null ? new ChestShopOffer() : new TutorialChestShopOffer());
        card.Offer = offer;
        (card._chestNameText, card._chestImage) = card.CardFace(tone);
        var details = card.Pressable("Details", card.OnChestButtonClicked).Stretch(new Insets(Bottom: 140f));
        details.Body = card._chestImage.At(0f, 40f).Sized(290f).Node;
        details.Icon("Info", 52f).At(Anchor.TopRight, -44f, -106f);

        var buy = card.PriceButton(card.OnBuyButtonClicked).AtCardFoot();
        card._priceText = buy.Label;

        // What a chest without a price shows: nothing refreshes it.
        card._priceText.Text = Texts.Get("Common.Free");
        if (offer.TutorialTarget != ButtonName.None)
            buy.TutorialTarget(offer.TutorialTarget);

        // Keys and crowns are good for nothing else, so only their chests call for attention.
        if (offer.Chest.Currency.BuysOnlyChests())
            card.NotificationDot = card.Dot().Node;
        return card;
    }

    public void Setup(ChestConfig chest)
    {
        (_chestConfig, _chestNameText.Text, _chestImage.Picture) = (chest, chest.ChestNameLocalized, chest.ChestIcon);
        if (chest.NeedCurrencyToUnlock)
            RefreshPrice();
    }

    public void RefreshPrice()
    {
        if (_chestConfig is not { } chest)
            return;

        _priceText.Text = PriceOf(chest);
        _priceText.Color = chest.CanPurchase() ? _initialColor : UnaffordableColor;
        SetDot(chest.CanPurchase());
    }

    public virtual void OnBuyButtonClicked()
    {
        if (_chestConfig is not { } chest)
            return;

        if (!chest.NeedCurrencyToUnlock)
            Open(chest);
        else if (chest.CanPurchase())
            chest.DoPurchase(OnPurchaseDone, null, Offer.Placement, Node);
        else
            chest.BackToCorrectShop();
    }

    public virtual void OnPurchaseDone()
    {
        if (_chestConfig is { } chest)
            Open(chest);
    }

    public void OnChestButtonClicked() =>
        Service
            .UI.CreateWindow(Offer.Chest.ChestDetailsWindow, WindowGroup.Default)
            .Setup(Offer.Chest, Offer.Placement);

    protected override void OnCreate()
    {
        _initialColor = _priceText.Color.WithAlpha(1f);
        SetDot(false);
        Setup(Offer.Chest);
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    private static string PriceOf(ChestConfig chest)
    {
        // A chest without a price has no currency either, so its sprite would name one that it does not take.
        if (!chest.NeedCurrencyToUnlock)
            return Texts.Get("Common.Free");

        var owned = chest.Currency.IsKey() ? $"{Service.Wallet.GetAmountOf(chest.Currency)}/" : "";
        return $"{ConfigsData.Wallet.GetCurrencyData(chest.Currency).TextSpriteId} {owned}{chest.GetPrice()}";
    }

    /// <summary>The wooden chest of the dungeon's shelf is the one that a video can double.</summary>
    private void Open(ChestConfig chest) =>
        Service.ChestsService.OpenChest(chest, Offer.Placement == TransactionPlacement.DungeonSmallChestShop);

    private void OnWalletChanged(CurrencyType currency, int balance)
    {
        if (_chestConfig is { NeedCurrencyToUnlock: true } chest && currency == chest.Currency)
            RefreshPrice();
    }
}
