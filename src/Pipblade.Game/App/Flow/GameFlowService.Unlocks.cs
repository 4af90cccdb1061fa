namespace Pipblade.Game.App.Flow;

public sealed partial class GameFlowService
{
    /// <summary>The dungeon, counted from 1 across all realms, that unlocks each mode. A mode without one never unlocks.</summary>
    private readonly OrderedDictionary<Type, int> _gameModeUnlockLevels = SetUnlockLevelsForGameModes();

    public bool IsGameModeUnlocked(Type gameModeType) =>
        _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
        && Service.ProgressionRoad.HighestCompletedContinuousDungeonNo >= dungeonNo;

    public bool IsGameModeUnlocked<T>() => IsGameModeUnlocked(typeof(T));

    public bool IsAnyNonClassicGameModeUnlocked() => _gameModeUnlockLevels.Keys.Any(IsGameModeUnlocked);

    public int GetUnlockRealmForGameMode(Type gameModeType) =>
        _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
            ? Service.Level.ContinuousDungeonNoToBiomeId(dungeonNo) + 1
            : 0;

    public int GetUnlockDungeonForGameMode(Type gameModeType) =>
        _gameModeUnlockLevels.TryGetValue(gameModeType, out var dungeonNo)
            ? Service.Level.ContinuousDungeonNoToDungeonIdInBiome(dungeonNo) + 1
            : 0;

    public bool ShouldShowGameModeNotificationDot(Type gameModeType) =>
        Ask(gameModeType, mode => mode.ShouldShowNotificationDot());

    public bool ShouldShowAnyGameModeNotificationDot() =>
        _gameModeUnlockLevels.Keys.Any(ShouldShowGameModeNotificationDot);

    /// <summary>
    /// Whether the treasure hunt's floor is open, the realm that it waits for and its number, without starting the mode.
    /// </summary>
    public (bool IsOpen, int RequiredRealmNo, int FloorNo) TreasureHuntFloorState()
    {
        var state = (IsOpen: false, RequiredRealmNo: 0, FloorNo: 1);
        Ask(
            typeof(TreasureHuntGameMode),
            mode =>
            {
                var hunt = (TreasureHuntGameMode)mode;
                state = (hunt.IsFloorOpen, hunt.RequiredRealmNo, hunt.CurrentRoundNo);
                return true;
            }
        );
        return state;
    }

    public bool WasGameModePlayed<T>()
        where T : BaseGameMode => GetCurrentGameMode<T>()?.WasPlayed ?? AskSaved(typeof(T), mode => mode.WasPlayed);

    public bool IsAnyGameModeUnlockedAndNotPlayed() =>
        _gameModeUnlockLevels.Keys.Any(type => IsGameModeUnlocked(type) && !AskSaved(type, mode => mode.WasPlayed));

    /// <summary>
    /// A mode unlocks at its first reward on the progression road, and from the start when the road has none. The modes
    /// are kept in the order in which the road opens them, those it never opens last.
    /// </summary>
    private static OrderedDictionary<Type, int> SetUnlockLevelsForGameModes()
    {
        (DungeonRewardType Unlock, Type Mode)[] modes =
        [
            (DungeonRewardType.UnlockPvpMode, typeof(PvPGameMode)),
            (DungeonRewardType.UnlockEndlessMode, typeof(EndlessGameMode)),
            (DungeonRewardType.UnlockGoldMineMode, typeof(GoldMineGameMode)),
        ];
        var found = modes
            .Select(mode => (mode.Mode, Position: ConfigsData.ProgressionRoad.FindPosition(mode.Unlock)))
            .ToList();
        var levels = new OrderedDictionary<Type, int>();
        foreach (var (mode, position) in found.Where(mode => mode.Position is not null).OrderBy(mode => mode.Position))
            levels[mode] = position!.Value;
        foreach (var (mode, _) in found.Where(mode => mode.Position is null))
            levels[mode] = 0;
        return levels;
    }

    /// <summary>Asks a mode made just for the question. Left registered, it would later save its stale state over the real one's.</summary>
    private static bool AskSaved(Type gameModeType, Func<BaseGameMode, bool> question)
    {
        var mode = (BaseGameMode)Activator.CreateInstance(gameModeType)!;
        try
        {
            return question(mode);
        }
        finally
        {
            mode.UnregisterSaveable();
        }
    }

    private bool Ask(Type gameModeType, Func<BaseGameMode, bool> question) =>
        CurrentGameMode is { } current && current.GetType() == gameModeType
            ? question(current)
            : AskSaved(gameModeType, question);
}
