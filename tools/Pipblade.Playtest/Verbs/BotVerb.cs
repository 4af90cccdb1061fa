using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pipblade.Playtest.Verbs;

/// <summary>A verb that lets bots loose on the game, and counts the errors and hangs that they run into.</summary>
public abstract class BotVerb(string name, string description) : Verb(name, description)
{
    private int _errors;
    private int _hangs;
    private int _games;
    private GameDriver? _game;

    protected Option<LevelProgress?> From { get; } =
        new("--from")
        {
            Description = "Start in the lobby of a player who has come as far as REALM-DUNGEON-LEVEL.",
            CustomParser = ParsePosition,
        };

    private Option<DirectoryInfo> Photos { get; } =
        new("--photos") { Description = "A folder for a picture of the screen at each failure. Needs a display." };

    public override IEnumerable<Option> Options => [From, Photos];

    protected Tally Tally { get; } = new();

    /// <summary>A game with a seed of its own: a new player's, or one in the lobby at that position.</summary>
    protected GameDriver StartGame(VerbRun run, LevelProgress? position, Action? prepare = null)
    {
        const int SeedsApart = 1000;
        var game = _game = run.NewGame(run.Seed + SeedsApart * _games++);
        game.MeetsStartOffer = true;
        if (position is { } level)
            SaveVeteran(game, level, prepare);

        game.OpensWithFirstBattle = true;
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
        if (run.Get(Photos) is { } folder && _game is { IsRunning: true })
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

    /// <summary>Writes the save of a player who has come that far, and to whom the road still owes all its rewards.</summary>
    private static void SaveVeteran(GameDriver game, LevelProgress level, Action? prepare)
    {
        game.StartInLobby(level, prepare);
        Service.Player.SetInitialHealth();
        Service.Bag.SetInitialBagSetup();
        var unlocked = Service.Combinations.UnlockedCombinationTypes;
        unlocked.AddRange([.. Enum.GetValues<CombinationType>().Except(unlocked)]);
        unlocked.ForEach(type => Service.Combinations.AllComboData.GetValueOrDefault($"{type}")?.UpgradeLevel = 0);
        Service.ProgressionRoad.SetLastClaimedRewardContinuousDungeonNo(0);
        Service.Save.Commit();
    }

    private static LevelProgress? ParsePosition(ArgumentResult argument)
    {
        var numbers = argument
            .Tokens[0]
            .Value.Split('-')
            .Select(part => int.TryParse(part, out var number) ? number : 0);
        if (numbers.ToList() is [> 0 and var realm, > 0 and var dungeon, > 0 and var level])
            return new LevelProgress(realm, dungeon, level);

        argument.AddError("--from takes three numbers from 1 up, such as 2-1-1.");
        return null;
    }
}
