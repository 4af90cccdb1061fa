namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>Where the player is in the campaign and in endless mode, how far they have come, and which room is next.</summary>
public sealed partial class LevelService : IService, ISaveable
{
    private bool _mapShowsBranches = true;

    public LevelService() => this.RegisterSaveable();

    // The board raises these. Quests listen here, because they outlive any one board.
    public Action<List<DiceData>>? OnDiscard { get; set; }
    public Action? OnAttack { get; set; }

    /// <summary>The campaign being played; it has no realms until <see cref="Init"/>.</summary>
    public LevelFunnelData Funnel { get; private set; } = new();

    /// <summary>The scene of the battle being fought; null between battles.</summary>
    public Dungeon? CurrentDungeon { get; private set; }
    public bool IsGreenScreenBackground { get; private set; }
    public bool IsEndlessPlayingPreviousBiomes { get; private set; }

    /// <summary>The realm that the lobby opens on; -1 for the current level's.</summary>
    public int LastStartedBiomeId { get; set; } = -1;

    /// <summary>Whether dungeons are played by their maps now, and not by their straight lists.</summary>
    public bool IsBranched => BranchedLevelsRemoteConfig.Config.IsEnabled && !IsInEndlessMode && _mapShowsBranches;

    public LevelProgress HighestUnlockedLevel => HighestCompletedLevel + 1;
    public int HighestUnlockedBiomeId => HighestUnlockedLevel.BiomeId;

    public int HighestCompletedBiomeNo =>
        HighestCompletedLevel.BiomeNo - (HighestUnlockedLevel.BiomeNo == HighestCompletedLevel.BiomeNo ? 1 : 0);

    public BiomeData CurrentBiome => Funnel.Biomes[CurrentLevel.BiomeId];
    public BiomeData CurrentEndlessBiome => Funnel.Biomes[CurrentEndlessModeLevel.BiomeId];

    /// <summary>The realm being played: the endless one in endless mode, otherwise the campaign's.</summary>
    public BiomeData ActiveBiome => IsInEndlessMode ? CurrentEndlessBiome : CurrentBiome;

    public DungeonData CurrentDungeonPrefab => GetDungeonPrefabForLevel(CurrentLevel);
    public LevelData CurrentLevelData => GetCurrentLevelData();

    public DungeonIdData CurrentDungeonIdInBiome =>
        IsInEndlessMode ? new(CurrentEndlessModeLevel.DungeonId, IsLooped: true) : CurrentLevel.GetDungeonIdData();

    /// <summary>By the battle scene's own dungeon while one stands: never in a side mode's, which has none.</summary>
    public bool IsLastLevelInDungeon =>
        (CurrentDungeon is { IsDestroyed: false } dungeon ? dungeon.Data : CurrentDungeonPrefab) is { } data
        && GetCurrentLevel().LevelNo == data.LevelsCount;
    public bool IsLastLevelInBiome => !IsInEndlessMode && (CurrentLevel + 1).BiomeNo > CurrentLevel.BiomeNo;
    public bool IsTutorialDungeon => CurrentDungeonPrefab.IsFirstTutorial;

    /// <summary>Whether a run starts here: level 1 of the first dungeon of either of the realm's lists.</summary>
    public bool IsFirstLoopedLevelInBiome => CurrentLevel.LevelNo == 1 && CurrentLevel.GetDungeonIdData().Index == 0;

    public bool IsRepeatingBiome => CurrentLevel.BiomeNo != HighestUnlockedLevel.BiomeNo;

    public void Init()
    {
        _mapShowsBranches = !ConfigsData.Windows.AllWindows.Any(window =>
            window.ProductType.IsAssignableTo(typeof(IStraightLevelsMap))
        );
        UseFunnel(ConfigsData.LevelFunnel.LevelFunnel);
    }

    public void UseFunnel(LevelFunnelData funnel)
    {
        Funnel = funnel;
        funnel.Initialize();
    }

    public LevelProgress GetCurrentLevel() => IsInEndlessMode ? CurrentEndlessModeLevel : CurrentLevel;

    public bool IsBiomeUnlocked(int biomeId) => biomeId <= HighestUnlockedBiomeId;

    /// <summary>Always a dungeon of the realm being played; endless mode has only its first looped one.</summary>
    public DungeonData GetDungeonPrefabForLevel(LevelProgress progress) =>
        IsInEndlessMode ? CurrentEndlessBiome.LoopedDungeons[0] : CurrentBiome.GetDungeon(progress.GetDungeonIdData());

    /// <summary>The room to play. A random room comes back as what it turns out to be.</summary>
    public LevelData GetCurrentLevelData()
    {
        var dungeon = CurrentDungeonPrefab;
        var node = IsBranched
            ? dungeon.DungeonGraph.GetNodeAtDepthAndBranch(CurrentLevel.LevelId, CurrentBranchNo)
            : null;
        return node?.RoomData switch
        {
            null => dungeon.LevelsData[GetCurrentLevel().LevelId],
            RandomRoomData random => new LevelData(CurrentLevel.LevelNo, random.GetRandomRoomData(GetRandomRoomSeed())),
            var room => new LevelData(CurrentLevel.LevelNo, room),
        };
    }

    /// <summary>Moves on after a finished room.</summary>
    public void IncrementCurrentLevelNo()
    {
        if (IsInEndlessMode)
            AdvanceEndless();
        else
            AdvanceCampaign();
    }

