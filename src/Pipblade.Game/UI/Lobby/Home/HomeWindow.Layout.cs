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

        // The currency bar looks at the open screens as the battle tab closes, so the next screen must be open by then.
        window._homeButtons = [.. tabs.OrderBy(tab => tab is MenuHomeButton)];
        window._shopButton = tabs.OfType<MenuIAPShopButton>().Single().TutorialTarget(ButtonName.ShopDockButton);
        tabs.OfType<MenuHomeButton>().Single().TutorialTarget(ButtonName.BiomesDockButton);
        tabs.OfType<MenuModesButton>().Single().TutorialTarget(ButtonName.GameModesDockButton);
        tabs.OfType<MenuGearButton>()
            .Single()
            .TutorialTarget(ButtonName.GearDockButton)
            .With(new OnEnableLocker { Conditions = [new CombinationsUnlockedLockerCondition()] })
            .With(new LockerOnHoldTooltipShower());
        return window;
    }
}
