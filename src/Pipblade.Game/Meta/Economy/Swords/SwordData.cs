/*
 * Tracks the scraps, unlocking and upgrades of one sword. Unlock and Upgrade both spend from the
 * same scraps without checking the balance, so IsReadyToUnlock or HasScrapsToUpgrade has to hold
 * before the call.
 */
namespace Pipblade.Game.Meta.Economy.Swords;

/// <summary>The player's share of one sword. Its counter is the number of upgrades taken.</summary>
public sealed class SwordData(SwordConfig config, int timesIncremented = 0)
    : EffectData(config, timesIncremented),
        IRevertableEffectData
{
    public SwordConfig SwordConfig { get; } = config;

    [Saveable]
    public int ScrapsAmount { get; set; }

    [Saveable]
    public bool IsUnlocked { get; private set; }

    protected override IEnumerable<SavedBound> Bounds =>
        [
            SavedBound.Within(nameof(TimesIncremented), 0, SwordConfig.UpgradeCosts.Count),
            SavedBound.AtLeast(nameof(ScrapsAmount)),
        ];

    public bool EffectWasApplied { get; set; }
    public bool IsReadyToUnlock => !IsUnlocked && ScrapsAmount >= SwordConfig.UnlockScrapsAmount;
    /// <summary>
    /// The level check is needed because GetUpgradeScrapsAmount gives 0 past the end of its list,
    /// which even a balance of 0 would meet.
    /// </summary>
    public bool HasScrapsToUpgrade =>
        !IsMaxLevel() && ScrapsAmount >= SwordConfig.GetUpgradeScrapsAmount(TimesIncremented);

    public bool IsMaxLevel() => TimesIncremented >= SwordConfig.UpgradeCosts.Count;

    public void Unlock()
    {
        IsUnlocked = true;
        ScrapsAmount -= SwordConfig.UnlockScrapsAmount;
        Service.Analytics.OnSwordUpgraded(this);
    }

    public void Upgrade()
    {
        // Paid before the counter moves, since the counter picks the price: the first upgrade
        // costs entry 0.
        ScrapsAmount -= SwordConfig.GetUpgradeScrapsAmount(TimesIncremented);
        IncrementCounter();
        Service.Analytics.OnSwordUpgraded(this);
    }
}
