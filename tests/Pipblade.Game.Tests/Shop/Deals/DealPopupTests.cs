/*
 * Follows the offer popups and realm deals from their appearance to purchase, closing and
 * restoring. A purchase takes two steps: pressing Buy, then AnswerStore, which plays the store's
 * reply. Tests wait for the window to go before they look at the outcome, because it closes over
 * later frames.
 */
namespace Pipblade.Game.Tests.Shop.Deals;

[RunsLong(15)]
public sealed class DealPopupTests : StoreTest
{
    [Fact]
    public void Each_start_greets_the_player_with_the_next_popup()
    {
        Start();
        var seen = new HashSet<Type>();
        // Set after the first start, so that only the restarts below are greeted.
        Game.MeetsStartOffer = true;
        for (var start = 0; start < 5; start++)
        {
            seen.Add(Game.Restart().WaitFor<OfferPopup>().GetType());
            // Committed so that the next start loads a save that knows of this popup.
            Service.Save.Commit();
        }

        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void The_owner_of_the_ad_free_card_is_never_greeted_with_it()
    {
        Start();
        Service.UI.CreateWindow<AdFreeCardPopupWindow>(WindowGroup.Popup);
        Game.Press("Buy");
        Game.AnswerStore();
        Game.WaitUntilGone<AdFreeCardPopupWindow>();
        Game.MeetsStartOffer = true;

        for (var start = 0; start < 5; start++)
        {
            // Five starts are a full round of popups, as the test above shows, so the card's turn
            // would have come up among them.
            Assert.IsNotType<AdFreeCardPopupWindow>(Game.Restart().WaitFor<OfferPopup>());
            Service.Save.Commit();
        }
    }

    [Fact]
    public void A_deal_closes_with_the_currency_bar_once_bought_and_is_not_sold_again()
    {
        Start();
        var before = Gems;
        Service.UI.CreateWindow<Realm4DealWindow>(WindowGroup.Overlay);
        Game.Press("Buy");
        // The refused purchase must leave the window open with a working button, since Buy is
        // pressed again at once.
        Game.AnswerStore(accept: false);
        Game.Press("Buy");
        Game.AnswerStore();
        Game.WaitUntilGone<Realm4DealWindow>();
        // The 900 gems are added once, for the accepted purchase alone.
        Assert.Equal(before + 900, Gems);
        Assert.Null(Service.UI.TryGetWindow<ResourcesWindow>());

        Service.UI.CreateWindow<Realm4DealWindow>(WindowGroup.Overlay);
        Game.Run(1);
        Assert.False(Game.CanPress("Buy"));
        // With nothing left to buy, the window does not close by itself and is dismissed by a tap.
        Game.Tap(new Vector2(540, 60));
        Game.WaitUntilGone<Realm4DealWindow>();
    }

    [Fact]
    public void The_passes_come_back_on_a_new_save()
    {
        Start();
        Buy<PremiumPassPopupWindow>();
        Buy<AdFreeCardPopupWindow>();
        SaveService.DeleteAllSaveFiles();
        Game.Restart();
        // Either pass surviving the deletion would fail here; after the restore both have to be
        // back.
        Assert.False(
            Service.ProgressionRoad.IsPremiumProgression || Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled
        );

        Service.IAPService.RestorePurchase();
        Game.Run(1);

        Assert.True(
            Service.ProgressionRoad.IsPremiumProgression && Service.Get<RVAccessibilityService>().IsRemovedRvsEnabled
        );

        void Buy<T>()
            where T : OfferPopup
        {
            Service.UI.CreateWindow<T>(WindowGroup.Popup);
            Game.Press("Buy");
            Game.AnswerStore();
            // Waits for the window to go, so that the next press of Buy cannot find this one's
            // button.
            Game.WaitUntilGone<T>();
        }
    }

    [Theory]
    [InlineData(1, typeof(StarterDealWindow), false)]
    [InlineData(4, typeof(Realm4DealWindow), true)]
    public void A_realms_last_win_offers_its_deal_and_only_the_starter_deal_is_offered_once(
        int realm,
        Type deal,
        bool recurs
    )
    {
        Game.StartAt(new LevelProgress(realm, 1, 1));
        // The level before the next realm's first, which is this realm's last.
        var last = new LevelProgress(realm + 1, 1, 1) - 1;
        foreach (var isFirst in (bool[])[true, false])
        {
            // Put back before each round, so that both wins complete the last level anew and the
            // second round tests only whether the offer recurs.
            Service.Level.HighestCompletedLevel = last - 1;
            Game.StartBattle(
                new BattleSetup
                {
                    Level = last,
                    Enemies = ["Slime"],
                    EnemyHealth = 1,
                }
            );
            Game.PlayHand();

            // A deal that does not come is a valid outcome, so the wait gives a result instead of
            // failing. Loot is picked up at each check.
            var offered = Game.TryRunUntil(
                () =>
                {
                    Game.FindAll<LootVisual>().ForEach(loot => loot.PickUp());
                    return Game.Find<RealmDealWindow>() is not null;
                },
                seconds: 10f
            );
            // The starter deal gives true, then false; the realm 4 deal gives true both times.
            Assert.Equal(isFirst || recurs, offered);
            if (offered)
                Assert.IsType(deal, Game.Find<RealmDealWindow>());
            Game.SkipResults();
        }
    }

    [Fact]
    public void A_change_of_tab_closes_the_premium_pass()
    {
        Start();
        Service.UI.CreateWindow<PremiumPassPopupWindow>(WindowGroup.Default);
        Game.Run(1);
        Game.OpenStore();

        Game.WaitUntilGone<PremiumPassPopupWindow>();
    }
}
