/*
 * Checks what the player sees and keeps when rewards are given: single reward cards, the chest
 * window with its video bonus, buying a chest, and the rune and charm windows. The chest tests go
 * through Open, which applies the results to the player's balances before the window is set up, so
 * the window has to count up to amounts already owned. The shard helpers and the assertions share
 * one die, so the counts they compare belong to the same item.
 */
namespace Pipblade.Game.Tests.UI.Rewards;

public sealed class RewardWindowTests : GameTest
{
    /// <summary>
    /// Coins and Gems read the wallet afresh at each use, so an assertion sees the balance of that
    /// moment.
    /// </summary>
    private static int Coins => Service.Wallet.GetAmountOf(CurrencyType.Coins);
    private static int Gems => Service.Wallet.GetAmountOf(CurrencyType.Gems);
    private static DiceConfig Die => ConfigsData.DiceServiceConfig.UpgradeableDiceConfigs[0];

    [Theory]
    [InlineData(CurrencyType.Coins)]
    [InlineData(CurrencyType.WoodenKey)]
    public void A_currency_card_shows_its_pile_or_else_its_icon_and_doubles_what_it_was_set_up_with(
        CurrencyType currency
    )
    {
        Game.StartInLobby();
        var parent = Service.UI.GetCanvas(WindowGroup.Overlay).Node;
        var card = ConfigsData.ProgressionRoad.CurrencyRewardView.Instantiate(parent);
        card.Setup(currency, 5, isUiSpace: true);
        var sword = ConfigsData.ProgressionRoad.SwordBlueprintRewardViews[0].Instantiate(parent);
        sword.Setup(ConfigsData.SwordConfigs.Configs[0], 3, isUiSpace: false);
        var data = ConfigsData.Wallet.GetCurrencyData(currency);
        Assert.Contains(
            data.PileIcon ?? data.Icon,
            card.Node.GetAllInChildren<Image>().Where(image => image.Node.IsActive).Select(image => image.Picture)
        );

        // A second doubling still shows twice the amount set up, not twice what the first one showed.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            card.ShowRVDoubleRewardAnim();
            sword.ShowRVDoubleRewardAnim();
            Game.Run(0.4f);
        }

        // Five coins end at x10 after two doublings, where doubling the shown amount would give
        // x20. The sword gets the same calls and keeps its x3, so a doubling leaves that card's
        // amount alone.
        Assert.Equal(
            ("x10", "x3"),
            (Game.VisibleTexts(card).Single(IsAmount), Game.VisibleTexts(sword).Single(IsAmount))
        );

