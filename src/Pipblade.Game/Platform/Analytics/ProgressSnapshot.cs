namespace Pipblade.Game.Platform.Analytics;

/// <summary>Where the player stands, in the terms that analytics reports. Biomes, dungeons and waves count from 1.</summary>
public sealed record ProgressSnapshot
{
    public bool IsEndless { get; init; }

    /// <summary>Whether an earlier biome is being played again.</summary>
    public bool IsRepeating { get; init; }
    public bool IsInRun { get; init; }
    public bool IsLastWave { get; init; }
    public int BiomeNo { get; init; } = 1;
    public int DungeonNo { get; init; } = 1;

    /// <summary>The battles of this biome that lie behind the player.</summary>
    public int BattlesInBiome { get; init; }
    public int EndlessBattles { get; init; }
    public int LastFullBiomeNo { get; init; }

    /// <summary>The biome of the highest completed level, which may itself be unfinished.</summary>
    public int HighestCompletedLevelBiomeNo { get; init; }
    public int HighestUnlockedBiomeNo { get; init; } = 1;

    public string Mode =>
        IsEndless ? "endless"
        : IsRepeating ? "repeating"
        : "normal";

    /// <summary>The biome that a gain of currency is booked under.</summary>
    public int EarningBiomeNo => IsInRun ? HighestUnlockedBiomeNo : HighestCompletedLevelBiomeNo + 1;

    /// <summary>The biome that a spend is booked under. Outside a run it is one further on, as the reports expect.</summary>
    public int SpendingBiomeNo => IsInRun ? HighestUnlockedBiomeNo : HighestUnlockedBiomeNo + 1;

    public static ProgressSnapshot Take()
    {
        var levels = Service.Level;
        return new ProgressSnapshot
        {
            IsInRun = Service.GameFlow.IsBiomeInProgress,
            IsEndless = levels.IsInEndlessMode,
            IsRepeating = levels.IsRepeatingBiome,
            IsLastWave = !levels.IsInEndlessMode && levels.IsLastLevelInDungeon && levels.IsLastLevelInBiome,
            BiomeNo = levels.GetCurrentLevel().BiomeNo,
            DungeonNo = levels.CurrentDungeonIdInBiome.Index + 1,
            BattlesInBiome = levels.CurrentLevelIdInBiomeWithoutShops,
            EndlessBattles = levels.IsInEndlessMode ? levels.GetCompletedEndlessModeLevelsWithoutShops() : 0,
            LastFullBiomeNo = levels.HighestCompletedBiomeNo,
            HighestCompletedLevelBiomeNo = levels.HighestCompletedLevel.BiomeNo,
            HighestUnlockedBiomeNo = levels.HighestUnlockedLevel.BiomeNo,
        };
    }
}
