using System.CommandLine;
using System.Diagnostics;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Times the write of a real save on this machine's disk, as the frame waits for it: as the game makes it, handing the
/// drive's part to the save writer; written on the frame, flushed and its folder synced after; as it was made before
/// the folder was synced after the rename; unflushed; and with the folder synced on the frame. The ways take turns, so
/// that all meet the same load.
/// </summary>
public sealed class SaveTimeVerb()
    : Verb("save-time", "Times a save's write, synced to the drive, against one not synced.")
{
    private readonly Option<int> _saves = new("--saves")
    {
        Description = "Saves written in each way.",
        DefaultValueFactory = _ => 200,
    };

    public override IEnumerable<Option> Options => [_saves];

    public override void Run(VerbRun run)
    {
        var game = run.NewGame();
        Veteran.Save(game, LobbyMoves.FirstOrdinaryDungeon);
        game.Restart();
        var records = Service.Save.GetSaveContainers();
        var folder = Path.Combine(game.DataFolder, "timed");
        (string Name, SaveFiles Files, List<double> Times)[] ways =
        [
            ("queued", new SaveFiles(folder, new SaveDisk()), []),
            ("unflushed", new SaveFiles(folder, new SaveDisk { IsDurable = false }), []),
            ("before", new SaveFiles(folder, new FolderUnsyncedDisk()), []),
            ("after", new SaveFiles(folder, new SaveDisk()), []),
            ("synced_on_frame", new SaveFiles(folder, new FrameSyncedDisk()), []),
        ];
        for (var turn = 0; turn < run.Get(_saves); turn++)
        {
            foreach (var (_, files, times) in ways)
            {
                var started = Stopwatch.GetTimestamp();
                if (times == ways[0].Times)
                    files.SaveSoon(SaveService.DefaultSave, records, _ => { });
                else
                    files.Save(SaveService.DefaultSave, records);
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                // The writer's work is done before the next way is timed, so that none waits for another's.
                SaveWriter.Drain();
            }
        }

        run.Figure("save_bytes", new FileInfo(ways[0].Files.GetOriginalFilePath(SaveService.DefaultSave)).Length);
        foreach (var (name, _, times) in ways)
        {
            run.Figure($"{name}_ms", Math.Round(Quantile(times, 0.5), 2));
            run.Figure($"{name}_p95_ms", Math.Round(Quantile(times, 0.95), 2));
        }

        run.Figure("ratio", Math.Round(Quantile(ways[3].Times, 0.5) / Quantile(ways[2].Times, 0.5), 2));
        run.Figure("queued_ratio", Math.Round(Quantile(ways[0].Times, 0.5) / Quantile(ways[3].Times, 0.5), 2));
        game.Kill();
    }

    private static double Quantile(List<double> times, double share) =>
        times.Order().ElementAt((int)Math.Min(times.Count - 1, share * times.Count));

    /// <summary>The folder synced before the save returns, as a frame would wait for it.</summary>
    private sealed class FrameSyncedDisk : SaveDisk
    {
        public override void Sync(string folder) => PlainFile.SyncFolder(folder);
    }

    /// <summary>The write as it was: the file flushed to the drive, its folder left to the system.</summary>
    private sealed class FolderUnsyncedDisk : SaveDisk
    {
        public override void Sync(string folder) { }
    }
}
