namespace Pipblade.Game.Meta.Progression.Road;

/// <summary>The progression road: the rewards of every looped dungeon, and with them the order in which the game opens up.</summary>
public sealed partial class ProgressionRoadConfig : ConfigRecord
{
    /// <summary>One entry for each realm, in order.</summary>
    public List<BiomeReward> BiomeRewards { get; init; } = [];

    /// <summary>The charms that need no unlocking.</summary>
    public IReadOnlyList<CharmConfig> DefaultCharms { get; init; } = [];

    public LootingFormulaParameters GemsLootingFormulaParameters { get; init; } = new();
    public LootingFormulaParameters CoinsLootingFormulaParameters { get; init; } = new();
    public LootingFormulaParameters RuneShardsLootingFormulaParameters { get; init; } = new();

    // The names of the lessons that follow the unlocks.
    public string ProgressionRoadTutorialData { get; init; } = "";
    public string TableUnlockTutorialData { get; init; } = "";
    public string FirstCollectedRewardTutorialData { get; init; } = "";
    public string AfterTrophyRoadClosedTutorialData { get; init; } = "";
    public string SwordEquipTutorialData { get; init; } = "";
    public string RuneUnlockTutorialData { get; init; } = "";
    public string RunesUnlockSlowPaceTutorialData { get; init; } = "";
    public string GameModesUnlockTutorialData { get; init; } = "";
    public string PvPUnlockTutorialData { get; init; } = "";
    public string TableUpgradeUnlockTutorialData { get; init; } = "";
    public string TableUpgradeUnlockTutorialData_Timed { get; init; } = "";
    public string FavoritesUnlockTutorialData { get; init; } = "";

    /// <summary>The position, from 1, of the first free reward of a kind, if the road has one.</summary>
    public int? FindPosition(DungeonRewardType kind) => Search(kind) is (true, var position) ? position : null;

    /// <summary>Where a feature opens: at its first reward, or at the end of a road that has none.</summary>
    public int GetUnlockPosition(DungeonRewardType kind) => Search(kind).Position;

    /// <summary>The free rewards of the dungeons that a jump between two levels passes through, each once.</summary>
    public List<DungeonReward> GetRewardForLevels(LevelProgress from, LevelProgress to)
    {
        var rewards = new List<DungeonReward>();
        var handled = new HashSet<(int Biome, int Dungeon)>();
        foreach (var level in LevelsBetween(from, to))
        {
            var (biome, dungeon) = (level.BiomeId, level.GetDungeonIdData().Index);
            if (biome >= BiomeRewards.Count)
                Log.Error($"There is no set rewards for biome {biome} (BiomeNo: {level.BiomeNo}) at level {level}");
            else if (!handled.Add((biome, dungeon)))
                continue;
            else if (dungeon < BiomeRewards[biome].DungeonRewards.Count)
            {
                // An entry left empty in the road gives nothing, and is no error.
                if (BiomeRewards[biome].DungeonRewards[dungeon] is { } reward)
                    rewards.Add(reward);
            }
            else
                Log.Error(
                    $"There is no set rewards for dungeon {dungeon} in biome {biome} (BiomeNo: {level.BiomeNo}) at level {level}"
                );
        }

        return rewards;
    }

    private static IEnumerable<LevelProgress> LevelsBetween(LevelProgress from, LevelProgress to)
    {
        // Past the campaign's end a step goes nowhere.
        for (
            LevelProgress level = from, previous = default;
            level <= to && level != previous;
            (previous, level) = (level, level + 1)
        )
            yield return level;
    }

    private (bool IsFound, int Position) Search(DungeonRewardType kind)
    {
        var position = 0;
        foreach (var biome in BiomeRewards)
        {
            foreach (var reward in biome.DungeonRewards)
            {
                // An entry left empty still stands for its dungeon.
                position++;
                if (reward?.RewardType == kind)
                    return (true, position);
            }
        }

        return (false, position);
    }
}
