/*
 * Plays upgrades of dice, combinations and table slots through their panels, in instant and in
 * timed mode, and checks wallet, shards, level and the effect in battle. Most steps go through the
 * helpers of GearTest: Start sets the mode and an optional preparation, Item gives a collection's
 * sample item, Open shows its panel and UpgradeIn buys in it. Wallets start at Plenty, so what was
 * paid is read as the difference from it. Item reads live state, so anything needed from before an
 * upgrade has to be kept first.
 */
using System.Text.RegularExpressions;

namespace Pipblade.Game.Tests.UI.Collection;

[RunsLong(8)]
public sealed class UpgradeFlowTests : GearTest
{
    public static TheoryData<GearTabType> Collections => [GearTabType.Dice, GearTabType.Combo, GearTabType.Table];

    public static TheoryData<GearTabType, bool> CollectionsInBothModes =>
        new()
        {
            { GearTabType.Dice, false },
            { GearTabType.Dice, true },
            { GearTabType.Combo, false },
            { GearTabType.Combo, true },
            { GearTabType.Table, false },
            { GearTabType.Table, true },
        };

    [Theory, MemberData(nameof(CollectionsInBothModes))]
    public void An_upgrade_is_paid_once_survives_a_restart_and_adds_what_it_showed_to_the_next_battle(
        GearTabType collection,
        bool isTimed
    )
    {
        Start(isTimed);
        // Kept before buying, because the item's price and need move on to the next level. A table
        // slot is no ShardUpgradable, so its shards are null.
        var (price, shards) = (Item(collection).Price, (Item(collection) as ShardUpgradable)?.RequiredShards);
        var panel = Open(collection);
        var shown = ShownGain(panel, collection);
        UpgradeIn(panel);
        // Nine hours away outlast the first upgrade's timer in each of the three collections.
        Game.Restart(away: TimeSpan.FromHours(9));
        if (isTimed)
        {
            // A timer that has run out does not raise the level by itself; the player has to
            // collect it.
            Assert.Equal(1, Item(collection).Level);
            var mana = Balance(CurrencyType.Mana);
            Game.OpenGearScreen();
            // The first press opens the panel from the gear screen and the second collects there,
            // free of charge since no time is left.
            Game.Press("Gear.Complete");
            Game.WaitFor<UpgradePanel>();
            Game.Press("Gear.Complete");
            Assert.Equal(mana, Balance(CurrencyType.Mana));
            // The earlier restart saved a running timer; this one proves that the collected level
            // is saved as well.
            Game.Restart();
        }

        Assert.Equal(2, Item(collection).Level);
        Assert.Equal(Plenty - price.Amount, Balance(price.CurrencyType));
        // For a table slot both sides are null, since Plenty minus a null need is null, and the
        // check passes without shards.
        Assert.Equal(Plenty - shards, (Item(collection) as ShardUpgradable)?.Shards);

        // A pair of fives with a steel die and a whetstone is (10 + 5 + 5 + 12 + 25) x 2.
        var gain = collection == GearTabType.Table ? Maths.RoundToInt(25 * (1f + shown / 100f)) - 25 : shown;
        // One enemy with 5000 health survives the hand, so its loss is the damage. A table slot's
        // gain is a percentage of the whetstone's 25: a shown 20 would make it 30, a gain of 5,
        // and the hand (57 + 5) x 2 = 124. For dice and combinations the shown points are added as
        // they are.
        Game.StartBattle(
            new()
            {
                Enemies = ["Slime"],
                EnemyHealth = 5000,
                Dice = ["Steel"],
                Faces = "55123",
                Prepare = () => Game.EquipCharms("Whetstone"),
            }
        );
        Game.PlayHand("55");
        Assert.Equal((57 + gain) * 2, 5000 - Game.Enemies[0].Health);
    }

    [Theory, MemberData(nameof(CollectionsInBothModes))]
    public void Upgrades_stop_at_the_highest_level(GearTabType collection, bool isTimed)
    {
        Start(isTimed);
        // The item and the panel are kept for the whole climb; both have to follow the level as it
        // changes.
        var (item, panel, paid) = (Item(collection), Open(collection), 0);
        while (!item.IsMaxLevel)
        {
            Assert.InRange(item.Price.Amount, 1, Plenty);
            Assert.InRange(item.UpgradeSeconds, 1, TimeSpan.SecondsPerDay - 1);
            paid += item.Price.Amount;
            UpgradeIn(panel);
            if (isTimed)
            {
                Game.Jump(item.TimeLeft);
                Game.Press("Gear.Complete");
            }
        }

        // Items start at level 1, so a combination takes ten upgrades and the others nine.
        Assert.Equal(collection == GearTabType.Combo ? 11 : 10, item.Level);
        Assert.Equal(Plenty - paid, Balance(item.Price.CurrencyType));
        // A table slot's panel closes itself at the last level, while the other two stay open to
        // show it.
        Assert.Equal(collection == GearTabType.Table, panel.IsClosing);
        // Gives the slot's closing panel time to go before looking for leftover buttons and
        // prices.
        Game.Run(1f);
        Assert.False(Game.CanPress("Gear.Upgrade"));
        Assert.Null(Game.Find<PurchaseElement>());
        Assert.Contains(Game.VisibleTexts(), text => text.StartsWith("MAX", StringComparison.Ordinal));
        // A slot at its last level opens nothing, so it shows its level on a badge and no button.
        if (collection == GearTabType.Table)
            Assert.False(Game.FindAll<TableSlotUpgradeView>()[0].UpgradeButton.Node.IsActiveInHierarchy);
    }

