/*
 * Looks up a stat by level in an authored list, where level 1 sits at index 0. Get and GetByLevel
 * both go through Find, which logs a miss; Get then falls back to the nearest entry, while
 * GetByLevel returns null. GetDisplayedData builds a screen row instead, with name and icon from
 * the stats configuration.
 */
namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>A table of one stat by level, authored as <c>{ Stats: [5, 10, 15] }</c>. Levels count from 1.</summary>
public abstract class StatGroup<T> : IStatGroup
    where T : class, IStat
{
    public IReadOnlyList<T> Stats { get; init; } = [];

    public Type StatType => typeof(T);
    public int MaxLevel => Stats.Count;

    /// <summary>The entry of that level; for a level outside the table, an error and the nearest entry.</summary>
    public T Get(int level) => Find(level) ?? Stats[Math.Clamp(level - 1, 0, MaxLevel - 1)];

    public IStat? GetByLevel(int level) => Find(level);

    public StatDisplayData GetDisplayedData(int level, bool onlyDelta, int targetDeltaLevel)
    {
        // A level on either side of the table ends up at the last entry: with three entries, level
        // 0 gives level 3's row.
        if (!Has(level))
        {
            Log.Warning($"Can't get {StatType} stat for lvl: {level}");
            if (MaxLevel == 0)
                return new StatDisplayData();
            level = MaxLevel;
        }

        var view =
            ConfigsData.StatsConfig.GetStatViewData(GetType())
            ?? throw new InvalidOperationException($"The stats configuration has no row for {GetType().Name}.");
        // The target is already an index, so for [5, 10, 15] level 1 with target 1 shows 10 - 5 =
        // 5.
        return Stats[level - 1].GetDisplayedData(onlyDelta ? Stats[targetDeltaLevel] : null, view);
    }

    private bool Has(int level) => level >= 1 && level <= MaxLevel;

    private T? Find(int level)
    {
        if (Has(level))
            return Stats[level - 1];

        Log.Error($"There is no stat with level {level}");
        return null;
    }
}

/// <summary>
/// Each kind needs a class of its own, because the configuration finds its row by the group's exact
/// runtime type.
/// </summary>
public sealed class FloatStatGroup : StatGroup<FloatStat>;

public sealed class IntegerStatGroup : StatGroup<IntegerStat>;

public sealed class RangedFloatStatGroup : StatGroup<RangedFloatStat>;

public sealed class DodgeValueStatGroup : StatGroup<DodgeValueStat>;

public sealed class DamageMultiplierStatGroup : StatGroup<DamageMultiplierStat>;

public sealed class MaxHpValueStatGroup : StatGroup<MaxHpValueStat>;
