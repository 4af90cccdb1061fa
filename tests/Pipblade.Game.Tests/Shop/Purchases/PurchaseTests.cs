/*
 * Drives offers through their real buttons in a started game and checks what buying, cancelling,
 * failing, restoring and resting do to the wallet, along with the price and reward texts. Most
 * purchase tests create a button with Offer, press it directly or through Buy, and compare the
 * wallet with a snapshot taken beforehand. Balances and WithDeal walk the deal's resource rewards
 * in the same order, so their arrays match position by position. The state lives behind the static
 * Service and ConfigsData, which is why the deal and its balances are read again after
 * Game.Restart instead of being held across it.
 */
namespace Pipblade.Game.Tests.Shop.Purchases;

public sealed class PurchaseTests : GameTest
{
    public PurchaseTests() => Game.StartAt(new(1, 3, 1));

    /// <summary>
    /// Looked up on each access, so a test that restarts the game asks the current config whether
    /// the deal is bought. Single throws if the ID is missing or used twice.
    /// </summary>
    private static PurchaseConfig Deal => ConfigsData.IAPConfig.Configs.Single(config => config.ID == "StarterDeal");

    /// <summary>The deal's rewards as the wallet holds them.</summary>
    private static int[] Balances =>
        [
            .. Deal
                .PurchaseRewards.OfType<ResourcePurchaseReward>()
                .Select(reward => Service.Wallet.GetAmountOf(reward.Currency)),
        ];

