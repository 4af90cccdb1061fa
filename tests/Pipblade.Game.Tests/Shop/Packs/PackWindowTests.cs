/*
 * Opens dice, charm and modifier packs from the shop and checks that a choice gives its item
 * exactly once, however the window ends. Open stocks the shop with one pack, buys it and waits for
 * the PackWindow; a test then presses its cards, or closes or skips it. Results are read from
 * AllDice, EvenDice, Equipped and Essence. Timing matters: several tests act while cards, dice or
 * a chosen item are still moving.
 */
using Pipblade.Game.Tests.UI;

namespace Pipblade.Game.Tests.Shop.Packs;

public sealed class PackWindowTests : ShopTest
{
    /// <summary>
    /// Counts dice with even faces only, which is how a die changed by EvenChisel is recognised.
    /// </summary>
    private static int EvenDice => AllDice.Count(dice => dice.FaceTypes.All(face => (int)face % 2 == 0));

    [Fact]
    public void A_dice_pack_holds_no_die_twice_and_gives_one_however_it_is_clicked()
    {
        StartRun();
        var pack = Open(ShopMoves.OfferNamed("DicePack"));
        var materials = pack.Cards.Cast<DiceInShopView>().Select(card => card.DiceData.DiceConfig).ToList();
        // Distinct keeps the first of each in order, so the lists are equal only if no material
        // repeats.
        Assert.Equal(materials.Distinct(), materials);

        DoubleClick(pack.Cards[0]);
        // The last card is clicked after the first was chosen, and must give nothing.
        DoubleClick(pack.Cards[^1]);
        Game.WaitUntilGone<PackWindow>();
        Game.Restart();

        Assert.Equal((Funds - 45, BagSize + 1), (Essence, AllDice.Count));
    }

    [Theory]
    [InlineData("DicePack", 1, 0)]
    [InlineData("CharmPack", 0, 1)]
    public void A_pack_that_is_closed_mid_flight_still_gives_its_item_once(string name, int dice, int charms)
    {
        StartRun();
        var pack = Open(ShopMoves.OfferNamed(name));
        Game.Press(pack.Cards[0]);

        pack.Close();
        // Closing hands the item over at once, without waiting for its flight. The same check
        // after two more seconds catches a second delivery by the flight itself.
        Assert.Equal((BagSize + dice, charms), (AllDice.Count, Equipped.Count));
        Game.Run(2f);

        Assert.Equal((BagSize + dice, charms), (AllDice.Count, Equipped.Count));
    }

    [Theory]
    [InlineData("DicePack")]
    [InlineData("CharmPack")]
    [InlineData("ModifierPack")]
    public void A_save_over_an_open_pack_holds_its_price_only_once_something_is_taken(string name)
    {
        StartRun();
        var offer = ShopMoves.OfferNamed(name);
        Open(offer);
        Service.Save.Commit();
        Game.Restart().WaitForMap();
        // Until something is taken, the save still holds the full funds, so a restart loses
        // neither pack nor Essence.
        Assert.Equal(Funds, Essence);

        var pack = Open(ShopMoves.OfferNamed(name));
        Game.Press(pack.Cards[0]);
        Game.Run(1.1f);
        // The item has been taken but the pack is still open, so the commit below does save over
        // an open pack.
        Assert.False(pack.IsClosing);
        Service.Save.Commit();
        Game.Restart();
        Assert.Equal(Funds - offer.Price, Essence);
    }

