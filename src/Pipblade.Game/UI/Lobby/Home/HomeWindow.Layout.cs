namespace Pipblade.Game.UI.Lobby.Home;

public sealed partial class HomeWindow
{
    [Template]
    private static HomeWindow Build()
    {
        var window = Composing.Root<HomeWindow>().Stretch().SortedAt(LobbyLayout.BarSortingOrder);
        SettingsButton.Build(window).At(Anchor.TopRight, -78f, -70f);

        var bar = window.Image("Lobby/TabBar").Dock(Anchor.Bottom, LobbyLayout.TabBarHeight).Blocking();
        bar.KeepsAspect = false;
        var tabs = TabBar.AddTabs(bar.Row().Stretch((6f, 0f)));

        // Every pass over the tabs runs in this order: leaving the battle tab closes it before the next screen opens,
        // except for the store, which opens first.
        window._homeButtons =
        [
            .. tabs.OfType<MenuIAPShopButton>(),
            .. tabs.OfType<MenuHomeButton>(),
            .. tabs.Where(tab => tab is not (MenuIAPShopButton or MenuHomeButton)),
        ];
        window._shopButton = tabs.OfType<MenuIAPShopButton>().Single().TutorialTarget(ButtonName.ShopDockButton);
        tabs.OfType<MenuHomeButton>().Single().TutorialTarget(ButtonName.BiomesDockButton);
        tabs.OfType<MenuModesButton>().Single().TutorialTarget(ButtonName.GameModesDockButton);
        var gear = tabs.OfType<MenuGearButton>().Single().TutorialTarget(ButtonName.GearDockButton);

        // A locked tab answers a tap with what opens it, as its lock's caption says in short.
        window._shopButton.ExplainsLock(new StoreUnlockedLockerCondition());
        gear.ExplainsLock(new CombinationsUnlockedLockerCondition());
        return window;
    }
}
