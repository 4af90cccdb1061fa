namespace Pipblade.Game.Meta.Economy.Stats;

/// <summary>The name and icon under which each kind of stat is shown.</summary>
public sealed class StatsConfig : ConfigRecord
{
    public IReadOnlyList<StatViewData> StatViewDatas { get; init; } = [];

    public StatViewData? GetStatViewData(Type statGroupType) =>
        StatViewDatas.FirstOrDefault(row => row.StatGroup.GetType() == statGroupType);

    public StatViewData? GetStatViewData<T>()
        where T : IStatGroup => GetStatViewData(typeof(T));
}

/// <summary>How one kind of stat is shown.</summary>
public sealed class StatViewData
{
    /// <summary>An empty table, there only to name its kind.</summary>
    public required IStatGroup StatGroup { get; init; }

    [TextKey]
    public required string Name { get; init; }
    public required Picture Icon { get; init; }
}
