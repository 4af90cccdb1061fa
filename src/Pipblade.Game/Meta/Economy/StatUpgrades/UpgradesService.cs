/*
 * Maps each upgrade's record name to its level, and raises that level once the price is paid.
 * TryUpgrade reads the level, lets the UpgradeData check and charge for the next one, then stores
 * it through SetLevel and commits the save. The methods with a type argument look the upgrade up
 * by class and hand it, or null, to their namesakes.
 */
namespace Pipblade.Game.Meta.Economy.StatUpgrades;

/// <summary>Keeps the level of each stat upgrade. A missing upgrade is at level 0 and cannot be raised.</summary>
public sealed class UpgradesService : IService, ISaveable
{
    public UpgradesService() => this.RegisterSaveable();

    public event Action<UpgradeData>? OnUpgradeLevelChanged;

    [Saveable, Initializable, Validatable]
    public Dictionary<string, int> UpgradesLevels { get; private set; } = [];

    private static UpgradesConfig Config => ConfigsData.Upgrades;

    /// <summary>
    /// The same dictionary comes back when every level is in range. If an upgrade's stats reach
    /// level 5, its GetMaxLevel gives 4 and the limit is 4 + 1, so a saved 7 becomes 5 and a -2
    /// becomes 0.
    /// </summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.Mending<Dictionary<string, int>>(
                nameof(UpgradesLevels),
                "levels from 0 to each upgrade's highest",
                levels =>
                    levels.Any(entry => entry.Value != LevelWithin(entry.Key, entry.Value))
                        ? levels.ToDictionary(entry => entry.Key, entry => LevelWithin(entry.Key, entry.Value))
                        : levels
            ),
        ];

    public void FillInitializableProperty(string property) =>
        UpgradesLevels = Config.UpgradeDatas.ToDictionary(upgrade => upgrade.Name, _ => 0);

    public void ValidateProperty(string property)
    {
        // TryAdd leaves the levels already held alone, so only upgrades absent from the map start
        // at 0.
        foreach (var upgrade in Config.UpgradeDatas)
            UpgradesLevels.TryAdd(upgrade.Name, 0);
    }

    /// <summary>An upgrade that the game no longer has keeps its level, as it has no highest to hold it to.</summary>
    private static int LevelWithin(string name, int level) =>
        Config.UpgradeDatas.FirstOrDefault(upgrade => upgrade.Name == name) is { } upgrade
            ? Math.Clamp(level, 0, upgrade.GetMaxLevel() + 1)
            : Math.Max(level, 0);

    public int GetUpgradeLevel(UpgradeData? upgrade) =>
        upgrade is null ? 0 : UpgradesLevels.GetValueOrDefault(upgrade.Name);

    public string GetUIUpgradeLevel(UpgradeData? upgrade) =>
        upgrade is null ? ""
        : upgrade.IsMaxLevel(GetUpgradeLevel(upgrade)) ? Texts.Get("Upgrade.Max")
        : $"{GetUpgradeLevel(upgrade)}";

    /// <summary>
    /// Prices the level after the current one: at level 1 with prices 100, 150 and 200 this gives
    /// 150, while GetCurrentCost gives 100.
    /// </summary>
    public int GetUpgradeCost(UpgradeData? upgrade) => upgrade?.GetUpgradeCost(GetUpgradeLevel(upgrade)) ?? 0;

    public int GetUpgradeCost<T>()
        where T : UpgradeData => GetUpgradeCost(Config.GetUpgradeData<T>());

    public int GetCurrentCost(UpgradeData? upgrade) => upgrade?.GetCurrentCost(GetUpgradeLevel(upgrade)) ?? 0;

    public bool CanUpgrade(UpgradeData? upgrade) => upgrade?.CanUpgradeToNextLevel(GetUpgradeLevel(upgrade)) ?? false;

    public bool CanUpgrade<T>()
        where T : UpgradeData => CanUpgrade(Config.GetUpgradeData<T>());

    public bool TryUpgrade(UpgradeData? upgrade)
    {
        var level = GetUpgradeLevel(upgrade);
        if (upgrade?.TryUpgrade(level) != true)
            return false;

        // The price is already spent here, and the level has to be stored before the commit for
        // the save to include it.
        SetLevel(upgrade, level + 1);
        Service.Save.Commit();
        return true;
    }

    public bool TryUpgrade<T>()
        where T : UpgradeData => TryUpgrade(Config.GetUpgradeData<T>());

    public void TryUpgradeToLevel(UpgradeData? upgrade, int target)
    {
        if (upgrade?.TryUpgradeToLevel(GetUpgradeLevel(upgrade), target) == true)
            SetLevel(upgrade, target);
    }

    public void ResetUpgrade(UpgradeData? upgrade)
    {
        if (upgrade is not null)
            SetLevel(upgrade, 0);
    }

    /// <summary>
    /// CanUpgrade also asks the wallet, so this list changes with the player's balance.
    /// </summary>
    public List<UpgradeData> GetAllAvailableUpgrades() =>
        [
            .. Config.UpgradeDatas.Where(upgrade =>
                upgrade.UnlockFromLevel <= Service.Level.HighestUnlockedLevel && CanUpgrade(upgrade)
            ),
        ];

    public List<UpgradeData> GetAllUsedUpgrades() =>
        [.. Config.UpgradeDatas.Where(upgrade => GetUpgradeLevel(upgrade) > 0)];

    private void SetLevel(UpgradeData upgrade, int level)
    {
        UpgradesLevels[upgrade.Name] = level;
        // Raised after the write, so a handler that asks for the level gets the new one.
        OnUpgradeLevelChanged?.Invoke(upgrade);
    }
}