    public void ResetLevelNumberAfterLostBattle()
    {
        DisableEndlessMode();
        SetStartingLevelForBiome(Math.Min(HighestUnlockedBiomeId, Funnel.Biomes.Count - 1));
    }

    /// <summary>Starts the realm at its first looped dungeon.</summary>
    public void SetStartingLevelForBiome(int biomeId)
    {
        CurrentLevel = new LevelProgress(biomeId + 1, Funnel.Biomes[biomeId].NonLoopedDungeons.Count + 1, 1);
        CompletedLevelBranchNumbersInCurrentDungeon.Clear();
    }

    public void EnableEndlessMode(int biomeId, bool isPlayingPreviousLevels)
    {
        IsInEndlessMode = true;
        IsEndlessPlayingPreviousBiomes = isPlayingPreviousLevels;
        CurrentEndlessModeLevel = GetEndlessStartingLevel(biomeId);
    }

    /// <summary>An endless run skips an opening shop, for which the player would have no Essence.</summary>
    public LevelProgress GetEndlessStartingLevel(int biomeId)
    {
        var opensWithShop = Funnel.Biomes[biomeId].LoopedDungeons[0].LevelsData is [{ RoomData: ShopRoomData }, ..];
        return new LevelProgress(biomeId + 1, 1, opensWithShop ? 2 : 1);
    }

    public void DisableEndlessMode() => IsInEndlessMode = false;

    public void SetCurrentDungeonInstance(Dungeon? dungeon) => CurrentDungeon = dungeon;

    public void SetGreenScreenBackground(bool active)
    {
        IsGreenScreenBackground = active;
        CurrentDungeon?.ActivateGreenScreen(active);
    }

    /// <summary>Jumps to a level as though the player had walked there, keeping left on the map.</summary>
    public void SetCurrentLevelNoDebug(LevelProgress level)
    {
        CurrentLevel = level;
        if (level > HighestUnlockedLevel)
            HighestCompletedLevel = level - 1;
        if (!BranchedLevelsRemoteConfig.Config.IsEnabled)
            return;

        CompletedLevelBranchNumbersInCurrentDungeon.Clear();
        var graph = CurrentDungeonPrefab.DungeonGraph;
        var node = graph.GetNodeAtDepthAndBranch(level.LevelId, 1);
        for (var row = level.LevelId - 1; row >= 0; row--)
        {
            node = graph.GetNodesInRow(row).Find(previous => node is null || previous.IsConnectedTo(node.Id));
            CompletedLevelBranchNumbersInCurrentDungeon.Insert(0, graph.GetBranchNo(node));
        }
    }

    public void DebugChangeLevelFunnel(int id) => UseFunnel(ConfigsData.LevelFunnel.GetLevelFunnel(id));

    public void DebugRestoreTestABLevelFunnel() => Init();

    private void AdvanceEndless()
    {
        var level = CurrentEndlessModeLevel;
        if (level.LevelNo < CurrentDungeonPrefab.LevelsCount)
        {
            CompletedLevelBranchNumbersInCurrentDungeon.Add(CurrentBranchNo);
            CurrentEndlessModeLevel = level with { LevelNo = level.LevelNo + 1 };
        }
        else
        {
            CompletedLevelBranchNumbersInCurrentDungeon.Clear();
            CurrentEndlessModeLevel = new LevelProgress(level.BiomeNo, level.DungeonNo + 1, 1);
        }

        HighestEndlessDungeonNo = Math.Max(HighestEndlessDungeonNo, CurrentEndlessModeLevel.DungeonNo);
    }

    private void AdvanceCampaign()
    {
        var completesNewestBiome =
            IsLastLevelInBiome && !IsRepeatingBiome && CurrentLevel.LevelNo == CurrentDungeonPrefab.LevelsCount;
        if (CurrentLevel > HighestCompletedLevel)
            HighestCompletedLevel = CurrentLevel;
        if (CurrentLevel.LevelNo == CurrentDungeonPrefab.LevelsCount)
            CompletedLevelBranchNumbersInCurrentDungeon.Clear();

        // After the campaign's last level, its last dungeon starts again.
        var next = CurrentLevel + 1;
        if (next.BiomeNo > Funnel.Biomes.Count && next.BiomeNo > CurrentLevel.BiomeNo)
            CurrentLevel = CurrentLevel with { LevelNo = 1 };
        else
        {
            CurrentLevel = next;
            if (next.LevelNo != 1)
                CompletedLevelBranchNumbersInCurrentDungeon.Add(CurrentBranchNo);
        }

        if (completesNewestBiome)
            LastStartedBiomeId = CurrentLevel.BiomeId;
    }

    // Fixed for one attempt at a realm, so that restarting the game cannot change what a random room holds.
    private int GetRandomRoomSeed()
    {
        var biomeId = CurrentLevel.BiomeId;
        var attempts = Service.Analytics;
        return unchecked(
            attempts.LevelAttemptCounts.ElementAtOrDefault(biomeId) * 982451653
            ^ attempts.LevelRepeatingAttemptCounts.ElementAtOrDefault(biomeId) * int.MaxValue
            ^ attempts.EndlessLevelAttemptCounts.ElementAtOrDefault(biomeId) * 9999991
            ^ CurrentLevel.LevelId * 7919
            ^ biomeId * 397
        );
    }
}
