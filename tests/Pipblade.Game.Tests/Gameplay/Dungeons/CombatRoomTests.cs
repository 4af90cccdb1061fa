/*
 * Checks the health, damage and enemies that a combat room gives at a chosen position in the small
 * campaign of CampaignTest. Each test starts that campaign, branched or straight, and most then
 * set the current level, since a room's answers depend on where the player stands. Expected
 * numbers follow from the values in NewDungeon and from the second realm's damage multiplier of
 * 10.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons;

public sealed class CombatRoomTests : CampaignTest
{
    /// <summary>
    /// The cast needs a fight at the current position. On the map's first two rows, branch 2 is the
    /// one that leads to Slimes.
    /// </summary>
    private static CombatRoomData Room => (CombatRoomData)Level.CurrentLevelData.RoomData;

    [Theory]
    [InlineData(3, 1, 1f, 100)]
    [InlineData(3, 2, 1f, 125)]
    [InlineData(3, 2, 0.5f, 62)]
    [InlineData(4, 1, 1f, 50)]
    [InlineData(4, 2, 1f, 100)]
    [InlineData(4, 3, 0.5f, 388)]
    public void Branched_health_follows_the_row_and_rounds_halves_to_even(
        int dungeonNo,
        int levelNo,
        float share,
        long expected
    )
    {
        Start();
        (Level.CurrentLevel, Level.CurrentBranchNo) = (new LevelProgress(1, dungeonNo, levelNo), 2);

        // Health runs from 100 to 150 over three rows, so row two has 125; half of it is 62.5,
        // which rounds to the even 62. Likewise half of the boss's 777 is 388.5 and gives 388.
        Assert.Equal(expected, Room.GetEnemyHP(new MultiEnemyData { HpMultiplier = share }));
    }

    [Theory]
    [InlineData(3, 2, 1)]
    [InlineData(3, 3, 1.5)]
    [InlineData(5, 2, 9)]
    [InlineData(6, 4, 2)]
    public void Linear_health_grows_with_each_fight_and_dungeon(int dungeonNo, int levelNo, double timesBase)
    {
        Start(branched: false);
        Level.CurrentLevel = new LevelProgress(1, dungeonNo, levelNo);

        // Each further fight adds half the base: level 2 is the first fight and gives 1, the camp
        // at level 3 gives 1.5. Dungeon 6 is the first looped one again, so its third fight gives
        // 2.
        Assert.Equal(Math.Ceiling(Room.EnemyData.BaseHP * timesBase), Room.GetEnemyHP(new MultiEnemyData()));
    }

    [Fact]
    public void Endless_health_takes_the_endless_curve()
    {
        Start();
        // The biome id counts from 0, so id 1 is the realm whose levels have number 2.
        Level.EnableEndlessMode(biomeId: 1, isPlayingPreviousLevels: false);
        while (Level.GetCurrentLevel() != new LevelProgress(2, 2, 2))
            Level.IncrementCurrentLevelNo();

        Assert.Equal(Room.EnemyData.BaseHP * 8, Room.GetEnemyHP(new MultiEnemyData()));
        // Health fixed by a rigged room is scaled in an endless run too: 200 becomes 230 at this
        // position.
        Assert.Equal(230, new RiggedCombatRoomData { EnemyHP = 200 }.GetEnemyHP(new MultiEnemyData()));
    }

    [Fact]
    public void Branched_damage_is_rolled_below_the_maximum_and_scaled_by_the_realm()
    {
        Start();
        (Level.CurrentLevel, Level.CurrentBranchNo) = (new LevelProgress(2, 1, 1), 2);
        var (min, max) = Room.EnemyData.BranchedDmgRange;
        var rolls = Enumerable.Range(0, 200).Select(_ => Room.GetEnemyDmg(new MultiEnemyData())).ToList();

        // The upper end of the range is never rolled, hence max - 1. The 200 rolls are there so
        // that both ends turn up.
        Assert.Equal((min * 10, (max - 1) * 10), (rolls.Min(), rolls.Max()));
    }

    [Fact]
    public void Linear_damage_shares_out_the_dungeons_budget()
    {
        Start(branched: false);
        Level.CurrentLevel = new LevelProgress(2, 1, 1);
        var total = Level.CurrentDungeonPrefab.Fights.Sum(room => room.GetEnemyDmg(new MultiEnemyData()));

        // The second realm multiplies the budget by 10. The margin of 2 leaves room for rounding
        // in the single fights.
        Assert.InRange(total - ConfigsData.EnemiesConfig.TotalDamagePerDungeon * 10, -2, 2);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_pack_shrinks_to_its_leader_when_packs_are_off(bool packs, int enemies)
    {
        Game.With(new MultipleEnemiesRemoteConfig { IsEnabled = packs });
        Start();
        (Level.CurrentLevel, Level.CurrentBranchNo) = (new LevelProgress(1, 1, 2), 2);
        var slots = Level.CurrentBiome.GetEnemiesConfigs(Room);

        Assert.Equal(enemies, slots.Count);
        // The shares add up to about one enemy's health with or without the pack, so a second
        // Slime does not double the fight.
        Assert.InRange(slots.Sum(slot => slot.HpMultiplier), 1f, 1.5f);
    }

    [Fact]
    public void Rooms_that_name_no_enemy_take_the_realms_in_turn_or_else_the_games()
    {
        Start(branched: false);
        List<EnemyConfig> enemies = [new(), new(), new()];
        var biome = new BiomeData { EnemiesTypeDataPairs = [new() { EnemyConfigs = enemies }] };
        var fights = Level.CurrentDungeonPrefab.Fights.Take(3);

        // The turn counts the room itself, so the first fight takes index 1, the second index 2,
        // and the third wraps round to 0.
        Assert.Equal(
            [enemies[1], enemies[2], enemies[0]],
            fights.Select(room => biome.GetEnemiesConfigs(room)[0].EnemyConfig)
        );

        // A new realm has a row for each rank, with no enemies in it yet.
        var unfilled = new BiomeData();
        Assert.Equal(
            [EnemyType.Easy, EnemyType.Medium, EnemyType.Boss],
            unfilled.EnemiesTypeDataPairs.Select(pair => pair.EnemyType)
        );
        // The realm's list for this rank is empty, so the enemy comes from the game's own lists.
        Assert.Equal(
            EnemyType.Medium,
            unfilled.GetEnemiesConfigs(new() { EnemyType = EnemyType.Medium })[0].EnemyConfig?.EnemyType
        );
    }
}
