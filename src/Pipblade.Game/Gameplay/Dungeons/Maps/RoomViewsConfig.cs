namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>Which template shows each kind of room on the map.</summary>
public sealed class RoomViewsConfig : ConfigRecord
{
    public ITemplate<Component>? MultiEasyCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? MultiMediumCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? EasyCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? MediumCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? EliteCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? BossCombatRoomViewPrefab { get; init; }
    public ITemplate<Component>? TreasureHuntRoomPrefab { get; init; }
    public ITemplate<Component>? GoldMineRoomPrefab { get; init; }
    public ITemplate<Component>? AngelRoomPrefab { get; init; }
    public ITemplate<Component>? DevilRoomPrefab { get; init; }
    public ITemplate<Component>? AltarOfHopeRoomPrefab { get; init; }
    public ITemplate<Component>? CursedChestRoomPrefab { get; init; }
    public ITemplate<Component>? ShopRoomViewNewPrefab { get; init; }
    public ITemplate<Component>? CampRoomViewPrefab { get; init; }
    public ITemplate<Component>? RandomRoomViewPrefab { get; init; }

    // PENDING(DungeonRoomViewNew): narrow ITemplate<Component> to ITemplate<DungeonRoomViewNew> in this file, and name the templates in RoomViewsConfig.yaml.
    public ITemplate<Component>? GetRoomViewPrefab(DungeonRoomData roomData)
    {
        switch (roomData)
        {
            case TreasureHuntRoomData:
                return TreasureHuntRoomPrefab;
            case CampRoomData:
                return CampRoomViewPrefab;
            case GoldMineRoomData:
                return GoldMineRoomPrefab;
            case CombatRoomData { CurrentEnemyType: EnemyType.Easy } fight:
                return fight.HasMultipleEnemies ? MultiEasyCombatRoomViewPrefab : EasyCombatRoomViewPrefab;
            case CombatRoomData { CurrentEnemyType: EnemyType.Medium } fight:
                return fight.HasMultipleEnemies ? MultiMediumCombatRoomViewPrefab : MediumCombatRoomViewPrefab;
            case CombatRoomData { CurrentEnemyType: EnemyType.Boss } fight:
                return fight.CurrentIsElite ? EliteCombatRoomViewPrefab : BossCombatRoomViewPrefab;
            case ShopRoomData:
                return ShopRoomViewNewPrefab;
            case DevilRoomData:
                return DevilRoomPrefab;
            case AltarOfHopeRoomData:
                return AltarOfHopeRoomPrefab;
            case CursedChestRoomData:
                return CursedChestRoomPrefab;
            case AngelRoomData:
                return AngelRoomPrefab;
            case RandomRoomData:
                return RandomRoomViewPrefab;
            default:
                Log.Error($"No Room View Prefab found for Room Data: {roomData.GetType().Name}");
                return null;
        }
    }
}

/// <summary>A room paired with the template that shows it.</summary>
public sealed record RoomViewData(DungeonRoomData RoomData, ITemplate<Component> RoomViewPrefab);
