/*
 * Creates the six lobby tabs under the given bar and returns them in the order in which they are
 * built, with the battle tab alone marked as the default.
 */
namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>Builds the lobby's tabs, from left to right.</summary>
internal static class TabBar
{
    /// <summary>
    /// Elements are evaluated in the order written, so moving an entry changes both when its tab is
    /// built and its index in the list.
    /// </summary>
    public static List<HomeScreenButtonBase> AddTabs(SceneObject bar) =>
        [
            HomeScreenButtonBase.Build<MenuIAPShopButton>(bar, "Shop", "Lobby.Tab.Store"),
            HomeScreenButtonBase.Build<MenuGearButton>(bar, "Dice", "Lobby.Tab.Gear"),
            HomeScreenButtonBase
                .Build<MenuHomeButton>(bar, "CrossedSwords", "Lobby.Tab.Battle")
                .With(tab => tab.IsDefault = true),
            HomeScreenButtonBase.Build<MenuProgressionRoadButton>(bar, "Map", "Lobby.Tab.Road"),
            HomeScreenButtonBase.Build<MenuModesButton>(bar, "Skull", "Lobby.Tab.Modes"),
            HomeScreenButtonBase.Build<MenuLeaderboardButton>(bar, "Trophy", "Lobby.Tab.Leaderboard"),
        ];
}
