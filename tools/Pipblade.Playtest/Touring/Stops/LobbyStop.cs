namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The battle tab of a new player: the first realm, the locked one after it, and the swipe between them.</summary>
public sealed class LobbyStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(prepare: () => Service.Wallet.Add(CurrencyType.Coins, 2450, TransactionPlacement.Unknown));
        tour.Shoot("Mosswood");
        game.OpenTab<MenuIAPShopButton>();
        tour.Shoot("StoreLock", after: 0.3f);
        game.OpenTab<MenuGearButton>();
        tour.Shoot("GearLock", after: 0.3f);
        game.Press("NextRealm");
        tour.Shoot("Turning", after: 0.08f);
        tour.Shoot("Locked");
        tour.ShootWindow<AreYouSureExitPopupWindow>();

        game.CloseLobby();
        Service.UI.CreateWindow<HomeViewOnlyWindow>(WindowGroup.Default).AnimateButton<MenuIAPShopButton>(true);
        RealmProgressBar.Build(Service.UI.GetCanvas(WindowGroup.Popup)).ProgressAnim();
        tour.Shoot("Pieces", after: 3f);
    }
}

/// <summary>The battle tab further on, with every counter that a switch can add, and its older twin.</summary>
public sealed class LaterLobbyStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.With(new EnergyRemoteConfig { EnergyEnabled = true })
            .With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        game.StartInLobby(
            new LevelProgress(2, 4, 1),
            () => Service.Wallet.Add(CurrencyType.Coins, 128_450, TransactionPlacement.Unknown)
        );
        tour.Shoot("Glimmerdeep");
        game.ShowRealm(0);
        tour.Shoot("Cleared");
        tour.ShootWindow<DailyQuestWindow>();

        game.OpenOlderMenu();
        tour.Shoot("Older");
    }
}

/// <summary>The profile, the settings and all that opens from them.</summary>
public sealed class SettingsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby(new LevelProgress(2, 4, 1));
        tour.ShootWindow<PlayerProfilePopUp>();
        game.Press("Settings");
        tour.Shoot("SignedOut");
        game.Press("Account.SignIn");
        game.WaitUntilGone<SynchronizationWindow>();
        // The lobby is built again, and the settings come back over it to show the account.
        game.RunUntil(() => game.CanPress("Account.SignOut"));
        tour.Shoot("SignedIn", after: 0.5f);
        tour.ShootWindow<DeleteAccountPopup>();
        tour.ShootWindow<LanguagePopupWindow>();
        tour.ShootWindow<PrivacyWindow>();
        game.Press("Settings.Privacy");
        tour.Shoot("PrivacyOverSettings", after: 0.5f);
        game.Press("Common.Ok");
    }
}