        static bool IsAmount(string text) => text.StartsWith('x');
    }

    [Fact]
    public void A_chest_shows_a_card_for_each_tap_and_counts_up_to_what_the_player_has()
    {
        Game.StartInLobby(prepare: () => Game.SetBalance(CurrencyType.Coins, 100));
        // Open has already paid the 40 coins, so the wallet holds 140 while the window must still
        // start from 100.
        var window = Open(offersBonus: false, Shards(3), SomeCoins(40));
        Assert.Null(Game.Find<ResourcesWindow>());

        Game.TapChest();
        Game.Run(3f);
        Assert.IsType<DiceShardProgressionRewardView>(Assert.Single(Game.FindAll<ProgressionRewardView>()));
        Assert.Contains(Game.VisibleTexts(window), text => text.StartsWith("3/", StringComparison.Ordinal));

        Game.TapChest();
        // This short run looks at the balance before the count has moved, and the longer run below
        // looks at it once the count has ended at 140.
        Game.Run(0.3f);
        Assert.Contains("100", Game.VisibleTexts(window));
        Game.Run(5f);
        Assert.Contains("140", Game.VisibleTexts(window));

        Game.FinishChest();
        Assert.NotNull(Game.Find<ResourcesWindow>());
    }

    [Fact]
    public void Only_a_finished_video_doubles_a_chest_which_is_saved_at_once_and_can_still_be_left()
    {
        Game.StartInLobby(prepare: () => Game.SetBalance(CurrencyType.Coins, 0));
        var window = Open(offersBonus: true, Shards(3), SomeCoins(40));
        Assert.True(Game.RevealChest());

        Game.Press("Chest.DoubleAll");
        Game.AbandonVideo();
        // Leaving the video pays nothing, and the offer stays open to be pressed again. After a
        // finished video the button can no longer be pressed, so the bonus is given once.
        Assert.Equal(40, Coins);

        Game.Press("Chest.DoubleAll");
        Game.WatchVideo();
        Game.Run(2f);
        Assert.Contains("x80", Game.VisibleTexts(window));
        Assert.False(Game.CanPress("Chest.DoubleAll"));
        Assert.True(Game.CanPress("Common.Continue"));

        // The window saves when it closes, as it does on the way out of the game: look at the disk as it is now.
        Service.Save.LoadGame(SaveService.DefaultSave);
        // Loading puts the saved state in place of the one in memory, so these figures come from
        // the save: 40 coins and 3 shards, each doubled.
        Assert.Equal((80, 6), (Coins, Service.DiceService.GetDiceShards(Die)));
    }

    [Fact]
    public void An_empty_chest_closes_without_an_offer()
    {
        Game.StartInLobby();
        Open(offersBonus: true);

        // RevealChest tells whether the offer came up. The window is allowed a bonus here, so the
        // empty list of results is what keeps the offer away.
        Assert.False(Game.RevealChest());
    }

    [Fact]
    public void A_chest_is_paid_for_and_opened_or_sends_the_player_to_the_store()
    {
        Game.StartInLobby(new LevelProgress(2, 5, 1));
        var chest = ConfigsData.ChestConfigs.Configs.First(chest => chest.Currency == CurrencyType.Gems);
        IAPShopWindow.Category? scrolledTo = null;
        ShopEvents.OnScrollShopCategory += (category, _) => scrolledTo = category;

        // One gem short goes first, while scrolledTo is still null, so the category can come from
        // this attempt alone. The balance must stay as it was and no chest may open.
        Buy(withGems: chest.Price - 1);
        Assert.Equal((chest.Price - 1, IAPShopWindow.Category.Gems), (Gems, scrolledTo));
        Assert.Null(Game.Find<ChestRewardAnimWindow>());

        // The exact price is the lower edge of what is enough, and it leaves a balance of 0.
        Buy(withGems: chest.Price);
        Game.FinishChest();
        Assert.Equal(0, Gems);

        // Sets the balance outright, so one purchase does not depend on the one before. Both
        // outcomes close the details window, and waiting for that lets the caller look at what
        // followed.
        void Buy(int withGems)
        {
            Game.SetBalance(CurrencyType.Gems, withGems);
            Service
                .UI.CreateWindow(chest.ChestDetailsWindow, WindowGroup.Default)
                .Setup(chest, TransactionPlacement.DiceSmallChestShop);
            Game.Press("Buy");
            Game.WaitUntilGone<ChestDetailsWindow>();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rune_shard_window_shows_the_runes_in_order_and_leads_into_the_rune_lesson_only_once_runes_are_open(
        bool areRunesOpen
    )
    {
        Game.StartInLobby(areRunesOpen ? ModeMoves.AllModesOpen : null);
        var lesson = ConfigsData.ProgressionRoad.RuneUnlockTutorialData;
        Game.RestartOwing(lesson);
        Game.Run(1f);
        Assert.Equal(areRunesOpen, Service.RuneService.IsRuneMechanicsUnlocked());
        // The lesson could start in both cases, so whether runes are open is what decides the
        // result at the end.
        Assert.True(Service.Tutorial.CanStartTutorial(lesson));
        var runes = ConfigsData.RuneConfigs.Configs;
        var window = Service.UI.CreateWindow<RuneShardsRewardsWindow>(WindowGroup.Overlay);
        // This first set-up must leave no trace: runes[4] is not among the cards expected below.
        window.Setup(Shards(new() { [runes[4]] = 1 }), null, isUISpace: true);
        window.Setup(
            Shards(
                new()
                {
                    [runes[2]] = 3,
                    [runes[0]] = 1,
                    [runes[1]] = 2,
                }
            ),
            null,
            isUISpace: true
        );
        Game.Run(0.5f);

        // The cards follow the order in which the reward lists its runes, 2, 0, 1, and not their
        // order in the configs.
        Assert.Equal(
            [$"x3|{runes[2].UINameLocalized}", $"x1|{runes[0].UINameLocalized}", $"x2|{runes[1].UINameLocalized}"],
            Game.FindAll<RuneShardProgressionRewardView>().Select(card => string.Join("|", Game.VisibleTexts(card)))
        );
        // The cards are already up but the lesson waits, and it starts within the next second if
        // runes are open.
        Assert.False(Service.Tutorial.IsTutorialRunning);
        Game.Run(1f);
        Assert.Equal(areRunesOpen ? lesson : null, Service.Tutorial.CurrentTutorialDataConfig?.Name);

        // Inside this test the local function hides the class's own Shards, which makes die
        // shards. The reward is claimed before the window gets it.
        static DungeonReward Shards(Dictionary<RuneConfig, int> runes)
        {
            var reward = new DungeonReward { RewardType = DungeonRewardType.RuneShard, ForcedRunes = runes };
            reward.Claim();
            return reward;
        }
    }

    [Fact]
    public void A_second_set_up_replaces_the_cards_and_a_held_card_explains_itself()
    {
        Game.StartInLobby();
        var charms = ConfigsData.CharmConfigs.Configs;
        var window = Service.UI.CreateWindow<CharmBoxRewardsWindow>(WindowGroup.Popup);
        window.Setup(new DungeonReward { Charms = [charms[0], charms[1]] }, null);
        window.Setup(new DungeonReward { Charms = [charms[2], (CharmConfig)charms[3].Copy()] }, null);
        Game.Run(1f);

        // Four charms were handed over in two calls, yet one card stands here, and its tooltip
        // names charms[2], the first of the second call.
        var card = Assert.Single(Game.FindAll<CharmProgressionRewardView>());
        Game.Hold(
            card,
            1f,
            () => Assert.Contains(charms[2].UINameLocalized, Assert.Single(Game.FindAll<TooltipWindow>()).Text)
        );
        Game.ClaimItems();
    }

    /// <summary>
    /// The least amount goes with the fewest draws and the most with the most: 2 × 1 to 3 × 2 gives
    /// "2-6". Where both ends are equal, as with 5 × 1, one number is shown instead of a range.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 2, "2-6")]
    [InlineData(5, 5, 1, 1, "5")]
    public void A_chest_row_gives_the_amount_times_the_draws(
        int least,
        int most,
        int fewest,
        int mostDraws,
        string text
    )
    {
        Game.StartInLobby();
        var reward = new CurrencyLootboxReward { CurrencyType = CurrencyType.Coins, AmountRange = new(least, most) };
        var group = new RangeRewardAmountGroup { AmountRange = new(fewest, mostDraws), Rewards = [reward] };
        var row = ChestRewardAmountView.Template.Instantiate(Service.UI.GetCanvas(WindowGroup.Popup).Node);

        row.Setup(group, reward);

        var icon = ConfigsData.Wallet.GetCurrencyData(CurrencyType.Coins).TextSpriteId;
        Assert.Equal(icon + text, row.Node.GetInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData(-1, false, false)]
    [InlineData(0, false, true)] // just enough: the arrow waits for the bar to fill
    [InlineData(1, true, true)]
    public void A_bar_of_shards_fills_no_further_than_the_next_level_and_then_shows_the_arrow(
        int beyondNeed,
        bool atOnce,
        bool atEnd
    )
    {
        Game.StartInLobby();
        var need = ConfigsData.DiceServiceConfig.GetRequiredDiceShardsForRarityLevel(
            Die.Rarity,
            Service.DiceService.GetDiceLevel(Die)
        );
        // Brings the total to need + beyondNeed whatever the player already holds: with a need of
        // 10 and 4 held, a beyondNeed of 1 asks for 7 and ends at 11.
        var result = Shards(need - Service.DiceService.GetDiceShards(Die) + beyondNeed);
        result.Apply();
        var card = result.GetProgressionRewardView(Service.UI.GetCanvas(WindowGroup.Popup).Node);
        var arrow = card
            .Node.GetAllInChildren<Image>(includeInactive: true)
            .Single(i => i.Picture == Theme.Icon("Upgrade"));
        var bar = card.RewardDetail!.Node.GetInChildren<Gauge>()!;

        card.RewardDetail.SetUp(result);
        Assert.Equal(atOnce, arrow.Node.IsActive);
        // The bar takes time for each shard, so the wait grows with the amount, with two seconds
        // to spare.
        Game.Run(result.Amount * ConfigsData.Feedbacks.ProgressDurationPerCount + 2f);

        // The bar's value is capped at 1: for a need of 10, a total of 9 gives 0.9, while 10 and
        // 11 both give 1.
        Assert.Equal((atEnd, Math.Min(1f, (float)(need + beyondNeed) / need)), (arrow.Node.IsActive, bar.Value));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_name_on_two_lines_in_a_full_chest_stays_clear_of_the_cards_beside_and_below_it(string language)
    {
        // The language is set before the lobby starts, so that everything built from then on uses
        // it.
        Game.Language = language;
        Game.StartInLobby();
        Open(
            offersBonus: true,
            [
                SomeCoins(110),
                Shards(8),
                .. ConfigsData.RuneConfigs.Configs.Take(6).Select(Runes),
                new CurrencyLootboxRewardResult { CurrencyType = CurrencyType.Amber, Amount = 16 },
            ]
        );
        Assert.True(Game.RevealChest());
        Game.Run(2f);

        // The ink round a word and the rim of a frame are drawn outside their boxes, and take up to this much between them.
        const float Ink = 24f;
        var cards = Game.FindAll<ProgressionRewardView>().ToList();
        Assert.Equal(9, cards.Count);
        // Without a name on two lines the loop below would pass without testing the case it is
        // for.
        Assert.Contains(cards, card => NameOf(card).LineCount == 2);
        foreach (var card in cards)
        {
            var name = NameOf(card);
            var letters = Letters.OnScreen(name).Inflate(Ink);
            foreach (var other in cards.Where(other => other != card))
            {
                var tile = TileOf(other).ScreenRect;
                var overlap = letters.Intersect(tile);
                // Areas that are apart, or just touch, give an overlap with no width or no height.
                // Both must be above 0 for letters to lie on another card's tile.
                Assert.True(
                    overlap.Width <= 0f || overlap.Height <= 0f,
                    $"\"{name.PlainText}\" runs under the card of \"{NameOf(other).PlainText}\""
                );
            }
        }

        static RuneShardsLootboxRewardResult Runes(RuneConfig rune) => new() { RuneConfig = rune, Amount = 2 };
    }

    /// <summary>The card's name, the only text that is not drawn on its tile.</summary>
    private static Label NameOf(ProgressionRewardView card) =>
        card.Node.GetAllInChildren<Label>().Single(label => !label.Node.IsUnder(TileOf(card)));

    /// <summary>
    /// Looks at direct children only, and Single throws unless exactly one is called "Tile". NameOf
    /// relies on this to tell the name from the texts on the tile.
    /// </summary>
    private static RectNode TileOf(ProgressionRewardView card) =>
        (RectNode)card.Node.Children.Single(child => child.Name == "Tile");

    private static DiceShardsLootboxRewardResult Shards(int amount) => new() { DiceConfig = Die, Amount = amount };

    private static CurrencyLootboxRewardResult SomeCoins(int amount) =>
        new() { CurrencyType = CurrencyType.Coins, Amount = amount };

    /// <summary>
    /// Applies the results first, then shows them in a chest window and gives it half a second to
    /// appear. The first chest config lends only its two pictures, so the contents are just what
    /// the caller passes, which may be nothing.
    /// </summary>
    private ChestRewardAnimWindow Open(bool offersBonus, params LootboxRewardResult[] results)
    {
        Array.ForEach(results, result => result.Apply());
        var (look, window) = (
            ConfigsData.ChestConfigs.Configs[0],
            Service.UI.CreateWindow<ChestRewardAnimWindow>(WindowGroup.Popup)
        );
        window.Setup(look.ChestIcon, look.ChestIconOpen, results, offersBonus);
        Game.Run(0.5f);
        return window;
    }
}
