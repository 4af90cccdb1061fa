using System.CommandLine;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Plays one save from its first battle to the last realm's last boss, a few sittings a day, with only what a player can
/// press: no purchase, no video, no cheat. Between runs the sensible player sees to what a player would: quests, the
/// chests that keys and crowns open, the gear, a larger table, and once a day the other modes. It counts the runs that
/// each realm took, and what was earned and spent of each currency.
/// </summary>
public sealed class CampaignVerb() : BotVerb("campaign", "Lets a bot play the whole campaign on one save.")
{
    /// <summary>Seconds after which a run is given up, should the bot have found a way never to end one.</summary>
    private const float LongestRun = 3600f;

    private const int MostRunsPerSitting = 4;

    /// <summary>Seconds after which a run of another mode is left, which is about as long as a match or a mine takes.</summary>
    private const float LongestModeRun = 900f;

    /// <summary>What a player plays besides the campaign, once a day, for what each pays.</summary>
    private static readonly PlayMode[] DailyModes = [PlayMode.Pvp, PlayMode.GoldMine, PlayMode.TreasureHunt];

    /// <summary>Failures after which the save is given up, as a player would after the game broke that often.</summary>
    private const int MostFailures = 3;

    /// <summary>The hours of the day at which the player sits down to play.</summary>
    private static readonly int[] SittingHours = [8, 13, 19];

    private readonly Option<bool> _careless = new("--careless") { Description = "Pick at random and buy nothing." };
    private readonly Option<int> _mostRuns = new("--most-runs")
    {
        Description = "How many runs to give the campaign before calling it hopeless.",
        DefaultValueFactory = _ => 150,
    };

    private readonly Dictionary<CurrencyType, (long Earned, long Spent)> _flows = [];
    private WalletService? _watchedWallet;

    /// <summary>The furthest level of its realm that the run under way has come to.</summary>
    private LevelProgress _reached;

    /// <summary>The health that the run under way was last seen with: above 0 at a loss, the dice ran out.</summary>
    private int _health;

    /// <summary>Those of every bot, but for roaming, which would skip the very campaign that is being measured.</summary>
    public override IEnumerable<Option> Options =>
        [_careless, _mostRuns, .. base.Options.Where(option => option.Name != "--roam")];

    private static int RealmCount => Service.Level.Funnel.Biomes.Count;

    /// <summary>The realm, from 0, whose last boss has not been beaten yet; the realm count once all have been.</summary>
    private static int OpenRealm => Service.Level.HighestUnlockedBiomeId;

    public override void Run(VerbRun run)
    {
        var careless = run.Get(_careless);
        var game = StartGame(run);
        var started = game.Clock.Now;
        Strategy strategy = careless
            ? new CarelessStrategy(new Random(game.Seed))
            : new SensibleStrategy(new Random(game.Seed));
        var bot = new Bot(game, strategy, Tally);
        // The chores and upgrades between runs are made by the driver, not the bot, and their windows count as met too.
        game.AfterFrame = () =>
        {
            if (Service.WasInitialised)
                Tally.NoteOpenWindows();
        };
        game.RunUntil(() => Service.WasInitialised);

        var (attempts, runs, sittings, upgrades, failures) = (new int[RealmCount], 0, 1, 0, 0);
        var (runsThisSitting, modeRuns, chores, lastModeDay) = (0, 0, 0, DateTime.MinValue);
        while (runs < run.Get(_mostRuns) && OpenRealm < RealmCount)
        {
            Watch(Service.Wallet);
            if (runsThisSitting == MostRunsPerSitting || !HasEnergyForRun())
            {
                game.Jump(UntilNextSitting(game.Clock.Now));
                (runsThisSitting, sittings) = (0, sittings + 1);
                continue;
            }

            if (!careless && game.Clock.Now.Date != lastModeDay && Bot.IsAtHome)
            {
                lastModeDay = game.Clock.Now.Date;
                if (!Attempt(run, "other modes", () => modeRuns += PlayOtherModes(bot)))
                {
                    if (++failures == MostFailures || !Attempt(run, "restart", () => game.Restart()))
                        break;
                    continue;
                }
            }

            var (realm, rooms, frames) = (OpenRealm, Tally.RoomCount, game.Frames);
            RunOutcome? outcome = null;
            var isDone = Attempt(
                run,
                $"run {runs + 1}",
                () =>
                {
                    outcome = PlayRun(game, bot, realm);
                    if (careless)
                        return;

                    chores += SeeToChores(game, bot);
                    upgrades += game.UpgradeAllAffordable();
                }
            );
            (runs, runsThisSitting) = (runs + 1, runsThisSitting + 1);
            attempts[realm]++;
            Console.WriteLine(
                $"realm {realm + 1}, attempt {attempts[realm]}: {outcome?.ToString() ?? "Failed"} at "
                    + $"{_reached.DungeonNo}-{_reached.LevelNo} with {_health} health, after "
                    + $"{Tally.RoomCount - rooms} rooms and {(game.Frames - frames) * GameDriver.FrameTime:0} s"
            );

            // As a player would: start the game again, and carry on from whatever it saved.
            if (!isDone && (++failures == MostFailures || !Attempt(run, "restart", () => game.Restart())))
                break;
        }

        run.Figure("finished", OpenRealm >= RealmCount ? 1 : 0);
        for (var realm = 0; realm < attempts.Length; realm++)
            run.Figure($"realm{realm + 1}", attempts[realm]);
        run.Figure("runs", runs);
        run.Figure("sittings", sittings);
        run.Figure("hours", Math.Round((game.Clock.Now - started).TotalHours));
        run.Figure("upgrades", upgrades);
        run.Figure("chores", chores);
        run.Figure("mode_runs", modeRuns);
        run.Figure("charms", $"{Service.Charms.UnlockedCharms.Count}/{ConfigsData.CharmConfigs.Configs.Count}");
        ReportCurrencies();
        Report(run);
    }

