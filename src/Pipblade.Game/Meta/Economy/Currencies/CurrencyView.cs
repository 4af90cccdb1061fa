namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>One balance on a currency bar, with a plus button that leads to where more can be had.</summary>
public sealed partial class CurrencyView : Component
{
    private CurrencyType _currencyType;
    private Button _plusButton = null!;
    private Label _amountText = null!;
    private Image _iconImage = null!;

    public CurrencyType CurrencyType => _currencyType;

    /// <summary>The width at which the amount shows at its full size.</summary>
    public float PreferredWidth => AmountInsets + _amountText.PreferredWidth;

    /// <summary>The amount's text has changed.</summary>
    public event Action? AmountShown;

    /// <summary>Where flying icons of the currency land.</summary>
    public RectNode FlyingCurrencyTarget { get; private set; } = null!;

    /// <summary>Only where the button has somewhere to lead: Coins, for one, are sold in the lobby alone.</summary>
    private bool HasPlusButton =>
        _currencyType switch
        {
            CurrencyType.Coins => Service.GameFlow.State is GameState.Preload or GameState.Lobby,
            CurrencyType.Gems or CurrencyType.Amber or CurrencyType.Mana or CurrencyType.Energy => true,
            _ => false,
        };

    /// <summary>
    /// Whether a press would lead anywhere now. The store's shortcuts lead only from the lobby, once its tab is open; a
    /// plus that would do nothing is not shown at all, since even greyed it passes for a button that is worth a try.
    /// </summary>
    private bool CanLead =>
        _currencyType switch
        {
            CurrencyType.Gems when Service.GameFlow.State is GameState.Dungeon or GameState.Gameplay => true,
            CurrencyType.Gems or CurrencyType.Coins or CurrencyType.Amber or CurrencyType.Mana =>
                MenuIAPShopButton.IsStoreOpen && Service.UI.TryGetWindow<HomeWindow>() is not null,
            _ => true,
        };

    /// <summary>What a regenerating currency refills to.</summary>
    private int? Cap =>
        _currencyType switch
        {
            CurrencyType.Mana => ConfigsData.ManaConfig.MaxManaValue,
            CurrencyType.Energy => EnergyRemoteConfig.Config.MaxEnergyCap,
            _ => null,
        };

    protected override void OnCreate()
    {
        _iconImage.Picture = ConfigsData.Wallet.GetCurrencyData(_currencyType).Icon;
        _plusButton.SetActive(HasPlusButton && CanLead);
        Service.Wallet.OnChanged += OnCurrencyChanged;
    }

    protected override void OnEnable() => OnCurrencyChanged(_currencyType, Service.Wallet.GetAmountOf(_currencyType));

    protected override void OnUpdate() => _plusButton.SetActive(HasPlusButton && CanLead);

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnCurrencyChanged;

    private void OnCurrencyChanged(CurrencyType currency, int balance)
    {
        if (currency != _currencyType)
            return;

        _amountText.Text = Cap is { } cap ? $"{balance}/{cap}" : NumberFormatter.FormatWithSpaces(balance);
        AmountShown?.Invoke();
    }

    private void OnPlusClicked()
    {
        switch (_currencyType)
        {
            case CurrencyType.Gems when Service.GameFlow.State is GameState.Dungeon or GameState.Gameplay:
                ResourcesWindow.ShowGemsOfferPopup();
                break;
            case CurrencyType.Gems:
                ResourcesWindow.OpenGemsShop();
                break;
            case CurrencyType.Coins:
                ResourcesWindow.OpenCoinsShop();
                break;
            case CurrencyType.Amber:
                ResourcesWindow.OpenAmberShop();
                break;
            case CurrencyType.Mana:
                ResourcesWindow.OpenShop(IAPShopWindow.Category.Mana);
                break;
            case CurrencyType.Energy when Service.UI.TryGetWindow<EnergyRefillPopup>() is null:
                Service.UI.CreateWindow<EnergyRefillPopup>(WindowGroup.Popup);
                break;
        }
    }
}
