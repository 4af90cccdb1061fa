namespace Pipblade.Game.UI.Battle.Map;

/// <summary>Opens the rooms in which the player sees their balances.</summary>
public static class RoomDoors
{
    public static void OpenShop()
    {
        OpenWithBalances<ShopWindow>(WindowGroup.Default);
    }

    public static void OpenWithBalances<T>(WindowGroup group)
        where T : Window
    {
        // A reward on the map may have left a bar open, which would lie under the room.
        Service.UI.TryClose<ResourcesWindow>();
        Service.UI.CreateWindow<T>(group);
        Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Popup);
    }
}
