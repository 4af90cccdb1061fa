/*
 * Damages saves and starts the game on them, spread over several processes of this same program.
 * Without --shard it acts as the parent: Share starts one copy per job, passes on what they write
 * to stderr, and adds up the name=value pairs on the last line of their stdout. With --shard it
 * acts as a worker: PlayShard builds one undamaged folder, derives a variant from it for each
 * index of its share, plays it, and turns the outcome's flags into counts. The names in Counts tie
 * this together, since they are the keys of the tallies, of the closing line and of Outcome.Flags.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pipblade.Playtest.Verbs;

#pragma warning disable RS0030 // Waits on processes of the game, off any frame loop.

/// <summary>
/// Damages a real save, its backup, settings.json and the cloud copy in many ways, or the disk under them, starts the
/// game on each variant, and plays to the lobby and into a battle. The variants are shared out among worker processes.
/// </summary>
public sealed partial class BreakSavesVerb()
    : Verb(
        "break-saves",
        "Starts the game on damaged saves, settings, cloud copies and disks, and counts what goes wrong."
    )
{
    /// <summary>The counts of the closing line, in its order.</summary>
    private static readonly string[] Counts = ["variants", "crashes", "hangs", "stuck", "lost", "untold"];

    private readonly Option<int> _variants = new("--variants")
    {
        Description = "How many damaged variants to play.",
        DefaultValueFactory = _ => 300,
    };
    /// <summary>
    /// Half the processors, held between 1 and 8: 12 processors give 6 workers, 32 give 8, and a
    /// single one gives 1 rather than 0.
    /// </summary>
    private readonly Option<int> _jobs = new("--jobs")
    {
        Description = "How many worker processes play them side by side.",
        DefaultValueFactory = _ => Math.Clamp(Environment.ProcessorCount / 2, 1, 8),
    };
    /// <summary>
    /// Below 0 means the parent, 0 or more is the number of the worker's share. It is hidden
    /// because Share passes it to the workers it starts.
    /// </summary>
    private readonly Option<int> _shard = new("--shard") { Hidden = true, DefaultValueFactory = _ => -1 };
    private readonly Option<DirectoryInfo?> _game = new("--game")
    {
        Description =
            "A published game or an unpacked package: the variants that put a special file in place are also started as its process, "
            + "on $DISPLAY, and must quit cleanly after SIGTERM, within the time it gives itself to write what it keeps.",
    };

    public override IEnumerable<Option> Options => [_variants, _jobs, _shard, _game];

    public override void Run(VerbRun run)
    {
        // At least one job, because jobs is the divisor in ShareOf and the step of the loop in
        // PlayShard, which would never end with a step of 0.
        var (variants, jobs, shard) = (run.Get(_variants), Math.Max(1, run.Get(_jobs)), run.Get(_shard));
        var totals = shard >= 0 ? PlayShard(run, variants, jobs, shard) : Share(run, variants, jobs);
        foreach (var name in Counts)
            run.Figure(name, totals.GetValueOrDefault(name));
        // Skip(1) leaves out "variants", which counts plays and not failures. The parent judges
        // the sums; a worker only reports its own. A variant with two flags set adds 2 here.
        if (shard < 0 && Counts.Skip(1).Sum(totals.GetValueOrDefault) is > 0 and var failed)
            run.Fail($"{failed} things went wrong; each is told above");
    }

    /// <summary>Starts a worker for each share, and adds up their closing lines.</summary>
    private Dictionary<string, int> Share(VerbRun run, int variants, int jobs)
    {
        // ToList runs the query at once, so that the workers play side by side. Left lazy, it
        // would start a worker only after the loop below had waited for the one before it.
        var workers = Enumerable
            .Range(0, jobs)
            .Select(shard =>
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                // Under the dotnet host the process path is the host itself, which needs the
                // assembly as its first argument, ahead of the verb's name.
                if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                    start.ArgumentList.Add(typeof(BreakSavesVerb).Assembly.Location);
                // Seed, variants and jobs are the same for all workers, so that their shares fit
                // together without gap or overlap; only the shard differs.
                string[] arguments =
                [
                    Name,
                    "--seed",
                    $"{run.Seed}",
                    "--variants",
                    $"{variants}",
                    "--jobs",
                    $"{jobs}",
                    "--shard",
                    $"{shard}",
                ];
                arguments.ToList().ForEach(start.ArgumentList.Add);
                if (run.Get(_game) is { } game)
                {
                    start.ArgumentList.Add("--game");
                    start.ArgumentList.Add(game.FullName);
                }

                var process = Process.Start(start)!;
                // Both streams are read from the start. A worker that filled a pipe nobody reads
                // would block on its next write, while the parent waits for it to exit.
                var output = process.StandardOutput.ReadToEndAsync();
                var errors = process.StandardError.ReadToEndAsync();
                return (Shard: shard, Process: process, Output: output, Errors: errors);
            })
            .ToList();

        var totals = new Dictionary<string, int>();
        foreach (var worker in workers)
        {
            worker.Process.WaitForExit();
            // The figures are taken from the last line that isn't empty, so anything a worker
            // prints to stdout after its closing line would hide them.
            var lastLine = worker.Output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            var figures = ParseFigures(lastLine ?? "");
            foreach (var line in worker.Errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                Console.Error.WriteLine($"[{worker.Shard}] {line}");
            if (!figures.ContainsKey("variants"))
            {
                // A worker that died took its whole share with it.
                run.Fail($"worker {worker.Shard} ended with {worker.Process.ExitCode} and no figures");
                // The whole share counts as variants and the loss as one hang, so Run's check on
                // the sums fails too.
                figures = new() { ["variants"] = ShareOf(variants, jobs, worker.Shard), ["hangs"] = 1 };
            }

            foreach (var name in Counts)
                totals[name] = totals.GetValueOrDefault(name) + figures.GetValueOrDefault(name);
        }

        return totals;
    }

    /// <summary>Far longer than any variant takes, even on a busy machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// How many of the indices shard, shard + jobs, shard + 2 * jobs and so on lie below variants,
    /// by division rounded up. With 300 variants and 8 jobs, shard 3 has 304 / 8 = 38 and shard 4
    /// has 303 / 8 = 37. With more jobs than variants, the last shards have 0.
    /// </summary>
    private static int ShareOf(int variants, int jobs, int shard) => (variants - shard + jobs - 1) / jobs;

    /// <summary>
    /// Turns "variants=38 crashes=1" into two entries. Words without "=" or with a value that is no
    /// whole number are dropped, so an empty or unrelated line gives an empty dictionary, which
    /// Share takes for a dead worker. A name given twice would throw.
    /// </summary>
    private static Dictionary<string, int> ParseFigures(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .Where(pair => pair.Length == 2 && int.TryParse(pair[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));

    private Dictionary<string, int> PlayShard(VerbRun run, int variants, int jobs, int shard)
    {
        // Starts with all names at 0, since the increments below need the key to exist.
        var counts = Counts.ToDictionary(name => name, _ => 0);
        var original = OriginalFolder.Make(run.Seed);
        var process = run.Get(_game) is { } published ? new GameProcess(published.FullName) : null;
        // Shard 3 of 8 plays 3, 11, 19 and so on. The index runs over all variants, and a variant
        // is made from the seed and that index alone, so the number of jobs decides who plays it
        // but not what it is given.
        for (var index = shard; index < variants; index += jobs)
        {
            var variant = new Variant(original, run.Seed, index);
            // A start that blocks the thread never comes back: that is a hang, and this worker's last word.
            using var watch = new Timer(
                _ =>
                {
                    // Runs on a pool thread, so it fires even while the main thread is blocked in
                    // Play. That thread has not counted this variant yet, so it is counted here.
                    // The line printed must have the form that ParseFigures reads, as the exit
                    // skips the figures that Run would give; the rest of the share stays unplayed.
                    counts["variants"]++;
                    counts["hangs"]++;
                    Console.Error.WriteLine($"hangs: variant {index} ({variant.Description}) took over {Patience}");
                    Console.WriteLine(string.Join(' ', Counts.Select(name => $"{name}={counts[name]}")));
                    Environment.Exit(2);
                },
                null,
                Patience,
                Timeout.InfiniteTimeSpan
            );
            // The timer is disposed at the end of each turn of the loop, so its time covers this
            // play and the process started below together.
            var outcome = variant.Play();
            if (process is not null && variant.HasSpecialFile)
                outcome = outcome.With(process.Try(variant));
            counts["variants"]++;
            foreach (var (name, isSo) in outcome.Flags)
            {
                if (!isSo)
                    continue;
                // The flag's name is the key, so a flag that Counts does not list would throw
                // here.
                counts[name]++;
                Console.Error.WriteLine($"{name}: variant {index} ({variant.Description}): {outcome.Report}");
            }
        }

        return counts;
    }

    /// <summary>What one variant came to. Each flag is one of the counts.</summary>
    private sealed record Outcome(bool Crashed, bool Hung, bool Stuck, bool Lost, bool Untold, string Report)
    {
        public IEnumerable<(string Name, bool IsSo)> Flags =>
            [("crashes", Crashed), ("hangs", Hung), ("stuck", Stuck), ("lost", Lost), ("untold", Untold)];

        /// <summary>
        /// Joins two outcomes of the same variant, so that a crash in both counts once. Empty
        /// reports are left out, which avoids a stray "; ".
        /// </summary>
        public Outcome With(Outcome other) =>
            new(
                Crashed || other.Crashed,
                Hung || other.Hung,
                Stuck || other.Stuck,
                Lost || other.Lost,
                Untold || other.Untold,
                string.Join("; ", new[] { Report, other.Report }.Where(text => text.Length > 0))
            );
    }

    /// <summary>A data folder as a player has it: a save and its backup that differ, settings, and a cloud copy.</summary>
    private sealed class OriginalFolder
    {
        public const string CloudName = "Synced";
        public const string MainName = "Saves/DefaultSave.oxv";
        public const string BackupName = "Saves/DefaultSave.oxv.bak";
        public const string TempName = "Saves/DefaultSave.oxv.tmp";
        public const string SettingsName = GameSettings.FileName;
        public const string PreferencesName = "preferences.json";
        public static readonly string CloudEntryName = $"{CloudName}/{CloudSaveService.Key}.pipblade";

        /// <summary>
        /// Contents by path relative to the data folder, with forward slashes on every system, so
        /// that the names above work as keys.
        /// </summary>
        public required Dictionary<string, byte[]> Files { get; init; }

        /// <summary>The player's name in each file, which tells which of them a start has loaded.</summary>
        public static string MarkOf(string file) => $"Pip {Path.GetExtension(file).TrimStart('.')}";

        /// <summary>
        /// Saves under two names in turn, so that the save and its backup carry different marks,
        /// "Pip oxv" and "Pip bak". The files are read into memory before the driver is disposed,
        /// so variants do not depend on its folder.
        /// </summary>
        public static OriginalFolder Make(int seed)
        {
            using var game = new GameDriver(seed);
            Directory.CreateDirectory(Path.Combine(game.DataFolder, CloudName));
            game.Settings["CloudFolder"] = CloudName;
            Veteran.Save(game, LobbyMoves.FirstOrdinaryDungeon);
            game.Await(Service.Get<AuthService>().SignIn());
            game.Run(1f);
            Service.Player.ChangePlayerName(MarkOf(BackupName));
            // On the disk before the next save, which would otherwise replace it in the writer's queue.
            Service.Save.WaitForWrites();
            Service.Player.ChangePlayerName(MarkOf(MainName));
            game.Kill();
            game.TakeErrors();
            return new OriginalFolder
            {
                Files = Directory
                    .EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
                    .Where(file => !file.Contains("logs", StringComparison.Ordinal))
                    .ToDictionary(
                        file => Path.GetRelativePath(game.DataFolder, file).Replace('\\', '/'),
                        File.ReadAllBytes
                    ),
            };
        }
    }

    /// <summary>The real game as a process, for what only a process can show: that it never hangs and always quits.</summary>
    private sealed class GameProcess(string folder)
    {
        /// <summary>
        /// How long the game must stay up before it is asked to quit. Ending sooner counts as a
        /// crash, even with exit code 0.
        /// </summary>
        private static readonly TimeSpan Running = TimeSpan.FromSeconds(4);

        /// <summary>
        /// Lays the variant in a fresh folder, starts the game on it and asks it to quit. An early
        /// end or an exit code other than 0 is a crash, a late quit is a hang, and a clean quit
        /// gives no flag and an empty report.
        /// </summary>
        public Outcome Try(Variant variant)
        {
            var data = Directory.CreateTempSubdirectory("pipblade-process-").FullName;
            try
            {
                variant.Lay(data);
                var start = new ProcessStartInfo(
                    Path.Combine(folder, OperatingSystem.IsWindows() ? "Pipblade.exe" : "Pipblade")
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                foreach (var argument in new[] { "--data", data })
                    start.ArgumentList.Add(argument);
                using var game = Process.Start(start)!;
                var output = game.StandardOutput.ReadToEndAsync();
                var errors = game.StandardError.ReadToEndAsync();
                if (game.WaitForExit(Running))
                {
                    // The wait is bounded because the streams end only once all holders of the
                    // pipes have closed them, which a child process left behind by the game could
                    // delay.
                    var said = Task.WhenAll(output, errors).Wait(TimeSpan.FromSeconds(5))
                        ? $"{output.Result}\n{errors.Result}".Trim()
                        : "";
                    var last = said.Split('\n').LastOrDefault() ?? "";
                    return new(
                        true,
                        false,
                        false,
                        false,
                        false,
                        $"the process ended by itself with {game.ExitCode}: {last}"
                    );
                }

                using (var term = Process.Start("kill", ["-TERM", $"{game.Id}"]))
                    term.WaitForExit();
                var asked = Stopwatch.StartNew();
                // A game that fails to stop by its own deadline ends itself with 1, which is told below; one that is
                // still there a second after that deadline hangs.
                if (!game.WaitForExit(Pipblade.Desktop.QuitSignals.WindDown + TimeSpan.FromSeconds(1)))
                {
                    // Already a hang by now; the ten further seconds only tell a slow quit from
                    // none at all in the report.
                    var quits = game.WaitForExit(TimeSpan.FromSeconds(10));
                    game.Kill(entireProcessTree: true);
                    var after = quits
                        ? $"{asked.ElapsedMilliseconds} ms"
                        : $"over {asked.Elapsed.TotalSeconds:0} s, and was killed";
                    return new(false, true, false, false, false, $"the process quit {after} after SIGTERM");
                }

                return game.ExitCode == 0
                    ? new(false, false, false, false, false, "")
                    : new(
                        true,
                        false,
                        false,
                        false,
                        false,
                        $"the process quit with {game.ExitCode} after {asked.ElapsedMilliseconds} ms"
                    );
            }
            finally
            {
                // Comes before the delete, which could not remove a folder that still has
                // something mounted in it. The finally covers the early returns above as well.
                Variant.Unmount(data);
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
