/*
 * Pictures the offer and refill popups over a lobby. Energy and timed upgrades are switched on
 * before the start, and the balances are lowered before any popup opens. Most windows go through
 * ShootWindow; the blessings window is created by hand, because it must stay open across two
 * pictures.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class DealsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.With(new EnergyRemoteConfig { EnergyEnabled = true })
            .With(new TimedUpgradesRemoteConfig { IsEnabled = true })
            .StartInLobby(new(2, 4, 1));
        Service.Wallet.TrySpend(CurrencyType.Energy, 17, TransactionPlacement.Unknown);
        // Spends all but 40 of the mana, whatever the start gave: from 100 it would spend 60.
        Service.Wallet.TrySpend(
            CurrencyType.Mana,
            Service.Wallet.GetAmountOf(CurrencyType.Mana) - 40,
            TransactionPlacement.Unknown
        );
        var store = Service.IAPService;
        tour.ShootWindow<GemOffersPopup>();
        tour.ShootWindow<EnergyRefillPopup>();
        tour.ShootWindow<ManaRefillPopup>();
        tour.ShootWindow<RotatingRunesOfferPopupWindow>(popup => popup.Setup(store.CurrentRotatingRuneOffer));
        tour.ShootWindow<RotatingDiceOfferPopupWindow>(popup => popup.Setup(store.CurrentRotatingDiceOffer));
        tour.ShootWindow<RotatingCombinationsOfferPopupWindow>(popup =>
            popup.Setup(store.CurrentRotatingCombinationOffer)
        );
        tour.ShootWindow<PremiumPassPopupWindow>();
        tour.ShootWindow<AdFreeCardPopupWindow>();

        // The same window is pictured first with blessings activated by a video, then after the
        // pack is bought and the store has answered. It is closed before the deals open.
        Service.UI.CreateWindow<BlessingsPopupWindow>(WindowGroup.Popup).Setup(true);
        game.Press("Blessings.Activate");
        game.WatchVideo();
        tour.Shoot("Blessings");
        game.PressCard(game.Card<PurchaseElement>("BlessingPack"));
        game.AnswerStore();
        tour.Shoot("LastingBlessings", after: 2f);
        Service.UI.TryClose<BlessingsPopupWindow>();

        tour.ShootWindow<StarterDealWindow>(group: WindowGroup.Overlay);
        tour.ShootWindow<Realm4DealWindow>(group: WindowGroup.Overlay);
        tour.ShootWindow<Realm6DealWindow>(group: WindowGroup.Overlay);
    }
}
