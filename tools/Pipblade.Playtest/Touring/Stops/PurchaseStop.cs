/*
 * Shoots a purchase waiting for confirmation, cancels it, then shoots the processing window by
 * itself and the screen after a restore.
 */
namespace Pipblade.Playtest.Touring.Stops;

public sealed class PurchaseStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartAt(new(1, 3, 1));
        Service.IAPService.StartPurchase(
            ConfigsData.IAPConfig.Configs[0],
            () => { },
            TransactionPlacement.Unknown,
            null
        );
        tour.Shoot("Confirm");
        game.Press("Common.Cancel");
        // The cancelled window must be gone before another of its type is shown.
        game.WaitUntilGone<IAPProcessingWindow>();
        tour.ShootWindow<IAPProcessingWindow>(group: WindowGroup.Overlay);
        Service.IAPService.RestorePurchase();
        tour.Shoot("Restored");
    }
}
