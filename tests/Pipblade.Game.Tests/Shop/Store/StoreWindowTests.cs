/*
 * Drives the store with the test game's own presses and checks what reaches the wallet, the
 * shelves and the main tab's light. A test starts the game, usually in the lobby with a balance
 * set in the prepare callback, opens the store, finds cards by product name and presses them.
 * Products other than soft ones wait for AnswerStore after the press, while soft ones take their
 * price from the wallet. A restart stands between purchase and check where the result must come
 * from the save.
 */
namespace Pipblade.Game.Tests.Shop.Store;

public sealed class StoreWindowTests : StoreTest
{
    [Fact]
    public void Every_product_is_listed_and_none_is_of_the_kind_that_never_completes()
    {
        Game.Start();
        var all = Stage.Require<ContentStore>().InFolder<PurchaseConfig>("Configs/").ToList();

        Assert.Empty(all.OfType<HardPurchaseConfig>());
        // Sorting both sides leaves the order free, while an ID missing or repeated on one side
        // fails.
        Assert.Equal(
            all.OfType<IAPPurchaseConfig>().Select(product => product.ID).Order(),
            ConfigsData.IAPConfig.Configs.Select(product => product.ID).Order()
        );
        Assert.All(ConfigsData.IAPConfig.Configs, product => Assert.NotNull(product.NameKey));
        // ProductOf can give null, and Assert.True fails on null, so a six-slot table without a
        // product fails too.
        Assert.All(
            ConfigsData.TablesConfig.Tables.Where(table => table is { IsDefault: false, SlotsCount: 6 }),
            table => Assert.True(StorefrontConfig.ProductOf(table)?.OnlyOnce)
        );
    }

    [Fact]
    public void Every_pack_and_bundle_gives_its_currencies_once_and_keeps_them()
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        Start(() => SetBalance(CurrencyType.Gems, 5000));
        // Taken after the start, so it holds the 5000 gems and whatever else the player has; the
        // loop books rewards and prices on it in step with the purchases.
        var expected = Enum.GetValues<CurrencyType>().ToDictionary(currency => currency, Balance);
        foreach (var deals in (bool[])[false, true])
        {
            Game.OpenStore(deals);
            // The ad-free card takes the lesser offer beneath it away.
            foreach (var card in Game.FindAll<PurchaseElement>().AsEnumerable().Reverse())
            {
                var config = card.Config!;
                foreach (var reward in config.PurchaseRewards.OfType<ResourcePurchaseReward>())
                    expected[reward.Currency] += reward.Amount;

                Game.PressCard(card);
                // A price in soft currency leaves the wallet, so it is booked against the reward;
                // another product completes with the store's answer and costs no currency here.
                if (config is SoftPurchaseConfig soft)
                    expected[soft.Currency] -= soft.Price;
                else
                    Game.AnswerStore();
                Game.Run(0.7f);
                if (Game.Find<ItemRewardsWindow>() is not null)
                    Game.ClaimItems();
            }
        }

        Restart();

