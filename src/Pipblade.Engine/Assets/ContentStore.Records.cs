namespace Pipblade.Engine.Assets;

#pragma warning disable RS0030 // Warming up: a worker thread, before the frame loop starts.

// Records are built on first use. A mistake in one, or in any that it refers to, throws a ContentException.
public sealed partial class ContentStore
{
    public const string RecordFolder = "Configs";

    /// <summary>The paths of all records, in the store's order.</summary>
    public IEnumerable<string> RecordPaths => Binder.Index.All.Select(source => source.Path);

    /// <summary>The text keys in the records built so far.</summary>
    public IReadOnlyList<TextKeyUse> TextKeys => Binder.TextKeys;

    public TemplateCatalog Templates => Schema.Templates;

    private static Task<ContentStore>? _warming;

    /// <summary>
    /// Opens a content folder and builds all its records on another thread, so that the game finds them built and the
    /// code that builds them run once. Called before the window opens, it runs while the window does; the game takes
    /// the store with <see cref="TakeWarmedUp"/> before it makes its stage, which the warming must never meet.
    /// </summary>
    public static void WarmUp(string root, ContentSchema schema) => WarmUp(root, () => schema);

    /// <inheritdoc cref="WarmUp(string, ContentSchema)"/>
    /// <param name="schema">Asked for on the warming's thread, so that a schema built on first use is built there too.</param>
    public static void WarmUp(string root, Func<ContentSchema> schema)
    {
        using var aside = ExecutionContext.SuppressFlow();
        _warming = Task.Run(() =>
        {
            var store = new ContentStore(root, schema());
            try
            {
                foreach (var path in store.RecordPaths)
                    store.Find<ConfigRecord>(path);
            }
            catch (ContentException)
            {
                // The records built so far are whole; the game's own reading meets the same fault, and stops with it.
            }

            return store;
        });
    }

    /// <summary>
    /// The store that the last warming built, once it has ended, if it was of that folder and schema. A warming that
    /// failed otherwise than on a broken record hands over nothing, so that the game meets the fault in its own reading.
    /// </summary>
    public static ContentStore? TakeWarmedUp(string root, ContentSchema schema)
    {
        var warming = Interlocked.Exchange(ref _warming, null);
        try
        {
            warming?.Wait();
        }
        catch (AggregateException)
        {
            return null;
        }

        return warming?.Result is { } store && store.Root == Path.GetFullPath(root) && store.Schema == schema
            ? store
            : null;
    }

    private ContentSchema Schema => schema ?? throw new InvalidOperationException("The store was given no schema.");
    private RecordBinder Binder => field ??= new RecordBinder(this, Schema);

    /// <summary>The record at a path such as "Configs/AppConfig", or null if there is none of that type.</summary>
    public T? Find<T>(string path)
        where T : ConfigRecord => Binder.Index.AtPath(path) is { } source ? Binder.Load(source) as T : null;

    /// <summary>Every record of a type in and under a folder. A path that leads out of the records' folder holds none.</summary>
    public T[] InFolder<T>(string folder)
        where T : ConfigRecord
    {
        var prefix = folder.EndsWith('/') ? folder : folder + '/';
        return
        [
            .. Binder
                .Index.All.Where(source =>
                    source.Folder.StartsWith(prefix, StringComparison.Ordinal)
                    && Binder.TypeOf(source).IsAssignableTo(typeof(T))
                )
                .Select(source => (T)Binder.Load(source)),
        ];
    }
}
