using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>Makes a data folder with which the real game opens in the lobby, some way into the campaign.</summary>
public sealed class SaveVerb() : Verb("save", "Writes a data folder for the game's --data option.")
{
    private readonly PositionOption _from = new();
    private readonly Option<bool> _finished = new("--finished")
    {
        Description = "As a player who has beaten the campaign's last boss.",
    };
    private readonly Option<DirectoryInfo> _out = new("--out") { Description = "A new folder.", Required = true };

    public override IEnumerable<Option> Options => [_from, _finished, _out];

    public override void Run(VerbRun run)
    {
        if (run.Get(_out) is not { Exists: false } folder)
            throw new PlaytestException("--out must not exist yet, so that no save is overwritten.");

        var game = run.NewGame();
        // The real game will read it, and would take the harness's date for a clock that was set back.
        game.Clock.Now = TimeProvider.System.GetUtcNow();
        if (run.Get(_finished))
            Veteran.SaveFinished(game);
        else
            Veteran.Save(game, run.Get(_from) ?? LobbyMoves.FirstOrdinaryDungeon);
        game.Restart();
        Service.Save.Commit();
        game.Kill();

        foreach (var file in Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(folder.FullName, Path.GetRelativePath(game.DataFolder, file)));
            copy.Directory?.Create();
            File.Copy(file, copy.FullName);
        }
    }
}
