/*
 * Checks how materials gain levels: by spending shards, by timed upgrades and by the debug key,
 * and also when a material is unlocked and how random shards are shared out. The tests add made-up
 * materials to the running game through TestMaterials and drive the dice service directly. Shards
 * and levels are kept by the service, so within a test the later checks depend on the earlier
 * calls.
 */
namespace Pipblade.Game.Tests.Gameplay.Dice.Upgrades;

public sealed class DiceServiceTests : GameTest
{
    /// <summary>
    /// Looked up on each use, so after a restart the tests reach the service that is current then.
    /// </summary>
    private static DiceService Dice => Service.DiceService;
    private static DiceServiceConfig Config => ConfigsData.DiceServiceConfig;

    [Theory]
    [InlineData(ItemRarity.Common)]
    [InlineData(ItemRarity.Rare)]
    [InlineData(ItemRarity.Epic)]
    [InlineData(ItemRarity.Legendary)]
    public void Every_rarity_pays_shards_for_each_level_up_to_the_same_displayed_maximum(ItemRarity rarity)
    {
        Game.Start();
        var material = TestMaterials.Add("Test", rarity);
        while (!Config.IsMaxLevel(material))
        {
            var shards = Config.GetRequiredDiceShardsForRarityLevel(rarity, Dice.GetDiceLevel(material));
            // The material holds no shards here, so it must be neither ready nor able to pay. A
            // pass that left shards behind would fail this check in the next one.
            Assert.False(material.IsReadyToUpgrade || Dice.SpendDiceShards(material, shards));
            Assert.Equal(
                Config.UpgradeCosts[Dice.GetUIDiceLevel(material) - 1],
                Config.GetUpgradeCost(rarity, Dice.GetDiceLevel(material))
            );

            Dice.AddDiceShards(material, shards);
            // Readiness is asked first, because the spending that follows uses up the shards it
            // depends on.
            Assert.True(material.IsReadyToUpgrade && Dice.SpendDiceShards(material, shards));
            Dice.UpgradeDice(material);
        }

        // One cost leads from each displayed level to the next, so the highest level is one more
        // than the number of costs.
        Assert.Equal(Config.UpgradeCosts.Count + 1, Dice.GetUIDiceLevel(material));
        Assert.False(material.IsReadyToUpgrade);
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, -1, true)]
    [InlineData(true, 0, false)]
    public void A_material_is_found_from_its_level_on_and_one_level_later_at_the_slower_pace(
        bool isSlower,
        int levelsAhead,
        bool isUnlocked
    )
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlower }).Start();
        var highest = Service.Level.HighestUnlockedLevel;
        // Shifts only the level number within the highest unlocked dungeon. For the row (true, 0)
        // the normal level is reached but the slower one lies one ahead, so the material stays
        // locked.
        LevelProgress Ahead(int levels) => new(highest.BiomeNo, highest.DungeonNo, highest.LevelNo + levels);
        var material = new DiceConfig
        {
            Name = "Test",
            DiceMaterialName = TestMaterials.Classic.DiceMaterialName,
            Surface = TestMaterials.Classic.Surface,
            LevelToDiscover = Ahead(levelsAhead),
            LevelToDiscoverSlowPace = Ahead(levelsAhead + 1),
        };

        Assert.Equal(isUnlocked, material.IsUnlocked);
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_upgrade_of_a_lost_material_is_dropped()
    {
        Game.Start();
        Dice.AddDiceShards(TestMaterials.Classic, 7);
        Dice.StartTimedUpgrade(TestMaterials.Classic);
        Dice.CompleteTimedUpgrade();
        var lost = TestMaterials.Add("Lost", ItemRarity.Rare);
        Dice.AddDiceShards(lost, 3);
        Dice.StartTimedUpgrade(lost);

        // Lost was added only to the running game, so the restart removes it while its upgrade is
        // still saved. The hour away lets the timer run out.
        Game.Restart(away: TimeSpan.FromHours(1));
        Assert.True(Dice.IsTimerUpgradeAvailableToComplete());
        Dice.CompleteTimedUpgrade();

        Game.ExpectError("'Lost'");
        Assert.False(Dice.HasOngoingTimedUpgrade());
        // Classic has gained one level and kept its 7 shards, as a timed upgrade takes none; the 3
        // shards of Lost are gone.
        Assert.Equal((2, 7), (Dice.GetDiceLevel(TestMaterials.Classic), Dice.DiceShards.Values.Sum()));
    }

    [Fact]
    public void Shards_of_a_rarity_with_nothing_to_upgrade_go_to_the_lowest_that_has()
    {
        Game.Start();
        ConfigsData.DiceConfigs.Configs.RemoveAll(material => material.Rarity != ItemRarity.None);
        Assert.Empty(Dice.GetRandomDiceShardsByRarity(5));

        // Level 99 leaves Finished with nothing to upgrade, so the common share has to go
        // elsewhere.
        Dice.SetDiceLevel(TestMaterials.Add("Finished", ItemRarity.Common), 99);
        var (rare, epic) = (TestMaterials.Add("Rare", ItemRarity.Rare), TestMaterials.Add("Epic", ItemRarity.Epic));
        var shards = Dice.GetRandomDiceShardsByRarity(200);

        Assert.Equal(200, shards[rare] + shards[epic]);
        // Rare is the lowest rarity still open and takes the common share too. The draw is random,
        // so only a lower bound is checked.
        Assert.True(shards[rare] > 150);
    }

    [Fact]
    public void A_material_outside_the_collection_is_never_an_affordable_upgrade()
    {
        Game.Start();
        Service.Wallet.Add(CurrencyType.Coins, 9999, default);
        TestMaterials.Add("Curse", ItemRarity.None);
        Assert.False(Dice.AnyAffordableDiceToUpgrade());

        // The coins are the same as before, so it is the shards of a collectable material that
        // change the answer.
        Dice.AddDiceShards(TestMaterials.Add("Rare", ItemRarity.Rare), 99);
        Assert.True(Dice.AnyAffordableDiceToUpgrade());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_free_level_key_needs_a_debug_run(bool isDebug, int upgrades)
    {
        Game.IsDebug = isDebug;
        Game.Start();
        Game.PressKey(Key.R);
        Game.Step(2);

        // Levels start at 1, so the sum of level minus 1 counts the upgrades made.
        Assert.Equal(upgrades, Dice.DiceLevels.Values.Sum(level => level - 1));
        Assert.Equal(upgrades, Game.TakeErrors().Count);
    }
}
