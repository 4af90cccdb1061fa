namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>A scripted fight, with fixed enemy health and recorded throws.</summary>
public sealed class RiggedCombatRoomData : CombatRoomData
{
    /// <summary>Takes the enemy's damage and reward from the tutorial table.</summary>
    public bool IsTutorial { get; init; }

    public long EnemyHP { get; init; }

    /// <summary>One for each throw from the first; later throws are left to chance.</summary>
    public IReadOnlyList<ThrowReplayData> ThrowReplayDatas { get; init; } = [];

    public override long GetEnemyHP(MultiEnemyData multiEnemyData)
    {
        var health = EnemyHP;
        if (Service.Level.IsInEndlessMode)
        {
            var growth = ConfigsData.EnemiesConfig.EndlessModeAfterBiomeHpMultiplierPerDungeon;
            health = (long)Math.Ceiling(health * Math.Pow(growth, Service.Level.CurrentEndlessModeLevel.DungeonId));
        }

        return (long)MathF.Ceiling(health * multiEnemyData.HpMultiplier);
    }
}

/// <summary>One recorded throw of a scripted fight.</summary>
public sealed class ThrowReplayData
{
    /// <summary>The dice that the player may touch after the throw.</summary>
    public List<int> AvailableToInteractIndexes { get; init; } = [];

    /// <summary>One path for each die, in throwing order.</summary>
    public List<ReplayConfig> ReplayConfigs { get; init; } = [];
}
