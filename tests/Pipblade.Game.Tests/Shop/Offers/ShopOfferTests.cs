/*
 * Buys dice, charms, modifiers and potions in a shop stocked with chosen offers, which appear in
 * Cards in the order given. A test starts a run, may fill the charm table, opens the shop and then
 * compares Essence, AllDice and Equipped with the starting Funds and BagSize. A bought item takes
 * time to fly to its place, so many tests act while it is in the air, or run the game for a second
 * to let it land.
 */
namespace Pipblade.Game.Tests.Shop.Offers;

public sealed class ShopOfferTests : ShopTest
{
    [Fact]
    public void A_double_click_buys_once_and_the_purchase_survives_a_restart()
    {
        StartRun();
        Game.OpenShop(DiceOffer(), CharmOffer("WolfFang"));

        DoubleClick(Cards[0].BuyButton);
        // The die is paid for but still in the air, so the bag does not count it yet.
        Assert.Equal(BagSize, AllDice.Count);
        DoubleClick(Cards[1].BuyButton);
        // Calls the purchase directly, past the button, and a card already bought must ignore that
        // too.
        Cards[1].Buy();
        Game.Run(1f);
        Game.Restart();

        Assert.Equal((Funds - 80, BagSize + 1), (Essence, AllDice.Count));
        Assert.Equal(["WolfFang"], Equipped);
    }

    [Theory]
    [InlineData("Shop.Reroll", 10)]
    [InlineData("Common.Leave", 0)]
    public void What_is_in_the_air_is_in_the_save_of_a_reroll_or_of_leaving(string button, int cost)
    {
        StartRun();
        Game.OpenShop(CharmOffer("WolfFang"), DiceOffer());
        Game.PressBuy(Cards[0]);
        Game.PressBuy(Cards[1]);
        // Makes sure that both items are still in flight; otherwise the save below would prove
        // nothing about them.
        Assert.True(Game.Shop.HasPendingDeliveries);

        Game.Press(button);
        Game.Restart();

        // The two items cost 80 together, and a reroll adds its own 10.
        Assert.Equal((Funds - 80 - cost, BagSize + 1), (Essence, AllDice.Count));
        Assert.Equal(["WolfFang"], Equipped);
    }

    [Fact]
    public void Of_two_charms_bought_for_the_last_free_slot_the_second_asks_what_to_replace()
    {
        StartRun();
        // Three of the four slots are taken. WolfFang claims the last one while it flies, so
        // Abacus finds none free.
        FillTable(3);
        Game.OpenShop(CharmOffer("WolfFang"), CharmOffer("Abacus"), DiceOffer());

        Game.PressBuy(Cards[0]);
        Game.PressBuy(Cards[1]);
        Game.Press(Game.CharmOnTable(2));
        // Keeping the charm in slot 2 turns down that one replacement, not the choice as a whole:
        // leaving, rerolling and buying stay blocked until a slot is given up.
        Game.Press("KeepCharm");
        Game.Run(1f);
        Assert.False(
            Game.CanPress("Common.Leave") || Game.CanPress("Shop.Reroll") || Game.CanPress(Cards[2].BuyButton)
        );

        Game.ReplaceCharm(slot: 0);
        Game.Run(1f);

        Assert.Equal(["Abacus", "HotPepper", "Horseshoe", "WolfFang"], Equipped);
        Assert.True(Game.CanPress("Common.Leave"));
    }

    [Fact]
    public void A_confirmed_replacement_is_kept_when_the_window_is_closed_on_it()
    {
        StartRun();
        FillTable();
        var window = Game.OpenShop<PvpShopWindow>(CharmOffer("WolfFang"));
        Game.PressBuy(Cards[0]);
        Game.ReplaceCharm(slot: 3);

        // No frame runs between closing and the check, so the close itself has to put the charm in
        // its slot.
        window.Close();

        Assert.Equal(["Whetstone", "HotPepper", "Horseshoe", "WolfFang"], Equipped);
    }

