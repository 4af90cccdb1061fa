namespace Pipblade.Playtest.Harness;

/// <summary>For each lesson of the lobby, the moment at which a player meets it.</summary>
public static class LessonScenes
{
    private const string TimedTableLesson = "TableUpgradeUnlockTimedTutorialConfig";

    /// <summary>Where the player stands, with the last dungeon's reward still on the road, when each of these is due.</summary>
    private static readonly Dictionary<string, LevelProgress> AfterWalk = new()
    {
        ["CombinationsTutorial"] = new(1, 4, 1),
        ["AfterTrophyRoadClosedTutorialConfig"] = new(1, 5, 1),
        ["DiceUpgradeTutorial"] = new(1, 6, 1),
        ["RuneUnlockTutorialConfig"] = new(2, 2, 1),
        ["GameModesUnlockTutorialConfig"] = new(2, 3, 1),
        ["TableUpgradeUnlockTutorialConfig"] = new(2, 5, 1),
        [TimedTableLesson] = new(2, 5, 1),
        ["PvPUnlockTutorialConfig"] = new(3, 2, 1),
        ["FavoritesUnlockTutorialConfig"] = new(3, 4, 1),
    };

    private static readonly Dictionary<string, Action> AtStart = new()
    {
        ["WoodenChestTutorial"] = () =>
            Service.Wallet.Add(CurrencyType.WoodenKey, 1, TransactionPlacement.ProgressionReward),
        ["BlessingsTutorialConfig"] = () => Service.GameFlow.WasPreviousClassicBattleLost = true,
    };

    public static IEnumerable<string> Lessons => AfterWalk.Keys.Concat(AtStart.Keys);

    /// <summary>Launches the game so that this lesson is the next thing to happen.</summary>
    public static void StartBefore(this GameDriver game, string lesson, bool hasTimedUpgrades = false)
    {
        game.HasLessons = false;
        game.With(new TimedUpgradesRemoteConfig { IsEnabled = hasTimedUpgrades || lesson == TimedTableLesson });
        if (AfterWalk.TryGetValue(lesson, out var position))
        {
            game.StartInLobby(position);
            var road = Service.ProgressionRoad;
            road.SetLastClaimedRewardContinuousDungeonNo(road.HighestCompletedContinuousDungeonNo - 1);
        }
        else
        {
            game.StartInLobby(new(3, 1, 1));
            AtStart[lesson]();
        }

        game.RestartOwing(lesson);
    }

    /// <summary>Restarts as a player who has seen every lesson but this one.</summary>
    public static void RestartOwing(this GameDriver game, string lesson)
    {
        Service.Tutorial.SkipAll(except: lesson);
        Service.Save.Commit();
        game.HasLessons = true;
        game.Launch();
        game.RunUntil(() => GameDriver.HasLoadedSave);
    }
}
