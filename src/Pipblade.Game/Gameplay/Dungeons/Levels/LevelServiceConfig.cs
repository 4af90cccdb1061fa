namespace Pipblade.Game.Gameplay.Dungeons.Levels;

/// <summary>The battle scenes of the side modes, and an icon for each kind of room.</summary>
public sealed class LevelServiceConfig : ConfigRecord
{
    public int MinBiomeIdToEnterEndlessMode { get; init; } = 3;

    public ITemplate<Dungeon> PvPModeDungeonPrefab { get; init; } = Dungeon.Ordinary;
    public ITemplate<Dungeon> TreasureHuntModeDungeonPrefab { get; init; } = Dungeon.Ordinary;
    public ITemplate<Dungeon> GoldMineModeDungeonPrefab { get; init; } = Dungeon.Ordinary;

    /// <summary>Found by the name of the room's class. It starts with the kinds that have an icon of their own, none set.</summary>
    public List<RoomTypeIcon> RoomTypeIcons { get; init; } =
    [
        new() { RoomTypeName = nameof(RiggedCombatRoomData) },
        new() { RoomTypeName = nameof(TreasureHuntRoomData) },
        new() { RoomTypeName = nameof(GoldMineRoomData) },
        new() { RoomTypeName = nameof(ShopRoomData) },
        new() { RoomTypeName = nameof(RiggedShopRoomData) },
    ];

    public List<EnemyTypeIcon> EnemyTypeIcons { get; init; } = [];
    public Picture? EliteIcon { get; init; }
    public Picture? CombatMultiEasyIcon { get; init; }
    public Picture? CombatMultiMediumIcon { get; init; }
    public List<EnemyTypeIcon> TreasureHuntIcons { get; init; } = [];
    public List<EnemyTypeIcon> GoldMineIcons { get; init; } = [];

    public Picture? GetIconForRoomType(Type? type) => type is null ? null : GetIconForRoomTypeName(type.Name);

    public Picture? GetIconForRoomTypeName(string name) =>
        RoomTypeIcons.Find(entry => entry.RoomTypeName == name)?.Icon;

    public Picture? GetIconForEnemyType(EnemyType enemyType, bool isElite, bool isMultipleEnemies) =>
        enemyType switch
        {
            EnemyType.Easy when isMultipleEnemies => CombatMultiEasyIcon,
            EnemyType.Medium when isMultipleEnemies => CombatMultiMediumIcon,
            EnemyType.Boss when isElite => EliteIcon,
            _ => FirstOf(EnemyTypeIcons, enemyType),
        };

    public Picture? GetIconForTreasureHunt(EnemyType enemyType) => FirstOf(TreasureHuntIcons, enemyType);

    public Picture? GetIconForGoldMine(EnemyType enemyType) => FirstOf(GoldMineIcons, enemyType);

    private static Picture? FirstOf(List<EnemyTypeIcon> icons, EnemyType enemyType) =>
        icons.Find(entry => entry.EnemyType == enemyType)?.Icon;
}

/// <summary>The icon of one kind of room, named by its class.</summary>
public sealed class RoomTypeIcon
{
    public string RoomTypeName { get; init; } = "";
    public Picture? Icon { get; init; }
}

/// <summary>The icon of one rank of enemy.</summary>
public sealed class EnemyTypeIcon
{
    public EnemyType EnemyType { get; init; }
    public Picture? Icon { get; init; }
}