        Assert.Equal(expected, Enum.GetValues<CurrencyType>().ToDictionary(currency => currency, Balance));
        Game.OpenStore(deals: true);
        Assert.DoesNotContain(Game.FindAll<PurchaseElement>(), card => card.Config!.OnlyOnce);
    }

    [Fact]
    public void A_double_click_buys_one_product_or_one_chest()
    {
        Start(() => SetBalance(CurrencyType.WoodenKey, 5));
        Game.OpenStore();
        var before = Gems;

        DoubleClick(Game.Card<PurchaseElement>("GemsHandful"));
        Assert.Single(Game.FindAll<StoreConfirmWindow>());
        Game.AnswerStore();
        Game.Run(1);
        // One handful is 80 gems; had the second click bought another, this would be 160.
        Assert.Equal(before + 80, Gems);

        DoubleClick(Game.Card<ChestShopOffer>("DungeonSmallChest"));
        // Read after both clicks, so that the check after the restart shows the chest's coins kept
        // and not given again; of 5 keys one is spent.
        var coins = Balance(CurrencyType.Coins);
        Restart();
        Assert.Equal((4, coins), (Balance(CurrencyType.WoodenKey), Balance(CurrencyType.Coins)));

        void DoubleClick(Component card)
        {
            Game.PressCard(card);
            // The second click goes to the button's place on the screen, whatever lies over it by
            // then.
            Game.Tap(card.Node.GetAllInChildren<Button>().Last().Node.ScreenPosition);
        }
    }

    [Fact]
    public void A_price_that_cannot_be_paid_and_a_plus_button_lead_to_their_currency()
    {
        Start(() => SetBalance(CurrencyType.Gems, 0));
        ResourcesWindow.OpenAmberShop();
        Game.Run(1);
        Assert.True(Game.CanPress(BuyButtonOf("AmberLumps")));

        foreach (
            var card in (Component[])
                [Game.Card<PurchaseElement>("AmberLumps"), Game.Card<ChestShopOffer>("DiceSmallChest")]
        )
        {
            // With no gems neither card can be bought, and the press brings the gem pack into
            // reach instead.
            Game.PressCard(card);
            Game.Run(1);
            Assert.True(Game.CanPress(BuyButtonOf("GemsHandful")));
        }

        Assert.Equal(0, Balance(CurrencyType.Amber));

        Button BuyButtonOf(string pack) => Game.Card<PurchaseElement>(pack).Node.GetAllInChildren<Button>().Single();
    }

    [Fact]
    public void The_main_tab_is_lit_while_any_offer_is()
    {
        Game.StartInLobby(new(2, 1, 1));
        var tab = Game.OpenStore().Node.Require<ShopLayout>().MainTabButton;
        Assert.Empty(Game.FindAll<ShopDailyOffersCategory>());

        // The coins are still free after the gems are taken, so the light goes out with the second
        // card; three silver keys then light it again, as a chest costs one.
        Game.PressCard(Game.Card<VideoOffer>("DailyGems"));
        Assert.True(IsLit());
        Game.PressCard(Game.Card<VideoOffer>("DailyCoins"));
        Assert.False(IsLit());
        SetBalance(CurrencyType.SilverKey, 3);
        Assert.True(IsLit());
        Assert.Contains(
            Game.VisibleTexts(Game.Card<ChestShopOffer>("DungeonMediumChest")),
            text => text.EndsWith("3/1")
        );

        bool IsLit() => tab.Node.GetAllInChildren<Pulse>().Count > 0;
    }

    [Fact]
    public void The_arena_chest_is_shelved_once_the_arena_is_open_and_asks_its_price_alone()
    {
        Game.StartInLobby(new(2, 1, 1), () => Game.SetBalance(CurrencyType.PvpCrowns, 30));
        Game.OpenStore();
        Assert.DoesNotContain(Texts.Get("Chest.Arena"), Game.VisibleTexts());

        Game.StartInLobby(new(4, 1, 1), () => Game.SetBalance(CurrencyType.PvpCrowns, 30));
        Game.OpenStore();
        var texts = Game.VisibleTexts(Game.Card<ChestShopOffer>("ArenaChest"));
        Assert.Contains(texts, text => text.EndsWith(" 25"));
        Assert.DoesNotContain(texts, text => text.Contains("30/"));
    }

    [Fact]
    public void A_lessons_chest_is_given_once_and_only_during_its_lesson()
    {
        Start(() => SetBalance(CurrencyType.WoodenKey, 0));
        Game.CloseLobby();
        var lesson = new TutorialDataConfig
        {
            Name = "ChestLesson",
            TutorialSteps =
            [
                new()
                {
                    UITutorialInteractionType = UITutorialInteractionType.Tap,
                    ButtonName = ButtonName.WoodenChestButton,
                },
            ],
        };
        var listed = ConfigsData.Storefront.KeyChests[0];
        var offer = new ChestOfferData
        {
            Chest = listed.Chest,
            Placement = listed.Placement,
            TutorialTarget = listed.TutorialTarget,
            TutorialChest = listed.TutorialChest,
            Tutorial = lesson,
        };
        var card = ChestShopOffer.Build(new RectNode("Shelf"), offer, Tone.Green);
        ((RectNode)card.Node.Parent!).Into(Service.UI.GetCanvas(WindowGroup.Default));
        Assert.DoesNotContain("Free", Game.VisibleTexts(card));

        ((List<TutorialDataConfig>)ConfigsData.Tutorial.TutorialDataConfigs).Add(lesson);
        Service.Tutorial.StartTutorial(lesson);
        // The card was built before the lesson began, so it is switched off and on to be enabled
        // again while the lesson runs.
        card.SetActive(false);
        card.SetActive(true);
        var coins = Balance(CurrencyType.Coins);
        // With no keys only the lesson can pay; the second press comes before another frame runs
        // and must add nothing to the 60 coins.
        card.OnBuyButtonClicked();
        card.OnBuyButtonClicked();

        Assert.Equal(coins + 60, Balance(CurrencyType.Coins));
    }
}
