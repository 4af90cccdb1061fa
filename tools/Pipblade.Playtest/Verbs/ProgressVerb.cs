using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>Tells how far the player of a data folder has come, as the game finds it when it starts from that save.</summary>
public sealed class ProgressVerb() : Verb("progress", "Reads the level and the wallet of a data folder's save.")
{
    private readonly Option<DirectoryInfo> _data = new Option<DirectoryInfo>("--data")
    {
        Description = "The game's data folder. It is read, not changed.",
        Required = true,
    }.AcceptExistingOnly();

    public override IEnumerable<Option> Options => [_data];

    public override void Run(VerbRun run)
    {
        var game = run.NewGame();
        // The real game wrote the save by the real clock, and would take the harness's date for one that was set back.
        game.Clock.Now = TimeProvider.System.GetUtcNow();
        var saves = new DirectoryInfo(Path.Combine(run.Get(_data)!.FullName, "Saves"));
        run.Figure("saved", saves.Exists && saves.EnumerateFiles().Any());
        if (saves.Exists)
        {
            var copy = Directory.CreateDirectory(Path.Combine(game.DataFolder, saves.Name));
            foreach (var file in saves.EnumerateFiles())
                file.CopyTo(Path.Combine(copy.FullName, file.Name));
        }

        game.Launch();
        game.RunUntil(() => GameDriver.HasLoadedSave);
        var levels = Service.Level;
        run.Figure("level", Numbered(levels.CurrentLevel));
        run.Figure("highest", Numbered(levels.HighestCompletedLevel));
        run.Figure("dungeons", Service.ProgressionRoad.HighestCompletedContinuousDungeonNo);
        run.Figure("in_run", Service.GameFlow.IsBiomeInProgress);
        foreach (var currency in (CurrencyType[])[CurrencyType.Coins, CurrencyType.Gems, CurrencyType.Essence])
            run.Figure(currency.ToString().ToLowerInvariant(), Service.Wallet.GetAmountOf(currency));
        game.Kill();
    }

    private static string Numbered(LevelProgress level) => $"{level.BiomeNo}-{level.DungeonNo}-{level.LevelNo}";
}
