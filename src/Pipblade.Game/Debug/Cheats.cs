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

    /// <summary>Jumps there, counting dungeons after the present realm's one-off ones. A place that does not exist is refused.</summary>
    public static void StartLevel(LevelProgress typed)
    {
        var levels = Service.Level;
        levels.DisableEndlessMode();
        var previous = levels.GetCurrentLevel();
        var target = typed with { DungeonNo = typed.DungeonNo + levels.CurrentBiome.NonLoopedDungeons.Count };
        if (!Exists(target))
        {
            Log.Warning($"There is no level at {target}");
            return;
        }

        SetLessonAside();
        levels.SetCurrentLevelNoDebug(target);
        Service.GameFlow.DebugStartGame(previous);
    }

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
