/*
 * Reads the YAML files under a folder into one dictionary of texts by key, and keeps each finished
 * table for the life of the process. Load looks the folder up in a shared cache; on a miss the
 * constructor passes the files one by one to Read, which walks the parser's events and hands each
 * pair to Add. Each entry keeps its file and line, so that errors can point at the source.
 */
using System.Collections.Concurrent;
using Pipblade.Engine.Assets;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Pipblade.Engine.Text;

/// <summary>One language's texts: every YAML file of its folder, each a flat list of "key: text" lines.</summary>
public sealed class TextTable
{
    /// <summary>
    /// Keyed by the path as given. A load that throws stores nothing, so the next one reads the
    /// files again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, TextTable> Loaded = new();

    private readonly Dictionary<string, TextEntry> _entries = [];

    private TextTable(string folder)
    {
        var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories);
        // A fixed order decides which of two files with the same key gets the blame: the later
        // one.
        foreach (var file in files.Order(StringComparer.Ordinal))
            Read(file);
    }

    public IReadOnlyDictionary<string, TextEntry> Entries => _entries;

    /// <exception cref="ContentException">A file is malformed, or a key is given twice.</exception>
    public static TextTable Load(string folder) => Loaded.GetOrAdd(folder, path => new TextTable(path));

    public string? Find(string key) => _entries.GetValueOrDefault(key)?.Text;

    private void Read(string file)
    {
        using var reader = File.OpenText(file);
        var parser = new Parser(reader);
        try
        {
            parser.Consume<StreamStart>();
            // An empty file, or one with only comments, holds no document and adds no keys.
            if (!parser.TryConsume<DocumentStart>(out _))
                return;

            parser.Consume<MappingStart>();
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = parser.Consume<Scalar>();
                // An unquoted text that starts with a placeholder, such as {0} left, opens a YAML
                // mapping instead of a scalar and ends up here.
                if (!parser.TryConsume<Scalar>(out var text))
                    throw new ContentException(
                        new(file, (int)key.Start.Line),
                        $"the text of '{key.Value}' needs quotes"
                    );
                Add(key.Value, new TextEntry(text.Value, file, (int)key.Start.Line));
            }
        }
        catch (YamlException error)
        {
            throw new ContentException(new(file, (int)error.Start.Line), YamlTrouble.Describe(error), error);
        }
    }

    private void Add(string key, TextEntry entry)
    {
        // A failed TryAdd leaves the first entry in place, so the message can name where that one
        // stands.
        if (!_entries.TryAdd(key, entry))
            throw new ContentException(
                new(entry.File, entry.Line),
                $"the key '{key}' is already at {_entries[key].Place}"
            );
    }
}

/// <summary>A text and where it is written.</summary>
public sealed record TextEntry(string Text, string File, int Line)
{
    public string Place => $"{File}:{Line}";
}
