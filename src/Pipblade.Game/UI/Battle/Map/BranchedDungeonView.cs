/*
 * Draws the current dungeon's graph as room views joined by lines. The first ShowRooms creates the
 * views, keyed by node id, and has them laid out from the configured seeds; later calls only
 * refresh the rooms' states and the lines' colours. One layout calculation serves both the placing
 * of the rooms and the height asked for before a map exists, so the two agree only while they use
 * the same seed, margin and choice of nodes.
 */
namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The branching map: rows of rooms, of which the player takes one a row.</summary>
public sealed class BranchedDungeonView : TrailMapView
{
    private const string AngelNodeId = "angel_room_start";

    /// <summary>
    /// Holds the angel's room too, under its own key. Rooms goes by the graph's nodes, so it leaves
    /// that entry out, while code that walks the values meets it.
    /// </summary>
    private readonly Dictionary<string, DungeonRoomViewNew> _roomsByNodeId = [];

    private static DungeonGraphData Graph => Level.CurrentDungeonPrefab.DungeonGraph;

    /// <summary>
    /// Follows the order of the graph's nodes and is worked out anew each time it is walked.
    /// </summary>
    private IEnumerable<(GraphNode Node, DungeonRoomViewNew View)> Rooms => WithViews(Graph.Nodes);

    public static GraphNode? GetCurrentNode() => Graph.GetNodeAtDepthAndBranch(CurrentRow, Level.CurrentBranchNo);

    public static GraphNode? GetPreviousNode() => Graph.GetNodeAtDepthAndBranch(CurrentRow - 1, Level.CurrentBranchNo);

    public static List<GraphNode> GetAvailableNextNodes() => Graph.GetAvailableNextNodes(GetCurrentNode());

    /// <summary>
    /// Gives null for a view that is not on this map, since the default entry has no key.
    /// </summary>
    public string? GetNodeIdForRoom(DungeonRoomViewNew view) =>
        _roomsByNodeId.FirstOrDefault(entry => entry.Value == view).Key;

    /// <summary>Closes the other rooms of the current row, once the choice can no longer be taken back.</summary>
    public void FocusOnSelectedRoom()
    {
        // The room on the player's branch is set active and the others in the row inactive, with
        // the passed checkmark off for them all.
        foreach (var view in _roomsByNodeId.Values.Where(view => view.Index == CurrentRow))
            view.SetActive(view.BranchNo == Level.CurrentBranchNo, passedCheckmarkActive: false);
    }

    /// <summary>Places the rooms again by the dungeon's seed, where they stood when the map was built.</summary>
    public void PositionRoomsFromGraph() => PositionRooms(new Random(PositionsSeed));

    protected override bool ShowRooms()
    {
        // Returning false makes Setup stop before it touches the title or the scroll.
        if (Graph.Nodes.Count == 0)
        {
            Log.Error("DungeonGraph is null or empty!");
            return false;
        }

        if (_roomsByNodeId.Count == 0)
        {
            CreateRoomsFromGraph();
            LayOut(Settings.BranchedPositionsSeed, Settings.BranchedLinesSeed);
        }

        UpdateRooms();
        SetLinesColors();
        return true;
    }

    protected override void ListenWindowClosed(Window window)
    {
        // The base refreshes the map after a shop closes; a closed room window needs the same
        // here.
        base.ListenWindowClosed(window);
        if (window is RoomNodeWindow)
            Setup();
    }

    protected override void PositionRooms(Random random)
    {
        // Kept as a list because it is walked twice, and each place must meet the view of the node
        // it was worked out for.
        var rooms = Rooms.ToList();
        var (places, height) = Lay(rooms.Select(room => room.Node), AngelRoomView is not null, TopMargin, random);
        foreach (var ((_, view), place) in rooms.Zip(places))
            view.At(Anchor.Bottom, place.X, place.Y);
        RoomsContainer.Tall(height);
    }

    /// <summary>The height of the rooms of the current dungeon, as the map lays them out when it is built.</summary>
    public static float RoomsHeight(float topMargin) =>
        Lay(
            Graph.Nodes.Where(node => node.RoomData is { } room && HasView(room)),
            HasAngelRoom(),
            topMargin,
            new Random(Settings.BranchedPositionsSeed)
        ).Height;

