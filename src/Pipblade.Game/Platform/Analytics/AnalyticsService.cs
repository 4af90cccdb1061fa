/*
 * Turns battle, mode, upgrade and currency callbacks into calls on OrvelWrapper, mostly by taking
 * a fresh ProgressSnapshot and building a context from it. OnGameStarted has to come before a
 * battle's end is reported: it stores the start time that Finish subtracts, and may raise the
 * attempt count that later contexts carry. Finish serves win, loss and abandonment, each adding
 * its own details, while Announce sends plain named events and logs them. The saved attempt lists,
 * one for each kind of play, outlive the session.
 */
using System.Globalization;
using Context = System.Collections.Generic.OrderedDictionary<string, object>;

namespace Pipblade.Game.Platform.Analytics;

/// <summary>Builds every analytics event, and counts the attempts at each biome that go with them.</summary>
public sealed class AnalyticsService : IService, ISaveable
{
    /// <summary>
    /// Time.Elapsed at the last OnGameStarted. It is not saved, so a resumed battle is timed from
    /// its resumption.
    /// </summary>
    private float _levelStartTime;

    public AnalyticsService() => this.RegisterSaveable();

    // Each is indexed by biome, from 0.
    [Saveable]
    public List<int> LevelAttemptCounts { get; private set; } = [];

    [Saveable]
    public List<int> LevelRepeatingAttemptCounts { get; private set; } = [];

    [Saveable]
    public List<int> EndlessLevelAttemptCounts { get; private set; } = [];

    IEnumerable<SavedBound> ISaveable.Bounds =>
        [
            SavedBound.EachAtLeast(nameof(LevelAttemptCounts)),
            SavedBound.EachAtLeast(nameof(LevelRepeatingAttemptCounts)),
            SavedBound.EachAtLeast(nameof(EndlessLevelAttemptCounts)),
        ];

    public void OnGameStarted(bool isResume)
    {
        var progress = ProgressSnapshot.Take();
        // Counted before the context is built, so attempt_count includes this attempt: the first
        // one at a biome reports 1. Starts at later levels of the biome leave the count alone.
        if (Service.Level.IsFirstLoopedLevelInBiome)
            IncreaseBiomeAttemptsCount(progress);

        var context = ProgressionContext(progress);
        // Replaces the normal, repeating or endless mode that ProgressionContext filled in.
        if (isResume)
            context["mode"] = "resume";
        OrvelWrapper.OnGameStarted(Text(progress.BiomeNo), context);
        _levelStartTime = Time.Elapsed;
    }

    public void OnGameCompleted()
    {
        Finish(
            isWin: true,
            context =>
            {
                context["total_attacks"] = (uint)(BoardManager.Current?.CurrentPlaysAmount ?? 0);
                AddBattleResult(context);
            }
        );
        // Comes after Finish, so the tutorial's own result is still reported with its attempt
        // counted.
        TakeBackTutorialAttempt();
    }

    public void OnGameFailed() =>
        Finish(
            isWin: false,
            context =>
            {
                context["manual_abandon"] = false;
                AddBattleResult(context);
            }
        );

    /// <summary>
    /// Reported as a loss, but without the damage and items that OnGameFailed adds.
    /// </summary>
    public void OnAbandonBattle() => Finish(isWin: false, context => context["manual_abandon"] = true);

    public void OnGameModeStarted(BaseGameMode gameMode)
    {
        // NamesOf gives null for modes that have no such events; the pattern then does not match
        // and nothing is sent.
        if (NamesOf(gameMode) is not var (eventName, logName))
            return;

        var biome = ProgressSnapshot.Take().BiomeNo;
        Announce($"{eventName}_GameMode_Started:{biome}", $"on {logName} game mode started: biome: {biome}");
    }

