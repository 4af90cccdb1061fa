namespace Pipblade.Game.Meta.Economy.Regeneration;

/// <summary>Refills the mana that finishes upgrades early, while upgrades are set to take time.</summary>
public sealed class ManaService() : RegeneratingCurrencyService(CurrencyType.Mana, TransactionPlacement.ManaRegen)
{
    private const double CostExponent = 2.0 / 3.0;
    private const double CostDivisor = 9.0;

    public int ManaMaxValue => Cap;

    [Saveable]
    public DateTime LastManaUpdateTime
    {
        get => PeriodStart;
        private set => PeriodStart = value;
    }

    [Saveable]
    public DateTime ManaRvOfferNextAvailableTime { get; private set; }

    [Saveable]
    public int ManaIapPurchaseCount { get; private set; }

    public TimeSpan TimeLeftForManaRecharge => TimeLeft;

    protected override IEnumerable<SavedBound> Bounds =>
        [
            SavedBound.NotAfter(nameof(LastManaUpdateTime), SlackOfTheClock),
            SavedBound.NotAfter(nameof(ManaRvOfferNextAvailableTime)),
            SavedBound.AtLeast(nameof(ManaIapPurchaseCount)),
        ];

    protected override bool IsEnabled => TimedUpgradesRemoteConfig.Config.IsEnabled;
    protected override int Cap => ConfigsData.ManaConfig.MaxManaValue;
    protected override int PointsPerHour => ConfigsData.ManaConfig.ManaRegenPerHour;

    /// <summary>Starts the cooldown of the refill for a video.</summary>
    public void MoveForwardRvOfferTime()
    {
        ManaRvOfferNextAvailableTime = Now.AddHours(ConfigsData.ManaConfig.NextRvAfterHoursCount);
        Service.Save.Commit();
    }

    public int GetManaPriceMultiplier() => ManaIapPurchaseCount + 1;

    /// <summary>
    /// The price of skipping a wait, the seconds to the power of two thirds over nine, in whole mana: 7 for ten minutes,
    /// 26 for an hour, and never nothing.
    /// </summary>
    public int CalculateInstantUpgradeManaCost(TimeSpan timeLeft)
    {
        var seconds = Math.Max(timeLeft.TotalSeconds, 0);
        var cost = (int)(Math.Pow(seconds, CostExponent) / CostDivisor);

        // The power misses by a hair where the seconds are a whole cube (729 s is 9 mana), so settle the last step
        // exactly: n mana are due once (9n)³ ≤ seconds².
        var square = seconds * seconds;
        while (CubeOfPrice(cost + 1) <= square)
            cost++;
        while (cost > 0 && CubeOfPrice(cost) > square)
            cost--;
        return Math.Max(1, cost);
    }

    private static double CubeOfPrice(int mana)
    {
        var root = CostDivisor * mana;
        return root * root * root;
    }
}
