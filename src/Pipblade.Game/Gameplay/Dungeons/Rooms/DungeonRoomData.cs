namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>What the player meets at one level of a dungeon. The class is the kind of room.</summary>
public abstract class DungeonRoomData
{
    /// <summary>An independent room of the same kind. The two can share their lists, which are read-only.</summary>
    public DungeonRoomData Clone() => (DungeonRoomData)MemberwiseClone();
}

/// <summary>The in-run shop.</summary>
public class ShopRoomData : DungeonRoomData;

/// <summary>A shop with fixed offers and a tutorial.</summary>
public sealed class RiggedShopRoomData : ShopRoomData
{
    public TutorialDataConfig? TutorialData { get; init; }
    public IReadOnlyList<ShopOfferConfig> RiggedShopOffers { get; init; } = [];
    public IReadOnlyList<ShopOfferConfig> RiggedSingleShopOffers { get; init; } = [];
}

/// <summary>The angel's gift. The map adds it before a dungeon's first row; it is never a level.</summary>
public sealed class AngelRoomData : DungeonRoomData;

/// <summary>The devil's bargain.</summary>
public sealed class DevilRoomData : DungeonRoomData;

/// <summary>A chest of dice, some of them cursed.</summary>
public sealed class CursedChestRoomData : DungeonRoomData;

/// <summary>An altar that gives dice for a sacrifice.</summary>
public sealed class AltarOfHopeRoomData : DungeonRoomData;

/// <summary>A room that turns out to be another kind when it is reached.</summary>
public sealed class RandomRoomData : DungeonRoomData
{
    public DungeonRoomData GetRandomRoomData(int seed) =>
        ConfigsData.RoomDataOptionsConfig.RoomDataOptions.RandomElementByWeight(new Random(seed)).RoomData;
}
