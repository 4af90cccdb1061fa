using System.Text.RegularExpressions;

namespace Pipblade.Game.Gameplay.Dungeons.Maps;

/// <summary>
/// Reads a branching map that is drawn in text as the player sees it, entrance at the bottom. Lines of room words
/// alternate with lines of strokes:
/// <code>
///     MossKing
///      /    \
///   shop    camp
///      \    /
///      Slime
/// </code>
/// <c>|</c> joins the nearest room below to the nearest above. <c>/</c> joins the nearest on its left below to the
/// nearest on its right above, <c>\</c> the other way round, and <c>X</c> is both. A room is at the middle of its word.
/// </summary>
public static partial class MapDrawing
{
    /// <param name="drawing">The lines of the drawing.</param>
    /// <param name="createRoom">Makes the room for a word, given whether it stands in the top row.</param>
    /// <exception cref="FormatException">The drawing cannot be read.</exception>
    public static DungeonGraphData Parse(string drawing, Func<string, bool, DungeonRoomData> createRoom)
    {
        var lines = drawing.Split('\n').Where(line => !string.IsNullOrWhiteSpace(line)).Reverse().ToList();
        if (lines.Count % 2 == 0)
            throw new FormatException(
                "A map begins and ends with a line of rooms, with a line of strokes between any two."
            );

        var rows = new List<List<DrawnRoom>>();
        for (var line = 0; line < lines.Count; line += 2)
        {
            var isTop = line == lines.Count - 1;
            rows.Add(ReadRooms(lines[line], rows.Count, word => createRoom(word, isTop)));
            if (line > 0)
                ReadStrokes(lines[line - 1], rows[^2], rows[^1]);
        }

        var graph = new DungeonGraphData { GridWidth = rows.Max(row => row.Count), GridHeight = rows.Count };
        graph.Nodes.AddRange(rows.SelectMany(row => row).Select(room => room.Node));
        return graph;
    }

    private static List<DrawnRoom> ReadRooms(string line, int row, Func<string, DungeonRoomData> createRoom) =>
        [
            .. Word()
                .Matches(line)
                .Select(
                    (word, x) =>
                        new DrawnRoom(
                            new GraphNode(x, row, createRoom(word.Value)),
                            word.Index + (word.Length - 1) / 2f
                        )
                ),
        ];

    private static void ReadStrokes(string line, List<DrawnRoom> below, List<DrawnRoom> above)
    {
        foreach (var (column, stroke) in line.Index())
        {
            int[] leans = stroke switch
            {
                ' ' => [],
                '|' => [0],
                '/' => [1],
                '\\' => [-1],
                'X' => [1, -1],
                _ => throw new FormatException($"'{stroke}' is not a stroke, in \"{line}\"."),
            };
            foreach (var lean in leans)
            {
                if (Nearest(below, column, -lean) is not { } from || Nearest(above, column, lean) is not { } to)
                    throw new FormatException($"The stroke in column {column + 1} of \"{line}\" joins no two rooms.");
                from.AddConnection(to.Id);
            }
        }
    }

    // A side of -1 looks only to the left of the column, 1 only to the right, and 0 both ways.
    private static GraphNode? Nearest(List<DrawnRoom> row, int column, int side) =>
        row.Where(room => (room.Middle - column) * side >= 0)
            .OrderBy(room => MathF.Abs(room.Middle - column))
            .FirstOrDefault()
            ?.Node;

    [GeneratedRegex(@"\S+")]
    private static partial Regex Word();

    private sealed record DrawnRoom(GraphNode Node, float Middle);
}
