namespace Pipblade.Game.Gameplay.Tables;

/// <summary>All the tables, the order in which Gems buy them, and the levels of their slots.</summary>
public sealed class TablesConfig : ConfigRecord
{
    public required TableConfig DefaultTable { get; init; }
    public TableConfig? DebugTable { get; init; }
    public List<TableConfig> Tables { get; init; } = [];

    /// <summary>One row for each level, starting with level 1.</summary>
    public List<TableSlotLevelData> TableSlotUpgradeData { get; init; } = [];
    public List<TablePurchaseData> TablePurchaseDatas { get; init; } = [];

    /// <summary>The tables that have a button on the gear screen.</summary>
    public List<TableListing> Listings { get; init; } = [];

    /// <summary>Seconds, by the level that the slot is leaving.</summary>
    public List<int> UpgradeTimes { get; init; } = [];

    public TableConfig? GetTableConfig(string? name) => Tables.Find(table => table.Name == name);

    /// <summary>1 for a slot that has no level.</summary>
    public float GetTableSlotCharmMultiplier(int level) =>
        level < 1 ? 1f : TableSlotUpgradeData[Math.Min(level, TableSlotUpgradeData.Count) - 1].CharmMultiplier;

    /// <summary>In Amber; -1 at the highest level.</summary>
    public int GetTableSlotUpgradePrice(int level) =>
        IsSlotMaxLevel(level) ? -1 : TableSlotUpgradeData[level].UpgradeCost;

    public bool IsSlotMaxLevel(int level) => level >= TableSlotUpgradeData.Count;

    public int GetUpgradeTimeByLevel(int level) => TimedUpgrades.SecondsFor(UpgradeTimes, level);

    /// <summary>Null after the last table of the chain, and for a table that is not in it.</summary>
    public TablePurchaseData? GetNextTablePurchaseData(TableConfig table) =>
        TablePurchaseDatas.SkipWhile(row => row.TableConfig != table).ElementAtOrDefault(1);
}
