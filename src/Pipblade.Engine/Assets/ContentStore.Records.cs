namespace Pipblade.Engine.Assets;

// Records are built on first use. A mistake in one, or in any that it refers to, throws a ContentException.
public sealed partial class ContentStore
{
    public const string RecordFolder = "Configs";

    /// <summary>The paths of all records, in the store's order.</summary>
    public IEnumerable<string> RecordPaths => Binder.Index.All.Select(source => source.Path);

    /// <summary>The text keys in the records built so far.</summary>
    public IReadOnlyList<TextKeyUse> TextKeys => Binder.TextKeys;

    public TemplateCatalog Templates => Schema.Templates;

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
