/*
 * Takes one sword, Cleaver, through unlocking, equipping and upgrading in SwordsWindow. The test
 * fills the sword data itself before it creates the window, and gives shards to Cleaver alone.
 */
namespace Pipblade.Game.Tests.UI.Collection;

public sealed class SwordCollectionTests : GameTest
{
    [Fact]
    public void Given_its_data_a_sword_is_unlocked_equipped_and_upgraded_on_its_card()
    {
        Game.StartInLobby().CloseLobby();
        foreach (var config in ConfigsData.SwordConfigs.Configs)
            Service.Sword.AllSwordsData[config.Name] = new SwordData(config);
        var cleaver = Service.Sword.AllSwordsData["Cleaver"];
        cleaver.ScrapsAmount = 26;
        Service.UI.CreateWindow<SwordsWindow>(WindowGroup.Default);

        Game.Press("Gear.Unlock");
        // Sabre has no shards and stays locked, so pressing it must not take the place of Cleaver,
        // which unlocking has equipped.
        Game.Press("Sabre");
        Assert.Equal("Cleaver", Service.Sword.EquippedSwordName);

        // The first try lacks coins and changes nothing. The 200 added next are exactly the price,
        // which is why the balance ends where it stood before them.
        Game.Press("Buy");
        Assert.Equal(0, cleaver.TimesIncremented);
        var coins = Service.Wallet.GetAmountOf(CurrencyType.Coins);
        Service.Wallet.Add(CurrencyType.Coins, 200, TransactionPlacement.Unknown);
        Game.Press("Buy");
        Assert.Equal(
            (1, 1, coins),
            (cleaver.TimesIncremented, cleaver.ScrapsAmount, Service.Wallet.GetAmountOf(CurrencyType.Coins))
        );

        Game.Press("Pipblade");
        Assert.Equal("Pipblade", Service.Sword.EquippedSwordName);
    }
}
