/*
 * Puts an upgrades list on the default canvas once the lobby is closed, tells the lootboxes of
 * seven wins, then photographs the rows and a popup that is given the first slot.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class DormantStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby();
        game.CloseLobby();
        var page = Service.UI.GetCanvas(WindowGroup.Default).Child("Page").Stretch();
        page.Backdrop();
        page.Column(16)
            .Wide(960)
            .At(0, 330)
            .Node.Add(new UpgradesList { UpgradeDatas = ConfigsData.Upgrades.UpgradeDatas });
        var boxes = game.WireLootboxes();
        for (var win = 0; win < 7; win++)
            boxes.ListenGameEnded(isWin: true);
        // The popup below gets this same slot, after its unlock has been asked for.
        boxes.StartUnlockSlot(boxes.Slots[0]);
        tour.Shoot("Rows");
        tour.ShootWindow<LootboxContentPopup>(popup => popup.Setup(boxes.Slots[0]));
    }
}
