/*
 * Plays the run's shop as opened from the map, from a treasure hunt, in a duel and in a lesson,
 * and checks that Essence, dice and charms add up afterwards. Tests start a run, replace the stock
 * or fill the table if needed, and only then open the shop, since the offers are dealt on opening.
 * An open shop holds one die out of the bag, so it counts as used until the shop closes. Several
 * tests close, kill or restock the shop while a purchase or a swap is under way, when an item
 * could be lost or doubled.
 */
namespace Pipblade.Game.Tests.Shop.Run;

[RunsLong(6)]
public sealed class ShopWindowTests : ShopTest
{
    [Fact]
    public void The_map_opens_the_shop_and_leaving_twice_moves_on_once_with_a_whole_bag()
    {
        Game.With(new AngelNodeRemoteConfig { IsEnabled = false });
        StartRun(level: new LevelProgress(1, 4, 1));
        var window = EnterShopRoom();
        Assert.Equal(3, Cards.Count);
        // The open shop has taken one die from the bag; it must be back there once the shop is
        // left.
        Assert.Single(Service.Bag.UsedDice);

        Game.LeaveShop();
        // A second request to leave while the first is under way. The level must go from 1-4-1 to
        // 1-4-2 and no further.
        window.Close();
        Game.Restart();

        Assert.Equal(new LevelProgress(1, 4, 2), Service.Level.GetCurrentLevel());
        Assert.Equal((BagSize, 0), (Service.Bag.AvailableDice.Count, Service.Bag.UsedDice.Count));
    }

    [Fact]
    public void A_shop_killed_after_a_purchase_and_a_reroll_keeps_both_and_deals_anew_on_the_next_visit()
    {
        Game.With(new AngelNodeRemoteConfig { IsEnabled = false });
        StartRun(level: new LevelProgress(1, 4, 1));
        var window = EnterShopRoom();
        var firstPrice = window.RerollPrice;
        Game.PressBuy(Cards.First(card => card.CurrentShopOffer is SingleCharmShopOffer));
        Game.Run(1f);
        Game.RerollShop();
        // Holds the Essence left after both the purchase and the reroll, so the restart must
        // preserve the two payments together.
        var left = Essence;

        Game.Restart();

        Assert.Equal((new LevelProgress(1, 4, 1), left, 1), (Service.Level.GetCurrentLevel(), Essence, Equipped.Count));
        Assert.Equal((BagSize, 0), (Service.Bag.AvailableDice.Count, Service.Bag.UsedDice.Count));

        // The deal and the count of rerolls belong to one visit, so the room opens with a fresh one.
        window = EnterShopRoom();
        Assert.Equal((3, firstPrice, 1), (Cards.Count, window.RerollPrice, Service.Bag.UsedDice.Count));
    }

    /// <summary>
    /// Without a discount the prices rise by 5 from 10. A discount of 16 takes them to 0, 0 and 20
    /// - 16 = 4, never below zero, and a free reroll still counts towards the next price.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 15, 20)]
    [InlineData(16, 0, 0, 4)]
    public void Each_reroll_costs_more_and_is_saved(int discount, int first, int second, int third)
    {
        StartRun();
        Service.Player.Stats.AddShopRerollDiscount(discount);
        Game.OpenShop();
        foreach (var price in (int[])[first, second, third])
        {
            var before = Essence;
            Game.RerollShop();
            Assert.Equal(price, before - Essence);
            // Counting the views in the scene as well as the offers shows that no old card stays
            // behind. Each reroll also swaps the die, so exactly one remains out of the bag.
            Assert.Equal((3, 3, 1), (Cards.Count, Game.FindAll<ShopOfferView>().Count, Service.Bag.UsedDice.Count));
        }

        Game.Restart();
        Assert.Equal(Funds - first - second - third, Essence);
    }

    [Fact]
    public void A_reroll_without_the_Essence_leads_to_the_exchange_and_keeps_the_cards()
    {
        // One short of the first reroll price of 10.
        StartRun(essence: 9);
        Game.OpenShop();
        var cards = Cards.ToList();

        Game.RerollShop();

        Assert.NotNull(Game.Find<ExchangePopup>());
        Assert.Equal(cards, Cards);
        Assert.Equal(9, Essence);
    }

    [Fact]
    public void A_reroll_never_repeats_a_charm_that_was_passed_over_or_bought()
    {
        // With the angel on, the stock is a copy that cannot be replaced.
        Game.With(new AngelNodeRemoteConfig { IsEnabled = false });
        StartRun(essence: 5000);
        // The stock is replaced before the shop opens, so all three cards draw from the same charm
        // offer and repeats would show.
        ConfigsData.ShopOffersConfigs.Configs = [ShopMoves.OfferNamed("AnyCharm")];
        Game.OpenShop();
        for (var round = 0; round < 3; round++)
        {
            var before = OfferedCharms();
            Game.PressBuy(Cards[0]);
            Game.RerollShop();
            // Three charms before and three after make six different ones only if nothing returns,
            // the bought one included. Each round is compared with the one before it.
            Assert.Equal(6, before.Union(OfferedCharms()).Count());
        }

        List<CharmConfig> OfferedCharms() =>
            [.. Cards.Select(card => ((SingleCharmShopOffer)card.CurrentShopOffer).CharmData.CharmConfig)];
    }

