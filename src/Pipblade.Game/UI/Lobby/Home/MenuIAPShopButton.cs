namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The store's tab. Its dot tells of a free offer, or of a chest that the player has the keys for.</summary>
public sealed class MenuIAPShopButton : HomeScreenButtonBase
{
    public static bool IsStoreOpen => Service.Level.HighestUnlockedBiomeId >= ConfigsData.ShopConfig.UnlockRealmIndex;

    protected override bool HasNews =>
        IsUnlocked() && (AnyDungeonChestAvailableToUnlock() || Service.IAPService.AnyFreeOfferAvailable());

    public override bool IsUnlocked() => IsStoreOpen;

    protected override LevelProgress? OpensAfter =>
        Service.Level.LastDungeonBefore(ConfigsData.ShopConfig.UnlockRealmIndex);

    /// <summary>Selects the tab as a tap would.</summary>
    public void ShopOpen() => OnClick();

    protected override void OnSelectAction()
    {
        if (Service.UI.TryGetWindow<IAPShopWindow>() is null)
            Service.UI.CreateWindow<IAPShopWindow>(WindowGroup.Default);
    }

    protected override void OnDeSelectAction() => Service.UI.TryClose<IAPShopWindow>();

    private static bool AnyDungeonChestAvailableToUnlock() =>
        ConfigsData.ChestConfigs.Configs.Exists(chest => chest.Currency.IsKey() && chest.CanPurchase());
}
