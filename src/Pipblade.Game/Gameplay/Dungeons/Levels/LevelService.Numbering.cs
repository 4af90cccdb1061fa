namespace Pipblade.Game.Gameplay.Dungeons.Levels;

// Two other ways to count the campaign. A flat level number counts every level of each realm's first pass from 1; a
// continuous dungeon number counts the looped dungeons from 1, as the progression road does.
public sealed partial class LevelService
{
    public int ConvertProgressToLevelNo(LevelProgress progress)
    {
        if (progress.BiomeNo < 1)
            return 1;

        var firstOfBiome = 1 + Funnel.Biomes.Take(progress.BiomeId).Sum(biome => biome.LevelsCount);
        return Funnel.FindBiome(progress.BiomeNo) is { } current
            ? firstOfBiome + CountLevelsBefore(current, progress.DungeonId) + progress.LevelId
            : firstOfBiome;
    }

    // Whole passes count by the realm's level counts, taken as it was set up; the rest dungeon by dungeon.
    private static int CountLevelsBefore(BiomeData biome, int dungeonId)
    {
        var nonLooped = biome.NonLoopedDungeons;
        if (dungeonId < nonLooped.Count)
            return nonLooped.Take(dungeonId).Sum(dungeon => dungeon.LevelsCount);

        var looped = biome.LoopedDungeons;
        var intoLooped = dungeonId - nonLooped.Count;
        if (looped.Count == 0)
            return biome.NonLoopedLevelsCount;

        return biome.NonLoopedLevelsCount
            + biome.LoopedLevelsCount * (intoLooped / looped.Count)
            + looped.Take(intoLooped % looped.Count).Sum(dungeon => dungeon.LevelsCount);
    }

    public LevelProgress ConvertLevelNoToProgress(int levelNo)
    {
        if (levelNo <= 0)
        {
            Log.Warning($"Invalid level number {levelNo}, defaulting to 1");
            return LevelProgress.First;
        }

        if (FindLevel(levelNo) is { } progress)
            return progress;

        Log.Error($"Level number {levelNo} exceeds all biomes");
        return new LevelProgress(Funnel.Biomes.Count, 1, 1);
    }

    public (int BiomeId, int DungeonId) LevelNoToDungeonIdBiomeId(int levelNo)
    {
        if (levelNo >= 1 && FindLevel(levelNo) is { } progress)
            return (progress.BiomeId, progress.DungeonId);

        Log.Error(
            levelNo < 1
                ? "Level number cannot be less than 1"
                : $"Level number {levelNo} exceeds total levels in all biomes ({TotalLevelsCount})"
        );
        return (-1, -1);
    }

    /// <summary>The number just past the campaign's end belongs to the realm that would come next.</summary>
    public int LevelNoToBiomeId(int levelNo)
    {
        if (!_biomeIds.TryGetValue(levelNo, out var biomeId))
            _biomeIds[levelNo] = biomeId =
                FindLevel(levelNo)?.BiomeId
                ?? (levelNo == TotalLevelsCount + 1 ? Funnel.Biomes.Count : ReportNoBiome(levelNo));
        return biomeId;
    }

    /// <summary>Logs a flat number's conversion there and back.</summary>
    public void Test(int levelNo)
    {
        Log.Info("=== Testing LevelProgress Conversion ===");
        var progress = ConvertLevelNoToProgress(levelNo);
        Log.Info($"LevelNo {levelNo} -> {progress}");
        var back = ConvertProgressToLevelNo(progress);
        Log.Info($"{progress} -> LevelNo {back}");
        Log.Info($"Conversion accurate: {back == levelNo}");
    }

    /// <summary>A non-looped dungeon has the number of the last looped one before it.</summary>
    public int LevelNoToContinuousDungeonNo(LevelProgress progress)
    {
        if (progress.BiomeNo < 1 || progress.DungeonNo < 1)
            return ReportInvalid(progress);

        var inBiome = Funnel.FindBiome(progress.BiomeNo) is { } biome
            ? progress.DungeonNo - biome.NonLoopedDungeons.Count
            : 0;
        return CountLoopedDungeons(progress.BiomeId) + Math.Max(inBiome, 0);
    }

    /// <summary>The last looped dungeon of the realms before that one, as a lock's text names it; none before the first.</summary>
    public LevelProgress? LastDungeonBefore(int biomeId) => DungeonToName(CountLoopedDungeons(biomeId));

    /// <summary>The dungeon as a lock's text names it; none for a number that the campaign does not reach.</summary>
    public LevelProgress? DungeonToName(int continuousDungeonNo) =>
        continuousDungeonNo >= 1 && continuousDungeonNo <= MaxContinuousDungeonNo()
            ? ContinuousDungeonNoToDisplayedLevel(continuousDungeonNo)
            : null;

    public int MaxContinuousDungeonNo() => CountLoopedDungeons(Funnel.Biomes.Count);

    public int ContinuousDungeonNoToBiomeId(int continuousDungeonNo)
    {
        for (var biomeId = 0; biomeId < Funnel.Biomes.Count; biomeId++)
        {
            if (CountLoopedDungeons(biomeId + 1) >= continuousDungeonNo)
                return biomeId;
        }

        return ReportNoBiome(continuousDungeonNo);
    }

    /// <summary>The dungeon's index among its realm's looped ones.</summary>
    public int ContinuousDungeonNoToDungeonIdInBiome(int continuousDungeonNo) =>
        continuousDungeonNo - CountLoopedDungeons(ContinuousDungeonNoToBiomeId(continuousDungeonNo)) - 1;

    /// <summary>The realm and dungeon as a lock's text names them. Non-looped dungeons are not counted, so do not compare it.</summary>
    public LevelProgress ContinuousDungeonNoToDisplayedLevel(int continuousDungeonNo) =>
        new(
            ContinuousDungeonNoToBiomeId(continuousDungeonNo) + 1,
            ContinuousDungeonNoToDungeonIdInBiome(continuousDungeonNo) + 1,
            1
        );

    private int TotalLevelsCount => Funnel.Biomes.Sum(biome => biome.LevelsCount);

    private int CountLoopedDungeons(int biomes) => Funnel.Biomes.Take(biomes).Sum(biome => biome.LoopedDungeons.Count);

    private LevelProgress? FindLevel(int levelNo)
    {
        foreach (var (biomeId, biome) in Funnel.Biomes.Index())
        {
            foreach (var (dungeonId, dungeon) in biome.Dungeons.Index())
            {
                if (levelNo <= dungeon.LevelsCount)
                    return new LevelProgress(biomeId + 1, dungeonId + 1, levelNo);
                levelNo -= dungeon.LevelsCount;
            }
        }

        return null;
    }

    private static int ReportInvalid(LevelProgress progress)
    {
        Log.Error($"Invalid LevelProgress: {progress}");
        return -1;
    }

    private static int ReportNoBiome(int number)
    {
        Log.Error($"SHOULD NOT HAPPEN! Could not find biome id for level no: {number}");
        return -1;
    }
}