    /// <summary>Where each room of its row stands, and the height that they take.</summary>
    private static (List<Vector2> Places, float Height) Lay(
        IEnumerable<GraphNode> nodes,
        bool withAngel,
        float topMargin,
        Random random
    )
    {
        var settings = Settings;
        // An angel's room takes the lowest step, so each graph row moves up by one, and the height
        // starts from that room even if no node follows.
        var firstStep = withAngel ? 1 : 0;
        var top = withAngel ? BottomMargin : 0f;
        var places = new List<Vector2>();
        foreach (var node in nodes)
        {
            var row = Graph.GetNodesInRow(node.Y);
            // Each node draws twice from the random source, first a distance and then an angle.
            // Leaving out or reordering a node therefore shifts all the places after it, which is
            // why RoomsHeight filters nodes as the map does.
            var radius = (float)random.NextDouble() * settings.PositionOffset;
            var (sin, cos) = MathF.SinCos((float)(random.NextDouble() * MathF.Tau));
            // Centres the row on zero: three nodes stand at -1, 0 and 1 spacings, two at -0.5 and
            // 0.5, before the random offset. The row counts nodes without a view too, so they
            // leave a gap.
            var x = settings.BranchedHorizontalSpacing * (row.IndexOf(node) - (row.Count - 1) / 2f) + cos * radius;
            var y = BottomMargin + settings.BranchedDistanceBetweenSteps * (node.Y + firstStep) + sin * radius;
            // Only the sideways position is limited; the height keeps its full random offset.
            places.Add(
                new Vector2(Math.Clamp(x, -settings.BranchedHorizontalLimit, settings.BranchedHorizontalLimit), y)
            );
            top = MathF.Max(top, y);
        }

        return (places, top + topMargin + BottomMargin);
    }

    protected override void GenerateLines(Random random)
    {
        if (AngelRoomView is not null)
        {
            foreach (var (_, first) in WithViews(Graph.GetNodesInRow(0)))
                AddLine(AngelRoomView, first);
        }

        var bend = Settings.BranchedBezierControlPointOffset * Settings.BranchedHorizontalSpacing;
        foreach (var (node, view) in Rooms)
        {
            // Next nodes without a view get no line. Both bends are drawn from the random source
            // for each line, so the order of rooms and lines decides the shapes.
            foreach (var (_, next) in WithViews(Graph.GetAvailableNextNodes(node)))
                AddLine(view, next, bend * NextSigned(random), bend * NextSigned(random));
        }
    }

    protected override void SetLinesColors()
    {
        // A line from the angel's room is completed once its target is unlocked; any other needs
        // both of its ends reached.
        foreach (var line in Lines)
            line.IsCompleted =
                line.From == AngelRoomView ? !line.To.IsLocked : IsReached(line.From) && IsReached(line.To);

        static bool IsReached(DungeonRoomViewNew view) => view.IsActive || (!view.IsLocked && view.WasPassed);
    }

    private void CreateRoomsFromGraph()
    {
        // Kept with the rooms, so that a map with no room to draw is still built only once.
        CreateAngelRoom();
        if (AngelRoomView is not null)
            _roomsByNodeId[AngelNodeId] = AngelRoomView;
        foreach (var node in Graph.Nodes)
        {
            // A node without room data, or whose room has no view, never enters the dictionary,
            // and so layout, lines and updates all pass over it.
            if (node.RoomData is not { } room || CreateNode(room) is not { } view)
                continue;

            view.SetupDungeonRoomData(room);
            _roomsByNodeId[node.Id] = view;
        }
    }

    private void UpdateRooms()
    {
        UpdateAngelRoom();
        foreach (var (node, view) in Rooms)
        {
            view.Setup(node.Y + RowShift, Graph.GetBranchNo(node));
            // Rooms that share a row overwrite each other as the scroll target, so the last one in
            // graph order is kept.
            NoteScrollTarget(view, view.Index);
        }

        // Comes after the loop so that the angel's room has the last word on where the scroll
        // starts.
        if (IsAngelRoomActive())
            PreviousActiveRoomItem = AngelRoomView?.RectNode;
    }

    private IEnumerable<(GraphNode Node, DungeonRoomViewNew View)> WithViews(IEnumerable<GraphNode> nodes) =>
        nodes.Where(node => _roomsByNodeId.ContainsKey(node.Id)).Select(node => (node, _roomsByNodeId[node.Id]));
}
