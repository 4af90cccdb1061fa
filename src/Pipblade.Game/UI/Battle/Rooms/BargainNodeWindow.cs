namespace Pipblade.Game.UI.Battle.Rooms;

/// <summary>
/// A room that offers something at a price of its own. The player accepts, leaves, or has the price waived for Gems
/// or a video; closing the window, whichever they chose, finishes the room.
/// </summary>
public abstract class BargainNodeWindow : RoomNodeWindow
{
    private readonly List<Button> _choices = [];
    private ExchangeButton _gemsOptionButton = null!;
    private (CurrencyPair Price, TransactionPlacement Placement) _gemsOption;
    private bool _hasChosen;

    public KitButton AcceptButton { get; private set; } = null!;

    protected static RoomsConfig Config => ConfigsData.RoomsConfig;

    protected ShopOffersView ShopOffersView { get; private set; } = null!;

    /// <summary>What was accepted has not all arrived yet, so the room must not be saved as done.</summary>
    protected bool IsDelivering { get; private set; }

    public override void Close()
    {
        if (IsClosing || IsDelivering)
            return;

        FinishRoom();
        base.Close();
    }

    /// <summary>Takes the room's price, unless it is waived, and ends when the player has what was offered.</summary>
    protected abstract FrameTask Deliver(bool isPriceWaived);

    protected abstract void OnDelivered();

    protected void SetGemsOption(CurrencyPair price, TransactionPlacement placement)
    {
        _gemsOption = (price, placement);
        _gemsOptionButton.Setup(OnGemsOptionClicked, price);
    }

    protected void SetChoicesOpen(bool isOpen)
    {
        _hasChosen = !isOpen;
        _choices.ForEach(button => button.Interactable = isOpen);
    }

    protected BaseShopOffer Offer(ShopOfferView card, ShopOfferConfig config) =>
        card.Setup(ShopOffersView, config, [], config.GetReceivableRewards());

    /// <summary>Adds the scenery, the title and the bag to a template.</summary>
    protected void BuildRoom(string backdrop, string titleKey, Tone tone)
    {
        this.Stretch().With(new CurtainFader()).Backdrop(Theme.Picture(backdrop));
        this.RoomTitle(titleKey, tone);
        ShopOffersView = ShopOffersView.BuildHost(
            this,
            GameplayBagView.Build(this).At(Anchor.TopRight, -100f, -205f).Scaled(0.9f)
        );
    }

    /// <summary>Adds the four choices along the foot of the screen.</summary>
    protected void BuildChoices(SceneObject parent, string? acceptKey, string waiverKey, RVPlacement placement)
    {
        var main = parent.Row(24f).At(0f, -665f);
        var rejectButton = main.Button("Common.Leave", Tone.Red, OnRejectClicked).Sized(340f, 144f);
        AcceptButton = main.Button(acceptKey, Tone.Green, OnAcceptClicked).Named("Accept").Sized(616f, 144f);

        var waiver = parent
            .Plate(Theme.Ink.WithAlpha(0.72f))
            .At(0f, -838f)
            .Sized(980f, 152f)
            .AsRow(16f, padding: (24f, 0f, 16f, 0f));
        waiver.Label(waiverKey, TextStyle.Hint).Flex().StretchY(8f).Aligned(Anchor.Left);
        _gemsOptionButton = waiver.ExchangeButton().Named("Gems").Sized(260f, 120f);
        var video = waiver.RewardVideoButton("Common.Free", placement, OnRVResult).Named("Video").Sized(280f, 120f);
        _choices.AddRange(AcceptButton, rejectButton, _gemsOptionButton.Button, video.RvButton);
    }

    public void OnAcceptClicked() => Accept(isPriceWaived: false).Forget();

    /// <summary>Leaves without taking anything; the room is done all the same.</summary>
    public virtual void OnRejectClicked() => Close();

    public void OnGemsOptionClicked()
    {
        var (price, placement) = _gemsOption;
        if (!_hasChosen && Service.Wallet.TrySpend(price, placement))
            Accept(isPriceWaived: true, gemsPaid: price).Forget();
    }

    public void OnRVResult(bool wasSuccess)
    {
        if (wasSuccess)
            Accept(isPriceWaived: true).Forget();
    }

    private async FrameTask Accept(bool isPriceWaived, CurrencyPair? gemsPaid = null)
    {
        if (_hasChosen || IsClosing)
            return;

        SetChoicesOpen(false);
        IsDelivering = true;
        try
        {
            await (
                gemsPaid is { } price
                    ? Service.Wallet.HoldDeposit(price, () => Deliver(isPriceWaived))
                    : Deliver(isPriceWaived)
            );
        }
        finally
        {
            IsDelivering = false;
            OnDelivered();
        }
    }
}
