/*
 * Checks offers paid for with a video: what they give, how long they rest afterwards and what they
 * show meanwhile. A press on the card starts the claim; the test then ends the video with
 * WatchVideo or AbandonVideo, or through the callback that SlowAdNetwork has queued. Restarts
 * check that rewards and rests are saved, and Jump moves the game's time past a rest.
 */
using System.Globalization;

namespace Pipblade.Game.Tests.Shop.VideoOffers;

public sealed class VideoOfferTests : StoreTest
{
    [Fact]
    public void Daily_gems_are_free_then_take_a_video_then_rest_by_the_trusted_clock()
    {
        Start();
        Game.OpenStore();
        var before = Gems;
        Game.PressCard(Game.Card<VideoOffer>("DailyGems"));
        // The first press is free and gives 10; the second opens a video, which is abandoned and
        // gives nothing.
        Game.PressCard(Game.Card<VideoOffer>("DailyGems"));
        Game.AbandonVideo();
        Assert.Equal(before + 10, Gems);

        Restart();
        Game.OpenStore();
        var card = Game.Card<VideoOffer>("DailyGems");
        Game.PressCard(card);
        Game.WatchVideo();
        // Moving this clock three days on does not end the rest; the Jump of one day below does.
        Game.Clock.Now += TimeSpan.FromDays(3);
        Game.Step(2);
        Assert.Equal(before + 20, Gems);
        Assert.False(ButtonOf(card).Interactable);

        Game.Jump(TimeSpan.FromDays(1));
        Game.PressCard(card);
        Assert.Equal(before + 30, Gems);
    }

    [Fact]
    public void A_video_offer_rests_no_longer_than_its_delay_once_the_clock_is_set_back()
    {
        Start();
        var offer = ConfigsData.Storefront.VideoGems;
        // The form that DateTime.ToBinary gives a local time: UTC ticks with the top bit set,
        // written out as a negative number. Thirty days ahead is longer than the offer's delay, so
        // the saved rest does not hold.
        var later = Game.Clock.Now.AddDays(30).UtcTicks | long.MinValue;
        Stage
            .Require<Preferences>()
            .SetString($"TM_RVPur_Rst_{offer.ID}", later.ToString(CultureInfo.InvariantCulture));

        Assert.True(offer.CanPurchase());
        Assert.Equal(Texts.Get("Purchase.FreeVideo"), offer.GetPrice());
    }

    [Fact]
    public void An_offer_cannot_be_pressed_again_while_its_video_is_pending()
    {
        Game.With(new TimedUpgradesRemoteConfig { IsEnabled = true });
        var network = StartWithSlowVideos();
        Game.OpenStore();
        Game.PressCard(Game.Card<VideoOffer>("DailyCoins"));
        // The free coins went with the press above, so both cards now open a video.
        foreach (var card in (VideoOffer[])[Game.Card<VideoOffer>("DailyCoins"), Game.Card<VideoOffer>("VideoMana")])
        {
            Game.PressCard(card);
            Game.Run(1);
            Assert.False(ButtonOf(card).Interactable);

            // The last entry is the video just opened, as closed ones stay in the list; false
            // closes it without a reward.
            network.Pending[^1](false);
            Assert.True(ButtonOf(card).Interactable);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_without_energy_offers_a_refill_that_then_rests(bool areVideosRemoved)
    {
        Game.With(new EnergyRemoteConfig { EnergyEnabled = true });
        Start(areVideosRemoved ? () => Service.Get<RVAccessibilityService>().EnableRemoveRvs() : null);
        SetBalance(CurrencyType.Energy, 0);
        Game.Press("Play");
        // With videos removed the press alone gives the refill.
        Game.PressCard(Game.WaitFor<EnergyTimedRVOffer>());
        if (!areVideosRemoved)
            Game.WatchVideo();
        Game.Step(2);

        Restart();
        Service.UI.CreateWindow<EnergyRefillPopup>(WindowGroup.Popup);
        Game.Run(1);

        var card = Game.WaitFor<EnergyTimedRVOffer>();
        Assert.Equal(5, Balance(CurrencyType.Energy));
        Assert.False(ButtonOf(card).Interactable);
        Assert.Contains(Game.VisibleTexts(card), text => text.StartsWith("05:59:"));
        Game.Jump(TimeSpan.FromHours(6));
        Game.Run(2);
        Assert.True(ButtonOf(card).Interactable);
        Assert.False(Game.WaitFor<EnergyTimeIndicator>().Node.Require<Label>().Enabled);
    }

    [Fact]
    public void The_gem_popup_offers_its_video_and_after_that_a_pack()
    {
        Start(() => SetBalance(CurrencyType.Gems, 0));
        // One offer is left, so the video below uses it up and the next popup has only the pack.
        while (Service.Get<RVAccessibilityService>().RVGemOffersLeft > 1)
            Service.Get<RVAccessibilityService>().ConsumeRVGemOffer();

        ResourcesWindow.ShowGemsOfferPopup();
        Game.Press("Claim");
        Game.WatchVideo();
        Game.WaitUntilGone<GemOffersPopup>();
        Assert.Equal(15, Gems);

        ResourcesWindow.ShowGemsOfferPopup();
        Assert.Null(Game.Find<CurrencyRVShopOffer>());
        Game.Press("Buy");
        Game.AnswerStore();
        Game.WaitUntilGone<GemOffersPopup>();
        Assert.Equal(95, Gems);
    }

    [Fact]
    public void Gems_taken_in_a_battle_leave_no_currency_bar_over_its_controls()
    {
        Game.StartBattle();
        ResourcesWindow.ShowGemsOfferPopup();
        Game.Press("Claim");
        Game.WatchVideo();
        Game.WaitFor<ResourcesWindow>();

        Game.WaitUntilGone<ResourcesWindow>(seconds: 4);
    }

    [Theory]
    [InlineData(false, 0, false, 0, true)]
    [InlineData(false, 5, false, 0, false)]
    [InlineData(true, 0, false, 0, true)]
    [InlineData(true, 0, false, 5, false)]
    [InlineData(true, 0, true, 0, false)]
    public void The_store_lights_for_the_free_coins_and_only_once_they_are_taken_for_the_free_gems(
        bool coinsUsed,
        int coinsInHours,
        bool gemsUsed,
        int gemsInHours,
        bool isLit
    )
    {
        Start();
        // The runes are emptied so that they cannot light the store themselves. Zero hours means
        // available now, five means still resting. Coins not yet taken decide alone: while they
        // rest the store stays dark, though the gems are free, as in the second case.
        Service.ShopDailyOffersService.RunesOffers.ForEach(pack => pack.NotCollectedAmount = 0);
        var now = Service.ServerTime.ServerTimeUTC;
        var claims = Service.IAPService.FreeCurrencyOffersData;
        (claims.UsedFreeCoinsOfferToday, claims.CoinsRvOfferNextAvailableTime) = (
            coinsUsed,
            now.AddHours(coinsInHours)
        );
        (claims.UsedFreeGemsOfferToday, claims.GemsRvOfferNextAvailableTime) = (gemsUsed, now.AddHours(gemsInHours));

        Assert.Equal(isLit, Service.IAPService.AnyFreeOfferAvailable());
    }

    private static Button ButtonOf(VideoOffer card) => card.Node.GetAllInChildren<Button>().Single();
}