    public void OnGameModeEnded(BaseGameMode gameMode)
    {
        if (NamesOf(gameMode) is not var (eventName, logName))
            return;

        var biome = ProgressSnapshot.Take().BiomeNo;
        var (name, line) = ($"{eventName}_GameMode_Ended:{biome}", $"on {logName} game mode ended: biome: {biome}");
        if (gameMode is PvPGameMode)
        {
            // The place id counts from 0 and the reported place from 1: in biome 3, round 2, id 0
            // gives PVP_GameMode_Ended:3:2:1.
            var (round, place) = (Service.PvpService.CurrentRoundNo, Service.PvpService.PlayerPlaceId + 1);
            (name, line) = ($"{name}:{round}:{place}", $"{line}, round: {round}, player place: {place}");
        }

        Announce(name, line);
    }

    public void OnRealmCompleted()
    {
        var progress = ProgressSnapshot.Take();
        var biome = progress.BiomeNo;
        if (progress.IsRepeating)
            Announce($"Realm_Completed_RepeatingBiome:{biome}", $"on realm completed (repeating biome): {biome}");
        else
            Announce($"Realm_Completed:{biome}", $"on realm completed: {biome}");
    }

    public void OnPvpRoundDamage(long damage)
    {
        var round = Service.PvpService.CurrentRoundNo;
        Announce($"PVP_Round_Damage:{round}:{damage}", $"on PVP round damage, round: {round}, damage: {damage}");
    }

    /// <summary>
    /// TimesIncremented is sent as the old level, and TrackUpgrade adds 1 for the new one.
    /// </summary>
    public void OnSwordUpgraded(SwordData swordData) =>
        TrackUpgrade("sword", swordData.SwordConfig.Name, swordData.TimesIncremented);

    public void OnCombinationUpgraded(CombinationData combinationData, int level) =>
        TrackUpgrade("combination", combinationData.NameLocalized, level);

    public void OnRuneUpgraded(RuneData runeData, int level) => TrackUpgrade("rune", runeData.RuneConfig.Name, level);

    public void OnCurrencyAdded(CurrencyType currencyType, int amount, int balance, TransactionPlacement placement) =>
        OrvelWrapper.OnCurrencyAdded(Transaction(TransactionType.In, currencyType, amount, balance, placement));

    public void OnCurrencySpent(CurrencyType currencyType, int amount, int balance, TransactionPlacement placement) =>
        OrvelWrapper.OnCurrencySpent(Transaction(TransactionType.Out, currencyType, amount, balance, placement));

    /// <summary>
    /// Invariant, so that the reported numbers do not vary with the device's culture.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The classic and endless modes have no such events: they report battle by battle.</summary>
    private static (string Event, string Log)? NamesOf(BaseGameMode gameMode) =>
        gameMode switch
        {
            PvPGameMode => ("PVP", "PVP"),
            GoldMineGameMode => ("GoldMine", "Gold Mine"),
            TreasureHuntGameMode => ("TreasureHunt", "Treasure Hunt"),
            _ => null,
        };

    private static void Announce(string eventName, string logLine)
    {
        OrvelWrapper.TrackCustomEvent(eventName);
        Log.Info(logLine);
    }

    private static void TrackUpgrade(string kind, string name, int level)
    {
        var progress = ProgressSnapshot.Take();
        // With no battle of the current biome behind the player, the upgrade is booked under the
        // biome before: biome 3 with 0 battles gives macro_level 2 and wave 1, and with 4 battles
        // macro_level 3 and wave 5.
        var context = new Context
        {
            [$"{kind}_name"] = name,
            [$"{kind}_level"] = level,
            [$"{kind}_new_level"] = level + 1,
            ["macro_level"] = progress.BattlesInBiome > 0 ? progress.BiomeNo : progress.BiomeNo - 1,
            ["wave"] = progress.BattlesInBiome + 1,
        };
        OrvelWrapper.TrackCustomEvent($"{kind}_upgrade", context);
    }

    private static void AddBattleResult(Context context)
    {
        // Without a current board the damage is reported as 0 and the items are still added.
        context["total_damage_dealt"] = (uint)(BoardManager.Current?.RoomTotalDamage ?? 0);
        BattleItems.AddTo(context);
    }

