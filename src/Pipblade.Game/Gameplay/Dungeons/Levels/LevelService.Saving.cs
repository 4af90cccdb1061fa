namespace Pipblade.Game.Gameplay.Dungeons.Levels;

public sealed partial class LevelService
{
    private const int NothingToConvert = -1;

    /// <summary>The campaign level that the player is in or about to play.</summary>
    [Saveable, Initializable, Validatable, SaveLoadOrder(2)]
    public LevelProgress CurrentLevel { get; set; } = LevelProgress.First;

    [Saveable, Initializable]
    public int HighestEndlessDungeonNo { get; private set; }

    [Saveable]
    public LevelProgress HighestCompletedLevel { get; set; } = LevelProgress.First;

    [Saveable]
    private int EndlessModeBiomeId { get; set; }

    [Saveable, Initializable]
    public bool IsInEndlessMode { get; private set; }

    /// <summary>The branch taken on each finished row of the current map.</summary>
    [Saveable]
    public List<int> CompletedLevelBranchNumbersInCurrentDungeon { get; private set; } = [];

    [Saveable, Initializable, Validatable]
    private int CurrentEndlessModeLevelNo { get; set; }

    /// <summary>Its dungeon number counts the dungeons of this endless run.</summary>
    [Saveable]
    public LevelProgress CurrentEndlessModeLevel { get; private set; } = LevelProgress.First;

    /// <summary>The room chosen on the current row of the map, from 1 at the left.</summary>
    [Saveable]
    public int CurrentBranchNo { get; set; } = 1;

    // Old saves hold positions as flat level numbers, which are converted once as they load. A number that names no
    // level is logged and converts to the first realm's first level or the last realm's, so it needs no bound.
    [Saveable, Initializable, Validatable, SaveLoadOrder(0)]
    private int CurrentLevelNo { get; set; }

    [Saveable, Validatable, SaveLoadOrder(1)]
    private int HighestCompletedLevelNo { get; set; }

    /// <summary>None before the realms are set up, when nothing could be judged.</summary>
    IEnumerable<SavedBound> ISaveable.Bounds =>
        Funnel.Biomes.Count == 0
            ? []
            :
            [
                SavedBound.Mending<LevelProgress>(
                    nameof(CurrentLevel),
                    "a level of the campaign, or the place past its end",
                    level => level == new LevelProgress(Funnel.Biomes.Count + 1, 1, 1) ? level : ClampToCampaign(level)
                ),
                SavedBound.Where<LevelProgress>(nameof(HighestCompletedLevel), "a level of the campaign", IsInCampaign),
                SavedBound.Where<LevelProgress>(
                    nameof(CurrentEndlessModeLevel),
                    "a level of an endless run",
                    IsInEndlessRun
                ),
                SavedBound.AtLeast(nameof(HighestEndlessDungeonNo)),
                SavedBound.Within(nameof(EndlessModeBiomeId), 0, Funnel.Biomes.Count),
                SavedBound.AtLeast(nameof(CurrentBranchNo), 1),
                SavedBound.EachAtLeast(nameof(CompletedLevelBranchNumbersInCurrentDungeon), 1),
                SavedBound.Within(nameof(CurrentEndlessModeLevelNo), NothingToConvert, int.MaxValue),
            ];

    public void FillInitializableProperty(string property)
    {
        switch (property)
        {
            case nameof(CurrentLevelNo):
                CurrentLevelNo = NothingToConvert;
                break;
            case nameof(CurrentLevel):
                CurrentLevel = LevelProgress.First;
                break;
            case nameof(HighestEndlessDungeonNo):
                HighestEndlessDungeonNo = 0;
                break;
            case nameof(IsInEndlessMode):
                IsInEndlessMode = false;
                break;
            case nameof(CurrentEndlessModeLevelNo):
                CurrentEndlessModeLevelNo = NothingToConvert;
                break;
        }
    }

    public void ValidateProperty(string property)
    {
        switch (property)
        {
            case nameof(CurrentLevelNo) when CurrentLevelNo != NothingToConvert:
                CurrentLevel = ConvertLevelNoToProgress(CurrentLevelNo);
                CurrentLevelNo = NothingToConvert;
                break;
            case nameof(HighestCompletedLevelNo) when HighestCompletedLevelNo != NothingToConvert:
                HighestCompletedLevel = ConvertLevelNoToProgress(HighestCompletedLevelNo);
                HighestCompletedLevelNo = NothingToConvert;
                break;
            case nameof(CurrentLevel):
                CurrentLevel = ClampToCampaign(CurrentLevel);
                break;
            case nameof(CurrentEndlessModeLevelNo) when CurrentEndlessModeLevelNo != NothingToConvert:
                CurrentEndlessModeLevel = new LevelProgress(EndlessModeBiomeId, 1, CurrentEndlessModeLevelNo);
                CurrentEndlessModeLevelNo = NothingToConvert;
                break;
        }
    }

    private bool IsInCampaign(LevelProgress level) =>
        Funnel.FindBiome(level.BiomeNo) is { } biome
        && level.DungeonNo >= 1
        && level.DungeonNo <= biome.DungeonsCount
        && level.LevelNo >= 1
        && level.LevelNo <= biome.GetDungeon(level.DungeonNo).LevelsCount;

    /// <summary>An endless run counts its dungeons without end, and every one of them is the realm's first looped one.</summary>
    private bool IsInEndlessRun(LevelProgress level) =>
        Funnel.FindBiome(level.BiomeNo) is { LoopedDungeons: [var endless, ..] }
        && level.DungeonNo >= 1
        && level.LevelNo >= 1
        && level.LevelNo <= endless.LevelsData.Count;

    private LevelProgress ClampToCampaign(LevelProgress level)
    {
        var biomeNo = Math.Max(Math.Min(level.BiomeNo, Funnel.Biomes.Count), 1);
        var dungeonNo = Math.Max(level.DungeonNo, 1);
        var levelsCount = Funnel.FindBiome(biomeNo)?.FindDungeon(dungeonNo)?.LevelsCount ?? int.MaxValue;
        return new LevelProgress(biomeNo, dungeonNo, Math.Clamp(level.LevelNo, 1, levelsCount));
    }
}
