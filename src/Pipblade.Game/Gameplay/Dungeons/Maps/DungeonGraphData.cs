namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>A dungeon's branching map: rows of rooms, of which the player takes one a row along the connections.</summary>
public sealed class DungeonGraphData
{
    public int GridWidth { get; set; } = 3;
    public int GridHeight { get; set; } = 6;
    public List<GraphNode> Nodes { get; } = [];

    public GraphNode? GetNodeAt(int x, int y) => Nodes.Find(node => node.X == x && node.Y == y);

    public GraphNode? GetNodeById(string id) => Nodes.Find(node => node.Id == id);

    /// <summary>From left to right.</summary>
    public List<GraphNode> GetNodesInRow(int y) => [.. Nodes.Where(node => node.Y == y).OrderBy(node => node.X)];

    /// <summary>The node's position in its row, from 1.</summary>
    public int GetBranchNo(GraphNode? node) => node is null ? 1 : Math.Max(GetNodesInRow(node.Y).IndexOf(node) + 1, 1);

    /// <summary>A branch number outside the row gives the nearest end of it.</summary>
    public GraphNode? GetNodeAtDepthAndBranch(int depth, int branchNo) =>
        GetNodesInRow(depth) is { Count: > 0 } row ? row[Math.Clamp(branchNo, 1, row.Count) - 1] : null;

    public List<GraphNode> GetAvailableNextNodes(GraphNode? fromNode) =>
        fromNode is null ? [] : [.. fromNode.ConnectedNodeIds.Select(GetNodeById).OfType<GraphNode>()];

    /// <summary>The number of rows that hold a room.</summary>
    public int GetAllAvailableStepsCount() => Nodes.DistinctBy(node => node.Y).Count();

    public bool AddNode(GraphNode node)
    {
        if (!IsInside(node.X, node.Y) || GetNodeAt(node.X, node.Y) is not null)
            return false;

        Nodes.Add(node);
        return true;
    }

    public bool RemoveNode(GraphNode node)
    {
        if (!Nodes.Remove(node))
            return false;

        Nodes.ForEach(other => other.RemoveConnection(node.Id));
        return true;
    }

    /// <summary>After a change of row, connections to neighbouring rows are kept, leading upward, and the others dropped.</summary>
    public bool MoveNode(GraphNode node, int newX, int newY)
    {
        if (!IsInside(newX, newY) || (GetNodeAt(newX, newY) ?? node) != node)
            return false;

        var changesRow = node.Y != newY;
        (node.X, node.Y) = (newX, newY);
        if (changesRow)
        {
            GetAvailableNextNodes(node).ForEach(next => RepairConnection(node, next));
            GetPreviousNodes(node).ForEach(previous => RepairConnection(previous, node));
        }

        return true;
    }

    public void Clear() => Nodes.Clear();

    /// <summary>The nodes that lead to <paramref name="node"/>.</summary>
    public List<GraphNode> GetPreviousNodes(GraphNode node) => Nodes.FindAll(other => other.IsConnectedTo(node.Id));

    /// <summary>Everything that would keep the map from being played, in words.</summary>
    public List<string> Validate()
    {
        if (Nodes.Count == 0)
            return [];

        var problems = Nodes.SelectMany(FindBadConnections).ToList();
        if (GetNodesInRow(0).Count == 0)
            problems.Add("No nodes in first row (starting position)");

        var lastRow = Nodes.Max(node => node.Y);
        foreach (var node in Nodes)
        {
            if (node.Y < lastRow && node.ConnectedNodeIds.Count == 0)
                problems.Add($"Node at {Place(node)} has no outgoing connections");
            if (node.Y > 0 && GetPreviousNodes(node).Count == 0)
                problems.Add($"Node at {Place(node)} has no incoming connections - unreachable");
            if (node.RoomData is TreasureHuntRoomData { TreasureChestConfig: null })
                problems.Add($"TreasureHuntRoom at {Place(node)} has no TreasureChestConfig assigned");
        }

        return problems;
    }

    private IEnumerable<string> FindBadConnections(GraphNode node)
    {
        foreach (var id in node.ConnectedNodeIds)
        {
            if (GetNodeById(id) is not { } next)
                yield return $"Node at {Place(node)} connects to non-existent node {id}";
            else if (next.Y != node.Y + 1)
                yield return $"Node at {Place(node)} connects to {Place(next)} - connections must go to next row only";
        }
    }

    private bool IsInside(int x, int y) => x >= 0 && x < GridWidth && y >= 0 && y < GridHeight;

    private static void RepairConnection(GraphNode from, GraphNode to)
    {
        if (to.Y == from.Y + 1)
            return;

        from.RemoveConnection(to.Id);
        if (to.Y == from.Y - 1)
            to.AddConnection(from.Id);
    }

    private static string Place(GraphNode node) => $"({node.X}, {node.Y})";
}
