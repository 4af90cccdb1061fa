/*
 * Checks how an upgrade track fills its price list from a start price, a step and a count, and how
 * it refuses a level that has no price.
 */
namespace Pipblade.Game.Tests.Meta.Economy.StatUpgrades;

public sealed class UpgradeDataTests : GameTest
{
    private static UpgradeData Track(int initial, int increment, int count) =>
        new()
        {
            Name = "Track",
            Icon = ConfigsData.Upgrades.UpgradeDatas[0].Icon,
            PriceType = CurrencyType.Coins,
            InitialPrice = initial,
            Increment = increment,
            PricesCount = count,
            Stats = [new MaxHpValueStatGroup { Stats = [new(5), new(10), new(15), new(20), new(25)] }],
        };

    [Fact]
    public void Filled_prices_rise_evenly_and_a_level_past_them_cannot_be_bought()
    {
        Game.StartInLobby();
        var upgrade = Track(100, 50, 3);
        upgrade.FillPrices();
        Assert.Equal([100, 150, 200], upgrade.Prices);
        Service.Wallet.Add(CurrencyType.Coins, 1_000, TransactionPlacement.Unknown);
        var coins = Service.Wallet.GetAmountOf(CurrencyType.Coins);

        // Three prices cover indexes 0 to 2, so level 3 has none. The 1,000 coins rule out poverty
        // as the cause of the refusals, and the unchanged balance shows that the refused jump from
        // 0 to 3 takes no part payment.
        Assert.Equal(UpgradeData.NoPrice, upgrade.GetUpgradeCost(3));
        Assert.False(upgrade.CanUpgradeToNextLevel(3));
        Assert.False(upgrade.TryUpgrade(3));
        Assert.False(upgrade.TryUpgradeToLevel(0, 3));
        Assert.Equal(coins, Service.Wallet.GetAmountOf(CurrencyType.Coins));
    }
}
