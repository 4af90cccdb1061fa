/*
 * Compares campaign positions and steps through them one level at a time. Comparison needs only
 * the three numbers, realm first, while stepping looks up the campaign through Service.Level, so
 * that service must be ready before adding or subtracting. Both arithmetic operators go through
 * Next and Previous, which read each dungeon's LevelsCount, so the same step can land elsewhere
 * when branching is switched.
 */
namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>A position in the campaign: realm, dungeon and level, each counted from 1.</summary>
[SavedRecord]
public readonly record struct LevelProgress(int BiomeNo, int DungeonNo, int LevelNo) : IComparable<LevelProgress>
{
    public static LevelProgress First => new(1, 1, 1);

    public int BiomeId => BiomeNo - 1;
    public int DungeonId => DungeonNo - 1;
    public int LevelId => LevelNo - 1;

    private static LevelFunnelData Funnel => Service.Level.Funnel;

    /// <summary>Steps across dungeons and realms. Past the campaign's end it stays at level 1 of a realm that does not exist.</summary>
    public static LevelProgress operator +(LevelProgress position, int levels)
    {
        // A subtraction arrives here as a negative count, so position - 2 calls Previous twice.
        for (var i = 0; i < Math.Abs(levels); i++)
            position = levels > 0 ? position.Next() : position.Previous();
        return position;
    }

    public static LevelProgress operator -(LevelProgress position, int levels) => position + -levels;

    public static bool operator <(LevelProgress left, LevelProgress right) => left.CompareTo(right) < 0;

    public static bool operator <=(LevelProgress left, LevelProgress right) => left.CompareTo(right) <= 0;

    public static bool operator >(LevelProgress left, LevelProgress right) => left.CompareTo(right) > 0;

    public static bool operator >=(LevelProgress left, LevelProgress right) => left.CompareTo(right) >= 0;

    public int CompareTo(LevelProgress other) =>
        (BiomeNo, DungeonNo, LevelNo).CompareTo((other.BiomeNo, other.DungeonNo, other.LevelNo));

    public DungeonIdData GetDungeonIdData() => Funnel.FindBiome(BiomeNo)?.GetDungeonIdData(DungeonNo) ?? default;

    /// <summary>The level's number when the whole campaign is counted through from 1.</summary>
    public int ConvertToOldLevelNo() => Service.Level.ConvertProgressToLevelNo(this);

    public override int GetHashCode() => unchecked(((17 * 23 + BiomeNo) * 23 + DungeonNo) * 23 + LevelNo);

    public override string ToString() => $"Biome: {BiomeNo}, Dungeon: {DungeonNo}, Level: {LevelNo}";

    private LevelProgress Next()
    {
        if (Funnel.FindBiome(BiomeNo) is not { } biome)
            return this;
        if (LevelNo < biome.GetDungeon(DungeonNo).LevelsCount)
            return this with { LevelNo = LevelNo + 1 };

        // DungeonsCount covers one pass only: with 2 non-looped and 3 looped dungeons, the last
        // level of dungeon 5, or of a repeat such as 7, leads to level 1 of the next realm.
        return DungeonNo < biome.DungeonsCount ? new(BiomeNo, DungeonNo + 1, 1) : new(BiomeNo + 1, 1, 1);
    }

    private LevelProgress Previous()
    {
        if (LevelNo > 1)
            return this with { LevelNo = LevelNo - 1 };
        if (DungeonNo > 1)
            return LastLevelOf(BiomeNo, DungeonNo - 1);

        // Nothing comes before (1, 1, 1), so subtracting too much stops there. From the position
        // just past the campaign, this leads back to its last level.
        return BiomeNo > 1 ? LastLevelOf(BiomeNo - 1, Funnel.FindBiome(BiomeNo - 1)?.DungeonsCount ?? 1) : First;
    }

    private static LevelProgress LastLevelOf(int biomeNo, int dungeonNo) =>
        new(biomeNo, dungeonNo, Funnel.FindBiome(biomeNo)?.GetDungeon(dungeonNo).LevelsCount ?? 1);
}
