namespace Pipblade.Game.Meta.Economy.StatUpgrades;

/// <summary>A track of stats bought one level at a time. Its stats are only shown; no battle reads them.</summary>
public class UpgradeData : ConfigRecord
{
    /// <summary>The price of a level beyond the list.</summary>
    public const int NoPrice = -1;

    public string DisplayedName { get; init; } = "";
    public LevelProgress UnlockFromLevel { get; init; } = LevelProgress.First;
    public required Picture Icon { get; init; }
    public CurrencyType PriceType { get; init; }
    public int InitialPrice { get; init; }
    public int Increment { get; init; }
    public int PricesCount { get; init; }

    /// <summary>The price of reaching level 1, 2 and so on.</summary>
    public List<int> Prices { get; set; } = [];
    public IReadOnlyList<IStatGroup> Stats { get; init; } = [];

    private int TopLevel => Stats.Max(group => (int?)group.MaxLevel) ?? 0;

    public int GetCurrentCost(int level)
    {
        if (Prices.Count > 0)
            return level > Prices.Count ? NoPrice : Prices.ElementAtOrDefault(level - 1);

        Log.Warning($"Prices for {Name} are not set up");
        return 0;
    }

    public int GetUpgradeCost(int currentLevel) => GetCurrentCost(currentLevel + 1);

    public virtual bool IsMaxLevel(int currentLevel) => currentLevel >= TopLevel;

    public virtual int GetMaxLevel() => TopLevel - 1;

    /// <summary>A level that the price list does not reach cannot be bought: the wallet would take the -1 as a gift.</summary>
    public virtual bool CanUpgradeToNextLevel(int currentLevel) =>
        !IsMaxLevel(currentLevel)
        && GetUpgradeCost(currentLevel) is var cost and not NoPrice
        && Service.Wallet.CanSpend(PriceType, cost);

    public virtual bool CanUpgradeToLevel(int currentLevel, int targetLevel) =>
        currentLevel < targetLevel && CanUpgradeToNextLevel(targetLevel);

    public virtual void OnUpgradeFunction(int prevLevel, int newLevel) { }

    /// <summary>Pays for the next level.</summary>
    public bool TryUpgrade(int level) => CanUpgradeToNextLevel(level) && PayFor(level + 1);

    public bool TryUpgradeToLevel(int current, int target) => CanUpgradeToLevel(current, target) && PayFor(target);

    /// <summary>Replaces the prices with an evenly rising row.</summary>
    public void FillPrices() =>
        Prices = [.. Enumerable.Range(0, PricesCount).Select(step => InitialPrice + step * Increment)];

    public List<string> GetUIValues(int level) =>
        [
            .. Stats
                .Select(group => group.GetDisplayedData(level, !IsMaxLevel(level), level))
                .Select(row => row.Name + row.Value),
        ];

    public List<IStat?> GetStats(int level) => [.. Stats.Select(group => group.GetByLevel(level))];

    public List<IStat?> GetCurrentStats() => GetStats(Service.Upgrades.GetUpgradeLevel(this));

    private bool PayFor(int level) =>
        Service.Wallet.TrySpend(PriceType, GetCurrentCost(level), TransactionPlacement.Unknown);
}
