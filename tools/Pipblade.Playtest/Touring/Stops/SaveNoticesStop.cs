namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The four things that the game tells of its save, over the lobby.</summary>
public sealed class SaveNoticesStop : TourStop
{
    public override void Visit(GameDriver game, Tour tour)
    {
        game.StartInLobby();
        var folder = Path.Combine(game.DataFolder, "Saves");
        SaveNotice[] notices =
        [
            new(SaveNoticeKind.BackupRestored, "2026-03-04 17:45"),
            new(SaveNoticeKind.NothingReadable, folder),
            new(SaveNoticeKind.SavingFails, "Full"),
            new(SaveNoticeKind.SavingFails, "Denied"),
            new(SaveNoticeKind.SavingFails, "Other"),
            new(SaveNoticeKind.SavingRecovered),
        ];
        foreach (var (notice, index) in notices.Select((notice, index) => (notice, index)))
            tour.ShootWindow<SaveNoticeWindow>(
                window => window.Tell(notice),
                WindowGroup.Overlay,
                $"{notice.Kind}{(index is 3 or 4 ? index : "")}"
            );
    }
}
