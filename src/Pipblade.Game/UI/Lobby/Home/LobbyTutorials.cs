namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The lessons that begin in the lobby. Only one runs at a time, so the first that is due wins.</summary>
public static class LobbyTutorials
{
    private static TutorialService Tutorial => Service.Tutorial;

    public static void TryStartTutorials()
    {
        TryStart(
            ConfigsData.DiceServiceConfig.DiceUpgradeTutorial?.Name,
            () => Service.Wallet.GetAmountOf(CurrencyType.WoodenKey) >= 1 && MenuIAPShopButton.IsStoreOpen
        );

        var road = ConfigsData.ProgressionRoad;
        TryStart(
            TimedUpgradesRemoteConfig.Config.IsEnabled
                ? road.TableUpgradeUnlockTutorialData_Timed
                : road.TableUpgradeUnlockTutorialData,
            () => Service.Table.IsUpgradeUnlocked
        );
        TryStart(road.FavoritesUnlockTutorialData, Service.Charms.IsFavoriteCharmsUnlocked);
        TryStart(road.RuneUnlockTutorialData, IsRuneLessonDue);

        // The lesson about the modes covers PvP too, if that is open by then.
        var pvp = new PvPUnlockedLockerCondition();
        if (
            TryStart(road.GameModesUnlockTutorialData, new GameModesUnlockedLockerCondition().IsConditionMet)
            && pvp.IsConditionMet()
        )
            Tutorial.StoreCompletedTutorial(road.PvPUnlockTutorialData);
        TryStart(road.PvPUnlockTutorialData, pvp.IsConditionMet);

        TryStart(road.AfterTrophyRoadClosedTutorialData, () => true);
        TryStartBlessingsLesson();
    }

    private static bool TryStart(string? lesson, Func<bool> isDue)
    {
        if (string.IsNullOrEmpty(lesson) || !Tutorial.CanStartTutorial(lesson) || !isDue())
            return false;

        Tutorial.StartTutorial(lesson);
        return true;
    }

    private static bool IsRuneLessonDue() =>
        !SlowerPaceRemoteConfig.Config.IsEnabled
        && Service.RuneService.IsRuneMechanicsUnlocked()
        && Service.RuneService.HasRuneToUnlock();

    private static void TryStartBlessingsLesson()
    {
        var blessings = ConfigsData.BlessingsConfig;
        var isDue =
            Service.GameFlow.WasPreviousClassicBattleLost
            && Service.Level.HighestCompletedBiomeNo > blessings.RealmsCompletedToUnlock
            && Tutorial.CanStartTutorial(blessings.BlessingsTutorial);
        if (!isDue || Service.UI.TryGetWindow<MenuWindowFacade>() is not { } menu)
            return;

        menu.BlessingsButton.Node.Get<OnEnableLocker>()?.Enabled = false;
        menu.BlessingsButton.SetActive(true);
        menu.BlessingsButton.SetNextPopupFreeForTutorial();
        Tutorial.StartTutorial(blessings.BlessingsTutorial);
    }
}
