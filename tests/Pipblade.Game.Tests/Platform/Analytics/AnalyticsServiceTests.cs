/*
 * Checks what the analytics service reports about attempts, currency and upgrades, and to which
 * biome it books them. The tests set the campaign position directly, trigger an event and read the
 * last entry that Game.Analytics recorded. Attempt counts are kept as lists with one slot per
 * biome, first plays apart from replays, so the expected lists show both the count and the biome
 * it belongs to.
 */
using Pipblade.Game.Tests.Gameplay.Dungeons;

namespace Pipblade.Game.Tests.Platform.Analytics;

public sealed class AnalyticsServiceTests : CampaignTest
{
    /// <summary>
    /// With this as the highest completed level, biome 2 is a first play and biome 1 a replay.
    /// </summary>
    private static readonly LevelProgress EndOfFirstBiome = new(1, 5, 3);

    public AnalyticsServiceTests() => Start();

    private static AnalyticsService Analytics => Service.Analytics;

    /// <summary>
    /// The context of the newest event, so it must be read before anything else is reported.
    /// </summary>
    private IReadOnlyDictionary<string, object> LastContext => Game.Analytics[^1].Context!;

    [Fact]
    public void First_plays_and_replays_of_a_biome_are_counted_apart()
    {
        Level.HighestCompletedLevel = EndOfFirstBiome;

        Level.CurrentLevel = new LevelProgress(2, 1, 1);
        Analytics.OnGameStarted(isResume: false);
        // Joining the entries checks their order along with their values. The current biome is 2
        // while max_level is 1, the last one completed.
        Assert.Equal(
            "macro_level=2 is_last_wave=False attempt_count=1 wave=1 max_level=1 mode=normal nbr_dungeon=1",
            string.Join(' ', LastContext.Select(entry => $"{entry.Key}={entry.Value}"))
        );

        Level.CurrentLevel = new LevelProgress(2, 1, 2);
        Analytics.OnGameStarted(isResume: true);
        // A resume continues the attempt under way, so the count stays at 1.
        Assert.Equal(("resume", 1), (LastContext["mode"], LastContext["attempt_count"]));

        Level.CurrentLevel = new LevelProgress(1, 3, 1);
        Analytics.OnGameStarted(isResume: false);
        Assert.Equal("repeating", LastContext["mode"]);
        // Slot 0 stands for biome 1, which has no first-play attempt here, and slot 1 for biome 2
        // with its one fresh start. The replay of biome 1 lands in the other list.
        Assert.Equal([0, 1], Analytics.LevelAttemptCounts);
        Assert.Equal([1], Analytics.LevelRepeatingAttemptCounts);
    }

    [Fact]
    public void The_tutorial_attempt_is_taken_back_after_its_report_if_it_was_counted()
    {
        Level.UseFunnel(
            new LevelFunnelData
            {
                Biomes = [new() { NonLoopedDungeons = [NewDungeon()], LoopedDungeons = [NewDungeon()] }],
            }
        );
        var tutorialEnd = new LevelProgress(1, 1, 3);

        Level.CurrentLevel = tutorialEnd;
        Analytics.OnGameCompleted();
        // Nothing was counted before, so there is nothing to take back, and the list must stay
        // empty instead of gaining a -1.
        Assert.Empty(Analytics.LevelAttemptCounts);

        Level.CurrentLevel = LevelProgress.First;
        Analytics.OnGameStarted(isResume: false);
        Level.CurrentLevel = tutorialEnd;
        Analytics.OnGameCompleted();
        // The order shows here: the event still carries attempt 1, and the count drops to 0
        // afterwards.
        Assert.Equal(1, LastContext["attempt_count"]);
        Assert.Equal([0], Analytics.LevelAttemptCounts);
    }

    [Fact]
    public void With_two_non_looped_dungeons_no_level_ends_the_tutorial()
    {
        Level.UseFunnel(
            new LevelFunnelData
            {
                Biomes = [new() { NonLoopedDungeons = [NewDungeon(), NewDungeon()], LoopedDungeons = [NewDungeon()] }],
            }
        );
        Level.CurrentLevel = LevelProgress.First;
        Analytics.OnGameStarted(isResume: false);

        // Completes the level that ends the tutorial above, then its counterpart in the second
        // dungeon. Neither may take the attempt back, so the count stays at 1.
        foreach (var level in (LevelProgress[])[new(1, 1, 3), new(1, 2, 3)])
        {
            Level.CurrentLevel = level;
            Analytics.OnGameCompleted();
        }

        Assert.Equal([1], Analytics.LevelAttemptCounts);
    }

    /// <summary>
    /// Biome 1 is complete, so a gain is booked to biome 2 in both rows. The spend joins it during
    /// a run and goes to biome 3 outside one.
    /// </summary>
    [Theory]
    [InlineData(true, "2", "2")]
    [InlineData(false, "2", "3")]
    public void Outside_a_run_a_spend_is_booked_one_biome_further_than_a_gain(bool isInRun, string gain, string spend)
    {
        Level.HighestCompletedLevel = EndOfFirstBiome;
        Service.GameFlow.IsBiomeInProgress = isInRun;
        // Clears what the start reported, since the cast below accepts nothing but item
        // transactions.
        Game.Analytics.Clear();

        Service.Wallet.Add(CurrencyType.Gems, 5, TransactionPlacement.Quest);
        Service.Wallet.TrySpend(CurrencyType.Coins, 1, TransactionPlacement.DiceUpgrade);

        Assert.Equal(
            [(gain, TransactionItemType.HardCurrency), (spend, TransactionItemType.SoftCurrency)],
            Game.Analytics.Cast<ItemTransaction>().Select(it => (it.Level, it.ItemType))
        );
    }

    [Fact]
    public void The_wallet_still_works_past_the_last_level_of_the_campaign()
    {
        Level.CurrentLevel = new LevelProgress(2, 2, 3);
        // Steps beyond the last level, so the wallet has to report its gain without a current
        // level to look up.
        Level.IncrementCurrentLevelNo();

        Service.Wallet.Add(CurrencyType.Amber, 5, TransactionPlacement.ProgressionReward);

        Assert.Equal(2, LastContext["max_level"]);
    }
}

public sealed class UpgradeEventTests : CampaignTest
{
    public UpgradeEventTests() => Start(branched: false);

    /// <summary>Until the first fight of a biome is behind the player, an upgrade counts to the biome before it.</summary>
    [Theory]
    [InlineData(2, 1, 2, "1 1")]
    [InlineData(2, 1, 3, "2 2")]
    [InlineData(2, 1, 4, "2 2")]
    [InlineData(1, 1, 2, "0 1")]
    public void An_upgrade_is_reported_with_the_fights_behind_the_player(
        int biome,
        int dungeon,
        int level,
        string macroAndWave
    )
    {
        // At level 2 the upgrade goes to the previous biome, 2 becoming 1 and 1 becoming 0, with
        // wave 1. From level 3 on the biome itself counts. Level 4 still gives wave 2, so the wave
        // is not simply the level minus one.
        Level.CurrentLevel = new LevelProgress(biome, dungeon, level);

        // The 3 is the level before the upgrade, so the event has to name 4 as the new one.
        Service.Analytics.OnCombinationUpgraded(ConfigsData.CombinationsConfig[CombinationType.Pair], 3);

        var context = Game.Analytics[^1].Context!;
        Assert.Equal(
            ("combination_upgrade", 3, 4, macroAndWave),
            (
                ((CustomEvent)Game.Analytics[^1]).Name,
                context["combination_level"],
                context["combination_new_level"],
                $"{context["macro_level"]} {context["wave"]}"
            )
        );
    }
}
