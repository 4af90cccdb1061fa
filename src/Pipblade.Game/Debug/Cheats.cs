namespace Pipblade.Game.Debug;

/// <summary>The shortcuts that the cheat screen and the debug menu both offer.</summary>
public static class Cheats
{
    private const int WinningPvpPoints = 1_000_000;

    /// <summary>Turns an action on a number into one on typed text; anything but a whole number does nothing.</summary>
    public static Action<string> OnNumber(Action<int> act) =>
        text =>
        {
            if (int.TryParse(text, out var number))
                act(number);
        };

    public static Action<string> AddCurrency(CurrencyType currency) =>
        OnNumber(amount => Service.Wallet.Add(currency, amount, TransactionPlacement.Unknown));

    /// <summary>Ends the battle won. A lesson that is on steps aside first, or it would wait over the victory for good.</summary>
    public static void WinGame()
    {
        SetLessonAside();
        if (Service.GameFlow.CurrentGameMode is not PvPGameMode)
        {
            Service.GameFlow.WinCurrentGameMode();
            return;
        }

        Service.PvpService.AddPointsForPlayer(0, WinningPvpPoints);
        Service.PvpService.DebugOverrideSecondsLeft(1);
    }

    public static void LoseGame()
    {
        SetLessonAside();
        Service.GameFlow.LoseGame();
    }

    /// <summary>
    /// Jumps there, counting the dungeon typed after the one-off training dungeons of the realm typed, as the game's
    /// "Realm 1 Dungeon 2" does: 0 and below reach back into the training. The count is the typed realm's own, so the
    /// same numbers reach the same dungeon from wherever the jump starts. A place that does not exist is refused.
    /// </summary>
    public static void StartLevel(LevelProgress typed)
    {
        var levels = Service.Level;
        levels.DisableEndlessMode();
        var previous = levels.GetCurrentLevel();
        var target = typed with { DungeonNo = typed.DungeonNo + TrainingDungeons(typed.BiomeNo) };
        if (!Exists(target))
        {
            Log.Warning($"There is no level at {target}");
            return;
        }

        SetLessonAside();
        levels.SetCurrentLevelNoDebug(target);
        Service.GameFlow.DebugStartGame(previous);
    }

    /// <summary>A level as <see cref="StartLevel"/> takes it, so that a jump to it lands where it is.</summary>
    public static LevelProgress AsTyped(LevelProgress level) =>
        level with
        {
            DungeonNo = level.DungeonNo - TrainingDungeons(level.BiomeNo),
        };

    /// <summary>How many dungeons a tester passes over in a realm before "Dungeon Number" 1.</summary>
    public static int TrainingDungeons(int biomeNo) =>
        Service.Level.Funnel.Biomes.ElementAtOrDefault(biomeNo - 1)?.NonLoopedDungeons.Count ?? 0;

    public static void DeleteCloudSave()
    {
        Service.Get<CloudSaveService>().RemoveCloudSaveData();
        Service.Get<AuthService>().SignOut();
    }

    /// <summary>Drops the lesson that is on, whose targets are about to go, without counting it as learnt.</summary>
    private static void SetLessonAside()
    {
        if (Service.Tutorial.IsTutorialRunning)
            Service.Tutorial.StopTutorial();
    }

    private static bool Exists(LevelProgress level) =>
        Service.Level.Funnel.Biomes.ElementAtOrDefault(level.BiomeId) is { } biome
        && biome.NonLoopedDungeons.Concat(biome.LoopedDungeons).ElementAtOrDefault(level.DungeonNo - 1) is { } dungeon
        && level.LevelNo >= 1
        && level.LevelNo <= dungeon.LevelsCount;
}
