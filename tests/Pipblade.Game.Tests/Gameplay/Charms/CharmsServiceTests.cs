/*
 * Tests the state that the charms service keeps: equipped charms, slot locks, the stats they give,
 * unlocks and favourites. The first test applies random operations and after each one has
 * AssertStats work out the expected stats anew from what is equipped, with AbilityIn resolving the
 * copying charms. The others use short fixed sequences, several of them across a restart.
 * Game.Start comes first in each test, and SaveAndRestart commits the save before restarting.
 */
namespace Pipblade.Game.Tests.Gameplay.Charms;

[RunsLong(6)]
public sealed class CharmsServiceTests : GameTest
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, because tests restart the game
    /// between calls.
    /// </summary>
    private static CharmsService Charms => Service.Charms;

    /// <summary>
    /// The seeds are fixed, so a failing sequence can be replayed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stats_and_rules_follow_the_charms_and_copiers_in_open_slots_whatever_happens(int seed)
    {
        // Seven of the seventeen entries are copiers, which makes chains and rings of copies
        // common. Whetstone changes none of the stats checked, so it serves as a neutral charm.
        string[] kinds =
        [
            .. "Boomerang GiantsGlove HeartLocket PhoenixEgg FishingNet TidalWave TwinMasks PriceTag PeddlersLantern Whetstone".Split(
                ' '
            ),
            .. Enumerable.Repeat("HandMirror", 4),
            .. Enumerable.Repeat("Parrot", 3),
        ];
        var random = new Random(seed);
        Game.Start();
        Service.Player.SetInitialHealth();
        for (var step = 0; step < 600; step++)
        {
            // The slot runs from -1 to 4, one past each end of the four slots, so calls with a
            // missing slot are tried too. The other slot is always valid.
            var (slot, other, kind) = (random.Next(-1, 5), random.Next(4), kinds[random.Next(kinds.Length)]);
            // The limits are cumulative: below 35 equips, 35 to 46 unequips, and so on. With no
            // charm equipped, 91 and 92 fail the guard and fall through to SetInitialHealth.
            Action act = random.Next(100) switch
            {
                < 35 => () => Charms.EquipCharm(new CharmData(Game.Charm(kind)), slot),
                < 47 => () => Charms.UnequipCharm(slot),
                < 60 => () => Charms.SwapSlots(Math.Clamp(slot, 0, 3), other),
                < 70 => () => Charms.LockSlot(slot),
                < 74 => Charms.LockRandomSlot,
                < 88 => () => Charms.UnlockSlot(slot),
                < 91 => Charms.UnlockAllSlots,
                < 93 when Charms.EquippedCharms.Count > 0 => () =>
                    Chain(Charms.EquippedCharms[other % Charms.EquippedCharms.Count]),
                < 94 => Service.Player.SetInitialHealth,
                < 97 => Charms.SetInitialCharmsSetup,
                _ => SaveAndRestart,
            };
            act();
            AssertStats();
        }

        // With the charms gone, the stats must be back at their base values, so nothing may have
        // leaked during the 600 steps.
        Charms.SetInitialCharmsSetup();
        AssertStats();
    }

    [Fact]
    public void A_restart_brings_back_slots_counters_and_locks_and_does_not_heal()
    {
        Game.Start();
        Service.Player.SetInitialHealth();
        Charms.EquipCharm(new CharmData(Game.Charm("Whetstone"), 7), 3);
        // This charm is not among the configs, so its saved name matches nothing after the
        // restart. It must vanish without taking the others with it.
        Charms.EquipCharm(
            new CharmData(
                new CharmConfig
                {
                    Name = "Retired",
                    UIName = "",
                    Emblem = Theme.Icon("Skull"),
                }
            ),
            2
        );
        Game.EquipCharms("HeartLocket");
        Charms.LockSlot(3);
        // The locket has raised health to 120, so this leaves 50. Equipping it again on loading
        // must restore the maximum of 120 but not add health.
        Service.Player.AddHealth(-70);

        SaveAndRestart();

        Assert.Equal("0:HeartLocket 3:Whetstone", Game.EquippedCharms);
        // The index is a position in the list of equipped charms, not a slot: Whetstone is second
        // in the list but stands in slot 3.
        Assert.Equal(7, Charms.EquippedCharms[1].CharmData.TimesIncremented);
        Assert.Equal([3], Charms.LockedSlots);
        Assert.Equal((50, 120), (Service.Player.CurrentHealth, Service.Player.MaxHealth));
    }

    [Fact]
    public void Sliding_a_copier_to_and_fro_does_not_heal()
    {
        Game.Start();
        Service.Player.SetInitialHealth();
        Game.EquipCharms("HandMirror", "PhoenixEgg");
        Service.Player.AddHealth(50 - Service.Player.CurrentHealth);

        // In slot 0 the mirror copies the egg on its right, and the two give 100 + 2 x 30 = 160.
        // In slot 2 its neighbour is empty and the bonus lapses. Gaining it again must not raise
        // current health from 50.
        Charms.SwapSlots(0, 2);
        Charms.SwapSlots(2, 0);

        Assert.Equal((50, 160), (Service.Player.CurrentHealth, Service.Player.MaxHealth));
    }

    [Fact]
    public void A_charm_that_leaves_takes_nothing_that_gear_has_given()
    {
        Game.Start();
        // Applied directly, this stands for a source other than a charm. TidalWave then turns on
        // the same flag, and the lantern adds 6 to the discount of 3.
        var overflow = new DamageOverflowEffectReward();
        overflow.ApplyReward(null);
        new DecreaseRerollCostSwordEffectReward { DecreaseAmount = 3 }.ApplyReward(null);
        Game.EquipCharms("TidalWave", "PeddlersLantern");
        var stats = Service.Player.Stats;
        Assert.Equal(3 + 6, stats.ShopRerrolDiscount);

        Charms.SetInitialCharmsSetup();
        Assert.Equal((true, 3), (stats.DamageOverflowEnabled, stats.ShopRerrolDiscount));

        // The flag outlasted the charm because this giver still held it, and goes off only when
        // the giver lets go too.
        overflow.RevertReward(null);
        Assert.False(stats.DamageOverflowEnabled);
    }

    [Fact]
    public void Taken_missing_and_locked_slots_refuse_changes()
    {
        Game.Start();
        Game.EquipCharms("Whetstone", "HotPepper");
        Charms.LockSlot(1);
        // Slot 0 is taken, while -1 and 4 do not exist. The swaps then try the locked slot as
        // target and as source. Refusals must be silent, since an exception would fail the test.
        foreach (var slot in (int[])[-1, 0, 4])
            Charms.EquipCharm(new CharmData(Game.Charm("Boomerang")), slot);
        Charms.SwapSlots(0, 1);
        Charms.SwapSlots(1, 2);

        Assert.Equal("0:Whetstone 1:HotPepper", Game.EquippedCharms);
    }

    [Fact]
    public void The_saved_records_of_charms_table_and_blessings_keep_their_properties_in_order()
    {
        Game.Start();
        Game.EquipCharms("Whetstone");

        // The sequence comparison checks order as well as names, so renaming, adding or moving a
        // saved property fails here.
        Assert.Equal(
            [
                "LockedSlotsSaveable",
                "FavoriteCharmsSlotSaveDatas",
                "CurrentTimedUpgradeSlotId",
                "CurrentUpgradeFinishTime",
                "EquippedCharmsSaveData",
            ],
            Charms.GetSaveData().Select(property => property.Name)
        );
        var equipped = Assert.Single(Charms.GetSaveData().GetProperty<List<SaveData>>("EquippedCharmsSaveData")!);
        Assert.Equal(["SlotIndexSaveable", "TimesTriggered", "CharmDataName"], equipped.Select(entry => entry.Name));
        Assert.Equal(
            ["EquippedTableName", "TableSlotLevels", "CurrentTimedUpgradeSlotId", "CurrentUpgradeFinishTime"],
            Service.Table.GetSaveData().Select(property => property.Name)
        );
        var blessing = Service.BlessingsService.GetSaveData().GetProperty<List<SaveData>>("AllBlessingsSaveData")![0];
        Assert.Equal(["TimesIncremented", "EffectConfigNameSave", "IsActive"], blessing.Select(entry => entry.Name));
    }

    [Fact]
    public void The_road_unlocks_every_charm_in_the_end()
    {
        Game.Start();
        var atFirst = Charms.UnlockedCharms.Count;
        // One level past the end of the road, so that its last reward counts as reached.
        Service.Level.SetCurrentLevelNoDebug(
            Service.Level.ContinuousDungeonNoToDisplayedLevel(Service.Level.MaxContinuousDungeonNo()) + 1
        );
        Charms.RefreshUnlockedCharms();

        // Some charms must be open at the start and fewer than at the end, or the final check
        // would prove nothing.
        Assert.InRange(atFirst, 1, Charms.UnlockedCharms.Count - 1);
        Assert.DoesNotContain(ConfigsData.CharmConfigs.Configs, charm => !charm.IsUnlocked);
    }

    [Fact]
    public void An_empty_entry_on_the_road_unlocks_no_charm_and_holds_back_none_after_it()
    {
        Game.Start();
        var stone = Game.Charm("Whetstone");
        var unlock = new DungeonReward { RewardType = DungeonRewardType.CharmUnlock, Charms = [stone] };
        ConfigsData.ProgressionRoad.BiomeRewards.Clear();
        // The null entry stands before the real one, so a loop that threw or stopped at it would
        // never reach Whetstone.
        ConfigsData.ProgressionRoad.BiomeRewards.Add(new BiomeReward { DungeonRewards = [null!, unlock] });
        Service.Level.SetCurrentLevelNoDebug(new LevelProgress(1, 3, 1));

        Charms.RefreshUnlockedCharms();

        Assert.Contains(stone, Charms.UnlockedCharms);
    }

    [Fact]
    public void Favourites_fill_open_slots_and_take_the_bonus_of_the_slot_they_stand_in()
    {
        Game.Start();
        var (stone, pepper) = (Game.Charm("Whetstone"), Game.Charm("HotPepper"));
        // Only one slot is open at first. Whetstone takes it and its bonus of 2, while the second
        // charm is turned away and keeps the neutral 1.
        Charms.AddToFavorites(stone);
        Charms.AddToFavorites(pepper);
        Assert.True(Charms.AreFavoriteCharmsFull());
        Assert.Equal(
            (2f, 1f),
            (Charms.GetFavoriteCharmChanceMultiplier(stone), Charms.GetFavoriteCharmChanceMultiplier(pepper))
        );

        Charms.UnlockFavoriteSlot(2);
        // Whetstone is already a favourite and must not take a second slot, which leaves slot 2 to
        // HotPepper. The swap then exchanges them, and removing HotPepper empties slot 0.
        Charms.AddToFavorites(stone);
        Charms.AddToFavorites(pepper);
        Charms.UpgradeFavoriteCharmSlot(2);
        Charms.SwapFavoriteSlots(0, 2);
        Charms.RemoveFromFavorites(pepper);
        Game.Restart();

        // A slot emptied by hand is as good as one never filled, and the save is not set aside for it.
        Assert.DoesNotContain(Game.Warnings, warning => warning.Contains(nameof(Charms.FavoriteCharmsSlotSaveDatas)));

        Assert.Equal(
            [null, null, "Whetstone"],
            Enumerable.Range(0, 3).Select(id => Charms.GetFavoriteCharmById(id)?.Name)
        );
        // The 2.5 belongs to the upgraded slot 2, not to the charm, which had 2 in slot 0.
        Assert.Equal(2.5f, Charms.GetFavoriteCharmChanceMultiplier(Game.Charm("Whetstone")));
    }

    [Fact]
    public void The_first_favourite_upgrade_is_free_and_a_timed_one_runs_while_the_game_is_closed()
    {
        Game.Start();
        // The argument is the slot's current level. The price of leaving level 1 is 0 until the
        // first upgrade is done, and 150 after that.
        Assert.Equal(0, ConfigsData.CharmsConfig.GetFavoriteCharmSlotUpgradePrice(1));
        Charms.StartTimedUpgrade(0);
        Assert.False(Charms.IsTimerUpgradeAvailableToComplete());

        Game.Restart(away: TimeSpan.FromHours(1));
        Assert.True(Charms.IsTimerUpgradeAvailableToComplete());
        Charms.CompleteTimedUpgrade();
        // The second call finds no upgrade running and must change nothing, so the level is 2 and
        // not 3.
        Charms.CompleteTimedUpgrade();
        Assert.Equal(2, Charms.GetFavoriteSlotLevel(0));
        Assert.Equal(150, ConfigsData.CharmsConfig.GetFavoriteCharmSlotUpgradePrice(1));

        // More upgrades than there are levels: the level must stop at the last one, where the
        // price is reported as -1.
        for (var i = 0; i < 20; i++)
            Charms.UpgradeFavoriteCharmSlot(0);
        Assert.Equal(ConfigsData.CharmsConfig.FavoriteCharmSlotUpgradeData.Count, Charms.GetFavoriteSlotLevel(0));
        Assert.Equal(-1, ConfigsData.CharmsConfig.GetFavoriteCharmSlotUpgradePrice(Charms.GetFavoriteSlotLevel(0)));
    }

    /// <summary>A chained charm stays in its slot, and what it gave on being equipped stays in force.</summary>
    private static void Chain(EquippedCharmData charm) => Charms.SetCharmLocked(charm, !charm.IsLocked);

    /// <summary>
    /// Works out the stats from base values of 5 dice, 3 throws and 100 health. One egg and one
    /// locket give 6, 4 and 150. Numeric bonuses add up per charm, while the flags need only one
    /// bearer.
    /// </summary>
    private static void AssertStats()
    {
        // Groups the charms in open slots by the ability they end up with. Only the bearer's slot
        // is tested, so a copier in an open slot still copies a charm in a locked one. Chained
        // charms count as well.
        var open = Charms
            .EquippedCharms.Where(charm => !Charms.IsSlotLocked(charm.SlotIndex))
            .ToLookup(charm => AbilityIn(charm.SlotIndex, []));
        var (stats, eggs) = (Service.Player.Stats, open["PhoenixEgg"].Count());
        Assert.Equal(5 + eggs + open["GiantsGlove"].Count(), stats.HandSize);
        Assert.Equal(3 + eggs + open["Boomerang"].Count(), stats.ThrowsAmount);
        Assert.Equal(100 + 30 * eggs + 20 * open["HeartLocket"].Count(), Service.Player.MaxHealth);
        Assert.Equal(open.Contains("FishingNet"), stats.EveryDiceCountsInScoring);
        Assert.Equal(open.Contains("TidalWave"), stats.DamageOverflowEnabled);
        Assert.Equal(open.Contains("TwinMasks"), stats.FirstCharmTriggersTwice);
        Assert.Equal(1f - 0.25f * open["PriceTag"].Count(), stats.CharmsPriceMultiplier);
        Assert.Equal(6 * open["PeddlersLantern"].Count(), stats.ShopRerrolDiscount);
    }

    /// <summary>
    /// Follows copiers to a real charm: the mirror looks one slot to the right, from 3 round to 0,
    /// and the parrot at the leftmost charm. The guard must stay the first arm, as it records the
    /// slot and ends rings with null. A mirror in 0 and a parrot in 1 go 0, 1, 0 and have no
    /// ability. An empty slot also gives null.
    /// </summary>
    private static string? AbilityIn(int slot, HashSet<int> visited) =>
        Charms.GetEquippedCharm(slot)?.CharmDataName switch
        {
            _ when !visited.Add(slot) => null,
            "HandMirror" => AbilityIn((slot + 1) % 4, visited),
            "Parrot" => AbilityIn(Charms.EquippedCharms.Min(charm => charm.SlotIndex), visited),
            var name => name,
        };

    private void SaveAndRestart()
    {
        // Must come before the restart, so that the game comes back with the latest changes.
        Service.Save.Commit();
        Game.Restart();
    }
}
