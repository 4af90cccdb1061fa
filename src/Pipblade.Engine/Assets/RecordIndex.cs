/*
 * Reads the record files of a few content folders and makes them findable by path and by name. Of
 * builds one index for each store root and keeps it; the constructor parses all files in parallel,
 * then fills both lookups and refuses duplicate paths. The lookups are not changed after that, so
 * binders can share an index.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Pipblade.Engine.Assets;

/// <summary>A record as it is written: where it is addressed, and its parsed fields.</summary>
internal sealed class RecordSource(string folder, string name, DataNode data)
{
    public string Folder => folder;
    public string Name => name;
    public string Path { get; } = folder + name;
    public DataNode Data => data;
}

/// <summary>Every record of a content folder, parsed once for the whole process.</summary>
internal sealed class RecordIndex
{
    private const string Extension = ".yaml";

    private static readonly string[] Folders = [ContentStore.RecordFolder, "Particles", "Sounds"];
    private static readonly ConcurrentDictionary<string, RecordIndex> ByRoot = new();

    private readonly Dictionary<string, RecordSource> _byPath = [];
    private readonly ILookup<string, RecordSource> _byName;

    private RecordIndex(ContentStore store)
    {
        All = ParseAll(store);
        _byName = All.ToLookup(source => source.Name);
        foreach (var source in All)
        {
            // Names may repeat across folders, but not within one, where both would have the same
            // path.
            if (!_byPath.TryAdd(source.Path, source))
                throw source.Data.Error($"'{source.Path}' is already at {_byPath[source.Path].Data.Location}");
        }
    }

    /// <summary>By file in ordinal order, then as written.</summary>
    public IReadOnlyList<RecordSource> All { get; }

    /// <summary>
    /// A constructor that throws stores nothing, so the next call parses the files again.
    /// </summary>
    public static RecordIndex Of(ContentStore store) => ByRoot.GetOrAdd(store.Root, _ => new RecordIndex(store));

    public RecordSource? AtPath(string path) => _byPath.GetValueOrDefault(path);

    /// <summary>
    /// An unknown name gives an empty sequence, not null.
    /// </summary>
    public IEnumerable<RecordSource> Named(string name) => _byName[name];

    /// <summary>
    /// The slash is kept: 'Sounds/Hit.yaml' gives 'Sounds/'. Without a slash, -1 + 1 leaves an
    /// empty string.
    /// </summary>
    public static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    private static List<RecordSource> ParseAll(ContentStore store)
    {
        try
        {
            var files = Folders.SelectMany(folder => store.Files(folder, Extension));
            // AsOrdered keeps the files' order despite the parallel work, so lookups and duplicate
            // errors come out alike on each run.
            return [.. files.AsParallel().AsOrdered().SelectMany(file => Parse(file, store.ReadText(file)))];
        }
        catch (AggregateException errors)
        {
            // The parallel query wraps failures. The first is thrown on with its own stack trace,
            // so callers can catch it as a ContentException.
            ExceptionDispatchInfo.Throw(errors.InnerExceptions[0]);
            throw;
        }
    }

    private static IEnumerable<RecordSource> Parse(string file, string text)
    {
        // A tagged root is one record named after its file. Otherwise each key names a record and
        // the file name drops out: 'Roll' in 'Sounds/Dice.yaml' is at 'Sounds/Roll'.
        var folder = FolderOf(file);
        // No file is there to hold nothing; one that does has lost what it held.
        return DataParser.Parse(file, text) switch
        {
            null => throw new ContentException(new ContentLocation(file, 1), "holds no record"),
            { Tag: not null } record => [new(folder, file[folder.Length..^Extension.Length], record)],
            DataMap several => several.Entries.Select(entry =>
                entry.Value.Tag is null
                    ? throw entry.Key.Error(
                        $"'{entry.Key.Text}' needs a tag that names its type, or the file a root tag"
                    )
                    : new RecordSource(folder, entry.Key.Text, entry.Value)
            ),
            var other => throw other.Error("expected a tag that names the record's type"),
        };
    }
}
