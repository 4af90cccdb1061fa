using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Lets a monkey loose in stretches. Between its bursts the bot plays on, so that it gets to see more than the first
/// room; after each stretch the bot must finish the room and get back to the lobby.
/// </summary>
public sealed class MonkeyVerb() : BotVerb("monkey", "Presses and drags at random, and checks that the game goes on.")
{
    private const int BurstsInStretch = 10;
    private const int LongestBurst = 900;
    private const float LongestBotTurn = 25f;
    private const double KillShare = 0.3;
    private const double WholeRunShare = 0.1;
    private const double OutfitShare = 0.8;
    private const double BotTurnShare = 0.7;

    /// <summary>The share of stretches without the bot, who would always lead the monkey out of the lobby.</summary>
    private const double AloneShare = 0.3;

    private readonly Option<long> _frames = new("--frames")
    {
        Description = "How many frames the monkey plays; the bot's come on top.",
        DefaultValueFactory = _ => 10_000,
    };
    private readonly Option<bool> _restart = new("--restart")
    {
        Description = "Kill the game at random frames, and start it again from its save.",
    };

    private GameDriver? _current;
    private long _framesLeft;
    private int _restarts;

    public override IEnumerable<Option> Options => [_frames, _restart, .. base.Options];

    public override void Run(VerbRun run)
    {
        var stretches = 0;
        for (_framesLeft = run.Get(_frames); _framesLeft > 0; )
        {
            if (!Attempt(run, $"stretch {++stretches}", () => PlayStretch(run)) || IsRoaming(run))
                _current = null;
        }

        run.Figure("stretches", stretches);
        run.Figure("restarts", _restarts);
        Report(run);
    }

    private void PlayStretch(VerbRun run)
    {
        // Spent first, so that a game which cannot even start does not keep the verb going for ever.
        _framesLeft--;
        var game = _current ??= StartGame(run, prepare: Veteran.FillPockets);
        var luck = new Random(unchecked(game.Seed + (int)game.Frames));
        var restarts = run.Get(_restart);
        var bot = new Bot(game, new SensibleStrategy(luck), Tally) { WatchesVideos = luck.Chance(0.5) };
        if (IsRoaming(run) && luck.Chance(OutfitShare) && bot.StartRun(PlayMode.Classic))
            Veteran.Outfit(luck);

        var monkey = new Monkey(game, luck, Tally);
        var botTurnShare = luck.Chance(AloneShare) ? 0 : BotTurnShare;
        for (var burst = 0; burst < BurstsInStretch && _framesLeft > 0; burst++)
        {
            var frames = Math.Min(luck.Next(LongestBurst) + 1, _framesLeft);
            _framesLeft -= frames;
            monkey.Play(frames);
            if (restarts && luck.Chance(KillShare))
                Restart(game, luck);
            if (luck.Chance(botTurnShare))
                LetBotPlay(bot, luck);
            if (restarts && luck.Chance(KillShare / 2))
                Restart(game, luck);
        }

        bot.FinishRoom();

        // Endless enemies stop growing after the realm's looped dungeons, so an endless run that goes well never ends.
        _ = luck.Chance(WholeRunShare) && !Service.Level.IsInEndlessMode ? bot.FinishRun() : bot.LeaveRun();
    }

    private static void LetBotPlay(Bot bot, Random luck)
    {
        if (!Bot.IsInRun)
            bot.StartRun(luck.Chance(0.5) ? PlayMode.Classic : luck.Pick(Enum.GetValues<PlayMode>()));
        bot.PlayFor(luck.Between(0f, LongestBotTurn));
    }

    private void Restart(GameDriver game, Random luck)
    {
        _restarts++;
        game.Kill();
        game.Clock.Advance(TimeSpan.FromHours(luck.Chance(0.3) ? luck.Between(0f, 48f) : 0f));
        game.Launch();
    }
}