    /// <summary>
    /// The shared fields go in first and addDetails runs on the same context, so a detail with an
    /// existing key would replace the shared value.
    /// </summary>
    private void Finish(bool isWin, Action<Context> addDetails)
    {
        var progress = ProgressSnapshot.Take();
        var context = ProgressionContext(progress);
        addDetails(context);
        OrvelWrapper.OnGameFinished(isWin, Time.Elapsed - _levelStartTime, Text(progress.BiomeNo), context);
    }

    private ItemTransaction Transaction(
        TransactionType direction,
        CurrencyType currency,
        int amount,
        int balance,
        TransactionPlacement placement
    )
    {
        var progress = ProgressSnapshot.Take();
        var context = ProgressionContext(progress);
        // Replaces the current biome, outside endless mode, by the earning biome, for spends as
        // well as gains. The level below does depend on the direction: outside a run, with the
        // highest completed level in biome 2 and biome 3 unlocked, a spend has macro_level 3 but
        // level 4.
        context["macro_level"] = progress.IsEndless ? progress.BiomeNo : progress.EarningBiomeNo;

        // Gems are the hard currency; every other type counts as soft.
        var kind = currency == CurrencyType.Gems ? TransactionItemType.HardCurrency : TransactionItemType.SoftCurrency;
        var level = direction == TransactionType.In ? progress.EarningBiomeNo : progress.SpendingBiomeNo;
        return new ItemTransaction($"{currency}", kind, amount, direction, balance, $"{placement}", Text(level))
        {
            Context = context,
        };
    }

    /// <summary>
    /// Biome numbers count from 1 and the lists from 0, hence the subtraction. A biome beyond the
    /// end of its list has no counted attempt and reports 0. The wave is the battle being played,
    /// except in endless mode, where it is the number of battles completed.
    /// </summary>
    private Context ProgressionContext(ProgressSnapshot progress) =>
        new()
        {
            ["macro_level"] = progress.BiomeNo,
            ["is_last_wave"] = progress.IsLastWave,
            ["attempt_count"] = AttemptCounts(progress).ElementAtOrDefault(progress.BiomeNo - 1),
            ["wave"] = progress.IsEndless ? progress.EndlessBattles : progress.BattlesInBiome + 1,
            ["max_level"] = progress.LastFullBiomeNo,
            ["mode"] = progress.Mode,
            ["nbr_dungeon"] = progress.DungeonNo,
        };

    /// <summary>
    /// Endless is tested before repeating, the same order as in ProgressSnapshot.Mode, so the count
    /// and the reported mode agree.
    /// </summary>
    private List<int> AttemptCounts(ProgressSnapshot progress) =>
        progress.IsEndless ? EndlessLevelAttemptCounts
        : progress.IsRepeating ? LevelRepeatingAttemptCounts
        : LevelAttemptCounts;

    private void IncreaseBiomeAttemptsCount(ProgressSnapshot progress)
    {
        var counts = AttemptCounts(progress);
        // Fills up biomes that have no entry yet, so the index below exists: an empty list at
        // biome 3 becomes 0, 0, 1.
        while (counts.Count < progress.BiomeNo)
            counts.Add(0);
        counts[progress.BiomeNo - 1]++;
    }

    /// <summary>
    /// The tutorial is not an attempt at the first biome. Its end is told by the first dungeon's level number reaching
    /// the levels of all the biome's non-looped dungeons, which only a biome with a single one of them can reach.
    /// </summary>
    private void TakeBackTutorialAttempt()
    {
        var levels = Service.Level;
        // Biome 1, dungeon 1, and as level number the count of the first biome's non-looped
        // levels. The check on the list's length below keeps the decrement from failing when
        // nothing has been counted.
        var tutorialEnd = new LevelProgress(1, 1, levels.Funnel.Biomes[0].NonLoopedLevelsCount);
        if (!levels.IsInEndlessMode && levels.GetCurrentLevel() == tutorialEnd && LevelAttemptCounts.Count > 0)
            LevelAttemptCounts[0]--;
    }
}
