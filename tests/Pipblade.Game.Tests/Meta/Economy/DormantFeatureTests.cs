/*
 * Covers sword blueprints, stat upgrades and lootboxes by wiring up by hand whatever each lacks:
 * sword data, an upgrade row on the overlay canvas, or the lootbox service. Each test then uses
 * the feature as a player would and checks the balances or the stored progress that result.
 */
namespace Pipblade.Game.Tests.Meta.Economy;

/// <summary>Features that no screen leads to: they must do no harm as they are, and work once they are wired.</summary>
public sealed class DormantFeatureTests : GameTest
{
    /// <summary>
    /// The same reward is claimed twice. With no sword data the first claim must hand out nothing
    /// and not throw. After the data is filled in, the total is 200 and not 400, so the first claim
    /// is not made up for later.
    /// </summary>
    [Fact]
    public void Sword_blueprints_go_nowhere_until_there_is_sword_data_and_never_to_the_first_sword()
    {
        Game.StartInLobby();
        var reward = new DungeonReward { RewardType = DungeonRewardType.SwordBlueprint, Amount = 200 };
        reward.Claim();
        Assert.Empty(reward.SwordScrapsRewards);
        Assert.False(Service.Sword.HasSwordToUnlock());

        ConfigsData.SwordConfigs.Configs.ForEach(sword =>
            Service.Sword.AllSwordsData[sword.Name] = new SwordData(sword)
        );
        reward.Claim();

        Assert.Equal(200, Service.Sword.AllSwordsData.Values.Sum(sword => sword.ScrapsAmount));
        Assert.DoesNotContain(ConfigsData.SwordsConfig.InitialSword, reward.SwordScrapsRewards.Keys);
    }

    /// <summary>
    /// Every upgrade row is pressed once per price, which brings it to its top level, and one more
    /// attempt must be refused. The restart then proves that both the levels and the coins left
    /// over were saved, with the total charge equal to the sum of all prices.
    /// </summary>
    [Fact]
    public void Each_stat_upgrade_charges_its_prices_stops_at_the_top_and_is_saved()
    {
        Game.StartInLobby();
        Service.Wallet.Add(CurrencyType.Coins, 99_999, TransactionPlacement.Unknown);
        // Read after the Add, so the final sum compares against everything there was to spend.
        var coins = Service.Wallet.GetAmountOf(CurrencyType.Coins);
        foreach (var upgrade in ConfigsData.Upgrades.UpgradeDatas)
        {
            var row = UpgradeView.Template.Instantiate(Service.UI.GetCanvas(WindowGroup.Overlay).Node);
            row.Init(upgrade);
            upgrade.Prices.ForEach(_ => Game.Press(row.Node.GetInChildren<Button>()!));
            Assert.False(Service.Upgrades.TryUpgrade(upgrade));
            row.Node.Destroy();
        }

        Game.Restart();

        var upgrades = ConfigsData.Upgrades.UpgradeDatas;
        Assert.All(upgrades, upgrade => Assert.Equal("MAX", Service.Upgrades.GetUIUpgradeLevel(upgrade)));
        Assert.Equal(
            coins - upgrades.Sum(upgrade => upgrade.Prices.Sum()),
            Service.Wallet.GetAmountOf(CurrencyType.Coins)
        );
    }

    /// <summary>
    /// Until it is wired, asking for the lootbox service throws. One loss among the five results
    /// leaves just the first of three slots filled. Opening that box early costs 10 Gems, empties
    /// its slot and pays 20 to 40 Essence.
    /// </summary>
    [Fact]
    public void A_lootbox_is_won_by_a_streak_and_can_be_bought_out_of_its_wait()
    {
        Game.StartInLobby();
        Assert.Throws<KeyNotFoundException>(() => Service.Lootboxes);
        var boxes = Game.WireLootboxes();
        var gems = Service.Wallet.GetAmountOf(CurrencyType.Gems);

        foreach (var isWin in (bool[])[true, false, true, true, true])
            boxes.ListenGameEnded(isWin);
        Assert.Equal([true, false, false], boxes.Slots.Select(slot => slot.IsOccupied));
        Game.Press("Lootbox.Start");
        Game.Press("Content");
        // Inactive buttons are searched too, and Single fails unless exactly one of them is gold.
        Game.Press(
            Game.WaitFor<LootboxContentPopup>()
                .Node.GetAllInChildren<KitButton>(includeInactive: true)
                .Single(button => button.Tone == Tone.Gold)
        );
        Game.WaitFor<LootboxRewardResultsWindow>();

        Assert.True(boxes.Slots[0].IsEmpty);
        Assert.Equal(gems - 10, Service.Wallet.GetAmountOf(CurrencyType.Gems));
        Assert.InRange(Service.Wallet.GetAmountOf(CurrencyType.Essence), 20, 40);
    }
}
