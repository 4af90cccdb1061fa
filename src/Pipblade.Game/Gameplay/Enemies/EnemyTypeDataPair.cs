namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>The enemies of one rank, which rooms that name none take in turn.</summary>
public sealed class EnemyTypeDataPair
{
    public EnemyType EnemyType { get; init; }
    public List<EnemyConfig> EnemyConfigs { get; init; } = [];

    public EnemyConfig InTurn(int turn) => EnemyConfigs[turn % EnemyConfigs.Count];
}