    [Fact]
    public void A_charm_finds_another_slot_if_its_own_is_taken_while_it_flies()
    {
        StartRun();
        FillTable(1);
        Game.OpenShop(CharmOffer("WolfFang"));

        Game.PressBuy(Cards[0]);
        // Whetstone is in slot 0 and WolfFang is flying to slot 1. The swap moves Whetstone into
        // slot 1, so WolfFang has to land in slot 0.
        Service.Charms.SwapSlots(0, 1);
        Game.Run(1f);

        Assert.Equal(["WolfFang", "Whetstone"], Equipped);
    }

    [Fact]
    public void No_charm_is_sold_to_a_table_that_is_all_locked()
    {
        StartRun();
        FillTable();
        Service.Charms.LockRandomSlots(4);
        Game.OpenShop(CharmOffer("WolfFang"), ShopMoves.OfferNamed("CharmPack"));

        Game.PressBuy(Cards[0]);
        // A charm pack is refused like a single charm, because no slot could take what it gives.
        Game.PressBuy(Cards[1]);

        Assert.Equal(Funds, Essence);
        Assert.True(Game.CanPress("Common.Leave"));
    }

    [Theory]
    [InlineData(25, 12)]
    [InlineData(15, 8)]
    public void A_discounted_charm_costs_what_its_button_shows(int listPrice, int price)
    {
        StartRun();
        // Halves the price. 25 gives 12.5 and costs 12, while 15 gives 7.5 and costs 8, so a half
        // goes to the even number.
        Service.Player.Stats.AddCharmsPriceMultiplier(-0.5f);
        Game.OpenShop(CharmOffer("WolfFang", listPrice));
        Assert.EndsWith($" {price}", Cards[0].BuyButton.PriceText?.Text);

        Game.Buy(Cards[0]);

        Assert.Equal(Funds - price, Essence);
    }

    [Fact]
    public void A_charm_that_counts_the_bag_describes_the_bag_as_it_is_now()
    {
        // The anvil takes its die only after the shop has dealt its cards.
        StartRun();
        Game.OpenShop(CharmOffer("HeavySatchel"));
        Service.Bag.AddToBag(
            new DiceData(ConfigsData.BoardConfig.ClassicDiceConfig, ConfigsData.FacesConfig.GetAllFaces())
        );
        var texts = Cards[0].Card.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        var offer = (SingleCharmShopOffer)Cards[0].CurrentShopOffer;
        var now = offer.CharmData.CharmConfig.Description(offer.CharmData);

        // One die has gone to the anvil and one was added, so the bag is back at BagSize, and the
        // charm counts two for each die.
        Assert.Contains($"{2 * BagSize}", now);
        // The card was described when it was dealt, so its label has to be renewed to match a
        // description made now.
        Assert.Contains(now, texts);
    }

    [Fact]
    public void Modifiers_change_the_anvils_die_and_a_broken_one_is_followed_by_the_next()
    {
        StartRun();
        Game.OpenShop(ModifierOffer("Mallet"), ModifierOffer("OddChisel"));

        Game.Buy(Cards[0]);
        Game.Buy(Cards[1]);
        Game.LeaveShop();
        Game.Restart();

        // Mallet breaks the first die, and OddChisel works on the one that takes its place. After
        // leaving, no die is held back on the anvil, so the bag is short of the broken one only.
        Assert.Equal(BagSize - 1, Service.Bag.AvailableDice.Count);
        Assert.Single(AllDice, dice => dice.FaceTypes.SequenceEqual(ConfigsData.FacesConfig.GetAllOddFaces()));
    }

    [Fact]
    public void The_line_under_the_anvil_names_its_die_and_the_material_a_modifier_gives_it()
    {
        StartRun();
        var window = Game.OpenShop(ModifierOffer("SteelPlating"));
        Game.Run(1f);
        Assert.Contains("Modifiers change this Classic Die from your bag", Game.VisibleTexts(window));

        Game.Buy(Cards[0]);
        Game.Run(1f);
        Assert.Contains("Modifiers change this Steel Die from your bag", Game.VisibleTexts(window));
    }