    [Fact]
    public void A_cancelled_purchase_gives_nothing_and_a_confirmed_one_is_sold_once()
    {
        var before = Balances;
        var offer = Offer(Deal);
        offer.DontScaleDown = true;

        Game.Press(offer);
        Game.Press("Common.Cancel");
        Game.WaitUntilGone<IAPProcessingWindow>();
        Assert.Equal(before, Balances);

        Buy(offer);
        // The deal can be bought only once, so this press must open nothing. The second that
        // follows gives a processing window time to turn up before its absence is checked.
        Game.Press(offer);
        Game.Run(1);

        Assert.Null(Service.UI.TryGetWindow<IAPProcessingWindow>());
        Assert.Equal(WithDeal(before), Balances);
        Assert.Equal(1, Service.IAPService.TotalIAPBoughtCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_purchase_killed_part_way_is_whole_or_undone_even_after_a_restore(int frames)
    {
        // The balances read next are also those on disk, so an undone purchase has an exact state
        // to fall back to.
        Service.Save.Commit();
        var before = Balances;
        Game.Press(Offer(Deal));
        Game.Press("Store.Confirm.Accept");
        // Waits for the deal to be marked as bought and saves at that moment. The kill then comes
        // 0, 1, 2 or 9 frames later, when the rewards may or may not have been saved as well.
        Game.RunUntil(() => Deal.AlreadyBought);
        Service.Save.Commit();
        Game.Step(frames);

        Game.Restart();
        Restore();

        // Either outcome is accepted, but the mark and the wallet must agree: bought with the
        // rewards, or not bought with the old balances. Restore has already run, so it must
        // neither leave the rewards out nor pay them twice.
        Assert.Equal(Deal.AlreadyBought ? WithDeal(before) : before, Balances);
        // For 0, 1 and 2 frames the first half is already true and nothing more is demanded. After
        // 9 frames the purchase has to have survived.
        Assert.True(frames < 9 || Deal.AlreadyBought);
    }

    [Fact]
    public void A_new_save_gets_back_what_is_owned_for_good_and_nothing_else()
    {
        // A repeatable offer is bought alongside the deal to show that its rewards do not come
        // back with the restore.
        Buy(Offer(ConfigsData.IAPConfig.Configs.First(config => !config.OnlyOnce)));
        Buy(Offer(Deal));
        SaveService.DeleteAllSaveFiles();
        Game.Restart();
        // Taken after the wipe and the restart, so it is the starting wallet of the new save and
        // holds nothing from the two purchases.
        var before = Balances;

        // The second restore must add nothing, since the expected balance contains the deal's
        // rewards once.
        Restore();
        Restore();

        Assert.Equal(WithDeal(before), Balances);
    }

    [Fact]
    public void A_success_that_no_button_waits_for_is_still_granted()
    {
        var before = Balances;
        // Reports the success straight to the service with no button created, so the grant cannot
        // depend on a button listening for it.
        Service.IAPService.OnPurchaseSucceed(Deal.ID, isRestore: false);
        Game.Run(1);

        Assert.Equal(WithDeal(before), Balances);
    }

    [Fact]
    public void A_product_that_the_store_does_not_sell_fails_and_gives_nothing()
    {
        // Exists only in this test and is never added to the store's config, so a lookup by its ID
        // finds nothing.
        var stray = new IAPPurchaseConfig
        {
            Name = "Stray",
            ListPrice = 1,
            PurchaseRewards = [new ResourcePurchaseReward { Currency = CurrencyType.Gems, Amount = 5 }],
        };
        var offer = Offer(stray);
        var failures = 0;
        offer.PurchaseFailed += () => failures++;
        var gems = Service.Wallet.GetAmountOf(CurrencyType.Gems);

        Game.Press(offer);
        Game.WaitUntilGone<IAPProcessingWindow>();
        // A success reported for the unknown ID must log the expected error, grant no Gems and
        // leave the failure count at the one raised by the press.
        Service.IAPService.OnPurchaseSucceed(stray.ID, isRestore: false);
        Game.Run(1);

        Game.ExpectError("IAP Service: Couldn't find config for ID Stray");
        Assert.Equal((1, gems, false), (failures, Service.Wallet.GetAmountOf(CurrencyType.Gems), stray.AlreadyBought));
        Assert.True(Game.CanPress(offer));
    }

    [Fact]
    public void A_button_shown_again_and_again_stops_listening_when_it_is_destroyed()
    {
        // Counted before the button exists. GetInvocationList cannot be called on a null delegate,
        // so these events need a handler already when the test begins.
        var before = Listeners();
        var offer = Offer(Deal);
        // Repeated initialising must not stack handlers: each event ends up with one more than
        // before, however often this is called.
        offer.Initialize();
        offer.Initialize();
        Assert.Equal(before.Select(count => count + 1), Listeners());

        offer.Node.Destroy();
        Game.Step();

        Assert.Equal(before, Listeners());

        static int[] Listeners() =>
            [
                ShopEvents.IAPDone.GetInvocationList().Length,
                ShopEvents.OnIAPLoaded.GetInvocationList().Length,
                ShopEvents.OnDealStarted.GetInvocationList().Length,
            ];
    }

    [Fact]
    public void A_resting_offer_cannot_be_bought_until_the_trusted_clock_says_so()
    {
        var offer = Offer(
            new FreePurchaseConfig
            {
                Name = "Gift",
                HasCooldown = true,
                CooldownTimer = new(1, 0, 30),
                PurchaseRewards = [new ResourcePurchaseReward { Currency = CurrencyType.WoodenKey, Amount = 1 }],
            }
        );
        offer.DontScaleDown = true;

        // The rest is 24 hours and 30 minutes. The first press pays a key, the second is refused,
        // and the third comes after 25 hours and pays again, which makes two keys.
        Game.Press(offer);
        Game.Press(offer);
        // The rest is looked up by the button's placement, not by the config's name.
        Assert.Equal("1d 0h", Service.IAPService.GetIAPCooldownString(offer.Placement.ToString()));
        Game.Jump(TimeSpan.FromHours(25));
        Game.Press(offer);

        Assert.Equal(2, Service.Wallet.GetAmountOf(CurrencyType.WoodenKey));
    }

    [Fact]
    public void Each_pack_of_energy_costs_one_price_more()
    {
        // Exactly what three packs cost: 10 + 20 + 30 = 60. The button must then show the fourth
        // price, 40.
        Service.Wallet.Add(CurrencyType.Amber, 60, TransactionPlacement.Unknown);
        var start = Service.Wallet.GetAmountOf(CurrencyType.Amber);
        var offer = Offer(
            new SoftPurchaseConfig
            {
                Name = "Energy",
                Currency = CurrencyType.Amber,
                Price = 10,
                PurchaseRewards = [new ResourcePurchaseReward { Currency = CurrencyType.Energy, Amount = 5 }],
            }
        );

        for (var i = 0; i < 3; i++)
            Game.Press(offer);

        Assert.Equal(60, start - Service.Wallet.GetAmountOf(CurrencyType.Amber));
        Assert.EndsWith(" 40", offer.Price!.Text);
    }

    [Fact]
    public void A_video_offer_counts_its_videos_and_then_rests_on_the_device_clock()
    {
        var config = new RVPurchaseConfig
        {
            Name = "Tapes",
            RVCount = 3,
            HoursDelay = 24f,
            PurchaseRewards = [new ResourcePurchaseReward { Currency = CurrencyType.WoodenKey, Amount = 1 }],
        };
        var offer = Offer(config);
        var keys = Service.Wallet.GetAmountOf(CurrencyType.WoodenKey);
        List<string> prices = [config.GetPrice()];

        // Only the third video pays out, so three videos bring one key. The price text moves from
        // counting videos to counting down the rest.
        for (var video = 0; video < 3; video++)
        {
            Game.Press(offer);
            Game.WatchVideo();
            prices.Add(config.GetPrice());
        }

        // Exactly a day left is still counted in hours. Each jump lets a frame pass too, so a second is never whole.
        foreach (var wait in (TimeSpan[])[new(0, 30, 30), new(23, 28, 0), TimeSpan.FromSeconds(61)])
        {
            Game.Jump(wait);
            prices.Add(config.GetPrice());
        }

        Assert.Equal(["0/3", "1/3", "2/3", "24h 00min", "23h 29min", "1min 29s", "28s"], prices);
        Assert.Equal(keys + 1, Service.Wallet.GetAmountOf(CurrencyType.WoodenKey));
        Game.Jump(TimeSpan.FromSeconds(29));
        Assert.True(config.CanPurchase());
    }

    /// <summary>
    /// Grouping starts at 1000, and the last group keeps its leading zero, so 1050 becomes "1 050".
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1050, "1 050")]
    [InlineData(123456, "123 456")]
    public void Large_quantities_are_grouped_in_thousands(int quantity, string text) =>
        Assert.Equal(text, PurchaseRewardView.ParseAmount(quantity));

