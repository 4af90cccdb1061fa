namespace Pipblade.Game.Meta.Economy.Loot;

/// <summary>One thing that a dungeon's last fight drops, and how much of it at each point of the game.</summary>
public sealed class LootConfig : ConfigRecord
{
    /// <summary>What the pickup looks like.</summary>
    public required ITemplate<LootLook> LootPrefab { get; init; }

    public int MinBiomeIdToSpawnLoot { get; init; } = 1;
    public int MinBiomeIdToSpawnLootSlowPace { get; init; } = 2;

    /// <summary>How often <see cref="Reward"/> is drawn, before the multipliers.</summary>
    public Vector2 StartingAmountRange { get; init; }
    public bool IsBiomeNumberAffectingAmount { get; init; } = true;

    /// <summary>The share that each realm after the first adds.</summary>
    public float RealmMultiplier { get; init; }

    /// <summary>For a level that has been cleared before, and for endless runs.</summary>
    public float ReplayMultiplier { get; init; } = 1f;

    /// <summary>One for each dungeon of a realm; the last stands for any beyond.</summary>
    public IReadOnlyList<float> DungeonMultipliers { get; init; } = [];
    public required LootboxReward Reward { get; init; }

    public int GetMinBiomeIdToSpawnLoot() =>
        SlowerPaceRemoteConfig.Config.IsEnabled ? MinBiomeIdToSpawnLootSlowPace : MinBiomeIdToSpawnLoot;

    public float GetDungeonMultiplier(int dungeonIndex)
    {
        if (DungeonMultipliers.Count > 0)
            return DungeonMultipliers[Math.Clamp(dungeonIndex, 0, DungeonMultipliers.Count - 1)];

        Log.Error("dungeonMultipliers is empty");
        return 1f;
    }

    /// <summary>Rolls anew at every call. Null when nothing was drawn.</summary>
    public LootboxRewardResult? GetRewardForCurrentLevel()
    {
        var draws = Enumerable
            .Range(0, Math.Max(RollDrawCount(), 0))
            .Select(_ => Reward.CanReceive(null) ? Reward.GetRewardResult(null) : null);
        var results = LootboxRewardResult.MergeDuplicates(draws.OfType<LootboxRewardResult>());
        if (results.Count > 1)
            Log.Error("LootConfig.GetRewardForCurrentLevel returned multiple reward results. Expected only one.");
        return results.FirstOrDefault();
    }

    /// <summary>A fraction of a draw is the chance of one more.</summary>
    private int RollDrawCount()
    {
        var levels = Service.Level;
        var level = levels.GetCurrentLevel();
        var isFirstClear = !levels.IsInEndlessMode && level > levels.HighestCompletedLevel;
        var possible =
            GetDungeonMultiplier(levels.CurrentDungeonIdInBiome.Index)
            * Rng.Range(StartingAmountRange.X, StartingAmountRange.Y)
            * (IsBiomeNumberAffectingAmount ? RealmMultiplier * level.BiomeNo + 1f - RealmMultiplier : 1f)
            * (isFirstClear ? 1f : ReplayMultiplier);

        return Rng.Round(possible);
    }
}
