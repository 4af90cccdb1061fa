using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>A verb that lets bots loose on the game, and counts the errors and hangs that they run into.</summary>
public abstract class BotVerb(string name, string description) : Verb(name, description)
{
    /// <summary>Keeps the games of one seed clear of those of the next.</summary>
    private const int SeedsApart = 1000;

    private readonly PositionOption _from = new();
    private readonly Option<bool> _roam = new("--roam")
    {
        Description = "Start each time on a new save, in any dungeon, with random charms and dice.",
    };
    private readonly Option<bool> _finished = new("--finished")
    {
        Description = "Start as a player who has beaten the campaign's last boss.",
    };
    private readonly Option<DirectoryInfo> _photos = new("--photos")
    {
        Description = "A folder for a picture of the screen at each failure. Needs a display.",
    };

    private GameDriver? _game;
    private int _games;
    private int _errors;
    private int _hangs;

    public override IEnumerable<Option> Options => [_from, _finished, _roam, _photos];

    protected Tally Tally { get; } = new();

    protected bool IsRoaming(VerbRun run) => run.Get(_roam);

    /// <summary>Launches a game with a seed of its own, where the options say, or else at <paramref name="position"/> or as a new player.</summary>
    protected GameDriver StartGame(VerbRun run, LevelProgress? position = null, Action? prepare = null)
    {
        var game = _game = run.NewGame(run.Seed + SeedsApart * _games++);
        position = run.Get(_from) ?? position;
        if (IsRoaming(run))
        {
            game.Start();
            var anywhere = Veteran.AnyDungeon(new Random(game.Seed));
            position = position > anywhere ? position : anywhere;
        }

        if (run.Get(_finished))
        {
            Veteran.SaveFinished(game);
            prepare?.Invoke();
        }
        else if (position is { } level)
        {
            Veteran.Save(game, level);
            prepare?.Invoke();
        }

        (game.OpensWithFirstBattle, game.MeetsStartOffer) = (true, true);
        game.HasLessons = position is null && !run.Get(_finished);
        game.Launch();
        return game;
    }

    /// <summary>As <see cref="VerbRun.Attempt"/>, and counts a failure as a hang or an error.</summary>
    protected bool Attempt(VerbRun run, string what, Action work)
    {
        if (run.Attempt(what, work))
            return true;

        if (run.LastFailure.Contains("Hang: "))
            _hangs++;
        else
            _errors++;

        if (run.Get(_photos) is { } folder && _game is { IsRunning: true })
        {
            folder.Create();
            _game.Screenshot(Path.Combine(folder.FullName, $"{Name}-{_game.Seed}.png"));
        }

        return false;
    }

    protected void Report(VerbRun run)
    {
        Console.WriteLine(Tally);
        run.Figure("errors", _errors);
        run.Figure("hangs", _hangs);
    }
}
