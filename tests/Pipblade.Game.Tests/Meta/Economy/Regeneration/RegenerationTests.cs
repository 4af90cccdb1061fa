/*
 * Checks how Energy and Mana grow back with time, through restarts, long absences and changes to
 * the clock, along with the wait between refill videos and the price of skipping a timer. The
 * theories run the same steps for both currencies and state balances relative to the cap. Because
 * a game started plainly regenerates neither, StartWithBoth has to switch both features on first.
 * The tests then move the clock or restart with time away, and read the balance through the
 * helpers.
 */
namespace Pipblade.Game.Tests.Meta.Economy.Regeneration;

public sealed class RegenerationTests : GameTest
{
    public static TheoryData<CurrencyType, int> Caps =>
        new() { { CurrencyType.Energy, 20 }, { CurrencyType.Mana, 100 } };

    /// <summary>
    /// The 11 minutes before the restart and the 29 during it make 40, which is three points of 12
    /// minutes with 4 minutes over. So 7 of the 10 spent are still missing and the next point is 8
    /// minutes away; the time already waited must survive the restart.
    /// </summary>
    [Theory, MemberData(nameof(Caps))]
    public void Points_come_every_twelve_minutes_across_midnight_and_a_restart(CurrencyType currency, int cap)
    {
        StartWithBoth();
        Assert.Equal(cap, Balance(currency));
        Game.Jump(new TimeSpan(11, 45, 0));

        Spend(currency, 10);
        Game.Jump(TimeSpan.FromMinutes(11));
        Assert.Equal(cap - 10, Balance(currency));
        Game.Restart(away: TimeSpan.FromMinutes(29));

        Assert.Equal(cap - 7, Balance(currency));
        // The tolerance of 0.2 minutes allows for game time that passes during the restart.
        Assert.Equal(8, TimeLeft(currency).TotalMinutes, 0.2);
    }

    [Theory, MemberData(nameof(Caps))]
    public void A_week_away_fills_to_the_cap_and_leaves_a_surplus_alone(CurrencyType currency, int cap)
    {
        StartWithBoth();
        Spend(currency, cap);

        Game.Restart(away: TimeSpan.FromDays(7));
        Assert.Equal(cap, Balance(currency));
        // Puts the balance above the cap. The week that follows must neither add to it nor cut it
        // back.
        Service.Wallet.Add(currency, 5, TransactionPlacement.Unknown);
        Game.Restart(away: TimeSpan.FromDays(7));
        Assert.Equal(cap + 5, Balance(currency));

        // Takes the balance from 5 above the cap to 3 below. The week spent above the cap must not
        // count as waiting time, or the missing points would be paid out at once.
        Spend(currency, 8);
        Game.Run(1f);
        Assert.Equal(cap - 3, Balance(currency));
    }

    /// <summary>
    /// Counting the two days forward as time away would earn 240 points and fill the balance. The
    /// last step shows that regeneration is not stuck afterwards: 12 more minutes bring exactly one
    /// point.
    /// </summary>
    [Theory, MemberData(nameof(Caps))]
    public void A_clock_set_back_and_forward_again_earns_nothing(CurrencyType currency, int cap)
    {
        StartWithBoth();
        Spend(currency, 10);

        Game.Clock.Now -= TimeSpan.FromDays(2);
        Game.Restart();
        Assert.Equal(cap - 10, Balance(currency));
        Game.Clock.Now += TimeSpan.FromDays(2);
        Game.Restart();
        Assert.Equal(cap - 10, Balance(currency));

        Game.Jump(TimeSpan.FromMinutes(12));
        Assert.Equal(cap - 9, Balance(currency));
    }

    [Fact]
    public void A_refill_for_a_video_waits_six_hours_even_across_a_restart()
    {
        StartWithBoth();
        // Read before the offers are moved, because both next times are compared with it exactly.
        var now = Service.ServerTime.ServerTimeUTC;
        Service.EnergyService.MoveForwardRvOfferTime();
        Service.ManaService.MoveForwardRvOfferTime();
        Game.Restart();

        Assert.Equal(now.AddHours(6), Service.EnergyService.EnergyRvOfferNextAvailableTime);
        Assert.Equal(now.AddHours(6), Service.ManaService.ManaRvOfferNextAvailableTime);
    }

    [Fact]
    public void Nothing_regenerates_while_its_switch_is_off()
    {
        Game.Start().Jump(TimeSpan.FromDays(1));

        Assert.Equal((0, 0), (Balance(CurrencyType.Energy), Balance(CurrencyType.Mana)));
    }

    /// <summary>
    /// The rows fit the cube root of the seconds, squared, divided by 9 and rounded down, with a
    /// minimum of 1. For 600 seconds that is 71.1 / 9 = 7.9, so 7. Zero and negative waits also
    /// cost 1.
    /// </summary>
    [Theory]
    [InlineData(3600, 26)]
    [InlineData(600, 7)]
    [InlineData(27, 1)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    // Whole cubes land exactly on a whole price, which a power of two thirds misses by a hair.
    [InlineData(729, 9)]
    [InlineData(5832, 36)]
    [InlineData(216000, 400)]
    public void Skipping_a_wait_costs_less_than_in_proportion(int seconds, int mana)
    {
        Game.Start();

        Assert.Equal(mana, Service.ManaService.CalculateInstantUpgradeManaCost(TimeSpan.FromSeconds(seconds)));
    }

    private static int Balance(CurrencyType currency) => Service.Wallet.GetAmountOf(currency);

    /// <summary>
    /// Asserts that the spend went through, so a test cannot carry on from a balance it did not
    /// reach.
    /// </summary>
    private static void Spend(CurrencyType currency, int amount) =>
        Assert.True(Service.Wallet.TrySpend(currency, amount, TransactionPlacement.Unknown));

    private static TimeSpan TimeLeft(CurrencyType currency) =>
        currency == CurrencyType.Energy
            ? Service.EnergyService.TimeLeftForEnergyRecharge
            : Service.ManaService.TimeLeftForManaRecharge;

    private void StartWithBoth() =>
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true })
            .With(new TimedUpgradesRemoteConfig { IsEnabled = true })
            .Start();
}
