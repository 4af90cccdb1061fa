namespace Pipblade.Playtest.Touring.Stops;

/// <summary>
/// The shop's table under a card already sold and one still for sale: the bare first slot, held, and the die on the card
/// for sale.
/// </summary>
public sealed class ShopSlotsStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartShoppingRun();
        game.OpenShop(DieOffer("Ruby"), DieOffer("Steel"));
        game.PressBuy(game.Shop.Offers[0]);
        game.Run(2f);
        var slot = game.FindAll<ShopTableView>().Single().Node.GetAllInChildren<CharmSlot>().First();
        game.Hold(slot.EmptyMark, 0.8f, () => tour.Shoot("Slot", after: 0f));
        var card = game.Shop.Offers[1].CurrentShopOffer as SingleDiceShopOffer;
        game.Hold(card!.UiDiceVisual, 0.8f, () => tour.Shoot("CardDie", after: 0f));
    }

    private static SingleDiceShopOfferConfig DieOffer(string material) =>
        new()
        {
            Price = 25,
            Rewards = [new RiggedDiceLootboxReward { DiceConfig = ConfigsData.DiceConfigs.GetConfig(material)! }],
        };
}