    /// <summary>Plays a run of the open realm from the lobby and back, noting how far into the realm it came.</summary>
    private RunOutcome PlayRun(GameDriver game, Bot bot, int realm)
    {
        (_reached, _health) = (LevelProgress.First, 0);
        if (!bot.StartRun(PlayMode.Classic))
            throw game.Failure("The realm cannot be entered, though the player has the energy for it");
        if (Service.Level.IsRepeatingBiome)
            throw game.Failure($"The lobby sent the player back to realm {Service.Level.CurrentLevel.BiomeNo}");

        var end = game.Frames + LongestRun / GameDriver.FrameTime;
        bot.PlayUntil(() =>
        {
            if (Bot.IsInRun && Service.Level.CurrentLevel is var level && level.BiomeId == realm)
                (_reached, _health) = (level > _reached ? level : _reached, Service.Player.CurrentHealth);
            return game.Frames >= end || Bot.IsAtHome;
        });
        return bot.LeaveRun();
    }

    /// <summary>
    /// Claims the quests that are done, opens the chests that keys open and buys a larger table when it can. A lesson
    /// that begins on the way is followed to its end before the next chore.
    /// </summary>
    private static int SeeToChores(GameDriver game, Bot bot)
    {
        var chores = 0;
        foreach (
            var chore in (Func<int>[])[game.ClaimQuests, game.OpenStoreChests, () => game.BuyLargerTable() ? 1 : 0]
        )
        {
            bot.PlayUntil(() => Bot.IsAtHome);
            chores += chore();
        }

        bot.PlayUntil(() => Bot.IsAtHome);
        return chores;
    }

    /// <summary>Plays each of the other modes that is open and free to enter today.</summary>
    /// <returns>How many runs were played.</returns>
    private static int PlayOtherModes(Bot bot)
    {
        var played = 0;
        foreach (var mode in DailyModes)
        {
            if (!bot.StartRun(mode))
                continue;

            bot.PlayFor(LongestModeRun);
            bot.LeaveRun();
            played++;
        }

        return played;
    }

    private static bool HasEnergyForRun() =>
        !EnergyRemoteConfig.Config.EnergyEnabled
        || Service.Wallet.CanSpend(CurrencyType.Energy, ConfigsData.EnergyConfig.RealmRunCost);

    /// <summary>The time from now to the next of the day's sittings, which is at least an hour away.</summary>
    private static TimeSpan UntilNextSitting(DateTimeOffset now)
    {
        var soonest = now.AddHours(1);
        var next = Enumerable
            .Range(0, 2)
            .SelectMany(day => SittingHours.Select(hour => soonest.Date.AddDays(day).AddHours(hour)))
            .First(sitting => sitting >= soonest.DateTime);
        return new DateTimeOffset(next, now.Offset) - now;
    }

    /// <summary>Counts what is earned and spent of each currency. The wallet is a new one at each start of the game.</summary>
    private void Watch(WalletService wallet)
    {
        if (wallet == _watchedWallet)
            return;

        _watchedWallet = wallet;
        wallet.OnAdded += (currency, amount) => Count(currency, amount, 0);
        wallet.OnSpent += (currency, amount) => Count(currency, 0, amount);
    }

    private void Count(CurrencyType currency, int earned, int spent)
    {
        var (earnedBefore, spentBefore) = _flows.GetValueOrDefault(currency);
        _flows[currency] = (earnedBefore + earned, spentBefore + spent);
    }

    private void ReportCurrencies()
    {
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            var (earned, spent) = _flows.GetValueOrDefault(currency);
            Console.WriteLine(
                $"{currency}: earned {earned}, spent {spent}, left {Service.Wallet.GetAmountOf(currency)}"
            );
        }
    }
}
