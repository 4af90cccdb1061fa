/*
 * Matches each room on the map to the template that draws it, by the room's runtime class and, for
 * fights, by rank, pack and elite state. The templates are set once as configuration, and
 * GetRoomViewPrefab only reads them and the room. RoomViewData then holds a room together with a
 * template that must not be null, so a null result has to be dealt with before the pair is made.
 */
namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>Which template shows each kind of room on the map.</summary>
public sealed class RoomViewsConfig : ConfigRecord
{
    public ITemplate<DungeonRoomViewNew>? MultiEasyCombatRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? MultiMediumCombatRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? EasyCombatRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? MediumCombatRoomViewPrefab { get; init; }
    /// <summary>
    /// Used for boss rank alone; an elite flag on an easy or medium fight does not change its
    /// template.
    /// </summary>
    public ITemplate<DungeonRoomViewNew>? EliteCombatRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? BossCombatRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? TreasureHuntRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? GoldMineRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? AngelRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? DevilRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? AltarOfHopeRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? CursedChestRoomPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? ShopRoomViewNewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? CampRoomViewPrefab { get; init; }
    public ITemplate<DungeonRoomViewNew>? RandomRoomViewPrefab { get; init; }

    /// <summary>The lesson that points out a scripted shop on the map.</summary>
    public TutorialDataConfig? ShopTutorialConfig { get; init; }

    /// <summary>
    /// Null means either that no case matched, which is logged, or that the matching template is
    /// unset, which is not.
    /// </summary>
    public ITemplate<DungeonRoomViewNew>? GetRoomViewPrefab(DungeonRoomData roomData)
    {
        switch (roomData)
        {
            // This class, the camp and the gold mine derive from CombatRoomData, so they stay
            // above the fight cases. A camp whose rank became Easy when its rest was disturbed
            // would otherwise be drawn as an easy fight.
            case TreasureHuntRoomData:
                return TreasureHuntRoomPrefab;
            case CampRoomData:
                return CampRoomViewPrefab;
            case GoldMineRoomData:
                return GoldMineRoomPrefab;
            // Rank and pack both follow the remote switch for multiple enemies, so the same room
            // can change template with it.
            case CombatRoomData { CurrentEnemyType: EnemyType.Easy } fight:
                return fight.HasMultipleEnemies ? MultiEasyCombatRoomViewPrefab : EasyCombatRoomViewPrefab;
            case CombatRoomData { CurrentEnemyType: EnemyType.Medium } fight:
                return fight.HasMultipleEnemies ? MultiMediumCombatRoomViewPrefab : MediumCombatRoomViewPrefab;
            // Packs have no template of their own here. A boss word before the dungeon's end makes
            // an elite, and at the end a boss.
            case CombatRoomData { CurrentEnemyType: EnemyType.Boss } fight:
                return fight.CurrentIsElite ? EliteCombatRoomViewPrefab : BossCombatRoomViewPrefab;
            // Also takes RiggedShopRoomData, which derives from it.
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
            // Fights of other ranks, such as a plain EasyChest one, end here too.
            default:
                Log.Error($"No Room View Prefab found for Room Data: {roomData.GetType().Name}");
                return null;
        }
    }
}

/// <summary>A room paired with the template that shows it.</summary>
public sealed record RoomViewData(DungeonRoomData RoomData, ITemplate<DungeonRoomViewNew> RoomViewPrefab);
