/*
 * Checks how the level service keeps the player's position and converts between its forms: realm,
 * dungeon and level, flat level numbers, and continuous dungeon numbers. Most tests run on the
 * small campaign of CampaignTest, set or load a position, step on with IncrementCurrentLevelNo,
 * and compare what the service reports. An endless run keeps a position of its own beside the
 * campaign's. Flat numbers depend on the mode, since a dungeon has three levels on the map and
 * five in the straight list.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons;

public sealed class LevelServiceTests : CampaignTest
{
    /// <summary>
    /// The campaign has seven dungeons, five in the first realm and two in the second: 7 * 3 = 21
    /// levels on the map and 7 * 5 = 35 in the straight list.
    /// </summary>
    [Theory]
    [InlineData(true, 21)]
    [InlineData(false, 35)]
    public void Playing_stepping_and_flat_numbers_agree_over_the_whole_campaign(bool branched, int levels)
    {
        Start(branched);
        for (var levelNo = 1; levelNo <= levels; levelNo++)
        {
            var here = Level.CurrentLevel;
            Assert.Equal(levelNo, here.ConvertToOldLevelNo());
            Assert.Equal(here, Level.ConvertLevelNoToProgress(levelNo));
            Assert.Equal(here, LevelProgress.First + (levelNo - 1));
            Assert.Equal(here, here + 1 - 1);
            // LevelId counts from 0, so it equals the number of levels already completed in this
            // dungeon, with one branch recorded for each.
            Assert.Equal(here.LevelId, Level.CompletedLevelBranchNumbersInCurrentDungeon.Count);
            Level.IncrementCurrentLevelNo();
        }

        // After the last level the final dungeon starts again, so play never leaves the campaign.
        Assert.Equal(new LevelProgress(2, 2, 1), Level.CurrentLevel);
        // Stepping past the end stops at the first level after the last realm, however many steps
        // are left. Going back stops at the first level in the same way.
        Assert.Equal(new LevelProgress(3, 1, 1), Level.HighestCompletedLevel + 5);
        Assert.Equal((2, 1), (Level.HighestCompletedBiomeNo, Level.LastStartedBiomeId));
        Assert.Equal(LevelProgress.First, Level.CurrentLevel - 99);

        // A lost battle sends the player back to the start of the realm, not just of the dungeon.
        Level.ResetLevelNumberAfterLostBattle();
        Assert.Equal(new LevelProgress(2, 1, 1), Level.CurrentLevel);
    }

    [Theory]
    [InlineData(1, 2, 1, false, 0)]
    [InlineData(1, 3, 0, true, 1)]
    [InlineData(1, 9, 0, true, 7)]
    [InlineData(2, 2, 1, true, 5)]
    public void Dungeon_numbers_go_round_the_looped_list(
        int biomeNo,
        int dungeonNo,
        int index,
        bool isLooped,
        int continuousNo
    )
    {
        Start();
        var level = new LevelProgress(biomeNo, dungeonNo, 1);

        Assert.Equal(new DungeonIdData(index, isLooped), level.GetDungeonIdData());
        // In realm 1 the two non-looped dungeons come first, so dungeon 9 is the seventh looped
        // one and wraps to index 0 of three. The continuous number does not wrap, and the second
        // realm goes on from the five dungeons of the first.
        Assert.Equal(continuousNo, Level.LevelNoToContinuousDungeonNo(level));
    }

    [Fact]
    public void Numbers_outside_the_campaign_are_reported_and_answered_neutrally()
    {
        Start();
        // Continuous number 3 is the first realm's fifth dungeon, so 4 opens the second realm.
        Assert.Equal(new LevelProgress(2, 1, 1), Level.ContinuousDungeonNoToDisplayedLevel(4));
        Assert.Equal(2, Level.LevelNoToBiomeId(22));
        Assert.Same(ConfigsData.LevelFunnel.LevelFunnels[0], ConfigsData.LevelFunnel.GetLevelFunnel(99));

        // One past the last dungeon has no realm and gives -1, while level 22 of 21 falls back to
        // the start of the last realm.
        Assert.Equal(-1, Level.ContinuousDungeonNoToBiomeId(Level.MaxContinuousDungeonNo() + 1));
        Assert.Equal(new LevelProgress(2, 1, 1), Level.ConvertLevelNoToProgress(22));
        // Taking the errors also clears them, which is why the next check can expect a single one.
        Assert.Equal(2, Game.TakeErrors().Count);

        // Its answer is kept, so a number outside the campaign is reported once.
        Assert.Equal((-1, -1), (Level.LevelNoToBiomeId(99), Level.LevelNoToBiomeId(99)));
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void Flat_numbers_count_whole_passes_as_the_realm_was_set_up_even_in_an_endless_run()
    {
        Start();
        // Each dungeon counts three levels: (1, 3, 1) is 2 * 3 + 1 = 7 and (1, 6, 2) is 5 * 3 + 2
        // = 17. The latter is a second pass through the looped dungeons, so it may exceed the 16
        // at which the second realm starts.
        Level.EnableEndlessMode(biomeId: 0, isPlayingPreviousLevels: false);

        // Set up with three rows to a map, but five levels to a straight list in an endless run.
        Assert.Equal(
            [7, 17, 16],
            new[] { new LevelProgress(1, 3, 1), new LevelProgress(1, 6, 2), new LevelProgress(2, 1, 1) }.Select(level =>
                level.ConvertToOldLevelNo()
            )
        );
    }

    [Fact]
    public void A_room_past_its_dungeons_last_row_moves_on_without_recording_a_branch()
    {
        Start();
        // The map has three rows, so level 4 has no room from which a branch could be recorded.
        Level.CurrentLevel = new LevelProgress(1, 1, 4);
        Level.CurrentBranchNo = 2;
        Level.IncrementCurrentLevelNo();

        Assert.Equal(new LevelProgress(1, 2, 1), Level.CurrentLevel);
        Assert.Empty(Level.CompletedLevelBranchNumbersInCurrentDungeon);
    }

    [Fact]
    public void An_endless_run_repeats_one_list_and_leaves_the_campaign_alone()
    {
        Start();
        var lastOfRealm = Level.CurrentLevel = new LevelProgress(1, 5, 3);
        Level.EnableEndlessMode(biomeId: 0, isPlayingPreviousLevels: false);
        // The endless run has its own position, which starts at level 2 and not at the campaign's
        // level.
        Assert.Equal(new LevelProgress(1, 1, 2), Level.GetCurrentLevel());

        // The straight list has five levels, so four steps from level 2 end on the first level of
        // the next dungeon.
        for (var i = 0; i < 4; i++)
        {
            Assert.False(Level.IsLastLevelInBiome);
            Level.IncrementCurrentLevelNo();
        }

        Assert.Equal((new LevelProgress(1, 2, 1), 2), (Level.GetCurrentLevel(), Level.HighestEndlessDungeonNo));
        // The campaign still stands on the last level of the realm, untouched by the endless
        // steps.
        Assert.Equal(lastOfRealm, Level.CurrentLevel);
    }

    [Fact]
    public void The_chosen_branch_is_the_room_and_a_random_room_keeps_its_answer()
    {
        Start();
        Level.CurrentBranchNo = 2;
        Assert.IsType<CombatRoomData>(Level.CurrentLevelData.RoomData);
        Level.IncrementCurrentLevelNo();
        Assert.Equal(
            (3, 4, 1),
            (
                Level.CurrentEnemyNumberInDungeon,
                Level.CurrentTotalEnemyNumberInDungeon,
                Level.CurrentLevelIdInBiomeWithoutShops
            )
        );

        // Branch 1 of the second row is the random room. Reading it twenty times must give one and
        // the same room, and that room must be the answer drawn, not the random room itself.
        Level.CurrentBranchNo = 1;
        var room = Assert.Single(Enumerable.Range(0, 20).Select(_ => Level.CurrentLevelData.RoomData).Distinct());
        Assert.IsNotType<RandomRoomData>(room);

        Level.SetCurrentLevelNoDebug(new LevelProgress(2, 1, 3));
        // The jump skips two rows, and branch 1 is filled in for both, so the list still has one
        // entry for each completed level.
        Assert.Equal([1, 1], Level.CompletedLevelBranchNumbersInCurrentDungeon);
        Assert.Equal(Level.CurrentLevel, Level.HighestUnlockedLevel);
    }

    [Fact]
    public void In_a_straight_list_a_camp_is_an_enemy_room_but_no_combat_level()
    {
        Start(branched: false);
        Level.CurrentLevel = new LevelProgress(1, 3, 4);

        // The list is shop, fight, camp, fight, boss. Level 4 is the third of four enemy rooms,
        // because the camp counts.
        Assert.Equal((3, 4), (Level.CurrentEnemyNumberInDungeon, Level.CurrentTotalEnemyNumberInDungeon));
        // The first number leaves out camps as well as shops and counts from 0: two dungeons of 3
        // plus one earlier fight make 7. The second leaves out only shops and counts from 1: two
        // dungeons of 4 plus 3 make 11.
        Assert.Equal((7, 11), (Level.CurrentLevelIdInBiomeWithoutShops, Level.CurrentNoShopLevelNo));
    }

    [Fact]
    public void Loading_converts_flat_numbers_and_clamps_the_position()
    {
        Start();
        // Flat number 8 becomes the second level of the third dungeon, 2 * 3 + 2. Realm 9 is
        // lowered to 2 and level 9 to 3, but dungeon 7 stays, since looped dungeons go on without
        // end.
        Level.SetFromSaveData(
            new SaveData { { "HighestCompletedLevelNo", 8 }, { "CurrentLevel", new LevelProgress(9, 7, 9) } }
        );
        Assert.Equal(
            (new LevelProgress(1, 3, 2), new LevelProgress(2, 7, 3)),
            (Level.HighestCompletedLevel, Level.CurrentLevel)
        );

        // A position of zeros is raised to the first level.
        Level.SetFromSaveData(new SaveData { { "CurrentLevel", default(LevelProgress) } });
        Assert.Equal(LevelProgress.First, Level.CurrentLevel);

        // A realm with no looped dungeons names none past its others: the level is only raised to 1.
        Level.UseFunnel(new LevelFunnelData { Biomes = [new() { NonLoopedDungeons = [NewDungeon()] }] });
        Level.SetFromSaveData(new SaveData { { "CurrentLevel", new LevelProgress(1, 4, 0) } });
        Assert.Equal(new LevelProgress(1, 4, 1), Level.CurrentLevel);
    }

    [Theory]
    [InlineData(0, "Invalid level number 0, defaulting to 1", 1)]
    [InlineData(99, "Level number 99 exceeds all biomes", 2)]
    public void A_flat_number_that_names_no_level_is_logged_and_the_rest_of_the_record_is_kept(
        int levelNo,
        string message,
        int biomeNo
    )
    {
        Start();
        var current = new LevelProgress(1, 4, 3);
        Level.SetFromSaveData(new SaveData { { "HighestCompletedLevelNo", levelNo }, { "CurrentLevel", current } });

        // The message may be logged as an error or as a warning, so both are searched.
        Assert.Contains(message, Game.TakeErrors().Concat(Game.Warnings));
        // The unreadable number affects only the highest completed level: 0 gives the first level
        // and 99 the start of the last realm. The current level loads as saved.
        Assert.Equal((current, new LevelProgress(biomeNo, 1, 1)), (Level.CurrentLevel, Level.HighestCompletedLevel));
    }

    [Fact]
    public void An_endless_run_loads_back_at_any_level_of_its_one_dungeon()
    {
        Start();
        var shorter = new DungeonData { Map = "Stump", Levels = ["Stump"] };
        Level.UseFunnel(new LevelFunnelData { Biomes = [new() { LoopedDungeons = [NewDungeon(), shorter] }] });
        // By the campaign's count dungeon 2 would be the short one with a single level. An endless
        // run repeats the first list, so level 5 is valid and must not be lowered.
        var endless = new LevelProgress(1, 2, 5);
        Level.SetFromSaveData(
            new SaveData { { "CurrentLevel", Level.CurrentLevel }, { "CurrentEndlessModeLevel", endless } }
        );

        Assert.Equal(endless, Level.CurrentEndlessModeLevel);
    }

    [Fact]
    public void A_first_run_converts_the_missing_flat_number_once_and_starts_at_the_beginning()
    {
        Game.StartAsNewPlayer();

        // Exactly one warning may match, so converting the missing number a second time would fail
        // here.
        Assert.Single(Game.Warnings, warning => warning.Contains("Invalid level number 0, defaulting to 1"));
        Assert.Equal((LevelProgress.First, LevelProgress.First), (Level.CurrentLevel, Level.HighestCompletedLevel));
    }

    [Fact]
    public void The_position_survives_a_restart()
    {
        // Starts the game's own campaign, not the small one that Start sets up.
        Game.Start();
        Level.SetCurrentLevelNoDebug(new LevelProgress(1, 3, 4));
        // The position must be written out before the restart, as it is read back from the save.
        Service.Save.Commit();
        Game.Restart();

        Assert.Equal(
            (new LevelProgress(1, 3, 4), new LevelProgress(1, 3, 3)),
            (Level.CurrentLevel, Level.HighestCompletedLevel)
        );
        // Three levels come before level 4, and the branch taken at each must be restored too.
        Assert.Equal(3, Level.CompletedLevelBranchNumbersInCurrentDungeon.Count);
    }

    [Fact]
    public void An_icon_is_the_first_that_matches_and_a_new_table_names_the_rooms_that_have_one()
    {
        var (first, second) = (
            new Picture("First", "<svg viewBox=\"0 0 8 8\"/>"),
            new Picture("Second", "<svg viewBox=\"0 0 8 8\"/>")
        );
        var icons = new LevelServiceConfig
        {
            EnemyTypeIcons =
            [
                new() { EnemyType = EnemyType.Boss, Icon = first },
                new() { EnemyType = EnemyType.Boss, Icon = second },
            ],
        };

        Assert.Equal(
            ["RiggedCombatRoomData", "TreasureHuntRoomData", "GoldMineRoomData", "ShopRoomData", "RiggedShopRoomData"],
            icons.RoomTypeIcons.Select(entry => entry.RoomTypeName)
        );
        // The new table lists the room types by name only; the icons are still empty.
        Assert.Null(icons.GetIconForRoomType(typeof(ShopRoomData)));
        // Both rows fit a boss, so the earlier one wins. Asking for an elite finds nothing, though
        // the enemy type is the same.
        Assert.Same(first, icons.GetIconForEnemyType(EnemyType.Boss, isElite: false, isMultipleEnemies: true));
        Assert.Null(icons.GetIconForEnemyType(EnemyType.Boss, isElite: true, isMultipleEnemies: false));
    }

    [Fact]
    public void The_slower_pace_replaces_only_the_dungeons_it_names()
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = true }).Start();
        var (first, second, third, slower) = (NewDungeon(), NewDungeon(), NewDungeon(), NewDungeon());
        // Overrides are matched by index. The null at index 0 and the missing entry at index 2
        // both keep the realm's own dungeon, so only the second is replaced.
        var biome = new BiomeData
        {
            LoopedDungeons = [first, second, third],
            SlowPaceOverrideLoopedDungeons = [null, slower],
        };

        Assert.Equal([first, slower, third], biome.LoopedDungeons);
    }
}
