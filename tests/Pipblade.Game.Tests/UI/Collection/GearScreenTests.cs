/*
 * Tests the gear screen's tabs and its dice, table and combination pages, mostly from the
 * well-stocked player that GearTest.Start sets up. Tests that need closed collections or locked
 * dice start from earlier progress instead. The card tests write token counts straight into the
 * Pair data before opening the page, then read what the card shows. GearScreenPressTest presses
 * reachable controls at random, and two small subclasses run it with timed upgrades off and on.
 */
namespace Pipblade.Game.Tests.UI.Collection;

public sealed class GearScreenTests : GearTest
{
    private static string Table => Service.Table.EquippedTableName;

    [Theory, InlineData(false), InlineData(true)]
    public void A_collection_that_the_road_has_not_opened_stays_shut(bool isTimed)
    {
        // Start() is avoided here because its Veteran progress opens every collection, and this
        // test needs Runes and Table still closed.
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = isTimed }).StartInLobby(new(1, 5, 1));
        Game.OpenGear(GearTabType.Combo);
        Game.OpenGearScreen();

        Assert.False(Game.CanPress("Gear.Runes.Tab"));
        Assert.False(Game.CanPress("Gear.Table.Tab"));
    }

    [Fact]
    public void A_tab_that_is_switched_off_is_dropped_and_the_others_keep_their_pages()
    {
        Game.With(new TableUpgradesRemoteConfig { TableUpgradesEnabled = false });
        Start();

        // The page type is checked because dropping the Table tab must not shift the remaining
        // tabs onto each other's pages.
        Assert.IsType<CharmsTabView>(Game.OpenGear(GearTabType.Charms));
        // Start hands out shards for Steel dice and tokens for Pair, so those two tabs have
        // something to upgrade and carry a dot.
        Assert.Equal(["Gear.Combo.Tab", "Gear.Dice.Tab"], Dotted());

        IEnumerable<string> Dotted() =>
            Game.FindAll<ObjectSwapTabButton>()
                .Where(tab => tab.NotificationDot is { IsActive: true })
                .Select(tab => tab.Node.Name)
                .Order();
    }

    [Fact]
    public void Dice_are_listed_by_rarity_with_the_locked_ones_last_and_shut()
    {
        Game.StartInLobby(new(1, 5, 1));
        Game.OpenGear(GearTabType.Dice);
        var cards = Game.FindAll<DiceCardView>();
        var materials = cards.ConvertAll(card => Game.Material(card.Node.Name));

        // TakeWhile stops at the first locked die, so an unlocked one listed after it would be
        // missing on the right and fail the comparison. The stable OrderBy leaves dice of equal
        // rarity as shown.
        Assert.Equal(
            materials.Where(dice => dice.IsUnlocked).OrderBy(dice => dice.Rarity),
            materials.TakeWhile(dice => dice.IsUnlocked)
        );
        // Locked dice come last, so the final card is a locked one and pressing it must open no
        // panel.
        Assert.Null(Game.OpenPanel(cards[^1]));
    }

    [Fact]
    public void Gems_buy_the_chain_of_tables_to_its_end()
    {
        Start(prepare: () => Game.SetBalance(CurrencyType.Gems, 1000));
        Game.OpenGear(GearTabType.Table);
        Game.Press("Gear.Table.AddSlot");
        Game.Run(2f);

        Assert.False(Game.CanPress("Gear.Table.AddSlot"));
        // Each upgrade card has to stand in line with its slot on the table. Positions are rounded
        // so that tiny float differences do not count.
        Assert.Equal(
            Service.Table.CharmsHolder?.CharmSlots.Select(slot => MathF.Round(slot.Node.ScreenPosition.X)),
            Game.FindAll<TableSlotUpgradeView>().Select(card => MathF.Round(card.Node.ScreenPosition.X))
        );
        Game.Restart();
        // One press ends the chain at WalnutTable, and 1000 - 850 = 150 gems are spent. The
        // restart shows that both were saved.
        Assert.Equal(("WalnutTable", 850), (Table, Balance(CurrencyType.Gems)));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_store_table_is_equipped_only_by_its_own_purchase_and_can_be_changed_back(bool isTimed)
    {
        Start(isTimed);
        Game.OpenGear(GearTabType.Table);
        Game.Press("FrostTable");
        // Reports a successful purchase before Buy is pressed, so it belongs to no purchase of
        // this table. Neither it nor the declined purchase that follows may equip FrostTable.
        ShopEvents.IAPDone(true);
        Game.Press("Buy");
        Game.AnswerStore(accept: false);
        Assert.Equal("OakTable", Table);

        Game.Press("Buy");
        Game.AnswerStore();
        Game.Press("Close");
        Game.WaitUntilGone<TableIAPOfferPopup>();
        Assert.Equal(("FrostTable", 6), (Table, Game.FindAll<TableSlotUpgradeView>().Count));

        // The order matters: FrostTable is already in use after the purchase, so another table has
        // to be equipped before changing back to it means anything. Restarting first each time
        // also shows that the bought table is still owned.
        foreach (var table in (string[])["RoyalTable", "FrostTable"])
        {
            Game.Restart().OpenGear(GearTabType.Table);
            Game.Press(table);
            Game.Press("Gear.Table.Use");
            Assert.Equal(table, Table);
        }
    }

    /// <summary>
    /// At level 0 the need is 5 tokens, and the count may pass it, as in "7/5". At level 10 the
    /// text is "MAX LEVEL" throughout, whether or not tokens were gained.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 7, "3/5", "7/5")]
    [InlineData(10, 3, 7, "MAX LEVEL", "MAX LEVEL")]
    [InlineData(10, 0, 0, "MAX LEVEL", "MAX LEVEL")]
    public void A_card_counts_up_the_tokens_of_a_run_unless_it_is_at_its_highest_level(
        int level,
        int before,
        int after,
        string first,
        string last
    )
    {
        Start();
        var pair = Service.Combinations.GetComboData(CombinationType.Pair);
        (pair.UpgradeLevel, pair.ComboTokensBeforeBattle, pair.ComboTokens) = (level, before, after);
        Game.OpenGear(GearTabType.Combo);
        var card = Game.Card<CombinationInCollectionReskinnedView>("Pair");

        // Puts the card back to the count from before the run. It has to come before
        // PlayProgressionAnim, which counts on to the present tokens.
        card.SetUpForAnimProgress();
        Assert.Contains(first, Game.VisibleTexts(card));
        Game.Await(card.PlayProgressionAnim());
        Assert.Contains(last, Game.VisibleTexts(card));
        // At level 0 the 7 tokens cover the need of 5, so the indicator is lit; at level 10 the
        // same 7 tokens must leave it off.
        Assert.Equal(level == 0, card.ReadyToUpgradeIndicator.IsActive);
        Assert.False(Game.CanPress(card));
    }

    /// <summary>
    /// The need at level 0 is 5. Going from 4 to 6 gains 2 over the larger of 5 and 6, so 2/6; from
    /// 1 to 4 gains 3 over 5, so 3/5; from 5 to 5 gains nothing and takes no time.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2f / 6f)]
    [InlineData(1, 4, 3f / 5f)]
    [InlineData(5, 5, 0f)]
    public void A_cards_count_lasts_its_share_of_the_full_time_over_the_larger_of_the_need_and_the_tokens(
        int before,
        int after,
        float share
    )
    {
        Start();
        var pair = Service.Combinations.GetComboData(CombinationType.Pair);
        (pair.UpgradeLevel, pair.ComboTokensBeforeBattle, pair.ComboTokens) = (0, before, after);
        Game.OpenGear(GearTabType.Combo);
        var card = Game.Card<CombinationInCollectionReskinnedView>("Pair");

        Assert.Equal(
            share * ConfigsData.CombinationsConfig.ProgressAnimationFullDuration,
            card.GetProgressionAnimDuration(),
            0.0001f
        );
    }

    [Fact]
    public void The_combinations_page_runs_from_the_weakest_combination_to_the_strongest()
    {
        Start();
        var page = Game.OpenGear(GearTabType.Combo);

        var shown = page
            .Node.GetAllInChildren<CombinationInCollectionReskinnedView>()
            .Select(card => card.CombinationType)
            .ToList();
        // Strength is multiplier times points, worked out from the config so that the expected
        // order follows any change in balance.
        var strength = ConfigsData.CombinationsConfig.CombinationDatas.ToDictionary(
            data => data.Type,
            data => data.Multiplier * data.Points
        );
        Assert.Equal(shown.OrderBy(type => strength[type]), shown);
        // The config may hold types that the page does not show, so the weakest is sought among
        // the shown ones.
        Assert.Equal(strength.Where(pair => shown.Contains(pair.Key)).MinBy(pair => pair.Value).Key, shown[0]);
    }

    [Fact]
    public void The_plainer_page_puts_the_first_pair_upgrade_in_reach_and_sells_it_on_the_spot()
    {
        // The callback runs last in Start, so this zero replaces the shards that Start has just
        // given.
        Start(prepare: () => SetShards(0));
        var page = Game.OpenGear(GearTabType.Combo);
        page.Content.DestroyChildren();
        ComboSetsView.Build().Into(page.Content);
        // Read before the purchase, because afterwards the item is at another level and its price
        // may differ.
        var price = Item(GearTabType.Combo).Price.Amount;
        Game.Press("Buy");

        Assert.Equal((2, Plenty - price), (Item(GearTabType.Combo).Level, Balance(CurrencyType.Coins)));
    }
}

