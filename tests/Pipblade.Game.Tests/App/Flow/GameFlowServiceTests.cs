/*
 * Checks the service that starts, ends and unlocks game modes and keeps the flags of the current
 * run. Some tests play through the running game and its save; the unlock tests rewrite the
 * progression road in ConfigsData and then build a separate GameFlowService that reads it. Such a
 * second service is unregistered at once, so that it takes no part in saving beside the game's
 * own.
 */
namespace Pipblade.Game.Tests.App.Flow;

public sealed class GameFlowServiceTests : GameTest
{
    private static GameFlowService Flow => Service.GameFlow;

    [Fact]
    public void Asking_for_a_notification_dot_leaves_nothing_behind_that_overwrites_the_mode()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);
        // Asking must not leave an unplayed mode registered for saving: the commit below would
        // then write it over the played one, and the dot would be back after the restart.
        Assert.True(Flow.ShouldShowGameModeNotificationDot(typeof(EndlessGameMode)));
        var played = new EndlessGameMode { WasPlayed = true };
        played.Save();
        // Unregistered, so the record saved above stands by itself and Commit does not write this
        // object again.
        played.UnregisterSaveable();

        Service.Save.Commit();
        Game.Restart();

        Assert.False(Flow.ShouldShowGameModeNotificationDot(typeof(EndlessGameMode)));
    }

    [Fact]
    public void On_a_fresh_install_only_the_modes_that_the_road_unlocks_show_a_dot()
    {
        Game.StartInLobby(ModeMoves.AllModesOpen);

        // Results follow the order of the types below: classic and treasure hunt show no dot even
        // though all modes are open.
        Assert.Equal(
            [false, true, true, true, false],
            new[]
            {
                typeof(ClassicGameMode),
                typeof(EndlessGameMode),
                typeof(GoldMineGameMode),
                typeof(PvPGameMode),
                typeof(TreasureHuntGameMode),
            }.Select(Flow.ShouldShowGameModeNotificationDot)
        );
    }

    [Fact]
    public void Winning_and_losing_do_nothing_without_a_mode()
    {
        Game.StartInLobby();

        Flow.WinCurrentGameMode();
        Flow.LoseGame();
        // Half a second gives a delayed change of state time to show up.
        Game.Run(0.5f);

        Assert.Equal(GameState.Lobby, Flow.State);
    }

    [Fact]
    public void A_mode_unlocks_at_its_first_reward_on_the_road_and_without_one_from_the_start()
    {
        Game.StartInLobby();
        // Endless appears twice, so the test can tell its first reward from a later one. Gold mine
        // has no reward here at all.
        DungeonRewardType[][] road =
        [
            [DungeonRewardType.CurrencyReward, DungeonRewardType.UnlockEndlessMode, DungeonRewardType.CharmUnlock],
            [DungeonRewardType.UnlockPvpMode, DungeonRewardType.UnlockEndlessMode],
        ];
        ConfigsData.ProgressionRoad.BiomeRewards.Clear();
        // The road has to be in place before the service below is created and asked.
        ConfigsData.ProgressionRoad.BiomeRewards.AddRange(
            road.Select(realm => new BiomeReward
            {
                DungeonRewards = [.. realm.Select(kind => new DungeonReward { RewardType = kind })],
            })
        );

        var flow = new GameFlowService();
        flow.UnregisterSaveable();

        // Classic and treasure hunt answer zero for both realm and dungeon.
        Assert.Equal(
            (0, 0, 0, 0),
            (
                flow.GetUnlockRealmForGameMode(typeof(ClassicGameMode)),
                flow.GetUnlockDungeonForGameMode(typeof(ClassicGameMode)),
                flow.GetUnlockRealmForGameMode(typeof(TreasureHuntGameMode)),
                flow.GetUnlockDungeonForGameMode(typeof(TreasureHuntGameMode))
            )
        );
        // Dungeons count from 1 and on across realms: endless is second in the first realm, PvP
        // comes after that realm's three entries and so is 4. The realm answer is 1 for all three
        // modes, also for PvP. Gold mine, with no reward on the road, has dungeon 0.
        Assert.Equal(
            ((1, 2), (1, 4), (1, 0)),
            (
                (
                    flow.GetUnlockRealmForGameMode(typeof(EndlessGameMode)),
                    flow.GetUnlockDungeonForGameMode(typeof(EndlessGameMode))
                ),
                (
                    flow.GetUnlockRealmForGameMode(typeof(PvPGameMode)),
                    flow.GetUnlockDungeonForGameMode(typeof(PvPGameMode))
                ),
                (
                    flow.GetUnlockRealmForGameMode(typeof(GoldMineGameMode)),
                    flow.GetUnlockDungeonForGameMode(typeof(GoldMineGameMode))
                )
            )
        );
        // Only gold mine is open: endless and PvP wait for rewards not yet reached, and classic
        // and treasure hunt are reported as not unlocked.
        Assert.Equal(
            (false, false, false, false, true),
            (
                flow.IsGameModeUnlocked<ClassicGameMode>(),
                flow.IsGameModeUnlocked<TreasureHuntGameMode>(),
                flow.IsGameModeUnlocked<EndlessGameMode>(),
                flow.IsGameModeUnlocked<PvPGameMode>(),
                flow.IsGameModeUnlocked<GoldMineGameMode>()
            )
        );
    }

    [Fact]
    public void An_empty_entry_on_the_road_counts_as_a_dungeon_and_unlocks_nothing()
    {
        Game.StartInLobby();
        ConfigsData.ProgressionRoad.BiomeRewards.Clear();
        ConfigsData.ProgressionRoad.BiomeRewards.Add(
            new BiomeReward
            {
                DungeonRewards =
                [
                    new DungeonReward { RewardType = DungeonRewardType.CurrencyReward },
                    null!,
                    new DungeonReward { RewardType = DungeonRewardType.UnlockEndlessMode },
                ],
            }
        );

        var flow = new GameFlowService();
        flow.UnregisterSaveable();

        // The null entry takes place 2, so endless lands on 3 and the search does not fail on it.
        Assert.Equal(
            (1, 3),
            (
                flow.GetUnlockRealmForGameMode(typeof(EndlessGameMode)),
                flow.GetUnlockDungeonForGameMode(typeof(EndlessGameMode))
            )
        );
        // A reward that is not on the road gives the number of entries, again with the null one
        // counted.
        Assert.Equal(3, ConfigsData.ProgressionRoad.GetUnlockPosition(DungeonRewardType.UnlockPvpMode));
    }

    [Fact]
    public void The_lobby_offers_coins_again_after_a_run()
    {
        // In the second realm, where the store is open for the coins to lead to.
        Game.StartBattle(new BattleSetup { Level = new LevelProgress(2, 2, 2), Enemies = ["Slime"] });
        Flow.LoseGame();
        Game.SkipResults();

        var coins = Game.WaitFor<ResourcesWindow>().GetCurrencyIndicator(CurrencyType.Coins);
        // The button beneath the indicator is what makes the offer; a missing indicator fails the
        // same assertion.
        Assert.NotNull(coins?.Node.GetInChildren<Button>());
    }

    [Fact]
    public void The_run_flags_are_saved_under_their_own_names()
    {
        Game.StartInLobby();
        (Flow.IsBiomeInProgress, Flow.IsBattleInProgress) = (true, false);
        (Flow.WasPreviousClassicBattleLost, Flow.IsFirstBattleInGameMode) = (false, true);

        Service.Save.SaveGame(SaveService.DefaultSave);

        var record = Service.Save.ReadContainers(SaveService.DefaultSave)["GameFlowService"];
        // The whole sequence is compared, so a renamed, added or reordered property fails here.
        // Saved records are looked up by these names.
        Assert.Equal(
            [
                ("IsBiomeInProgress", (object?)true),
                ("IsBattleInProgress", false),
                ("WasPreviousClassicBattleLost", false),
                ("IsFirstBattleInGameMode", true),
            ],
            record.Properties.Select(property => (property.Name, property.Value))
        );
    }
}
