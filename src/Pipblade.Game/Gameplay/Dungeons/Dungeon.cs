namespace Pipblade.Game.Gameplay.Dungeons;

/// <summary>The place of one battle. It owns the battle's board for as long as it stands.</summary>
public abstract class Dungeon : Component
{
    public BoardManager BoardManager { get; } = new();
    public DungeonData? Data { get; set; }
    public abstract RigidbodiesThrower DiceThrower { get; }

    public abstract IReadOnlyList<Vector3> GetEnemyPositions(int enemyCount);

    public abstract void SetBackgroundMaterial(Material material);
}
