/*
 * Decides which currency counters are visible from the game state, remote config and the open
 * windows, and offers static shortcuts to the shop. Build fills _indicators, and
 * ShowAppropriateCurrencies then runs every counter through IsShown and refits the row. It runs
 * once on creation, again when the game state changes, and again when a battle tab window opens or
 * closes. The three subscriptions made in OnCreate are undone one for one in OnDestroy.
 */
namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The currency bar at the top of the screen. It shows the balances that matter where the player is.</summary>
public sealed partial class ResourcesWindow : Window
{
    /// <summary>
    /// Holds the row's counters and Energy, which sits outside the row. Lookups for a currency
    /// without a counter return null, so callers must allow for that.
    /// </summary>
    private readonly Dictionary<CurrencyType, CurrencyView> _indicators = [];
    private RectNode _row = null!;

    public CurrencyView? GetCurrencyIndicator(CurrencyType currency) => _indicators.GetValueOrDefault(currency);

    public RectNode? GetFlyingCurrencyTarget(CurrencyType currency) =>
        GetCurrencyIndicator(currency)?.FlyingCurrencyTarget;

    public static void ShowGemsOfferPopup() => GemOffersPopup.Open();

    /// <summary>The open bar, or a new one, for a currency that is about to fly to it.</summary>
    public static ResourcesWindow FindOrOpen() =>
        Service.UI.TryGetWindow<ResourcesWindow>() ?? Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Popup);

    /// <summary>Does nothing outside the lobby.</summary>
    public static void OpenShop() => Service.UI.TryGetWindow<HomeWindow>()?.SwitchToShop();

    /// <summary>
    /// Without an open home window this returns before the scroll event, so listeners are asked to
    /// scroll only after the switch to the shop has been requested.
    /// </summary>
    public static void OpenShop(IAPShopWindow.Category targetCategory)
    {
        if (!IsOpen<HomeWindow>())
            return;

        OpenShop();
        ShopEvents.OnScrollShopCategory(targetCategory, true);
    }

    public static void OpenGemsShop() => OpenShop(IAPShopWindow.Category.Gems);

    public static void OpenCoinsShop() => OpenShop(IAPShopWindow.Category.Coins);

    public static void OpenAmberShop() => OpenShop(IAPShopWindow.Category.Amber);

    protected override void OnCreate()
    {
        // OnStateChanged reports only later changes, so the state at creation has to be applied
        // here.
        ShowAppropriateCurrencies(Service.GameFlow.State);
        Service.GameFlow.OnStateChanged += OnStateChanged;
        Service.UI.NewWindowOpened += OnWindowsChanged;
        Service.UI.WindowClosed += OnWindowsChanged;
    }

    protected override void OnDestroy()
    {
        Service.GameFlow.OnStateChanged -= OnStateChanged;
        Service.UI.NewWindowOpened -= OnWindowsChanged;
        Service.UI.WindowClosed -= OnWindowsChanged;
    }

    /// <summary>
    /// A pair that no arm names stays hidden. In a dungeon, for example, Essence, Gems and Coins
    /// show, while Energy, Amber and Mana fall through to false.
    /// </summary>
    private static bool IsShown(CurrencyType currency, GameState state) =>
        (currency, state) switch
        {
            (CurrencyType.Essence, GameState.Won or GameState.Lost or GameState.Dungeon) => true,
            (CurrencyType.Gems, not GameState.Preload) => true,
            (CurrencyType.Coins, GameState.Lobby or GameState.Won or GameState.Lost or GameState.Dungeon) => true,
            (CurrencyType.Energy, GameState.Lobby) => EnergyRemoteConfig.Config.EnergyEnabled
                && IsOpen<MenuWindowFacade>(),
            (CurrencyType.Amber, GameState.Lobby) => TableUpgradesRemoteConfig.Config.TableUpgradesEnabled,
            (CurrencyType.Mana, GameState.Lobby or GameState.Won) => TimedUpgradesRemoteConfig.Config.IsEnabled
                && IsManaScreenOpen(),
            _ => false,
        };

    private static bool IsManaScreenOpen() =>
        IsOpen<MenuWindowFacade>()
        || IsOpen<GearWindowTimedUpgrades>()
        || IsOpen<IAPShopWindow>()
        || IsOpen<ProgressionRoadWindow>();

    private static bool IsOpen<T>()
        where T : Window => Service.UI.TryGetWindow<T>() is not null;

    private void OnStateChanged(GameState newState, GameState previousState)
    {
        if (newState != previousState)
            ShowAppropriateCurrencies(newState);
    }

    private void OnWindowsChanged(Window window)
    {
        // The visibility of Energy and Mana depends on whether the battle tab is open, so its
        // opening and closing call for a new check even when the game state stays the same.
        if (window is MenuWindowFacade)
            ShowAppropriateCurrencies(Service.GameFlow.State);
    }

    private void ShowAppropriateCurrencies(GameState state)
    {
        foreach (var (currency, indicator) in _indicators)
            indicator.SetActive(IsShown(currency, state));
        // Comes after the visibility changes, so that the row is measured with the counters that
        // are now active.
        FitRow();
    }
}
