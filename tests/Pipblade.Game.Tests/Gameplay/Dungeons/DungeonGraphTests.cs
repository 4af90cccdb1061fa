/*
 * Checks how a dungeon map is read from a drawing, changed and validated. Parse turns a drawing
 * into a graph whose rows count upwards from the bottom line, and Ways writes the graph's
 * connections as text that can be compared. No running game is needed.
 */
namespace Pipblade.Game.Tests.Gameplay.Dungeons;

public sealed class DungeonGraphTests
{
    [Fact]
    public void Strokes_join_the_rooms_they_point_at()
    {
        var graph = Parse(
            """
                  boss
                 /    \
              shop    camp
               |   X
              long    b     c
                  \   |   /
                    start
            """
        );

        // The bottom room is row 0, and columns count from the left among the rooms of a row, so
        // "00>21" leads from start to c. The X stroke joins long to camp and b to shop.
        Assert.Equal("00>01 00>11 00>21 01>02 01>12 11>02 02>03 12>03", Ways(graph));
        Assert.Equal(["Node at (2, 1) has no outgoing connections"], graph.Validate());
        Assert.Equal(4, graph.GetAllAvailableStepsCount());
        // Branches count from 1, and a number outside the row takes the nearest room: 0 gives the
        // first of three, 4 the last.
        Assert.Equal(
            [0, 0, 1, 2, 2],
            Enumerable.Range(0, 5).Select(branch => graph.GetNodeAtDepthAndBranch(1, branch)!.X)
        );
    }

    [Theory]
    [InlineData("a\nb")]
    [InlineData("a\n-\nb")]
    [InlineData("a\n   /\nb")]
    public void A_drawing_that_cannot_be_read_is_refused(string drawing) =>
        Assert.Throws<FormatException>(() => Parse(drawing));

    [Theory]
    [InlineData(3, 1, "00>01 01>02 11>02")]
    [InlineData(2, 4, "00>01 03>14 03>04")]
    [InlineData(2, 2, "00>01 01>12 12>03 03>04")]
    public void A_moved_node_keeps_only_connections_that_lead_one_row_up(int fromRow, int toRow, string expected)
    {
        var graph = Parse("a\n|\na\n|\na\n|\na\n|\na");
        graph.GridWidth = 2;
        var node = graph.GetNodeAt(0, fromRow)!;

        // The first place is taken and the second lies outside the width of 2. Both moves must
        // fail and leave the node where it was.
        Assert.False(graph.MoveNode(node, 0, 0) || graph.MoveNode(node, 2, toRow));
        Assert.True(graph.MoveNode(node, 1, toRow));
        // A connection stays if its ends are still one row apart, and is turned round if it would
        // lead down. Moving row 3 to row 1 turns 02>03 into 11>02 and drops the way to row 4. Both
        // sides are sorted, so order does not matter.
        Assert.Equal(expected.Split(' ').Order(), Ways(graph).Split(' ').Order());
    }

    [Fact]
    public void Validation_names_every_fault()
    {
        var graph = new DungeonGraphData();
        var (low, high) = (new GraphNode(0, 1), new GraphNode(0, 3, new TreasureHuntRoomData()));
        Assert.True(graph.AddNode(low) && graph.AddNode(high));
        Assert.False(graph.AddNode(new GraphNode(0, 1)) || graph.AddNode(new GraphNode(3, 0)));
        // One id belongs to no node, and the other node is two rows up instead of one.
        low.ConnectedNodeIds.AddRange(["gone", high.Id]);

        // The order of the faults is checked too. The upper node is not called unreachable,
        // because even the connection that skips a row counts as a way in.
        Assert.Equal(
            [
                "Node at (0, 1) connects to non-existent node gone",
                "Node at (0, 1) connects to (0, 3) - connections must go to next row only",
                "No nodes in first row (starting position)",
                "Node at (0, 1) has no incoming connections - unreachable",
                "TreasureHuntRoom at (0, 3) has no TreasureChestConfig assigned",
            ],
            graph.Validate()
        );
    }

    /// <summary>
    /// Each room becomes a shop, as only the shape of the map matters here.
    /// </summary>
    private static DungeonGraphData Parse(string drawing) => MapDrawing.Parse(drawing, (_, _) => new ShopRoomData());

    /// <summary>
    /// Writes column and then row, so "01&gt;12" goes from (0, 1) to (1, 2). This stays readable
    /// only while coordinates have a single digit.
    /// </summary>
    private static string Ways(DungeonGraphData graph) =>
        string.Join(
            ' ',
            graph.Nodes.SelectMany(graph.GetAvailableNextNodes, (from, to) => $"{from.X}{from.Y}>{to.X}{to.Y}")
        );
}
