namespace Pipblade.Game.Gameplay.Enemies;

/// <summary>An enemy's rank, which selects its row in the stat tables.</summary>
public enum EnemyType
{
    Easy = 0,
    Medium = 1,
    Boss = 2,
    EasyChest = 3,
    MediumChest = 4,
    HardChest = 5,
    NoobChest = 6,
}

public static class EnemyTypeExtensions
{
    public static bool IsBoss(this EnemyType type) => type == EnemyType.Boss;
}