/// <summary>Long, so in classes of their own, one for each kind of upgrade, that run beside the other gear tests.</summary>
public abstract class GearScreenPressTest(bool isTimed) : GearTest
{
    [Fact]
    public void Random_presses_all_over_the_screen_break_nothing()
    {
        Start(isTimed, () => Game.SetBalance(CurrencyType.Gems, 2000));
        Game.OpenGearScreen();
        // The fixed seed repeats the same draws, so a failing run can be played again.
        var luck = new Random(11);
        for (var press = 0; press < 1200; press++)
        {
            // Searched again on each pass, since the last press may have opened or closed
            // something. Controls in the home and resources windows are left out, which keeps the
            // presses from wandering off the gear screen.
            var controls = ReachableControl
                .FindAll()
                .Where(control => control.Node.GetInParents<Window>() is not (HomeWindow or ResourcesWindow))
                .ToList();
            // With nothing to press, Next(0) would return 0 and the index would throw, so the pass
            // just lets time go by.
            if (controls.Count > 0)
                Game.Press(controls[luck.Next(controls.Count)]);
            Game.Step(luck.Next(12));
            // True on press 0 and on every fiftieth after it: 24 jumps of 20 minutes, 8 hours in
            // all, which gives timed upgrades a chance to finish.
            if (press % 50 == 0)
                Game.Jump(TimeSpan.FromMinutes(20));
        }

        // Coins and Amber start at Plenty each. The upper bound lies one below that total, so the
        // test also fails if the presses never spent anything.
        Assert.InRange(Balance(CurrencyType.Coins) + Balance(CurrencyType.Amber), 0, 2 * Plenty - 1);
    }
}

[RunsLong(12)]
public sealed class GearScreenPressTests() : GearScreenPressTest(isTimed: false);

[RunsLong(12)]
public sealed class TimedGearScreenPressTests() : GearScreenPressTest(isTimed: true);