    // A slot's level, or its timer, comes before its price leaves the wallet; a die's price goes first.
    [Theory]
    [InlineData(GearTabType.Table, false, true)]
    [InlineData(GearTabType.Table, true, true)]
    [InlineData(GearTabType.Dice, false, false)]
    public void What_an_upgrade_announces_sees_the_price_paid_or_not_as_its_collection_orders(
        GearTabType collection,
        bool isTimed,
        bool isStillUnpaid
    )
    {
        Start(isTimed);
        var (item, panel) = (Item(collection), Open(collection));
        var (currency, price) = (item.Price.CurrencyType, item.Price.Amount);
        // Holds the balance at the moment of each announcement. Assert.Single then also proves
        // that an upgrade announces itself once: an instant one through the upgrade event, a timed
        // slot through the started event.
        var seen = new List<int>();
        void Note() => seen.Add(Balance(currency));
        Service.Table.OnTableSlotUpgrade += _ => Note();
        Service.Table.OnTableSlotUpgradeStarted += Note;
        Service.DiceService.OnDiceUpgraded += _ => Note();
        UpgradeIn(panel);

        Assert.Equal(isStillUnpaid ? Plenty : Plenty - price, Assert.Single(seen));
        Assert.Equal(Plenty - price, Balance(currency));
    }

    [Theory, MemberData(nameof(Collections))]
    public void Mana_finishes_an_upgrade_early_at_the_price_shown(GearTabType collection)
    {
        Start(
            isTimed: true,
            () =>
            {
                // The three sample items are all set to level 5, so whichever collection is under
                // test waits one hour and costs 26 mana to finish.
                Service.DiceService.SetDiceLevel(Game.Material("Steel"), 5);
                Service.Combinations.GetComboData(CombinationType.Pair).UpgradeLevel = 5;
                Service.Table.TableSlotLevels[0] = 5;
            }
        );
        var (level, mana, panel) = (Item(collection).Level, Balance(CurrencyType.Mana), Open(collection));
        Assert.Contains(Game.VisibleTexts(panel), text => text.EndsWith("01:00:00", StringComparison.Ordinal));
        UpgradeIn(panel);
        // The space before the number keeps a price such as 126 from matching.
        Assert.Contains(Game.VisibleTexts(panel), text => text.EndsWith(" 26", StringComparison.Ordinal));
        Game.Press("Gear.FinishNow");
        Game.Restart();

        Assert.Equal((level + 1, mana - 26), (Item(collection).Level, Balance(CurrencyType.Mana)));
        Assert.False(collection.Keeper.HasOngoingTimedUpgrade());
    }

    [Fact]
    public void Each_collection_runs_one_upgrade_at_a_time()
    {
        // Ruby gets shards of its own, so the upgrade already running on Steel is the one thing
        // that can refuse it.
        Start(isTimed: true, () => Service.DiceService.SetDiceShards(Game.Material("Ruby"), Plenty));
        Game.UpgradeAllAffordable();
        Assert.True(Item(GearTabType.Combo).IsUnderTimedUpgrade && Item(GearTabType.Table).IsUnderTimedUpgrade);
        var coins = Balance(CurrencyType.Coins);

        Game.OpenGear(GearTabType.Dice);
        Game.OpenPanel(Game.Card<DiceCardView>("Ruby"));
        Game.Press("Gear.Upgrade");

        Assert.Contains(Texts.Get("HasOngoingUpgrade.GearWindow"), Game.VisibleTexts());
        Assert.Equal(
            (coins, Plenty),
            (Balance(CurrencyType.Coins), Service.DiceService.GetDiceShards(Game.Material("Ruby")))
        );
        Assert.Equal("Steel", Service.DiceService.CurrentTimedUpgradeDiceName);
    }

