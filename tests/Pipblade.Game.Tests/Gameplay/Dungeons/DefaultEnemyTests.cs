/*
 * Checks how the enemies config picks an enemy for a room that names none, and which table of
 * enemy data it reads for a room. The tests build small configs of their own, but the turn depends
 * on the current level, so the campaign must be started first.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons;

public sealed class DefaultEnemyTests : CampaignTest
{
    /// <summary>
    /// Names are looked up among the running game's enemies. Their order here is the order in which
    /// they take turns.
    /// </summary>
    private static EnemiesConfig WithEasy(params string[] names) =>
        new()
        {
            EnemiesTypeDataPairs =
            [
                new()
                {
                    EnemyType = EnemyType.Easy,
                    EnemyConfigs = [.. names.Select(name => ConfigsData.EnemyConfigs.GetConfig(name)!)],
                },
            ],
        };

    // The straight list is shop, fight, camp, fight, boss; a camp is a fight too, and the room itself counts.
    [Theory]
    [InlineData(1, "Slime")]
    [InlineData(2, "Sporecap")]
    [InlineData(4, "Slime")]
    public void Rooms_that_name_no_enemy_take_their_ranks_list_in_turn(int levelNo, string expected)
    {
        Start(branched: false);
        Level.CurrentLevel = new LevelProgress(1, 3, levelNo);

        // Fights up to and including the current level are counted, then wrapped by the list's
        // length. Level 1 is a shop and gives 0, Slime; level 2 gives 1, Sporecap; level 4 gives
        // 3, which wraps to 0.
        Assert.Equal(expected, WithEasy("Slime", "Sporecap", "Beetle").GetDefaultEnemiesConfig(EnemyType.Easy)?.Name);
        Assert.Equal("Slime", WithEasy("Slime").GetDefaultEnemiesConfig(EnemyType.Easy)?.Name);
    }

    [Fact]
    public void A_rank_with_no_list_or_an_empty_one_gives_no_enemy_and_says_so()
    {
        Start(branched: false);

        Assert.Null(WithEasy("Slime").GetDefaultEnemiesConfig(EnemyType.Medium));
        Game.ExpectError("EnemyTypeDataPair not found for Medium");
        // A new config already has a row for each rank, so here the list is found but empty, and
        // the message differs from the one above.
        var blank = new EnemiesConfig();
        Assert.Equal(
            [EnemyType.Easy, EnemyType.Medium, EnemyType.Boss],
            blank.EnemiesTypeDataPairs.Select(pair => pair.EnemyType)
        );
        Assert.Null(blank.GetDefaultEnemiesConfig(EnemyType.Boss));
        Game.ExpectError("The EnemyTypeDataPair of Boss lists no enemy");
    }

    [Fact]
    public void A_lesson_room_reads_the_lesson_table_even_with_branching_on()
    {
        Start(branched: true);
        // The health values differ from table to table, so the number returned tells which table
        // and row was read.
        var tables = new EnemiesConfig
        {
            EnemiesData = [new() { BaseHP = 1 }],
            BranchedDungeonsEnemiesData = [new() { BaseHP = 2 }],
            TutorialEnemiesData = [new() { EnemyType = EnemyType.Medium, BaseHP = 3 }, new() { BaseHP = 4 }],
        };

        // The lesson table's first row is for Medium enemies and is passed over, which gives 4
        // instead of 3.
        Assert.Equal(4, tables.GetEnemyData(new RiggedCombatRoomData { IsTutorial = true })?.BaseHP);
        Assert.Equal(2, tables.GetEnemyData(new RiggedCombatRoomData())?.BaseHP);
        Assert.Null(tables.GetEnemyData(new CombatRoomData { EnemyType = EnemyType.Boss }));
    }
}