    [Theory]
    [InlineData(50, "$1.99")]
    [InlineData(100, "$0.99")]
    public void A_store_offers_old_price_undoes_its_discount_and_ends_in_99(int percentOff, string oldPrice)
    {
        // Borrowing the ID of a product the store sells gives the offer a real store price. The
        // unsold one has no such product, so its old price stays empty despite the discount.
        var product = ConfigsData.IAPConfig.Configs.First(config => config.ListPrice == 0.99);
        var offer = new IAPPurchaseConfig
        {
            Name = product.ID,
            ListPrice = product.ListPrice,
            PercentOff = percentOff,
        };
        var unsold = new IAPPurchaseConfig
        {
            Name = "Unsold",
            ListPrice = 1,
            PercentOff = percentOff,
        };

        // At 50 percent, 0.99 / 0.5 = 1.98, which becomes $1.99. At 100 percent the division would
        // be by zero, and the old price is expected to equal the current one.
        Assert.Equal(("$0.99", oldPrice, ""), (offer.GetPrice(), offer.GetOldPrice(), unsold.GetOldPrice()));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("0")]
    [InlineData("tomorrow")]
    public void A_video_offer_without_a_readable_rest_can_be_had_at_once(string? stored)
    {
        var offer = new RVPurchaseConfig
        {
            Name = "Tape",
            RVCount = 1,
            HoursDelay = 2f,
        };
        // The key ends in the offer's name. With null nothing is written, which covers a missing
        // entry as well as unreadable ones.
        if (stored is not null)
            Stage.Require<Preferences>().SetString("TM_RVPur_Rst_Tape", stored);

        // With a single video to watch the text is "FREE!", not a count such as the "0/3" of a
        // three-video offer.
        Assert.Equal((true, "FREE!"), (offer.CanPurchase(), offer.GetPrice()));
    }

