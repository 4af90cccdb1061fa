namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>The battle scenes of the side modes, and an icon for each kind of room.</summary>
public sealed class LevelServiceConfig : ConfigRecord
{
    public int MinBiomeIdToEnterEndlessMode { get; init; } = 3;

    public ITemplate<Dungeon> PvPModeDungeonPrefab { get; init; } = Dungeon.Ordinary;
    public ITemplate<Dungeon> TreasureHuntModeDungeonPrefab { get; init; } = Dungeon.Ordinary;
    public ITemplate<Dungeon> GoldMineModeDungeonPrefab { get; init; } = Dungeon.Ordinary;

    /// <summary>By the name of the room's class.</summary>
    public Dictionary<string, Picture> RoomTypeIcons { get; init; } = [];

    public Dictionary<EnemyType, Picture> EnemyTypeIcons { get; init; } = [];
    public Picture? EliteIcon { get; init; }
    public Picture? CombatMultiEasyIcon { get; init; }
    public Picture? CombatMultiMediumIcon { get; init; }
    public Dictionary<EnemyType, Picture> TreasureHuntIcons { get; init; } = [];
    public Dictionary<EnemyType, Picture> GoldMineIcons { get; init; } = [];

    public Picture? GetIconForRoomType(Type? type) => type is null ? null : GetIconForRoomTypeName(type.Name);

    public Picture? GetIconForRoomTypeName(string name) => RoomTypeIcons.GetValueOrDefault(name);

    public Picture? GetIconForEnemyType(EnemyType enemyType, bool isElite, bool isMultipleEnemies) =>
        enemyType switch
        {
            EnemyType.Easy when isMultipleEnemies => CombatMultiEasyIcon,
            EnemyType.Medium when isMultipleEnemies => CombatMultiMediumIcon,
            EnemyType.Boss when isElite => EliteIcon,
            _ => EnemyTypeIcons.GetValueOrDefault(enemyType),
        };

    public Picture? GetIconForTreasureHunt(EnemyType enemyType) => TreasureHuntIcons.GetValueOrDefault(enemyType);

    public Picture? GetIconForGoldMine(EnemyType enemyType) => GoldMineIcons.GetValueOrDefault(enemyType);
}