    [Fact]
    public void A_stock_that_has_nothing_to_give_leaves_the_shop_empty()
    {
        Game.With(new AngelNodeRemoteConfig { IsEnabled = false });
        StartRun();
        ConfigsData.ShopOffersConfigs.Configs = [ShopMoves.OfferNamed("Tonic")];

        Game.OpenShop();

        // An empty deal must not block the shop, which is why the test goes on to leave it.
        Assert.Empty(Cards);
        Game.LeaveShop();
        Game.WaitUntilGone<ShopWindow>();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Gem_offers_come_first_and_only_from_the_second_realm(int realm, bool isExpected)
    {
        StartRun(essence: 5000, level: new LevelProgress(realm, 3, 1));
        Game.OpenShop();
        // Collects every place a Gem offer takes over 25 deals. The set {0} proves that it only
        // ever sits first, and an empty set proves that realm 1 had none.
        var places = new HashSet<int>();
        for (var draw = 0; draw < 25; draw++)
        {
            places.UnionWith(
                Cards
                    .Where(card => card.CurrentShopOffer.ShopOfferConfig.CurrencyType == CurrencyType.Gems)
                    .Select(card => card.Node.SiblingIndex)
            );
            Game.Shop.RerollOffers();
            Game.Step();
        }

        Assert.Equal(isExpected ? [0] : [], places);
    }

    [Fact]
    public void A_lessons_shop_shows_its_own_list_and_marks_the_target()
    {
        StartRun();
        // The lesson is registered and started before the shop opens, so that the shop can deal
        // the lesson's own list.
        Service.Level.SetCurrentLevelNoDebug(new LevelProgress(1, 1, 3));
        var lesson = new TutorialDataConfig
        {
            Name = "BuyDie",
            TutorialSteps =
            [
                new()
                {
                    UITutorialInteractionType = UITutorialInteractionType.Tap,
                    ButtonName = ButtonName.ShopDicePackOfferButton,
                },
            ],
        };
        ConfigsData.Tutorial.TutorialDataConfigs.Add(lesson);
        Service.Tutorial.StartTutorial(lesson);

        Game.OpenShop();
        // Its two cards share out the shelf that three would fill.
        Assert.All(
            Cards,
            card => Assert.InRange(card.RectNode.Size.X, 1.45f * ShopOfferView.Width, 1.5f * ShopOfferView.Width)
        );
        Game.Press("TutorialHole");
        Game.Run(1f);

        // The tap through the tutorial's hole bought the first card only, which added one die and
        // completed the lesson.
        Assert.Equal([true, false], Cards.Select(card => card.IsPurchased));
        Assert.Equal(BagSize + 1, AllDice.Count);
        Assert.True(Service.Tutorial.IsTutorialCompleted(lesson));
    }

    [Fact]
    public void A_sold_out_treasure_shop_restocks_only_when_the_last_charm_has_its_place()
    {
        StartRun();
        // With all four places taken, the bought charm has to wait until the player picks one to
        // replace.
        FillTable();
        var level = Service.Level.GetCurrentLevel();
        Game.OpenShop<TreasureHuntShopWindow>(CharmOffer("WolfFang"));

        Game.PressBuy(Cards[0]);
        Game.Run(2f);
        // Only the charm's 50 is paid so far. The restock, which costs another 10, must wait for
        // the replacement.
        Assert.Equal(Funds - 50, Essence);
        Game.ReplaceCharm(slot: 1);
        Game.Run(1f);

        Assert.Equal("WolfFang", Equipped[1]);
        // 500 - 50 - 10 = 440, with three fresh cards dealt.
        Assert.Equal((Funds - 50 - 10, 3), (Essence, Cards.Count(card => !card.IsPurchased)));
        Game.LeaveShop();
        Game.WaitUntilGone<ShopWindow>();
        Assert.Equal(level, Service.Level.GetCurrentLevel());
    }

    [Fact]
    public void A_sold_out_treasure_shop_restocks_at_once_and_lands_what_was_in_the_air()
    {
        StartRun();
        Game.OpenShop<TreasureHuntShopWindow>(DiceOffer());

        Game.PressBuy(Cards[0]);

        // No time is run after the purchase, yet the die is already in the bag and both the 30 and
        // the restock's 10 are paid. Restocking has to land a die still in flight.
        Assert.Equal((Funds - 30 - 10, BagSize + 1), (Essence, AllDice.Count));
        Assert.Equal(3, Cards.Count(card => !card.IsPurchased));
    }

    [Fact]
    public void A_duels_timer_forfeits_a_charm_that_has_no_place_yet_and_leaves_nothing_behind()
    {
        StartRun();
        FillTable();
        var window = Game.OpenShop<PvpShopWindow>(CharmOffer("WolfFang"));
        var card = Cards[0];
        Game.PressBuy(card);
        // Leaves a charm on the table selected and its tooltip open, so closing has something to
        // clean up.
        Game.Press(Game.CharmOnTable(0));

        window.Close();
        Game.Run(1f);

        Assert.Equal(["Whetstone", "HotPepper", "Horseshoe", "SnakeEyes"], Equipped);
        // The delivery must finish even though the charm was forfeited, or whatever awaits it
        // would hang.
        Assert.True(card.Delivered.IsCompleted);
        Assert.Null(Game.Find<TooltipWindow>());
        Assert.Empty(Service.Bag.UsedDice);
    }

    [Fact]
    public void A_duellist_who_is_done_keeps_what_was_in_the_air_and_waits()
    {
        StartRun();
        var window = Game.OpenShop<PvpShopWindow>(DiceOffer());
        Game.PressBuy(Cards[0]);

        Game.LeaveShop();
        // Leaving a duel's shop neither closes the window nor lets the player reroll; the duellist
        // waits until it is closed from outside.
        Assert.False(window.IsClosing || Game.CanPress("Shop.Reroll"));
        window.Close();

        // Counts available dice only, so it proves both that the bought die landed and that the
        // shop's own die went back.
        Assert.Equal(BagSize + 1, Service.Bag.AvailableDice.Count);
    }

    [Fact]
    public void Closing_while_the_anvils_die_is_being_swapped_takes_no_die_out_of_the_bag()
    {
        StartRun();
        var window = Game.OpenShop<PvpShopWindow>();
        Game.Press("Shop.Reroll");
        // Long enough for the reroll to begin swapping the die, short enough to close in the
        // middle of it.
        Game.Run(0.4f);

        window.Close();
        // Runs past the end of the swap, so a late step that still drew a die would leave fewer
        // than 25.
        Game.Run(2f);

        Assert.Equal(BagSize, Service.Bag.AvailableDice.Count);
    }

    [Fact]
    public void Random_clicking_never_loses_or_doubles_anything()
    {
        StartRun(essence: 100_000, level: new LevelProgress(1, 5, 1));
        var (bought, received) = (0, 0);
        Service.Bag.OnDiceAdded += _ => received++;
        Service.Charms.OnCharmPurchased += _ => received++;
        ConfigsData.ShopUniqueOfferConfigs.Configs = [];
        // A fixed seed repeats the same clicks on each run, so a failure can be reproduced.
        var random = new Random(5);
        for (var visit = 0; visit < 6; visit++)
        {
            var window = Game.OpenShop<TreasureHuntShopWindow>();
            var shop = Game.Shop;
            shop.OnOfferPurchased += card =>
                bought += card.CurrentShopOffer is SingleDiceShopOffer or SingleCharmShopOffer ? 1 : 0;
            // At least 120 clicks per visit, and more while a charm awaits its place or a pack is
            // open. Closing then would forfeit an item already counted as bought, and the totals
            // would differ.
            for (
                var click = 0;
                click < 120 || shop.IsReplacing || Service.UI.TryGetWindow<PackWindow>() is not null;
                click++
            )
            {
                // An open pack is dealt with first and a pending replacement second, since taps on
                // the shop could not finish either of them.
                if (Service.UI.TryGetWindow<PackWindow>() is { } pack)
                    pack.SkipPack();
                else if (shop.IsReplacing)
                    Game.ReplaceCharm(random.Next(4));
                else if (random.Next(4) == 0)
                    Game.Tap(new Vector2(450f, 110f));
                else
                    Game.Tap(new Vector2(random.Next(1080), 585f));
                Game.Step(random.Next(1, 8));
            }

            window.Close();
            Game.Run(1f);
            // Compared after each visit, so a lost or doubled item shows in the visit that caused
            // it.
            Assert.Equal(bought, received);
            Assert.Empty(Service.Bag.UsedDice);
        }

        // Guards against a run in which the clicks bought little and the totals matched for that
        // reason.
        Assert.True(bought > 30, $"Only {bought} were bought");
    }

    /// <summary>Enters the one open room of the map, a shop, and waits for its offers.</summary>
    private ShopWindow EnterShopRoom()
    {
        Game.EnterNode(Game.OpenNodes().Single());
        var window = Game.WaitFor<ShopWindow>();
        Game.Run(1f);
        return window;
    }
}
