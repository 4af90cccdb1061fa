namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>How a stat's value combines with the quantity that it changes.</summary>
public enum StatApplyType
{
    Multiply = 0,
    Add = 1,
}

/// <summary>The value of a stat at one level.</summary>
public interface IStat
{
    StatApplyType StatApplyType { get; }

    /// <summary>The row for an upgrade screen: this value or, given a target, the gain from this one to it.</summary>
    StatDisplayData GetDisplayedData(IStat? targetStat, StatViewData statViewData);

    /// <summary>Stats of different kinds count as equal.</summary>
    int CompareTo(IStat? other);
}
