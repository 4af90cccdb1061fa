/*
 * Photographs the lobby, then presses two daily offers and two video offers before walking down
 * the store's Market and Deals pages picture by picture.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class StoreStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.With(new TimedUpgradesRemoteConfig { IsEnabled = true })
            .StartInLobby(
                new(4, 1, 1),
                () =>
                {
                    Service.Wallet.Add(CurrencyType.WoodenKey, 2, TransactionPlacement.Unknown);
                    Service.Wallet.Add(CurrencyType.PvpCrowns, 12, TransactionPlacement.Unknown);
                }
            );
        tour.Shoot("Lobby");
        game.OpenStore();
        game.PressCard(game.FindAll<DailyOfferView>().First());
        game.ClaimItems();
        game.PressCard(game.FindAll<DailyOfferView>().Last());
        game.ClaimItems();
        game.PressCard(game.Card<VideoOffer>("DailyCoins"));
        game.PressCard(game.Card<VideoOffer>("VideoMana"));
        game.WatchVideo();
        game.Run(3f);
        ShootPage(game, tour, "Market", 6);
        game.Press("Store.Tab.Deals");
        ShootPage(game, tour, "Deals", 4);
    }

    private static void ShootPage(GameDriver game, Tour tour, string name, int pictures)
    {
        // Single throws unless exactly one tab is active, so the wanted tab must be open before
        // this call.
        var page = game.WaitFor<ShopLayout>().Tabs.Single(tab => tab.Node.IsActive);
        for (var i = 0; i < pictures; i++)
        {
            // Goes from 1 down to 0 in even steps: six pictures give 1, 0.8, 0.6, 0.4, 0.2 and 0.
            // There must be at least two, as one would divide zero by zero.
            page.VerticalPosition = 1f - i / (pictures - 1f);
            tour.Shoot($"{name}{i + 1}");
        }
    }
}
