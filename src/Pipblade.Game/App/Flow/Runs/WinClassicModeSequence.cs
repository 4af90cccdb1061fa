namespace Pipblade.Game.App.Flow.Runs;

/// <summary>From a won classic or endless battle, through loot and results, to the map or the realm's end.</summary>
public sealed class WinClassicModeSequence : ClassicRunSequence
{
    // Taken before the level advances. An endless run has no realm's end.
    private readonly bool _endsDungeon = Service.Level.IsLastLevelInDungeon;
    private readonly bool _endsRealm = Service.Level.IsLastLevelInBiome;

    public WinClassicModeSequence()
    {
        Append(RecordWin);
        if (_endsDungeon && !Service.Level.IsTutorialDungeon && Service.LootService.WillReceiveLootThisLevel())
            AppendLoot();

        Append(Service.BuffService.ClearBuffs);
        Append(Service.Analytics.OnGameCompleted);
        Append(() => Service.Bag.ReturnUsedDiceToBag(keep: []));
        if (_endsRealm)
        {
            AppendAllowanceReset();
            Append(Service.Analytics.OnRealmCompleted);
        }

        AppendElement(new ShowInterstitialElement("ClassicWin"));
        SetupLevelCompleteWindow();
        if (_endsRealm)
            Append(Service.StarChallengeService.DeactivateChallenges);
        Append(Service.Level.IncrementCurrentLevelNo);
        AppendBattleRemoval();
        if (_endsRealm)
            AppendElement(new StartSequenceElement<TryExitBiomeAfterWinSequence>());
        else
            AppendWayToNextRoom();
    }

    private void RecordWin()
    {
        Service.GameFlow.WasPreviousClassicBattleLost = false;
        if (_endsRealm)
        {
            Service.GameFlow.IsBiomeInProgress = false;
            Service.BlessingsService.DeactivateBlessings();
        }

        if (_endsDungeon && !Service.Level.IsInEndlessMode)
            Service.ProgressionRoad.TrySettingHighestContinuousDungeonNo(Service.Level.CurrentLevel, false);
    }

    private void AppendLoot()
    {
        var loot = Service.LootService;
        Append(() => Service.Level.CurrentDungeon?.BoardManager.HideAllDiceOnTheBoard());
        AppendElement(
            new WaitUntilEventElement(done => loot.OnAllLootCollected += done, done => loot.OnAllLootCollected -= done)
        );
        JoinElement(new ActionElement(loot.SpawnLoot));
    }

    /// <summary>The window of results that a won fight of a run opens.</summary>
    private enum Results
    {
        TreasureHunt,
        GoldMine,
        Level,
        Dungeon,
        Realm,
    }

    /// <summary>The results that a fight won on the current level opens, as long as the level has not advanced.</summary>
    private static Results ResultsOf(LevelService level) =>
        level.CurrentLevelData.RoomData switch
        {
            TreasureHuntRoomData => Results.TreasureHunt,
            GoldMineRoomData => Results.GoldMine,
            _ when level.IsLastLevelInBiome => Results.Realm,
            _ when level.IsLastLevelInDungeon => Results.Dungeon,
            _ => Results.Level,
        };

    private void SetupLevelCompleteWindow()
    {
        switch (ResultsOf(Service.Level))
        {
            case Results.TreasureHunt:
                AppendWindow<TreasureHuntLevelCompletedWindow>(WindowGroup.Overlay);
                return;
            case Results.GoldMine:
                AppendWindow<GoldMineLevelCompletedWindow>(WindowGroup.Overlay);
                return;
            case Results.Realm:
                AppendRealmResults();
                break;
            // While a dungeon's or a level's results stand, the pictures of the screen after them are painted ahead.
            case Results.Dungeon:
                AppendWindow<ClassicDungeonCompletedWindow>(WindowGroup.Overlay, PaintDoorAhead);
                break;
            default:
                AppendWindow<ClassicLevelCompletedWindow>(WindowGroup.Overlay, PaintMapAhead);
                break;
        }

        Append(() => Service.BlessingsService.EssenceRewardAdded = 0);
    }

    /// <summary>
    /// Has the pictures of the results that a won fight of a run opens, as <see cref="SetupLevelCompleteWindow"/> chooses
    /// them, painted ahead while its last enemy falls; only where something draws pictures. The results of a treasure
    /// hunt or a gold mine paint their own as they open.
    /// </summary>
    public static void PaintResultsAhead()
    {
        switch (ResultsOf(Service.Level))
        {
            case Results.Realm:
                ClassicLevelCompletedWindow.PaintAhead<ClassicRealmCompletedWindow>();
                break;
            case Results.Dungeon:
                ClassicLevelCompletedWindow.PaintAhead<ClassicDungeonCompletedWindow>();
                break;
            case Results.Level:
                ClassicLevelCompletedWindow.PaintAhead<ClassicLevelCompletedWindow>();
                break;
        }
    }

    /// <summary>The map that the results lead back to, and what the rooms that it will offer next paint as they open.</summary>
    private static void PaintMapAhead() =>
        PicturesAhead.Ask(
            "The map to come",
            () =>
            {
                ClassicDungeonWindowNew.PaintAhead();
                foreach (var room in ClassicDungeonWindowNew.NextRooms())
                    DungeonRoomViewNew.PaintAheadFor(room);
            }
        );

    /// <summary>
    /// The door of the next dungeon that the results lead to; the map's scenery, and the angel who waits behind the door,
    /// are painted as the door stands, once the next dungeon is the current one.
    /// </summary>
    private static void PaintDoorAhead() => NextDungeonWindow.PaintAhead();

    private void AppendRealmResults()
    {
        AppendElement(
            new CreateWindowElement<ClassicRealmCompletedWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true)
        );
        SetUpStaterPackOffers();

        // The player may have closed the results during the pause before the offer.
        AppendElement(new WaitForWindowCloseElement<ClassicRealmCompletedWindow>(onlyIfOpen: true));
    }

    private void SetUpStaterPackOffers()
    {
        AppendElement(new SecondsDelayElement(ConfigsData.ShopConfig.IAPOffersDelay));
        switch (Service.Level.HighestUnlockedBiomeId + 1)
        {
            case 6:
                AppendElement(
                    new CreateWindowElement<Realm6DealWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true)
                );
                break;
            case 4:
                AppendElement(
                    new CreateWindowElement<Realm4DealWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true)
                );
                break;
            case 1 when !Service.IAPService.StarterDealWindowShown:
                Service.IAPService.StarterDealWindowShown = true;
                AppendElement(
                    new CreateWindowElement<StarterDealWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true)
                );
                break;
        }
    }

    private void AppendWayToNextRoom()
    {
        if (_endsDungeon)
        {
            if (HealthSystemRemoteConfig.Config.HealthSystemEnabled && Service.Level.IsTutorialDungeon)
                Append(Service.Player.SetInitialHealth);
            AppendWindow<NextDungeonWindow>(WindowGroup.Default);
        }

        AppendElement(new SetGameStateElement(GameState.Dungeon));
        // The map is built anew, a setup as large as a fight's.
        Append(CollectorCalm.OverSetup);
        AppendElement(new CreateWindowElement<ClassicDungeonWindowFacade>());
    }
}