    [Fact]
    public void The_line_under_the_anvil_stands_only_over_a_shelf_that_deals_a_modifier()
    {
        StartRun();
        var window = Game.OpenShop(DiceOffer(), CharmOffer("Whetstone"));
        Game.Run(1f);
        Assert.DoesNotContain(Game.VisibleTexts(window), text => text.Contains("from your bag"));

        Game.LeaveShop();
        // One modifier among the cards is enough to bring the line back.
        window = Game.OpenShop(DiceOffer(), ModifierOffer("SteelPlating"));
        Game.Run(1f);
        Assert.Contains("Modifiers change this Classic Die from your bag", Game.VisibleTexts(window));
    }

    [Fact]
    public void No_modifier_is_sold_once_the_last_die_is_broken()
    {
        StartRun(bagSize: 1);
        Game.OpenShop(ModifierOffer("Mallet"), ModifierOffer("OddChisel"));

        Game.Buy(Cards[0]);
        Game.Buy(Cards[1]);

        // Mallet's 20 is all that is spent: it breaks the only die, and the second modifier has
        // nothing to work on.
        Assert.Equal((Funds - 20, false), (Essence, Cards[1].IsPurchased));
    }

    [Fact]
    public void Potions_heal_and_Gems_buy_Essence()
    {
        StartRun();
        // Makes room for the potion's 20 points. The health compared below is read after this
        // loss.
        Service.Player.AddHealth(-50);
        Service.Wallet.Add(CurrencyType.Gems, 20, TransactionPlacement.Unknown);
        var (health, gems) = (Service.Player.CurrentHealth, Service.Wallet.GetAmountOf(CurrencyType.Gems));
        Game.OpenShop(ShopMoves.OfferNamed("Tonic"), ShopMoves.OfferNamed("GemEssence"));

        Game.Buy(Cards[0]);
        Game.Buy(Cards[1]);

        Assert.Equal(health + 20, Service.Player.CurrentHealth);
        // The tonic costs 25 Essence; the other offer turns 20 gems into 150 Essence.
        Assert.Equal((Funds - 25 + 150, gems - 20), (Essence, Service.Wallet.GetAmountOf(CurrencyType.Gems)));
    }

    [Fact]
    public void Every_charm_die_and_modifier_fits_on_a_card()
    {
        StartRun(level: new LevelProgress(2, 2, 1));
        // A dice offer is opened because its die visual is needed below, where it is set up again
        // for each material.
        Game.OpenShop(DiceOffer());
        var card = Cards[0].Card;
        var die = ((SingleDiceShopOffer)Cards[0].CurrentShopOffer).UiDiceVisual;
        var cramped = new List<string>();

        foreach (var language in ConfigsData.LocalizationConfig.LocalizationDatas.Select(data => data.Key))
        {
            Texts.Language = language;
            foreach (var charm in ConfigsData.CharmConfigs.Configs)
                Check(() => card.Describe(new CharmData(charm)));
            foreach (var material in ConfigsData.DiceConfigs.Configs)
            {
                die.Setup(DiceData.Of(material));
                Check(() => card.Describe(die, Texts.Get("Modifier.Evens.Applied")));
                Check(() =>
                    card.Describe(
                        new ModifierData(
                            Modifier("CommonGlaze"),
                            new RiggedChangeMaterialModifierEffect { DiceConfig = material }
                        )
                    )
                );
            }
        }

        Assert.Empty(cramped);

        // Collects the labels that overflow instead of failing on the first, so that one run names
        // every text that is too long, with its language.
        void Check(Action describe)
        {
            describe();
            cramped.AddRange(
                card.Node.GetAllInChildren<Label>()
                    .Where(label => label.Overflows)
                    .Select(label => $"{Texts.Language}: {label.PlainText}")
            );
        }
    }

    [Fact]
    public void A_careful_shopper_spends_and_can_leave()
    {
        StartRun(essence: 1500, level: new LevelProgress(1, 5, 1));
        Game.OpenShop();

        // What the shopper does depends on the stock dealt, so the result is held to a range.
        // Leaving afterwards shows that no purchase is still waiting for an answer.
        Assert.InRange(Game.ShopSensibly(maxRerolls: 8), 5, 40);

        Game.LeaveShop();
        Game.WaitUntilGone<ShopWindow>();
    }
}
