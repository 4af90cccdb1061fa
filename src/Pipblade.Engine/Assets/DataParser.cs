/*
 * Pulls events from YamlDotNet's parser, forward and one at a time, and builds a tree of DataNode
 * values by recursive descent. Parse makes one instance for a text, and ReadDocument takes the
 * frame around the root value. ReadNode reads a value and comes back to itself through ReadItems
 * and ReadEntries for what nests in it. Each reader consumes its value's events up to and
 * including the end event, so the next one starts in the right place. The anchors and open
 * brackets met on the way belong to that one parse.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Pipblade.Engine.Assets;

/// <summary>Turns the text of one YAML file into values that remember their lines.</summary>
internal sealed class DataParser
{
    private const string MergeKey = "<<";

    private readonly string _file;
    private readonly Parser _parser;
    private readonly Dictionary<AnchorName, DataNode> _anchors = [];

    /// <summary>The brackets opened and not yet closed, innermost last, to point at one that never closes.</summary>
    private readonly Stack<(char Bracket, Mark Start)> _openBrackets = [];

    private DataParser(string file, string text) => (_file, _parser) = (file, new Parser(new StringReader(text)));

    /// <summary>The file's one value, or null when it holds nothing but comments.</summary>
    public static DataNode? Parse(string file, string text)
    {
        var parser = new DataParser(file, text);
        try
        {
            return parser.ReadDocument();
        }
        catch (YamlException error)
        {
            throw new ContentException(parser.At(error.Start), YamlTrouble.Describe(error), error);
        }
        catch (InvalidOperationException error)
        {
            // The scanner gives up this way on some brackets left open across lines.
            if (parser._openBrackets.TryPeek(out var open))
                throw new ContentException(parser.At(open.Start), $"this '{open.Bracket}' is never closed", error);
            throw new ContentException(
                parser.At(parser._parser.Current?.End ?? Mark.Empty),
                "the text cannot be read as YAML here",
                error
            );
        }
    }

    private ContentLocation At(Mark mark) => new(_file, (int)mark.Line);

    private DataNode? ReadDocument()
    {
        _parser.Consume<StreamStart>();
        if (!_parser.TryConsume<DocumentStart>(out _))
            return null;

        var root = ReadNode();
        _parser.Consume<DocumentEnd>();
        return _parser.TryConsume<DocumentStart>(out var second)
            ? throw new ContentException(At(second.Start), "a file holds one document only")
            : root;
    }

    private DataNode ReadNode()
    {
        // An alias yields the very node that its anchor named, not a copy, so it keeps the
        // anchor's tag and line: a mistake found in it later points to the anchor, not to the
        // alias.
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(At(alias.Start), $"unknown anchor '{alias.Value}'");
        }

        var start = _parser.Consume<NodeEvent>();
        var location = At(start.Start);
        var tag = start.Tag.IsEmpty ? null : start.Tag.Value.TrimStart('!');
        DataNode node = start switch
        {
            Scalar scalar => new DataScalar(location, tag, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart list => new DataList(
                location,
                tag,
                Bracketed(list.Style == SequenceStyle.Flow, '[', start, ReadItems)
            ),
            _ => new DataMap(
                location,
                tag,
                Bracketed(start is MappingStart { Style: MappingStyle.Flow }, '{', start, ReadEntries)
            ),
        };

        // Noted after the children are read, so an alias inside the value it would name finds no
        // such node and the tree cannot hold a cycle. An anchor name used again stands for the
        // later node from here on.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    /// <summary>
    /// When the read throws, the bracket stays on the stack on purpose: Parse looks there for the
    /// innermost one left open, so popping it in a finally would lose the place to report.
    /// </summary>
    private T Bracketed<T>(bool isBracketed, char bracket, ParsingEvent start, Func<T> read)
    {
        if (!isBracketed)
            return read();

        _openBrackets.Push((bracket, start.Start));
        var result = read();
        _openBrackets.Pop();
        return result;
    }

    private List<DataNode> ReadItems()
    {
        var items = new List<DataNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<(DataScalar Key, DataNode Value)> ReadEntries()
    {
        var entries = new List<(DataScalar Key, DataNode Value)>();
        var merged = new List<(DataScalar Key, DataNode Value)>();
        var keys = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var keyNode = ReadNode();
            var key = keyNode as DataScalar ?? throw keyNode.Error("a key must be a plain value");
            var value = ReadNode();
            if (key.Text == MergeKey)
                merged.AddRange((value as DataMap ?? throw key.Error("only a mapping can be merged")).Entries);
            else if (keys.Add(key.Text))
                entries.Add((key, value));
            else
                throw key.Error($"'{key.Text}' is given twice");
        }

        // Runs after the loop, so the mapping's own keys win wherever the merge stands, and the
        // first of several merges wins over later ones. With base holding a: 9 and b: 2, a mapping
        // of a: 1 that merges base ends as b: 2, a: 1.
        entries.InsertRange(0, merged.Where(entry => keys.Add(entry.Key.Text)));
        return entries;
    }
}