    [Fact]
    public void A_full_table_asks_what_to_replace_and_the_answer_rules_out_skipping()
    {
        StartRun();
        FillTable();
        var pack = (CharmsPackWindow)Open(ShopMoves.OfferNamed("CharmPack"));
        var wanted = ((CharmInShopView)pack.Cards[2]).CharmData.CharmConfig.Name;

        Game.Press(pack.Cards[0]);
        // With no free slot, a press only selects the card and dims the others. Pressing it again
        // takes the selection back.
        Assert.Equal([false, true, true], pack.Cards.Select(card => card.IsDimmed));
        Game.Press(pack.Cards[0]);
        Assert.DoesNotContain(pack.Cards, card => card.IsDimmed);

        Game.Press(pack.Cards[2]);
        Game.ReplaceCharm(slot: 1);
        // The charm given up cannot be had back, so skipping is ruled out from here on. Closing
        // completes the replacement instead.
        Assert.False(Game.CanPress("Common.Skip"));
        pack.Close();
        Game.Run(1f);

        Assert.Equal(["Whetstone", wanted, "Horseshoe", "SnakeEyes"], Equipped);
        // The table's charms are back under the shop's window once the pack has gone.
        Assert.NotNull(Game.CharmOnTable(1).Node.GetInParents<ShopWindow>());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_arrows_beside_a_charm_packs_prompt_keep_clear_of_its_words(string language)
    {
        Game.Language = language;
        StartRun();
        var pack = Open(ShopMoves.OfferNamed("CharmPack"));

        // Found by its localized text, so the test works in each language.
        var prompt = pack
            .Node.GetAllInChildren<Label>()
            .Single(label => label.PlainText == Texts.Get(CharmsPackWindow.SelectCharmToAddText));
        // Measures the letters themselves, as the label's box may be wider than its words.
        var words = Letters.OnScreen(prompt);
        var arrows = pack
            .Node.GetAllInChildren<Image>()
            .Where(image => image.Picture == Theme.Icon("ArrowDown") && image.Node.IsActiveInHierarchy)
            .Select(image => image.RectNode.ScreenRect)
            .ToList();

        Assert.Equal(2, arrows.Count);
        // An arrow is clear if it ends left of the words or begins right of them.
        Assert.All(arrows, arrow => Assert.True(arrow.Max.X < words.Min.X || arrow.Min.X > words.Max.X));
    }

    [Fact]
    public void Removing_a_charm_first_frees_its_slot()
    {
        StartRun();
        FillTable();
        var pack = Open(ShopMoves.OfferNamed("CharmPack"));
        var wanted = ((CharmInShopView)pack.Cards[0]).CharmData.CharmConfig.Name;

        Game.Press(Game.CharmOnTable(2));
        Game.Press("Tooltip.Remove");
        // Slot 2 is free now, so the charm goes there without a question.
        Game.Press(pack.Cards[0]);
        Game.WaitUntilGone<PackWindow>();

        Assert.Equal(["Whetstone", "HotPepper", wanted, "SnakeEyes"], Equipped);
    }

    [Fact]
    public void Skipping_calls_off_every_card_and_a_replacement_that_was_being_chosen()
    {
        StartRun();
        FillTable();
        var pack = (CharmsPackWindow)Open(ShopMoves.OfferNamed("CharmPack"));
        Game.Press(pack.Cards[0]);
        // Leaves a replacement half chosen: a card is selected and a charm on the table is
        // pressed, but nothing is confirmed.
        Game.Press(Game.CharmOnTable(0));

        pack.SkipPack();
        Assert.False(Game.CanPress("Tooltip.Replace") || pack.Cards.Any(card => Game.CanPress(card)));
        Game.WaitUntilGone<PackWindow>();

        Assert.Equal(["Whetstone", "HotPepper", "Horseshoe", "SnakeEyes"], Equipped);
        // The shop's own cards have to show their meshes again after the pack has covered them.
        Assert.All(Cards, card => Assert.True(card.Card.MeshObjectsParent.IsActive));
    }

    /// <summary>
    /// A pack shows up to six dice, and the anvil holds one more. A bag of 25 leaves 24, so six
    /// change; a bag of 4 leaves three, so three change. Mallet breaks its six, which leaves 19 and
    /// no even die.
    /// </summary>
    [Theory]
    [InlineData("EvenChisel", 25, 25, 6)]
    [InlineData("EvenChisel", 4, 4, 3)]
    [InlineData("Mallet", 25, 19, 0)]
    public void A_modifier_pack_changes_the_dice_that_it_shows(string modifier, int bagSize, int left, int changed)
    {
        StartRun(bagSize: bagSize);
        var pack = Open(PackOf(modifier));

        DoubleClick(pack.Cards[0]);
        // Each die that changed wears the modifier's emblem until it leaves; a broken one goes up in a puff instead.
        var slots = ((ModifierPackWindow)pack).DiceSlotViews;
        // Late enough for the emblems to show, and early enough that the dice have not left.
        Game.Run(0.5f);
        var config = Modifier(modifier);
        var emblem = config.Icon(config.ModifierEffects[0]);
        Assert.NotNull(emblem);
        var badges = slots
            .Select(slot =>
                (
                    Slot: slot.RectNode.ScreenRect,
                    Emblem: slot.Node.GetAllInChildren<Image>()
                        .Find(image => image.Picture == emblem && image.Alpha > 0f && image.Node.IsActiveInHierarchy)
                )
            )
            .Where(badge => badge.Emblem is not null)
            .ToList();
        Assert.Equal(changed, badges.Count);
        // The pack's slots are small, but the badge reads, and it grows away from the die's face.
        Assert.All(
            badges,
            badge =>
            {
                // The emblem's parent is the disc behind it, and the size and place of the badge
                // are judged by that.
                var disc = ((RectNode)badge.Emblem!.Node.Parent!).ScreenRect;
                Assert.InRange(disc.Width, DiceSlotView.SmallestBadge - 0.5f, DiceSlotView.SmallestBadge + 0.5f);
                Assert.True(
                    disc.Min.X > badge.Slot.Center.X && disc.Max.Y < badge.Slot.Center.Y,
                    $"{disc} in {badge.Slot}"
                );
            }
        );
        Game.WaitUntilGone<PackWindow>();

        // One die is on the shop's anvil all the while.
        Assert.Equal((left, changed, 1), (AllDice.Count, EvenDice, Service.Bag.UsedDice.Count));
    }

    [Fact]
    public void A_modifier_pack_that_is_closed_while_its_dice_arrive_keeps_none()
    {
        StartRun();
        // A shorter wait than the usual 1.3 seconds, so that the pack closes before its dice have
        // settled.
        var pack = Open(PackOf("EvenChisel"), wait: 0.25f);

        pack.Close();
        Game.Run(2f);

        // All dice are back in the bag except the anvil's, and none has been changed.
        Assert.Equal((BagSize - 1, 0), (Service.Bag.AvailableDice.Count, EvenDice));
    }

    [Fact]
    public void A_lessons_modifier_pack_rigs_nothing_when_the_bag_has_no_plain_die()
    {
        StartRun();
        // Leaves ten Steel dice and nothing else, so the rigged reward finds no plain die.
        Service.Bag.SetInitialBagSetup(ConfigsData.DiceConfigs.Configs.Single(dice => dice.Name == "Steel"), 10);

        var pack = (ModifierPackWindow)Open(PackOf("EvenChisel"));

        Assert.Equal(6, pack.DiceSlotViews.Count(slot => slot.UIDiceVisual?.DiceData.DiceConfig.Name == "Steel"));
    }

    [Fact]
    public void A_modifier_packs_choice_says_what_it_did_to_the_dice()
    {
        StartRun();
        var offer = new ModifierPackShopOfferConfig
        {
            RewardsCount = 3,
            Rewards =
            [
                new ModifierLootboxReward { ModifierConfig = Modifier("EvenChisel"), Weight = 100 },
                new ModifierLootboxReward { ModifierConfig = Modifier("OddChisel"), Weight = 1 },
                new ModifierLootboxReward { ModifierConfig = Modifier("SteelPlating"), Weight = 1 },
            ],
        };
        var pack = Open(offer);
        // Reads the modifiers from the cards, so the test does not rely on which of the three
        // comes first.
        var modifiers = pack.Cards.Cast<ModifierEffectView>().Select(card => card.ModifierData.ModifierConfig).ToList();

        DoubleClick(pack.Cards[0]);
        Game.Run(0.5f);
        var said = pack.Node.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Contains(
            said,
            text => text.Contains(modifiers[0].NameLocalized, StringComparison.Ordinal) && text.Contains('6')
        );
    }

    /// <summary>
    /// Builds a pack whose reward and effect are fixed. The effect is the modifier's first, the
    /// same one whose icon the badge test looks for.
    /// </summary>
    private static ModifierPackShopOfferConfig PackOf(string name)
    {
        var modifier = Modifier(name);
        var reward = new RiggedModifierLootboxReward
        {
            ModifierConfig = modifier,
            ModifierEffect = modifier.ModifierEffects[0],
            IsTutorialTargetReward = true,
        };
        return new() { Rewards = [reward] };
    }

    /// <summary>
    /// Opens a new shop with this offer alone, so Cards[0] is the pack. The default wait lets the
    /// pack's contents arrive; a shorter one catches them on their way.
    /// </summary>
    private PackWindow Open(ShopOfferConfig offer, float wait = 1.3f)
    {
        Game.OpenShop(offer);
        Game.PressBuy(Cards[0]);
        Game.Run(wait);
        return Game.WaitFor<PackWindow>();
    }
}
