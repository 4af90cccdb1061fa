/*
 * Shows one notice window after another over the lobby. The notices are made by hand, so no save
 * is damaged and no disk filled to bring them up.
 */
namespace Pipblade.Playtest.Touring.Stops;

/// <summary>Everything that the game tells of its save and settings, over the lobby.</summary>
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
            new(SaveNoticeKind.SettingsReset, "preferences.json.unreadable-8de3f2a1b7c4e90"),
            new(SaveNoticeKind.SettingsNotKept, "preferences.json"),
            new(SaveNoticeKind.MadeByNewerVersion, folder),
            new(SaveNoticeKind.Unopened, folder),
        ];
        // Three notices share the kind SavingFails, at indexes 2, 3 and 4. The first keeps the
        // plain name and the others become SavingFails3 and SavingFails4, so moving entries in the
        // list means changing these indexes too.
        foreach (var (notice, index) in notices.Select((notice, index) => (notice, index)))
            tour.ShootWindow<SaveNoticeWindow>(
                window => window.Tell(notice),
                WindowGroup.Overlay,
                $"{notice.Kind}{(index is 3 or 4 ? index : "")}"
            );
    }
}
