namespace Pipblade.Game.Gameplay.Dungeons.Rooms;

/// <summary>What a random room can turn out to be.</summary>
public sealed class RoomDataOptionsConfig : ConfigRecord
{
    public List<RoomDataOption> RoomDataOptions { get; init; } = [];
}

/// <summary>One outcome of a random room.</summary>
public sealed class RoomDataOption : IWeightedElement
{
    public float Weight { get; init; }
    public required DungeonRoomData RoomData { get; init; }
}