    [Theory]
    [InlineData(86_400, "1d 0h")]
    [InlineData(3599, "59m 59s")]
    [InlineData(60, "1m 0s")]
    [InlineData(59, "59s")]
    [InlineData(0, "Ready")]
    public void A_rest_shows_its_two_largest_units(int secondsLeft, string text)
    {
        // No frame is run between setting the end of the rest and reading it, so edge values hold:
        // 60 gives "1m 0s", with the zero kept, and 59 drops to a single unit.
        Service.IAPService.IAPCooldownTimers["Rest"] = Service.ServerTime.ServerTimeUTC.AddSeconds(secondsLeft);

        Assert.Equal(text, Service.IAPService.GetIAPCooldownString("Rest"));
    }

    [Fact]
    public void Missing_currency_is_priced_at_its_packs_rate_and_never_below_one()
    {
        var pack = new SoftPurchaseConfig
        {
            Name = "Coins",
            Currency = CurrencyType.Gems,
            Price = 1,
            PurchaseRewards = [new ResourcePurchaseReward { Currency = CurrencyType.Coins, Amount = 10 }],
        };
        var config = new IAPConfig { Name = "Store", NotEnoughCurrencyConfigs = [new(CurrencyType.Coins, pack)] };

        // At 10 Coins per Gem these come to 0.5, 1.5, 2.5, 3.5 and 10 Gems. Halves go to the even
        // number, so 1.5 and 2.5 both give 2 while 3.5 gives 4, and 0.5 is lifted to the minimum
        // of 1.
        int[] missing = [5, 15, 25, 35, 100];
        Assert.Equal(
            [1, 2, 2, 4, 10],
            missing.Select(amount => config.CalculateNotEnoughCurrencyGemPrice(CurrencyType.Coins, amount))
        );
        // No pack is configured for Amber, so the price is 0 and an error is logged, which the
        // next line expects.
        Assert.Equal(0, config.CalculateNotEnoughCurrencyGemPrice(CurrencyType.Amber, 5));
        Game.ExpectError("Amber is not supported yet for calculating missing currency price.");
    }

    [Fact]
    public void No_offer_greets_a_player_of_the_first_realm()
    {
        ((ISaveable)Service.IAPService).ValidateProperty(nameof(IAPService.AppStartFullScreenPopupId));

        Assert.Equal(FullScreenPopupOnAppStartType.None, Service.IAPService.AppStartFullScreenPopupType);
    }

    [Fact]
    public void An_offer_that_grants_nothing_hides_the_tiles_placed_for_it()
    {
        var canvas = Service.UI.GetCanvas(WindowGroup.Overlay).Node;
        List<PurchaseRewardView> tiles = [RewardTiles.Plain.Instantiate(canvas), RewardTiles.Plain.Instantiate(canvas)];

        // An empty reward list must switch off both tiles instead of leaving them showing.
        PurchaseRewardView.Fill(tiles, []);

        Assert.All(tiles, tile => Assert.False(tile.Node.IsActive));
    }

    /// <summary>
    /// Pairs each balance with the reward at the same position, so it must filter the rewards just
    /// as Balances does. It also needs each currency to appear once in the deal, because an entry
    /// adds only its own reward.
    /// </summary>
    private static int[] WithDeal(int[] balances) =>
        [
            .. balances.Zip(
                Deal.PurchaseRewards.OfType<ResourcePurchaseReward>(),
                (balance, reward) => balance + reward.Amount
            ),
        ];

    private PurchaseElement Offer(PurchaseConfig config)
    {
        // Puts the button on the overlay canvas and lets two frames pass before a test presses it.
        var offer = Service.UI.GetCanvas(WindowGroup.Overlay).PurchaseButton(TransactionPlacement.Unknown, config);
        Game.Step(2);
        return offer;
    }

    /// <summary>
    /// Carries a purchase through to the end: accept in the store, wait for the processing window
    /// to go, then run one more second before balances are read.
    /// </summary>
    private void Buy(PurchaseElement offer)
    {
        Game.Press(offer);
        Game.Press("Store.Confirm.Accept");
        Game.WaitUntilGone<IAPProcessingWindow>();
        Game.Run(1);
    }

    private void Restore()
    {
        Service.IAPService.RestorePurchase();
        // Waiting for the result window to appear has to come first. Otherwise the wait for it to
        // be gone could succeed before it had opened.
        Game.WaitFor<IAPRestoreResultWindow>();
        Game.WaitUntilGone<IAPRestoreResultWindow>();
    }
}
