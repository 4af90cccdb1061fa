namespace Pipblade.Game.Meta.Economy.Runes;

/// <summary>The player's share of one rune. Its counter is the number of upgrades taken, so the level shown is one more.</summary>
public sealed class RuneData(RuneConfig config, int timesIncremented = 0)
    : EffectData(config, timesIncremented),
        IRevertableEffectData
{
    public RuneConfig RuneConfig { get; } = config;

    /// <summary>The shards held.</summary>
    [Saveable]
    public int ScrapsAmount { get; set; }

    /// <summary>Whether an effect that will be taken back is in force.</summary>
    public bool EffectWasApplied { get; set; }

    [Saveable]
    public bool IsUnlocked { get; private set; }

    protected override IEnumerable<SavedBound> Bounds =>
        [
            SavedBound.Within(nameof(TimesIncremented), 0, RuneConfig.UpgradeCosts.Count),
            SavedBound.AtLeast(nameof(ScrapsAmount)),
        ];

    public bool IsReadyToUnlock => !IsUnlocked && ScrapsAmount >= RuneConfig.UnlockShardsAmount;

    /// <summary>Whether the shards suffice for another level; the price plays no part.</summary>
    public bool HasShardsToUpgrade =>
        !IsMaxLevel() && ScrapsAmount >= RuneConfig.GetUpgradeShardsAmount(TimesIncremented);

    public bool IsMaxLevel() => TimesIncremented >= RuneConfig.UpgradeCosts.Count;

    /// <summary>Takes the shards without checking them. The caller saves.</summary>
    public void Unlock()
    {
        IsUnlocked = true;
        ScrapsAmount -= RuneConfig.UnlockShardsAmount;
    }

    /// <summary>Grants a level and takes its shards without checking them. The caller pays and saves.</summary>
    public void Upgrade()
    {
        ScrapsAmount -= RuneConfig.GetUpgradeShardsAmount(TimesIncremented);
        IncrementCounter();
        Service.Analytics.OnRuneUpgraded(this, TimesIncremented);
        Service.RuneService.NotifyUpgraded(this);
    }
}
