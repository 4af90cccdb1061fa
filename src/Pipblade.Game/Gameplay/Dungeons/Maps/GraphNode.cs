namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>One room on a dungeon's branching map, with the ways that lead on from it.</summary>
public sealed class GraphNode(int x, int y, DungeonRoomData? roomData)
{
    public GraphNode()
        : this(0, 0, null) { }

    public GraphNode(int x, int y)
        : this(x, y, new CombatRoomData()) { }

#pragma warning disable RS0030 // An id only tells nodes apart; drawing it from Rng would shift every later roll.
    public string Id { get; } = Guid.NewGuid().ToString();
#pragma warning restore RS0030

    public int X { get; set; } = x;

    /// <summary>The row; 0 is the entrance.</summary>
    public int Y { get; set; } = y;

    public DungeonRoomData? RoomData { get; set; } = roomData;
    public List<string> ConnectedNodeIds { get; } = [];

    public bool IsConnectedTo(string id) => ConnectedNodeIds.Contains(id);

    public bool AddConnection(string id)
    {
        if (IsConnectedTo(id))
            return false;

        ConnectedNodeIds.Add(id);
        return true;
    }

    public bool RemoveConnection(string id) => ConnectedNodeIds.Remove(id);

    /// <summary>A node with a new id, the same place and ways, and a room of its own.</summary>
    public GraphNode Clone()
    {
        var copy = new GraphNode(X, Y, RoomData?.Clone());
        copy.ConnectedNodeIds.AddRange(ConnectedNodeIds);
        return copy;
    }
}
