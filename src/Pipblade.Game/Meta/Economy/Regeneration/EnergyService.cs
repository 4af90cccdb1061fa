namespace Pipblade.Game.Meta.Economy.Regeneration;

/// <summary>Refills the energy that runs cost, while the game is set to charge it.</summary>
public sealed class EnergyService() : RegeneratingCurrencyService(CurrencyType.Energy, TransactionPlacement.EnergyRegen)
{
    public int EnergyMaxValue => Cap;

    [Saveable]
    public DateTime LastEnergyUpdateTime
    {
        get => PeriodStart;
        private set => PeriodStart = value;
    }

    [Saveable]
    public DateTime EnergyRvOfferNextAvailableTime { get; private set; }

    /// <summary>Every pack ever bought makes the next dearer.</summary>
    [Saveable]
    public int EnergyIapPurchaseCount { get; set; }

    public TimeSpan TimeLeftForEnergyRecharge => TimeLeft;

    protected override IEnumerable<SavedBound> Bounds =>
        [
            SavedBound.NotAfter(nameof(LastEnergyUpdateTime), SlackOfTheClock),
            SavedBound.NotAfter(nameof(EnergyRvOfferNextAvailableTime)),
            SavedBound.AtLeast(nameof(EnergyIapPurchaseCount)),
        ];

    protected override bool IsEnabled => EnergyRemoteConfig.Config.EnergyEnabled;
    protected override int Cap => EnergyRemoteConfig.Config.MaxEnergyCap;
    protected override int PointsPerHour => ConfigsData.EnergyConfig.EnergyRegenPerHour;

    /// <summary>Starts the cooldown of the refill for a video.</summary>
    public void MoveForwardRvOfferTime()
    {
        EnergyRvOfferNextAvailableTime = Now.AddHours(ConfigsData.EnergyConfig.NextRvAfterHoursCount);
        Service.Save.Commit();
    }

    public int GetEnergyPriceMultiplier() => EnergyIapPurchaseCount + 1;
}
