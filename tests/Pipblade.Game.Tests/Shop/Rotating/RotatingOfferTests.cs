/*
 * Checks how the rotating offers take turns in the store, in their popups and on the lobby button.
 * The saved index may lie beyond the end of the list, so the offer shown is the one at the index
 * modulo the list's length. Tests read that index or rewrite it in the save, then compare the
 * config on the card or popup by reference with the entry expected from ConfigsData.
 */
namespace Pipblade.Game.Tests.Shop.Rotating;

public sealed class RotatingOfferTests : StoreTest
{
    [Fact]
    public void Every_rotating_offer_fits_the_tiles_of_its_list()
    {
        Start();
        var config = ConfigsData.IAPConfig;
        Show<RotatingRunesOfferPopupWindow>(config.RotatingRuneOffers);
        Show<RotatingDiceOfferPopupWindow>(config.RotatingDiceOffers);
        Show<RotatingCombinationsOfferPopupWindow>(config.RotatingCombinationOffers);

        // One popup is set up again for each offer of its list, so tiles also have to cope with
        // what the previous offer left. A frame passes before the labels are checked for overflow.
        void Show<T>(IReadOnlyList<IAPPurchaseConfig> offers)
            where T : RotatingOfferPopupWindowBase
        {
            var popup = Service.UI.CreateWindow<T>(WindowGroup.Popup);
            Assert.NotEmpty(offers);
            foreach (var offer in offers)
            {
                popup.Setup(offer);
                Game.Step();
                Assert.DoesNotContain(popup.Node.GetAllInChildren<Label>(), label => label.Overflows);
            }
        }
    }

    [Fact]
    public void A_purchase_in_the_store_or_a_new_day_brings_the_next_offer_but_one_in_the_popup_does_not()
    {
        Start();
        var offers = ConfigsData.IAPConfig.RotatingDiceOffers;
        // The later checks use this index plus one and plus two without wrapping, so it has to
        // start far enough from the end of the list.
        var first = Service.IAPService.CurrentRotatingDiceOfferId;

        Game.Press("DiceOffer");
        Game.Press("Buy");
        Game.AnswerStore();
        Game.ClaimItems();
        Game.WaitUntilGone<OfferPopup>();
        Game.OpenStore(deals: true);
        var card = Game.Card<PurchaseElement>("DiceBundle");
        // The purchase in the popup did not advance the index, so the store still deals the same
        // offer.
        Assert.Same(offers[first], card.Config);

        Game.PressCard(card);
        Game.AnswerStore();
        // Taken from the offer just bought. Its name must appear among the rewards even though the
        // card has moved on to the next offer.
        var (die, _) = offers[first].GetReward<SpecificDiceShardsPurchaseReward>()!.Dice[0];
        Game.Run(2.5f);
        Assert.Contains(die.DiceMaterialNameLocalized, Game.VisibleTexts(Game.WaitFor<DiceShardsRewardsWindow>()));
        Assert.Same(offers[first + 1], card.Config);

        // The store purchase moved the index to first + 1, and the day away moves it once more.
        Restart(away: TimeSpan.FromDays(1));
        Assert.Equal(first + 2, Service.IAPService.CurrentRotatingDiceOfferId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saved_offer_past_the_end_of_a_shortened_list_counts_round_it(bool isLargest)
    {
        Start(() =>
        {
            var count = ConfigsData.IAPConfig.RotatingDiceOffers.Count;
            // Five full rounds plus 2 must land on the same offer as a plain 2. The other case
            // takes the largest index an int can hold.
            var saved = isLargest ? int.MaxValue : 5 * count + 2;
            var records = Service.Save.GetSaveContainers();
            var purchases = records["IAPService"].Properties;
            var index = purchases.FindIndex(property => property.Name == "CurrentRotatingDiceOfferId");
            // The saved property is replaced by a copy with the new value, and the containers are
            // handed back so that the game loads it.
            purchases[index] = purchases[index] with { Value = saved };
            Service.Save.SetSaveContainers(records);
        });

        var offers = ConfigsData.IAPConfig.RotatingDiceOffers;
        var shown = offers[(isLargest ? int.MaxValue : 2) % offers.Count];
        Game.Press("DiceOffer");
        Assert.Same(shown, Game.WaitFor<RotatingDiceOfferPopupWindow>().PurchaseElement.Config);
        Game.WaitFor<RotatingDiceOfferPopupWindow>().Close();
        Game.OpenStore(deals: true);
        Assert.Same(shown, Game.Card<PurchaseElement>("DiceBundle").Config);

        // The turn after the largest is a place in the list too, not one below zero.
        Service.IAPService.IncrementDiceOfferId();
        Game.Restart();
        Game.OpenStore(deals: true);
        // Adding in long avoids overflow, as int.MaxValue + 1 would turn negative in an int. With
        // a list of 4, for example, 2147483648 % 4 gives place 0. The other case goes from 2 to 3.
        var next = isLargest ? (int)((int.MaxValue + 1L) % offers.Count) : 3 % offers.Count;
        Assert.Same(ConfigsData.IAPConfig.RotatingDiceOffers[next], Game.Card<PurchaseElement>("DiceBundle").Config);
    }

    [Theory]
    [InlineData(1, 4, "CombinationsOffer CombinationsOffer CombinationsOffer CombinationsOffer")]
    [InlineData(2, 4, "DiceOffer RunesOffer CombinationsOffer DiceOffer")]
    public void The_lobby_shows_the_unlocked_offers_in_turn(int realm, int dungeon, string turns)
    {
        Game.StartInLobby(new(realm, dungeon, 1));
        // Two seconds in, then ten seconds per turn, so each look falls inside a turn and not on
        // its change. In realm 2 the fourth look is back at the first offer, while in realm 1 the
        // only unlocked one keeps its place.
        Game.Run(2);
        foreach (var turn in turns.Split(' '))
        {
            Assert.Equal(turn, Assert.Single(Game.FindAll<RotatingOfferButton>()).Node.Name);
            Game.Run(10);
        }
    }
}
