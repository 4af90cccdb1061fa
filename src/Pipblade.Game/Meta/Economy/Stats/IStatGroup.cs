namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>A table of one stat by level, whatever its kind. Levels count from 1.</summary>
public interface IStatGroup
{
    Type StatType { get; }
    int MaxLevel { get; }

    /// <summary>The row for that level or, with <paramref name="onlyDelta"/>, its gain to the entry at an index from 0.</summary>
    StatDisplayData GetDisplayedData(int level, bool onlyDelta, int targetDeltaLevel);

    IStat? GetByLevel(int level);
}
