namespace Pipblade.Game.App.Flow;

public sealed partial class GameFlowService
{
    /// <summary>The dungeon, counted from 1 across all realms, that unlocks each mode. A mode without one never unlocks.</summary>
    private readonly OrderedDictionary<Type, int> _gameModeUnlockLevels = FindUnlockLevels();

    // PENDING(ProgressionRoadService): public bool IsGameModeUnlocked(Type gameModeType) =>
    // PENDING(ProgressionRoadService):     _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
    // PENDING(ProgressionRoadService):     && Service.ProgressionRoad.HighestCompletedContinuousDungeonNo >= dungeonNo;

    // PENDING(ProgressionRoadService): public bool IsGameModeUnlocked<T>() => IsGameModeUnlocked(typeof(T));

    // PENDING(ProgressionRoadService): public bool IsAnyNonClassicGameModeUnlocked() => _gameModeUnlockLevels.Keys.Any(IsGameModeUnlocked);

    public int GetUnlockRealmForGameMode(Type gameModeType) =>
        _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
            ? Service.Level.ContinuousDungeonNoToBiomeId(dungeonNo) + 1
            : 0;

    public int GetUnlockDungeonForGameMode(Type gameModeType) =>
        _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
            ? Service.Level.ContinuousDungeonNoToDungeonIdInBiome(dungeonNo) + 1
            : 0;

    // PENDING(BaseGameMode): public bool ShouldShowGameModeNotificationDot(Type gameModeType) => Ask(gameModeType, mode => mode.ShouldShowNotificationDot());

    // PENDING(BaseGameMode): public bool ShouldShowAnyGameModeNotificationDot() => _gameModeUnlockLevels.Keys.Any(ShouldShowGameModeNotificationDot);

    // PENDING(BaseGameMode): public bool WasGameModePlayed<T>()
    // PENDING(BaseGameMode):     where T : BaseGameMode => GetCurrentGameMode<T>()?.WasPlayed ?? AskSaved(typeof(T), mode => mode.WasPlayed);

    // PENDING(BaseGameMode): public bool IsAnyGameModeUnlockedAndNotPlayed() =>
    // PENDING(BaseGameMode):     _gameModeUnlockLevels.Keys.Any(type => IsGameModeUnlocked(type) && !AskSaved(type, mode => mode.WasPlayed));

    /// <summary>A mode unlocks at its first reward on the progression road, and from the start when the road has none.</summary>
    private static OrderedDictionary<Type, int> FindUnlockLevels()
    {
        var levels = new OrderedDictionary<Type, int>();
        // PENDING(ProgressionRoadConfig): var modes = new OrderedDictionary<DungeonRewardType, Type>
        // PENDING(ProgressionRoadConfig): {
        // PENDING(ProgressionRoadConfig):     [DungeonRewardType.UnlockPvpMode] = typeof(PvPGameMode),
        // PENDING(ProgressionRoadConfig):     [DungeonRewardType.UnlockEndlessMode] = typeof(EndlessGameMode),
        // PENDING(ProgressionRoadConfig):     [DungeonRewardType.UnlockGoldMineMode] = typeof(GoldMineGameMode),
        // PENDING(ProgressionRoadConfig): };
        // PENDING(ProgressionRoadConfig): foreach (var (index, reward) in ConfigsData.ProgressionRoad.BiomeRewards.SelectMany(biome => biome.DungeonRewards).Index())
        // PENDING(ProgressionRoadConfig): {
        // PENDING(ProgressionRoadConfig):     if (modes.TryGetValue(reward.RewardType, out var mode))
        // PENDING(ProgressionRoadConfig):         levels.TryAdd(mode, index + 1);
        // PENDING(ProgressionRoadConfig): }

        // PENDING(ProgressionRoadConfig): foreach (var mode in modes.Values)
        // PENDING(ProgressionRoadConfig):     levels.TryAdd(mode, 0);
        return levels;
    }

    // PENDING(BaseGameMode): /// <summary>Asks a mode made just for the question. Left registered, it would later save its stale state over the real one's.</summary>
    // PENDING(BaseGameMode): private static bool AskSaved(Type gameModeType, Func<BaseGameMode, bool> question)
    // PENDING(BaseGameMode): {
    // PENDING(BaseGameMode):     var mode = (BaseGameMode)Activator.CreateInstance(gameModeType)!;
    // PENDING(BaseGameMode):     try
    // PENDING(BaseGameMode):     {
    // PENDING(BaseGameMode):         return question(mode);
    // PENDING(BaseGameMode):     }
    // PENDING(BaseGameMode):     finally
    // PENDING(BaseGameMode):     {
    // PENDING(BaseGameMode):         mode.UnregisterSaveable();
    // PENDING(BaseGameMode):     }
    // PENDING(BaseGameMode): }

    // PENDING(BaseGameMode): private bool Ask(Type gameModeType, Func<BaseGameMode, bool> question) =>
    // PENDING(BaseGameMode):     CurrentGameMode is { } current && current.GetType() == gameModeType ? question(current) : AskSaved(gameModeType, question);
}
