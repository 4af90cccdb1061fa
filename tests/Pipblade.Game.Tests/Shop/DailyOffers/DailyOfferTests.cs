/*
 * Covers the daily rune packs: how often one can be claimed, when the set changes, and what
 * happens to a pack whose rune is unknown. Tests read the saved offers through Packs and press the
 * matching DailyOfferView, which stands at the same index.
 */
namespace Pipblade.Game.Tests.Shop.DailyOffers;

public sealed class DailyOfferTests : StoreTest
{
    private static List<RuneOfferSaveData> Packs => Service.ShopDailyOffersService.RunesOffers;

    private static int ShardsOf(RuneOfferSaveData pack) => Service.RuneService.GetRuneData(pack.Rune!).ScrapsAmount;

    [Fact]
    public void A_priced_pack_takes_its_gems_once_and_then_one_video_and_no_gems()
    {
        var network = StartWithSlowVideos();
        var shards = ShardsOf(Packs[1]);
        SetBalance(CurrencyType.Gems, Packs[1].Price);
        Game.OpenStore();
        var card = Game.FindAll<DailyOfferView>()[1];

        Game.PressCard(card);
        Game.ClaimItems();
        Game.PressCard(card);
        // The first press pays gems and the second asks for a video. This third one comes while
        // that video is pending and must not ask for another, as Assert.Single checks.
        Game.PressCard(card);
        Assert.Single(network.Pending)(true);
        Restart();

        Assert.Equal((0, 0, shards + 2 * Packs[1].Amount), (Gems, Packs[1].NotCollectedAmount, ShardsOf(Packs[1])));
    }

    [Fact]
    public void Packs_change_at_the_first_start_of_a_new_day_only()
    {
        Start();
        Game.OpenStore();
        Game.PressCard(Game.FindAll<DailyOfferView>()[0]);
        Restart(away: TimeSpan.FromHours(11));
        Game.OpenStore();
        // Passes midnight by five minutes with the store open: the claimed pack stays claimed and
        // the countdown goes below zero. Only the restart brings new packs.
        Game.Jump(TimeSpan.FromMinutes(65));
        Game.Run(1.1f);
        Assert.Equal(1, Packs[0].NotCollectedAmount);
        Assert.Contains(Game.VisibleTexts(), text => text.Contains("00:-05:-"));

        Restart();

        Assert.Equal(2, Packs[0].NotCollectedAmount);
        Assert.Equal(Packs.OrderBy(pack => pack.Amount), Packs);
    }

    [Fact]
    public void A_pack_of_a_rune_that_has_left_the_game_gets_no_card()
    {
        Start(() => Packs[0].RuneConfigName = "Gone");
        Game.OpenStore();

        // The pack stays in the saved list; it is only left without a card.
        Assert.Equal(Packs.Count - 1, Game.FindAll<DailyOfferView>().Count);
    }
}
