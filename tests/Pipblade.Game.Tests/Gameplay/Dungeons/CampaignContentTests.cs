/*
 * Checks the campaign that ships with the game: its maps and straight lists, enemies, abilities,
 * tutorial levels and recorded throws. The tests start a game, read the content through the level
 * service, the configs or the content store, and mostly gather the names of faulty entries, so
 * that one failure shows them together. FindFaults holds the rules for a single dungeon, and
 * Damage works out what a combination deals so that the tutorial's enemies can be measured against
 * it.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons;

public sealed class CampaignContentTests : GameTest
{
    // The level at which the second tutorial teaches press and hold.
    private const int PressAndHoldLevelNo = 16;

    private static LevelService Level => Service.Level;

    [Fact]
    [Trait("Category", "Smoke")]
    public void Every_dungeon_can_be_played_by_its_map_and_by_its_list()
    {
        Game.Start();
        var biomes = ConfigsData.LevelFunnel.LevelFunnels.SelectMany(funnel => funnel.Biomes).ToList();
        var dungeons = Stage.Require<ContentStore>().InFolder<DungeonData>("Configs/Levels/");

        // Yields one line for each broken rule, led by the dungeon's name, so an empty result
        // means that no dungeon has a fault.
        Assert.Empty(dungeons.SelectMany(FindFaults, (dungeon, fault) => $"{dungeon.Name}: {fault}"));
        Assert.All(biomes, biome => Assert.Empty(biome.LoopedDungeons[0].Fights.OfType<TreasureHuntRoomData>()));

        // A run's first fight counts the attempt that mysteries are drawn by. One in that row would change in mid-fight.
        var openings = biomes.SelectMany(biome => biome.NonLoopedDungeons.Take(1).Append(biome.LoopedDungeons[0]));
        // Row 0 is where a run begins. The openings are each realm's first non-looped dungeon, if
        // it has one, and its first looped one.
        Assert.Empty(
            openings
                .Where(dungeon => dungeon.DungeonGraph.GetNodesInRow(0).Any(node => node.RoomData is RandomRoomData))
                .Select(dungeon => dungeon.Name)
        );
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Every_fight_of_the_campaign_has_living_enemies_that_hurt(bool branched, bool variants)
    {
        Game.With(new BranchedLevelsRemoteConfig { IsEnabled = branched })
            .With(new MultipleEnemiesRemoteConfig { IsEnabled = variants })
            .With(new NewBossHpRemoteConfig { IsEnabled = variants })
            .Start();
        var surprises = ConfigsData.RoomDataOptionsConfig.RoomDataOptions.Select(option => option.RoomData).ToList();
        // Adding 1 steps through rows, dungeons and realms in turn. After the last realm the realm
        // number passes the count, which ends the loop.
        for (var level = LevelProgress.First; level.BiomeNo <= Level.Funnel.Biomes.Count; level += 1)
        {
            // The dungeon, the realm and the enemies' health and damage are read for the current
            // level, so it must be set before the rooms are looked at.
            Level.CurrentLevel = level;
            // On a map, any room of the row may be chosen, so the whole row is checked, together
            // with the options for surprise rooms. A straight list has just one room for the
            // level.
            var rooms = branched
                ? Level
                    .CurrentDungeonPrefab.DungeonGraph.GetNodesInRow(level.LevelId)
                    .Select(node => node.RoomData)
                    .Concat(surprises)
                : [Level.CurrentLevelData.RoomData];
            foreach (var room in rooms.OfType<CombatRoomData>())
            foreach (var slot in Level.CurrentBiome.GetEnemiesConfigs(room))
            {
                // Treasure hunts and gold mines are excused from doing damage, but their enemies
                // still need a picture and health.
                var isHarmless = room is TreasureHuntRoomData or GoldMineRoomData;
                Assert.True(slot.EnemyConfig?.Picture is not null, $"{level}: an enemy is missing or has no picture");
                Assert.True(room.GetEnemyHP(slot) > 0, $"{level}: {slot.EnemyConfig} has no health");
                Assert.True(isHarmless || room.GetEnemyDmg(slot) > 0, $"{level}: {slot.EnemyConfig} does no damage");
            }
        }
    }

    [Fact]
    public void Every_enemy_has_its_own_drawing_and_every_ability_is_met_in_the_campaign()
    {
        Game.Start();
        var store = Stage.Require<ContentStore>();
        // Gathers the enemies that rooms on the maps name themselves, alone or in packs. The set
        // drops repeats, as one enemy may stand in many rooms.
        var onMaps = Level
            .Funnel.Biomes.SelectMany(realm => realm.Dungeons)
            .SelectMany(dungeon => dungeon.DungeonGraph.Nodes.Select(node => node.RoomData))
            .OfType<CombatRoomData>()
            .SelectMany(room => room.OverrideEnemyConfigs.Concat(room.MultipleOverrideEnemyConfigs))
            .Select(slot => slot.EnemyConfig!)
            .ToHashSet();
        string[] ofSummonsOnly = ["Hatch", "MirrorImage", "Rekindle"];

        // Enemies with the same displayed name may share a drawing, so one of each name is
        // compared.
        Assert.Distinct(onMaps.DistinctBy(enemy => enemy.UIName).Select(enemy => enemy.Picture));
        // The match is exact in both directions: an ability that no enemy on the maps has must be
        // in this list, and a listed one that turns up on a map must leave it.
        Assert.Equal(
            ofSummonsOnly,
            store
                .InFolder<EnemyAbility>("Configs/EnemyAbilities/")
                .Except(onMaps.Select(enemy => enemy.Ability))
                .Select(ability => ability!.Name)
                .Order()
        );
    }

    [Fact]
    public void The_tutorial_levels_are_what_their_scripts_expect()
    {
        Game.Start();
        var dungeons = Level.Funnel.Biomes[0].NonLoopedDungeons;
        // The cast makes the test fail if either of the first two rooms is no longer a rigged
        // fight.
        var rigged = dungeons[0]
            .DungeonGraph.Nodes.Take(2)
            .Select(node => (RiggedCombatRoomData)node.RoomData!)
            .ToList();
        var lesson = Level.ConvertLevelNoToProgress(PressAndHoldLevelNo);

        Assert.True(Level.IsTutorialDungeon);
        // A pair of sixes, 12 pips, must be enough to beat the first enemy, while three sixes, 18
        // pips, must leave the second one standing.
        Assert.True(rigged[0].EnemyHP <= Damage(CombinationType.Pair, 6 + 6));
        Assert.True(rigged[1].EnemyHP > Damage(CombinationType.ThreeOfAKind, 6 + 6 + 6));
        // Level 16 has to fall in the second dungeon of the first realm, which is why the second
        // dungeon's row is read below.
        Assert.Equal((1, 2), (lesson.BiomeNo, lesson.DungeonNo));
        // IsType accepts no derived type, so a special kind of fight in this row fails as well.
        Assert.All(
            dungeons[1].DungeonGraph.GetNodesInRow(lesson.LevelId),
            node => Assert.IsType<CombatRoomData>(node.RoomData)
        );
    }

    [Fact]
    public void Every_die_of_a_recorded_throw_rests_where_it_can_be_picked_without_standing_over_the_rim()
    {
        Game.Start();
        var paths = Stage.Require<ContentStore>().InFolder<ReplayConfig>("Configs/Tutorials/Throws/");
        // A picked die is drawn a quarter larger.
        var half = DiceVisual.Size * 1.25f / 2f;

        Assert.NotEmpty(paths);
        Assert.Empty(
            paths
                .Where(path =>
                {
                    // The last frame of a recording is where the die comes to rest.
                    var (position, rotation) = path.TransformFrames[^1];
                    // The three bits of i choose the signs of a cube's corner: i = 5 gives (1, -1,
                    // 1). Each corner is scaled, turned and moved with the die, and a path is
                    // faulty if any corner lies outside the felt seen from above.
                    return !Enumerable
                        .Range(0, 8)
                        .Select(i => new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1))
                        .Select(corner => position + rotation.Rotate(corner * half))
                        .All(corner => DiceTray.Felt.Contains(new Vector2(corner.X, corner.Z)));
                })
                .Select(path => path.Name)
        );
    }

    /// <summary>
    /// Points and pips are added before multiplying, so the pips gain from the multiplier too.
    /// </summary>
    private static float Damage(CombinationType type, int pips) =>
        (ConfigsData.CombinationsConfig[type].Points + pips) * ConfigsData.CombinationsConfig[type].Multiplier;

    /// <summary>
    /// Compares a dungeon's map with its straight list, as either may be played. The rules are
    /// worked out up front and the broken ones are returned after the map's own faults.
    /// </summary>
    private static IEnumerable<string> FindFaults(DungeonData dungeon)
    {
        var graph = dungeon.DungeonGraph;
        var rows = graph.GetAllAvailableStepsCount();
        var listed = dungeon.LevelsData.Select(level => level.RoomData).ToList();
        // Holds the rooms of the map's top row and the last room of the list, so that one rule
        // covers both endings. It asks for the exact type, which rules out special fights.
        var lastRooms = graph.GetNodesInRow(rows - 1).Select(node => node.RoomData).Concat(listed.TakeLast(1));
        (bool Holds, string Fault)[] rules =
        [
            (rows >= 3, "the map has fewer than three rows"),
            (rows == listed.Count, "the map and the list differ in length"),
            (lastRooms.All(room => room?.GetType() == typeof(CombatRoomData)), "it does not end with a fight"),
            (
                listed.All(room => room is ShopRoomData or (CombatRoomData and not CampRoomData)),
                "the list holds more than fights and shops"
            ),
            (!graph.Nodes.Exists(node => node.RoomData is AngelRoomData), "the angel cannot be a level"),
            (
                dungeon.EnemyHpOnStart * (rows - 2) > dungeon.EnemyHpOnEnd - dungeon.EnemyHpOnStart,
                "health rises too steeply"
            ),
        ];
        // As an example of the health rule, three rows from 100 to 150 pass, since 100 * 1 > 50,
        // while 100 to 200 fails, since 100 > 100 is false.
        return graph.Validate().Concat(rules.Where(rule => !rule.Holds).Select(rule => rule.Fault));
    }
}
