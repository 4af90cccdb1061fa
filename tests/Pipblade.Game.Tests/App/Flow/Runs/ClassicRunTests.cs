/*
 * Plays classic and endless runs through the whole game: start, battles, results, return to the
 * lobby and restart from the save. Tests set a level, start or enter a run, end it by play or by a
 * direct call on Flow, and often restart to see what was really saved. A new run gives 25 dice and
 * 100 health, so other values show that a run was carried on, and these values that it was begun
 * or reset.
 */
namespace Pipblade.Game.Tests.App.Flow.Runs;

public sealed class ClassicRunTests : GameTest
{
    private static GameFlowService Flow => Service.GameFlow;
    private static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);
    /// <summary>
    /// Counts used dice too, so the sum does not change when dice move from the bag to the used
    /// pile.
    /// </summary>
    private static int Dice => Service.Bag.AvailableDice.Count + Service.Bag.UsedDice.Count;

    [Fact]
    public void The_first_battle_brings_bag_and_health_and_its_win_is_saved()
    {
        // The first battle is scripted, and its lessons come again for a player who has seen them.
        Game.StartAt(new LevelProgress(1, 3, 1));
        Service.Level.CurrentLevel = LevelProgress.First;
        Flow.StartGameMode<ClassicGameMode>();
        Game.FollowLessons(() => Game.IsHandReady);
        Assert.Equal((25, 100), (Dice, Service.Player.CurrentHealth));

        Game.FollowLessons(() => Flow.State == GameState.Won);
        Game.SkipResults();
        Game.Restart().WaitFor<ClassicDungeonWindowFacade>();

        // After the restart these values can only come from the save, and all 25 dice are back in
        // the bag.
        Assert.Equal((new LevelProgress(1, 1, 2), 25), (Service.Level.CurrentLevel, Service.Bag.AvailableDice.Count));
        Assert.True(Flow.WasGameModePlayed<ClassicGameMode>());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void The_lobby_stays_in_sight_until_the_runs_first_screen_takes_its_place(int dungeon, int level)
    {
        Game.StartInLobby(new LevelProgress(1, dungeon, level));
        var shown = new List<(bool Lobby, bool Run)>();
        // The lobby counts only while both of its windows exist; the run counts from its dungeon
        // or its map window, whichever comes first. Sampling after each frame catches a gap or an
        // overlap that lasts a single frame.
        Game.AfterFrame = () =>
            shown.Add(
                (
                    Game.Find<HomeWindow>() is not null && Game.Find<MenuWindowFacade>() is not null,
                    Service.Level.CurrentDungeon is not null || Game.Find<ClassicDungeonWindowFacade>() is not null
                )
            );

        Game.Press("Lobby.Play");
        Game.RunUntil(() => shown.Count > 0 && shown[^1].Run, 2f, "the run's first screen");
        Game.Step();

        // Every frame drawn shows the whole lobby or the run, and the lobby's windows are gone once the run is up.
        Assert.DoesNotContain((false, false), shown);
        Assert.DoesNotContain((true, true), shown);
        Assert.Null(Game.Find<HomeWindow>());
    }

    /// <summary>
    /// A run's first battle is on the screen a frame before the run gives the player health and dice: its bar says
    /// nothing then, rather than "0/-1", and the health once it is given.
    /// </summary>
    [Fact]
    public void A_runs_first_battle_shows_no_health_before_the_run_gives_it()
    {
        Game.StartInLobby(new LevelProgress(1, 3, 1));
        var seen = new List<string>();
        Game.AfterFrame = () =>
        {
            if (Game.Find<HealthView>() is { } view)
                seen.Add(string.Concat(Game.VisibleTexts(view)));
        };

        Game.Press("Lobby.Play");
        // More than two readings are required, so that the frames around the handover are among
        // them.
        Game.RunUntil(() => Service.Player.MaxHealth > 0 && seen.Count > 2, 3f, "the run's health");
        // One more frame lets the bar draw the health just given before the last reading is
        // compared.
        Game.Step();

        Assert.DoesNotContain(seen, text => text.Contains('-'));
        Assert.Equal($"{Service.Player.CurrentHealth}/{Service.Player.MaxHealth}", seen[^1]);
    }

    [Fact]
    public void A_fight_that_was_saved_as_not_to_be_resumed_gives_its_dice_back()
    {
        Game.StartBattle(new BattleSetup { Level = new LevelProgress(1, 4, 2) });
        // Set by hand and then saved, so the restart finds a run whose fight must not be resumed.
        Flow.IsBattleInProgress = false;
        Service.Save.SaveGame(SaveService.DefaultSave, SaveType.General, SaveType.GameplayOnly);

        Game.Restart().Run(0.5f);

        // Only the bag is counted, so a die still held in the hand would be missing from the 25.
        Assert.Equal(25, Service.Bag.AvailableDice.Count);
    }

    [Fact]
    public void Resuming_a_battle_on_a_realms_first_level_keeps_its_bag_and_health()
    {
        // With 9000 health the enemy outlives the hand and strikes back once for 7, leaving 93 of
        // 100. A run begun anew on this first level would show 100.
        Game.StartBattle(
            new BattleSetup
            {
                Enemies = ["Slime"],
                EnemyHealth = 9000,
                EnemyDamage = 7,
            }
        );
        Game.PlayHand();
        var inBag = Service.Bag.AvailableDice.Count;

        Game.Restart().WaitForHand();
        Game.Run(0.5f);

        Assert.Equal((93, inBag), (Service.Player.CurrentHealth, Service.Bag.AvailableDice.Count));
    }

    [Fact]
    public void A_restart_at_the_door_of_the_first_looped_dungeon_keeps_the_dice_of_the_opening_ones()
    {
        Game.OpenMap(new LevelProgress(1, 3, 1));
        // The added die makes 26; a bag dealt afresh at this door would hold 25.
        Service.Bag.AddToBag(DiceData.Of(ConfigsData.BoardConfig.ClassicDiceConfig));
        Service.Save.Commit();

        Game.Restart().WaitForMap();

        Assert.Equal(26, Dice);
    }

    /// <summary>
    /// The first case leaves a lack of dice on record and then gives up, and the title must still
    /// be the one for leaving. Endings are passed by method name because attribute arguments cannot
    /// be delegates.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameFlowService.AbandonGame), LostType.DICE, "Results.LeftRun")]
    [InlineData(nameof(GameFlowService.LoseGame), LostType.HEALTH, "Results.Defeat")]
    [InlineData(nameof(GameFlowService.LoseGame), LostType.DICE, "Results.OutOfDice")]
    public void The_end_of_a_run_says_how_it_ended_and_giving_up_is_not_blamed_on_an_earlier_lack_of_dice(
        string ending,
        LostType lostBy,
        string title
    )
    {
        Game.OpenMap(new LevelProgress(1, 3, 1));
        Service.Player.GameLostType = lostBy;

        typeof(GameFlowService).GetMethod(ending)!.Invoke(Flow, null);
        var window = Game.WaitFor<ClassicLevelFailedWindow>();
        Game.Run(1f);

        var titles = new[] { "Results.LeftRun", "Results.Defeat", "Results.OutOfDice" };
        var texts = Game.VisibleTexts(window);
        // Filtering all three titles by what is visible also fails the test if a second one is
        // shown.
        Assert.Equal([title], titles.Where(key => texts.Contains(Texts.Get(key))));
    }

    /// <summary>
    /// All three endings put the run back to dungeon 3, level 1 of its realm, but only LoseGame is
    /// remembered as a loss.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameFlowService.LoseGame), true)]
    [InlineData(nameof(GameFlowService.ExitBattle), false)]
    [InlineData(nameof(GameFlowService.AbandonGame), false)]
    public void A_run_that_falls_short_is_reset_and_stays_over(string ending, bool countsAsLoss)
    {
        // The single die in this setup makes the reset visible, since the bag must hold 25
        // afterwards.
        Game.StartBattle(
            new BattleSetup
            {
                Level = new LevelProgress(1, 4, 2),
                Enemies = ["Slime"],
                Dice = ["Classic"],
            }
        );
        // Essence belongs to the run, so these 500 must be gone after the reset.
        Service.Wallet.Add(CurrencyType.Essence, 500, TransactionPlacement.Unknown);

        typeof(GameFlowService).GetMethod(ending)?.Invoke(Flow, null);
        Game.SkipResults();
        // Checked before the restart, which would clear away a leftover mode or dungeon by itself.
        Assert.Null(Flow.CurrentGameMode);
        Assert.Null(Game.Find<Dungeon>());
        Game.Restart();

        Assert.Equal(
            (GameState.Lobby, new LevelProgress(1, 3, 1), countsAsLoss),
            (Flow.State, Service.Level.CurrentLevel, Flow.WasPreviousClassicBattleLost)
        );
        Assert.Equal(25, Dice);
        Assert.True(Essence < 500);
    }

    [Fact]
    public void A_room_that_holds_no_fight_abandons_the_run()
    {
        Game.StartAt(new LevelProgress(1, 4, 1));
        Flow.StartGameMode<ClassicGameMode>();
        Game.Run(0.5f);
        // Starting the fight's sequence in a room without a fight logs an error and ends the run
        // instead of leaving the player stuck there.
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
        Game.RunUntil(() => !Flow.IsBiomeInProgress);
        Game.SkipResults();

        Game.ExpectError("not CombatRoomData");
        Assert.Equal(GameState.Lobby, Flow.State);
    }

    [Fact]
    public void A_realms_last_win_leads_to_the_lobby_and_uploads_a_run_that_has_been_reset()
    {
        var cloud = Directory.CreateDirectory(Path.Combine(Game.DataFolder, "Synced")).FullName;
        // The cloud is a local folder here, set before the game starts.
        Game.Settings["CloudFolder"] = cloud;
        Game.StartBattle(
            new BattleSetup
            {
                Level = new LevelProgress(1, 6, 7),
                Enemies = ["Slime"],
                EnemyHealth = 1,
            }
        );
        // Signed in before the win, so that the upload at the end of the run can take place.
        Game.Await(Service.Get<AuthService>().SignIn());
        Service.Wallet.Add(CurrencyType.Essence, 500, TransactionPlacement.Unknown);

        Game.PlayHand();
        Game.SkipResults();

        Assert.Equal((GameState.Lobby, new LevelProgress(2, 1, 1)), (Flow.State, Service.Level.CurrentLevel));
        // Read back from the cloud, not from the running game: an upload made before the reset
        // would still hold the 500 essence.
        var uploaded = Game.Await(Service.Get<CloudSaveService>().LoadFromCloud());
        Assert.Equal(new LevelProgress(2, 1, 1), uploaded["LevelService"].GetProperty<LevelProgress>("CurrentLevel"));
        Assert.True(
            uploaded["Wallet"].GetProperty<Dictionary<CurrencyType, int>>("Resources")?[CurrencyType.Essence] < 500
        );
    }

    [Fact]
    public void An_endless_run_behind_a_skipped_shop_starts_properly_and_outlasts_a_realms_last_level()
    {
        Game.StartAt(new LevelProgress(1, 6, 7));
        var (realm, opensWithShop) = (Service.Level.CurrentBiome, Service.Level.CurrentDungeonPrefab);
        // Puts the dungeon that opens with a shop in place of the first looped one, where the
        // endless run begins.
        var rearranged = new BiomeData
        {
            NonLoopedDungeons = realm.NonLoopedDungeons,
            LoopedDungeons = [opensWithShop, .. realm.LoopedDungeons.Skip(1)],
        };
        Service.Level.UseFunnel(new LevelFunnelData { Biomes = [rearranged] });
        Service.Level.EnableEndlessMode(biomeId: 0, isPlayingPreviousLevels: false);
        Flow.StartGameMode<EndlessGameMode>();
        Game.Run(0.5f);
        // The shop on level 1 is skipped, so the run stands on level 2 and must still have its
        // dice, health and first-battle flag.
        Assert.Equal((2, 25, 100), (Service.Level.GetCurrentLevel().LevelNo, Dice, Service.Player.CurrentHealth));
        Assert.True(Flow.CurrentGameMode?.IsFirstBattleInGameMode);

        WinFight();

        // The saved classic level is the realm's last, yet the endless win leads on to level 3 and
        // not to the lobby.
        Assert.Equal((GameState.Dungeon, 3), (Flow.State, Service.Level.GetCurrentLevel().LevelNo));
        Assert.False(Flow.CurrentGameMode?.IsFirstBattleInGameMode);
    }

    [Fact]
    public void A_restart_at_the_door_of_a_later_endless_dungeon_keeps_the_runs_dice()
    {
        Game.StartAt(new LevelProgress(1, 3, 1));
        Service.Level.EnableEndlessMode(biomeId: 0, isPlayingPreviousLevels: false);
        Flow.StartGameMode<EndlessGameMode>();
        Game.Run(0.5f);
        Service.Bag.AddToBag(DiceData.Of(ConfigsData.BoardConfig.ClassicDiceConfig));
        // Moves on to the dungeon's last level without fights, so the one win below leads to the
        // next dungeon's door.
        while (!Service.Level.IsLastLevelInDungeon)
            Service.Level.IncrementCurrentLevelNo();
        WinFight();

        Game.Restart().Run(0.5f);

        // 26 is the starting 25 and the added die; a run begun anew would have lost it.
        Assert.Equal((new LevelProgress(1, 2, 1), 26), (Service.Level.GetCurrentLevel(), Dice));
    }

    /// <summary>
    /// Expects a started run that stands at a room with a fight. It spawns the dungeon, waits for
    /// the hand so that the battle is really under way, then declares the win without playing and
    /// skips the results.
    /// </summary>
    private void WinFight()
    {
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
        Game.WaitForHand();
        Flow.WinCurrentGameMode();
        Game.SkipResults();
    }
}
