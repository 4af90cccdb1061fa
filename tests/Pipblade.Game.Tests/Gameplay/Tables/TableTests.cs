/*
 * Checks the tables a player can own: their effects, the default that replaces a lost one, growth
 * in slots, timed slot upgrades and the frost table's rule for new dice. The first tests work
 * through the table service and restart the game to see what the save brings back. The frost tests
 * equip the table while the battle is being prepared, then set or override dice so that the faces
 * that may follow a discard are known.
 */
namespace Pipblade.Game.Tests.Gameplay.Tables;

public sealed class TableTests : GameTest
{
    private static TableService Table => Service.Table;
    private static TablesConfig Config => ConfigsData.TablesConfig;

    [Fact]
    public void A_tables_effect_holds_exactly_while_it_is_equipped()
    {
        Game.Start();
        Game.EquipTable("MoonTable");
        // Equipping the same table again must not add its effect twice: the throws go from 3 to 4,
        // not to 5.
        Game.EquipTable("MoonTable");
        Assert.Equal(4, Service.Player.Stats.ThrowsAmount);

        Game.Restart();
        // Loading has to apply the effect again, and only once.
        Assert.Equal(4, Service.Player.Stats.ThrowsAmount);

        Game.EquipTable("RoyalTable");
        Assert.Equal(3, Service.Player.Stats.ThrowsAmount);
    }

    [Fact]
    public void A_saved_table_that_no_longer_exists_gives_the_default_one()
    {
        Game.Start();
        // Lends its look and icon to the made-up table, whose name is the thing that no longer
        // exists after the restart.
        var royal = Config.Tables.Last(table => table.IsDefault);
        Table.EquipTable(
            new TableConfig
            {
                Name = "Retired",
                NameKey = "",
                Look = royal.Look,
                TableIcon = royal.TableIcon,
            }
        );

        Game.Restart();

        Assert.Same(Config.DefaultTable, Table.EquippedTableConfig);
    }

    [Fact]
    public void Gems_and_then_the_road_grow_the_table_to_one_that_no_table_with_an_effect_falls_short_of()
    {
        Game.Start();
        var table = Config.DefaultTable;
        // Follows the purchases until there is no next one. The demand for more slots at each step
        // also keeps the chain from running in a circle.
        while (Config.GetNextTablePurchaseData(table) is { TableConfig: var next })
        {
            Assert.True(next.SlotsCount > table.SlotsCount);
            table = next;
        }

        var found = ConfigsData.ProgressionRoad.BiomeRewards.SelectMany(realm => realm.DungeonRewards);
        // Single demands that exactly one dungeon reward on the whole road carries a table.
        var last = Assert.Single(found.Select(reward => reward.Table).OfType<TableConfig>());
        Assert.True(last is { IsDefault: true } && last.SlotsCount > table.SlotsCount);
        Assert.Null(Config.GetNextTablePurchaseData(last));
        Assert.All(
            Config.Tables.Where(each => each.Effect is not null && each.Name != "ArenaTable"),
            each => Assert.Equal(last.SlotsCount, each.SlotsCount)
        );
    }

    [Fact]
    public void A_timed_upgrade_runs_while_the_game_is_closed_and_raises_only_its_own_slot()
    {
        Game.Start();
        // Slots count from zero, so this is the second one, which is why the multipliers below
        // read 1 and then 1.1.
        Table.StartTimedUpgrade(1);
        Assert.False(Table.IsTimerUpgradeAvailableToComplete());

        Game.Restart(away: TimeSpan.FromHours(1));
        Assert.True(Table.IsTimerUpgradeAvailableToComplete());
        Table.CompleteTimedUpgrade();
        // A second completion has nothing to complete and must leave the slot at 1.1.
        Table.CompleteTimedUpgrade();
        Game.EquipCharms("Whetstone", "Whetstone");

        Assert.Equal(
            [1f, 1.1f],
            Service.Charms.EquippedCharms.Select(charm => Table.GetCharmSlotMultiplier(charm.CharmData))
        );
        // A charm of the same kind that is not equipped gets no bonus, so the slot is found by the
        // charm itself and not by its kind.
        Assert.Equal(1f, Table.GetCharmSlotMultiplier(new CharmData(Game.Charm("Whetstone"))));
    }

    [Fact]
    public void The_lock_on_slot_upgrades_names_the_dungeon_of_its_reward()
    {
        Game.Start();
        var place = Table.GetMechanicsUnlockLevel();

        Assert.False(Table.IsUpgradeUnlocked);
        // Both ids serve directly as list indexes here, so they count from zero.
        Assert.Equal(
            DungeonRewardType.TableUpgradeUnlock,
            ConfigsData.ProgressionRoad.BiomeRewards[place.BiomeId].DungeonRewards[place.DungeonId].RewardType
        );
    }

    [Fact]
    public void On_the_frost_table_discarded_faces_do_not_come_back()
    {
        Game.StartBattle(new BattleSetup { Prepare = () => Game.EquipTable("FrostTable") });
        // The second turn shows that the ban does not pile up: if 4, 5 and 6 were still barred
        // from the first, no face would be left.
        for (var i = 0; i < 2; i++)
        {
            Game.SetFaces("11223");
            Game.Discard("11223");

            Assert.Matches("^[456]{5}$", Game.Faces);
        }
    }

    [Fact]
    public void On_the_frost_table_a_die_with_no_other_face_may_rest()
    {
        Game.StartBattle(new BattleSetup { Faces = "61234", Prepare = () => Game.EquipTable("FrostTable") });
        // Only the dice still to be drawn are changed, so whichever one replaces the 6 can show
        // nothing but a 6.
        foreach (var die in Service.Bag.AvailableDice)
            die.OverrideData(die.DiceConfig, [.. Enumerable.Repeat(FaceType.Six, 6)]);

        Game.Discard("6");

        // The new die joins at the end of the hand.
        Assert.EndsWith("6", Game.Faces);
    }

    [Fact]
    public void On_the_frost_table_a_cursed_die_rests_although_its_only_face_was_discarded()
    {
        Game.StartBattle(new BattleSetup { Faces = "61234", Prepare = () => Game.EquipTable("FrostTable") });
        var cursed = Game.Material("Cursed");
        foreach (var die in Service.Bag.AvailableDice)
            die.OverrideData(cursed, die.FaceTypes);

        // Its material leaves every face empty, whatever the faces of its data, so it can land on nothing else.
        Game.Discard("6");
        // The first discard brought in a cursed die that reads 0. Its replacement can only read 0
        // as well, although 0 has just been discarded.
        Game.Discard("0");

        Assert.Equal("12340", Game.Faces);
    }
}
