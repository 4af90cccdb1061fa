/*
 * Gives shop tests a run with known Essence and a bag of known size, plus offers whose item and
 * price are fixed in advance. A test calls StartRun first, then FillTable if it needs a full
 * table, and passes the offers built here to the shop it opens. The static properties read the
 * live services on each access, so a test must copy a value to compare it later.
 */
namespace Pipblade.Game.Tests.Shop;

/// <summary>A run on its map with 500 Essence, and offers of known items at known prices.</summary>
public abstract class ShopTest : GameTest
{
    protected const int Funds = 500;
    protected const int BagSize = 25;

    protected static int Essence => Service.Wallet.GetAmountOf(CurrencyType.Essence);
    /// <summary>
    /// Includes the die an open shop holds, so the total changes only when dice are gained or lost.
    /// </summary>
    protected static List<DiceData> AllDice => [.. Service.Bag.AvailableDice, .. Service.Bag.UsedDice];
    protected static List<string> Equipped => [.. Service.Charms.EquippedCharms.Select(charm => charm.CharmDataName)];

    protected IReadOnlyList<ShopOfferView> Cards => Game.Shop.Offers;

    protected static CharmConfig Charm(string name) =>
        ConfigsData.CharmConfigs.Configs.Single(charm => charm.Name == name);

    protected static ModifierConfig Modifier(string name) =>
        Stage
            .Require<ContentStore>()
            .InFolder<ModifierConfig>("Configs/Modifiers/")
            .Single(modifier => modifier.Name == name);

    protected static SingleDiceShopOfferConfig DiceOffer(int price = 30) =>
        new()
        {
            Price = price,
            Rewards = [new RiggedDiceLootboxReward { DiceConfig = ConfigsData.BoardConfig.ClassicDiceConfig }],
        };

    protected static SingleCharmShopOfferConfig CharmOffer(string name, int price = 50) =>
        new() { Price = price, Rewards = [new RiggedCharmLootboxReward { CharmConfig = Charm(name) }] };

    protected static SingleModifierShopOfferConfig ModifierOffer(string name) =>
        SingleModifierShopOfferConfig.Rigged(Modifier(name), price: 20);

    /// <summary>Equips the first of four charms, which is as many as the first table holds.</summary>
    protected static void FillTable(int count = 4)
    {
        // Index pairs each name with its slot: a count of 2 puts Whetstone in slot 0 and HotPepper
        // in slot 1. A count above 4 throws.
        foreach (var (slot, name) in ((string[])["Whetstone", "HotPepper", "Horseshoe", "SnakeEyes"])[..count].Index())
            Service.Charms.EquipCharm(new CharmData(Charm(name)), slot);
    }

    protected void StartRun(int essence = Funds, int bagSize = BagSize, LevelProgress? level = null)
    {
        Game.StartShoppingRun(essence, level);
        Service.Bag.SetInitialBagSetup(ConfigsData.BoardConfig.ClassicDiceConfig, bagSize);
    }

    /// <summary>Two clicks in consecutive frames, whatever the first one does to the target.</summary>
    protected void DoubleClick(Component target)
    {
        // The point is read once, before the first tap, so the second lands in the same spot even
        // if the target has moved or gone.
        var point = target.RectNode.ScreenRect.Center;
        Game.Tap(point);
        Game.Tap(point);
    }
}