    [Theory, InlineData(GearTabType.Dice), InlineData(GearTabType.Combo)]
    public void A_video_grants_the_level_that_cannot_be_afforded_but_never_one_past_the_highest(GearTabType collection)
    {
        Start();
        var item = (ShardUpgradable)Item(collection);
        // One shard more than the first upgrade needs. After buying it, 1 is left, too few for the
        // next, so the video is offered; its level uses up that last shard and no coins.
        SetShards(item.RequiredShards + 1);
        var panel = (ShardUpgradePanel)Open(collection);
        UpgradeIn(panel);
        var coins = Balance(CurrencyType.Coins);
        Game.Press("Gear.FreeUpgrade");
        // An abandoned video grants nothing and leaves the offer standing, so the level reaches 3
        // and not 4.
        Game.AbandonVideo();
        Game.Press("Gear.FreeUpgrade");
        Game.WatchVideo();
        Assert.Equal((3, 0, coins), (item.Level, item.Shards, Balance(CurrencyType.Coins)));

        // The offer comes again, is left standing, and the levels are bought instead.
        Game.ClosePanel();
        // The level is set back before the shards are, because RequiredShards depends on it. With
        // exactly that amount, one purchase empties the shards and brings the offer back.
        Service.DiceService.SetDiceLevel(Game.Material("Steel"), 1);
        SetShards(item.RequiredShards);
        UpgradeIn(panel = (ShardUpgradePanel)Open(collection));
        Assert.True(Game.CanPress("Gear.FreeUpgrade"));
        SetShards(Plenty);
        // The shards were changed behind the panel's back, so it is told to redraw before the next
        // purchase.
        panel.UpdateVisuals();
        while (!item.IsMaxLevel)
            UpgradeIn(panel);

        var highest = item.Level;
        Assert.False(Game.CanPress("Gear.FreeUpgrade"));
        // Plays a reward that arrives after the last level was bought; it must add nothing.
        panel.GiveRVBonus(true);
        Assert.Equal(highest, item.Level);
    }

    [Theory, InlineData(GearTabType.Dice, 8, 50), InlineData(GearTabType.Combo, 65, 70)]
    public void The_pack_sells_shards_of_the_item_on_show_and_the_panel_notices(
        GearTabType collection,
        int shards,
        int coins
    )
    {
        // Without shards the panel hides its upgrade button, and its return below shows that the
        // panel noticed the purchase while it stayed open.
        Start(prepare: () => SetShards(0));
        var panel = Open(collection);
        Assert.False(panel.UpgradeButton.Node.IsActive);
        Game.Press("Buy");
        Game.AnswerStore();
        Game.Run(1f);
        Assert.True(panel.UpgradeButton.Node.IsActive);

        // Quitting while the shards are on show loses none of what was bought.
        Assert.Contains(
            Service.UI.CurrentWindows,
            window => window is DiceShardsRewardsWindow or CombinationRewardsWindow
        );
        Game.Restart();

        Assert.Equal(
            (shards, Plenty + coins),
            (((ShardUpgradable)Item(collection)).Shards, Balance(CurrencyType.Coins))
        );
    }

    [Fact]
    public void The_bot_finishes_a_timed_upgrade_as_soon_as_its_mana_covers_what_is_left()
    {
        // With no mana the bot can start timers but not cut them short, so the combination is
        // still waiting when its level is read.
        Start(isTimed: true, () => Game.SetBalance(CurrencyType.Mana, 0));
        Game.UpgradeAllAffordable();
        var level = Item(GearTabType.Combo).Level;
        Assert.True(Item(GearTabType.Combo).IsUnderTimedUpgrade);

        Game.SetBalance(CurrencyType.Mana, 100);
        Game.UpgradeAllAffordable();

        Assert.Equal(level + 1, Item(GearTabType.Combo).Level);
        // At most 99 left of the 100 means that mana was spent, and at least 0 that it was not
        // overdrawn.
        Assert.InRange(Balance(CurrencyType.Mana), 0, 99);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_bot_spends_until_nothing_is_affordable(bool isTimed)
    {
        // Small amounts, so that the bot runs dry within the ten visits allowed below.
        Start(
            isTimed,
            () =>
            {
                Game.SetBalance(CurrencyType.Coins, 400);
                Game.SetBalance(CurrencyType.Amber, 45);
                SetShards(6);
                Service.DiceService.SetDiceShards(ConfigsData.DiceServiceConfig.UnlockedDiceConfigs[^1], 6);
            }
        );
        // An hour passes after each visit that did something, letting timers run out for the next
        // visit to collect. The loop ends at the first visit with nothing to do.
        for (var visit = 0; visit < 10 && Game.UpgradeAllAffordable() > 0; visit++)
            Game.Jump(TimeSpan.FromHours(1));

        GearTabType[] collections = [GearTabType.Dice, GearTabType.Combo, GearTabType.Table];
        Assert.DoesNotContain(
            collections,
            collection => collection.HasSomethingToUpgrade || collection.Keeper.HasOngoingTimedUpgrade()
        );
        // Play can be pressed only if the bot left no window lying over the lobby.
        Assert.True(Game.CanPress("Play"));
    }

    /// <summary>
    /// Reads the promised gain from the panel's visible texts: "(+12)" gives 12 for a die, "10+5"
    /// gives 5 for a combination and "Next level: +20%" gives 20 for a slot, as a percentage.
    /// Without a match the parsing throws, so a changed text fails the test instead of counting as
    /// no gain.
    /// </summary>
    private int ShownGain(UpgradePanel panel, GearTabType collection)
    {
        var pattern = collection switch
        {
            GearTabType.Dice => @"\(\+(\d+)\)",
            GearTabType.Combo => @"\d\+(\d+)",
            _ => @"Next level: \+(\d+)%",
        };
        return int.Parse(Regex.Match(string.Join('|', Game.VisibleTexts(panel)), pattern).Groups[1].Value);
    }
}
