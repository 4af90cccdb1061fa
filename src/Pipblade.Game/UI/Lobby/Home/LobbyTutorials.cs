namespace Pipblade.Game.UI.Lobby.Home;

/// <summary>The lessons that begin in the lobby. Only one runs at a time, so the first that is due wins.</summary>
public static class LobbyTutorials
{
    private static TutorialService Tutorial => Service.Tutorial;

    public static void TryStartTutorials()
    {
        // The first key's lesson leads through the store's tab, which no tap opens while it is locked.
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

        TryStart(road.AfterTrophyRoadClosedTutorialData, () => true, PastTapOnShownTab);
        TryStartBlessingsLesson();
    }

    private static bool TryStart(string? lesson, Func<bool> isDue, Func<TutorialDataConfig, int>? firstStep = null)
    {
        if (string.IsNullOrEmpty(lesson) || !Tutorial.CanStartTutorial(lesson) || !isDue())
            return false;

        var startStep =
            firstStep is not null && ConfigsData.Tutorial.FindTutorial(lesson) is { } record ? firstStep(record) : -1;
        Tutorial.StartTutorial(lesson, startStepId: startStep);
        return true;
    }

    /// <summary>
    /// A lesson that leads back from the road with a tap on the battle tab begins after that tap when the lobby already
    /// shows the battle tab, where the tap would change nothing; otherwise from its start.
    /// </summary>
    private static int PastTapOnShownTab(TutorialDataConfig lesson)
    {
        var steps = lesson.TutorialSteps.ToList();
        var tap = steps.FindIndex(step =>
            step
                is { UITutorialInteractionType: UITutorialInteractionType.Tap, ButtonName: ButtonName.BiomesDockButton }
        );
        // The lobby opens on the road tab only while the road is up.
        return tap >= 0 && Service.UI.TryGetWindow<ProgressionRoadWindow>() is null ? tap + 1 : -1;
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
