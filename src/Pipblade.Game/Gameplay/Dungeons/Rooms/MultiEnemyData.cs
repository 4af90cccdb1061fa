namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>One enemy's place in a room, with its share of the room's health and damage.</summary>
public sealed record MultiEnemyData()
{
    public MultiEnemyData(EnemyConfig? enemyConfig)
        : this() => EnemyConfig = enemyConfig;

    public EnemyConfig? EnemyConfig { get; init; }
    public float HpMultiplier { get; init; } = 1f;
    public float DmgMultiplier { get; init; } = 1f;

    /// <summary>Added to the point where the enemy stands.</summary>
    public Vector3 PositionOffset { get; init; }
}
