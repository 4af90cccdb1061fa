namespace Pipblade.Game.Meta.Economy.Exchange;

/// <summary>
/// Makes a button show a price. It acts when the wallet covers the price, and otherwise leads the player to more of the
/// currency. The action takes the payment itself.
/// </summary>
public class ExchangeButton : Component
{
    private static readonly Color UnaffordableColor = new(1f, 0f, 0f);

    private Action? _onClick;
    private CurrencyPair? _costPair;
    private Color? _originalPriceColor;

    public required Button Button { get; init; }
    public string FreePriceLocalizationKey { get; set; } = "EnergyRefillPopup.FreeText";
    public Label? PriceText { get; init; }

    /// <summary>The price shown, once there is one.</summary>
    public CurrencyPair? Cost => _costPair;

    /// <summary>A press that the wallet could not cover, once the way to more of the currency is open.</summary>
    public event Action? Refused;

    public void Setup(Action? onClickAction, CurrencyPair cost)
    {
        (_onClick, _costPair) = (onClickAction, cost);
        PriceText?.Text = cost.Amount == 0 ? Texts.Get(FreePriceLocalizationKey) : cost.GetDisplayText();
        RefreshPriceColor();
    }

    protected override void OnCreate()
    {
        _originalPriceColor = PriceText?.Color;
        Button.Clicked += OnClicked;
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    protected virtual void ShowGemsOfferPopup() => GemOffersPopup.Open().SetPosition(Node.Position);

    protected virtual void ShowExchangePopup(CurrencyPair cost)
    {
        var popup = Service.UI.CreateWindow<ExchangePopup>(WindowGroup.Popup);
        popup.SetPosition(Node.Position);
        popup.SetGemsExchange(cost);
    }

    private void OnClicked()
    {
        if (_costPair is not { } cost)
            return;

        if (Service.Wallet.CanSpend(cost))
        {
            _onClick?.Invoke();
            return;
        }

        PriceText?.Color = UnaffordableColor;
        if (cost.CurrencyType == CurrencyType.Gems)
            ShowGemsOfferPopup();
        else
            ShowExchangePopup(cost);
        Refused?.Invoke();
    }

    private void OnWalletChanged(CurrencyType currency, int balance) => RefreshPriceColor();

    private void RefreshPriceColor()
    {
        if (
            _originalPriceColor is { } color
            && color != default
            && _costPair is not null
            && Service.Wallet.CanSpend(_costPair)
        )
            PriceText?.Color = color;
    }
}
