namespace Pipblade.Playtest.Touring.Stops;

/// <summary>
/// The bag opened while a changed die waits on the shop's anvil, which keeps it out of the bag, and again once the shop
/// has been left and the die has gone back, showing what it has become.
/// </summary>
public sealed class AnvilBagStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartShoppingRun(essence: 900, new LevelProgress(2, 2, 1));
        game.OpenShop(Modifier("LoadedStamp"), Modifier("SteelPlating"), ShopMoves.OfferNamed("DicePack"));
        game.Run(1f);
        game.PressBuy(game.Shop.Offers[0]);
        game.Run(0.5f);
        game.PressBuy(game.Shop.Offers[1]);
        game.Run(1f);
        // The changed die on the anvil, wearing its emblem: it takes no press, so it must not look as if it did.
        tour.Shoot("ChangedAnvil", after: 0.8f);
        game.Press("Bag");
        tour.Shoot("BagWhileOnAnvil", after: 0.8f);
        Service.UI.TryClose<BagContentWindow>();
        game.Run(0.5f);
        game.LeaveShop();
        game.OpenShop(ShopMoves.OfferNamed("DicePack"), ShopMoves.OfferNamed("RareDie"));
        game.Run(1f);
        // A die on a card explains itself while held, clear of the card's rarity and name.
        var card = game.Shop.Offers.Select(offer => offer.CurrentShopOffer).OfType<SingleDiceShopOffer>().Single();
        game.Hold(card.UiDiceVisual, 1f, () => tour.Shoot("CardDieHeld", after: 0f));
        game.Press("Bag");
        tour.Shoot("BagAfterLeaving", after: 0.8f);
        var steel = game.FindAll<DiceInBagView>().Last();
        game.Hold(steel, 1f, () => tour.Shoot("BagHeld", after: 0f));
    }

    private static SingleModifierShopOfferConfig Modifier(string name) =>
        SingleModifierShopOfferConfig.Rigged(
            Stage
                .Require<ContentStore>()
                .InFolder<ModifierConfig>("Configs/Modifiers/")
                .Single(config => config.Name == name),
            price: 20
        );
}
