using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>Plays run after run on one save, from the lobby and back, and gives some of them up midway.</summary>
public sealed class PlayVerb() : BotVerb("play", "Lets a bot play whole runs through the pointer.")
{
    private const int LeavesEvery = 5;

    /// <summary>Seconds after which a run is given up, since an endless one need never end.</summary>
    private const float LongestRun = 3600f;

    /// <summary>Long enough for energy and free entries to come back.</summary>
    private static readonly TimeSpan BetweenRuns = TimeSpan.FromHours(25);

    private static readonly Dictionary<string, PlayMode> Modes = new()
    {
        ["classic"] = PlayMode.Classic,
        ["endless"] = PlayMode.Endless,
        ["gold-mine"] = PlayMode.GoldMine,
        ["treasure-hunt"] = PlayMode.TreasureHunt,
        ["pvp"] = PlayMode.Pvp,
    };

    private readonly Option<string> _mode = new Option<string>("--mode")
    {
        Description = "What to play.",
        DefaultValueFactory = _ => "classic",
    }.AcceptOnlyFromAmong([.. Modes.Keys]);
    private readonly Option<int> _runs = new("--runs") { Description = "How many runs.", DefaultValueFactory = _ => 1 };
    private readonly Option<bool> _careless = new("--careless") { Description = "Pick at random and buy nothing." };

    private readonly List<RunOutcome> _outcomes = [];
    private (GameDriver Game, Bot Bot)? _player;
    private GameDriver? _firstGame;
    private int _upgrades;

    public override IEnumerable<Option> Options => [_mode, _runs, _careless, .. base.Options];

    public override void Run(VerbRun run)
    {
        var (mode, luck) = (Modes[run.Get(_mode) ?? "classic"], new Random(run.Seed));
        for (var number = 1; number <= run.Get(_runs); number++)
        {
            var seconds = number % LeavesEvery == 0 ? luck.Between(0f, LongestStayBeforeLeaving(mode)) : LongestRun;
            if (!Attempt(run, $"run {number}", () => PlayRun(run, mode, seconds)) || IsRoaming(run))
                _player = null;
        }

        run.Figure("runs", _outcomes.Count);
        foreach (var outcome in Enum.GetValues<RunOutcome>())
            run.Figure($"{outcome}".ToLowerInvariant(), _outcomes.Count(ended => ended == outcome));
        run.Figure("upgrades", _upgrades);
        if (_firstGame?.JitAtFirstPress is { } jit)
            JitTally.Report(run, jit);
        Report(run);
    }

    private static float LongestStayBeforeLeaving(PlayMode mode) =>
        mode is PlayMode.GoldMine or PlayMode.TreasureHunt ? 15f : 120f;

    private void PlayRun(VerbRun run, PlayMode mode, float seconds)
    {
        // A save that has used up what is open to it, such as the hunt's floors, makes way for a new one.
        if (_player?.Bot.StartRun(mode) != true)
            _player = null;
        var (game, bot) = _player ??= StartPlayer(run, mode);

        var (start, rooms) = (game.Frames, Tally.RoomCount);
        bot.PlayFor(seconds);
        var outcome = bot.LeaveRun();
        _outcomes.Add(outcome);
        Console.WriteLine(
            $"{outcome} after {Tally.RoomCount - rooms} rooms and {(game.Frames - start) * GameDriver.FrameTime:0} s; best: {Service.Level.HighestCompletedLevel}"
        );
        game.Jump(BetweenRuns);
        if (!run.Get(_careless))
            _upgrades += game.UpgradeAllAffordable();
    }

    private (GameDriver, Bot) StartPlayer(VerbRun run, PlayMode mode)
    {
        var game = StartGame(run, mode == PlayMode.Classic ? null : ModeMoves.AllModesOpen);
        _firstGame ??= game;
        // The upgrades between runs are made by the driver, not the bot, and their windows count as met too.
        game.AfterFrame = () =>
        {
            if (Service.WasInitialised)
                Tally.NoteOpenWindows();
        };
        var luck = new Random(game.Seed);
        Strategy strategy = run.Get(_careless) ? new CarelessStrategy(luck) : new SensibleStrategy(luck);
        var bot = new Bot(game, strategy, Tally) { WatchesVideos = !run.Get(_careless) };
        if (!bot.StartRun(mode))
            throw game.Failure($"{mode} cannot be entered from this position");

        if (IsRoaming(run) && Service.GameFlow.State == GameState.Dungeon)
            Veteran.Outfit(luck);
        return (game, bot);
    }
}
