namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>The upgrade track of one combination. Entry i of each list is the step from level i.</summary>
public sealed class CombinationUpgradeSO : ConfigRecord
{
    public Picture? Icon { get; init; }

    /// <summary>Prices in Coins. The last entry stands for the highest level and is never paid.</summary>
    public List<int> UpgradeCosts { get; init; } = [];

    public List<int> UpgradeTokensAmount { get; init; } = [];

    /// <summary>As long as <see cref="UpgradeCosts"/>: a level without an entry falls back to the base values.</summary>
    public List<ComboUpgradeAmount> UpgradeAmount { get; init; } = [];

    public int MaxLevel => UpgradeCosts.Count - 1;

    public int GetUpgradeCost(int timesIncremented) => UpgradeCosts.ElementAtOrDefault(timesIncremented);

    public int GetUpgradeTokensAmount(int timesIncremented) => UpgradeTokensAmount.ElementAtOrDefault(timesIncremented);
}
