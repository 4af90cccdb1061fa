namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The lobby's frame: the tab bar and the settings button. The screens between them belong to the tabs.</summary>
public sealed partial class HomeWindow : Window
{
    private List<HomeScreenButtonBase> _homeButtons = [];
    private MenuIAPShopButton _shopButton = null!;

    /// <summary>
    /// Raised after every selection of a tab, also of the one that was selected already. What is open over a tab also
    /// listens for the frame's <see cref="Window.Closing"/>, so that it goes with a lobby that is built anew.
    /// </summary>
    public event Action? OnHomeScreenChanged;

    public void SwitchToShop() => _shopButton.ShopOpen();

    /// <summary>The tab whose screen is open, if any.</summary>
    public HomeScreenButtonBase? SelectedTab => _homeButtons.Find(button => button.IsSelected);

    /// <summary>Selects a tab without asking whether it is unlocked; a locked one opens nothing.</summary>
    public void SelectButton<T>()
        where T : HomeScreenButtonBase => SelectButton(typeof(T));

    /// <summary>Selects the tab of that kind, as <see cref="SelectButton{T}"/> does.</summary>
    public void SelectButton(Type tab)
    {
        if (_homeButtons.Find(tab.IsInstanceOfType) is { } button)
            OnButtonSelected(button);
    }

    public void OnButtonSelected(HomeScreenButtonBase button)
    {
        Select(button);
        OnHomeScreenChanged?.Invoke();
    }

    protected override void OnCreate() => _homeButtons.ForEach(button => button.OnSelected += OnButtonSelected);

    protected override void OnWindowOpened()
    {
        var initial = _homeButtons.Find(button => button.IsDefault);
        if (Service.UI.TryGetWindow<ProgressionRoadWindow>() is not null)
            initial = GetButton<MenuProgressionRoadButton>();
        Select(initial);
        LobbyTutorials.TryStartTutorials();
        TryShowingAppStartFullScreenIAPPopup();
    }

    /// <summary>A lesson that began on the road or over a chest waits for the tab bar to be within reach.</summary>
    protected override void OnUpdate()
    {
        if (
            Service.Tutorial.IsWaitingForManualStep
            && Service.GameFlow.State == GameState.Lobby
            && ReachableControl.PointOn(_shopButton.PressTarget) is not null
        )
            Service.Tutorial.NotifyManualStepProgress();
    }

    protected override void OnDestroy() => Select(null);

    /// <summary>A running tutorial puts the offer off until the lobby's next opening.</summary>
    private static void TryShowingAppStartFullScreenIAPPopup()
    {
        if (!Service.Tutorial.IsTutorialRunning && Service.IAPService.ShouldTryShowingAppStartFullScreenPopup)
        {
            Service.IAPService.ShouldTryShowingAppStartFullScreenPopup = false;
            OfferPopup.Open(Service.IAPService.AppStartFullScreenPopupType);
        }
    }

    private T? GetButton<T>()
        where T : HomeScreenButtonBase => _homeButtons.OfType<T>().FirstOrDefault();

    private void Select(HomeScreenButtonBase? selected) =>
        _homeButtons.ForEach(button => button.UpdateState(button == selected));
}
