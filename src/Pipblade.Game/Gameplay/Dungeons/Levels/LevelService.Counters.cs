/*
 * Derives its counts from the current position, the straight lists and, with branched dungeons,
 * the map and the branches taken so far. Counts by position look at the rooms directly, whereas
 * the count by flat number finds the realm through LevelNoToBiomeId and adds the stored totals of
 * earlier realms. BiomeData.Initialize fills those totals, so it must run first: the dictionaries
 * would keep an answer worked out too early.
 */
namespace Pipblade.Game.Gameplay.Dungeons.Levels;

// Counts of fights and of levels other than shops, for the screens and for analytics.
public sealed partial class LevelService
{
    // Screens and analytics ask these again and again. Like the flat numbers they stand for, they are never cleared.
    private readonly Dictionary<int, int> _biomeIds = [];
    private readonly Dictionary<int, int> _noShopLevelNos = [];

    /// <summary>
    /// The straight count takes LevelNo levels, not LevelId, so a fight on the current level is
    /// already included.
    /// </summary>
    public int CurrentEnemyNumberInDungeon =>
        IsBranched
            ? CurrentDungeonPrefab.DungeonGraph.Nodes.Count(node =>
                node.RoomData is CombatRoomData && IsOnWaySoFar(node)
            ) + 1
            : CurrentDungeonPrefab
                .LevelsData.Take(GetCurrentLevel().LevelNo)
                .Count(level => level.RoomData is CombatRoomData);

    public int CurrentTotalEnemyNumberInDungeon =>
        IsBranched
            ? CurrentDungeonPrefab.DungeonGraph.Nodes.Count(node => node.RoomData is CombatRoomData) + 1
            : CurrentDungeonPrefab.Fights.Count();

    public int CurrentLevelIdInBiomeWithoutShops => LevelNoToLevelIdInBiomeWithoutNoCombatLevels(CurrentLevel);

    public int CurrentNoShopLevelNo => LevelNoToNoShopLevelNo(CurrentLevel.ConvertToOldLevelNo());

    /// <summary>The fights, camps aside, before a level: in its realm, or with branched dungeons on the way through its map.</summary>
    public int LevelNoToLevelIdInBiomeWithoutNoCombatLevels(LevelProgress progress)
    {
        if (progress.BiomeNo < 1 || progress.DungeonNo < 1 || progress.LevelNo < 1)
            return ReportInvalid(progress);
        if (Funnel.FindBiome(progress.BiomeNo) is not { } biome)
        {
            Log.Error($"BiomeNo {progress.BiomeNo} exceeds available biomes");
            return -1;
        }

        var dungeon = biome.GetDungeon(progress.DungeonNo);
        // Each completed branch number is paired with its row: at level 4, the first three choices
        // pick one node each from rows 0, 1 and 2. A choice without a node gives null, which the
        // final count passes over.
        var rooms = BranchedLevelsRemoteConfig.Config.IsEnabled
            ? CompletedLevelBranchNumbersInCurrentDungeon
                .Take(progress.LevelId)
                .Select((branchNo, row) => dungeon.DungeonGraph.GetNodeAtDepthAndBranch(row, branchNo)?.RoomData)
            : biome
                .GetDungeonsBefore(progress.DungeonNo)
                .SelectMany(earlier => earlier.LevelsData)
                .Concat(dungeon.LevelsData.Take(progress.LevelId))
                .Select(level => level.RoomData);
        return rooms.Count(room => room is CombatRoomData and not CampRoomData);
    }

    public int LevelNoToNoShopLevelNo(int levelNo)
    {
        if (!_noShopLevelNos.TryGetValue(levelNo, out var count))
            _noShopLevelNos[levelNo] = count = CountNoShopLevels(levelNo);
        return count;
    }

    public int GetCompletedEndlessModeLevelsWithoutShops()
    {
        var levels = CurrentDungeonPrefab.LevelsData;
        var levelNo = CurrentEndlessModeLevel.LevelNo;
        // Whole rounds come from integer division: with 10 levels, 2 of them shops, endless level
        // 23 and one shop before the current level, this gives 23 - 1 - 2 × 2 + 1 = 19. The list
        // must not be empty, as its length is the divisor.
        return levelNo
            - CountShops(levels.Take(CurrentLevel.LevelId))
            - CountShops(levels) * (levelNo / levels.Count)
            + 1;
    }

    // A row with no branch taken yet counts whole.
    private bool IsOnWaySoFar(GraphNode node) =>
        node.Y < CurrentLevel.LevelNo
        && (
            node.Y >= CompletedLevelBranchNumbersInCurrentDungeon.Count
            || CompletedLevelBranchNumbersInCurrentDungeon[node.Y]
                == CurrentDungeonPrefab.DungeonGraph.GetBranchNo(node)
        );

    private int CountNoShopLevels(int levelNo)
    {
        // When no realm fits, this is -1, so no earlier realm is summed and the result is 0. The
        // number just past the campaign sums all realms.
        var biomeId = LevelNoToBiomeId(levelNo);
        var earlier = Funnel.Biomes.Take(biomeId).ToList();
        var count = earlier.Sum(biome => biome.NoShopLevelsCount);
        if (Funnel.FindBiome(biomeId + 1) is not { } current)
            return count;

        var levelsInBiome = levelNo - earlier.Sum(biome => biome.LevelsCount);
        if (IsBranched && levelsInBiome > current.NonLoopedLevelsCount)
            return CurrentLevel.LevelNo;

        // With branching on, LevelsCount is the map's step count, so each straight list is cut to
        // that length. The level asked about is itself counted unless it is a shop.
        var played = current
            .Dungeons.SelectMany(dungeon => dungeon.LevelsData.Take(dungeon.LevelsCount))
            .Take(levelsInBiome);
        return count + played.Count(level => level.RoomData is not ShopRoomData);
    }

    private static int CountShops(IEnumerable<LevelData> levels) =>
        levels.Count(level => level.RoomData is ShopRoomData);
}
