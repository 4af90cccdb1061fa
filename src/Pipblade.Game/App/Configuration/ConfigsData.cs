using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pipblade.Game.App.Configuration;

/// <summary>
/// Every configuration record of the game, loaded once at start-up. A record is declared by its accessor alone, which
/// says where it comes from and remembers what it found under its own name.
/// </summary>
public sealed partial class ConfigsData
{
    private const string ExamplePath = "Configs/ABWrapperExample";

    private readonly Dictionary<string, object?> _slots = [];

    private static Dictionary<string, object?> Slots => Stage.Local<ConfigsData>()._slots;

    private static string ProgressionRoadPath =>
        SlowerPaceRemoteConfig.Config.IsEnabled
            ? "Configs/ProgressionRoadConfig/ProgressionRoadConfig_SlowPace_Control"
            : "Configs/ProgressionRoadConfig/ProgressionRoadConfig";

    /// <summary>The remote switches choose among the folders, so they must have been fetched.</summary>
    public static async FrameTask Create() => await LoadConfigs();

    public static string GetBatchToFolderPath(string batchName) => $"Configs/{batchName}/";

    private static FrameTask LoadConfigs()
    {
        var accessors = typeof(ConfigsData).GetProperties(BindingFlags.Public | BindingFlags.Static);
        foreach (var accessor in accessors.OrderBy(accessor => accessor.MetadataToken))
            accessor.GetValue(null, BindingFlags.DoNotWrapExceptions, null, null, null);

        return FrameTask.WhenAll(
            new AssetAsyncLoader<AppConfig>(ExamplePath, KeepExample).StartLoading(),
            new AssetAsyncLoader<AppConfig>(ExamplePath, KeepExample, id: 0).StartLoading()
        );
    }

    private static void KeepExample(AppConfig? example) => Slots[ExamplePath] = example;

    /// <summary>
    /// A record that the game cannot do without: one that is missing, or of another type, stops start-up with its file,
    /// as a broken one does, rather than leave a null for some screen to meet.
    /// </summary>
    private static T Single<T>(string path, [CallerMemberName] string slot = "")
        where T : ConfigRecord
    {
        if (!Slots.TryGetValue(slot, out var record))
            record = Slots[slot] = new AssetAsyncLoader<T>(path).Load();
        return record as T ?? throw Missing<T>(path);
    }

    private static ContentException Missing<T>(string path)
    {
        var file = $"{path}.yaml";
        var problem = Stage.Require<ContentStore>().Exists(file)
            ? $"holds no {typeof(T).Name} named '{path[(path.LastIndexOf('/') + 1)..]}'"
            : $"is missing, and it holds the game's {typeof(T).Name}";
        return new ContentException(new ContentLocation(file, 0), problem);
    }

    private static ConfigsList<T> Folder<T>(string path, [CallerMemberName] string slot = "")
        where T : ConfigRecord =>
        (ConfigsList<T>)(
            Slots.GetValueOrDefault(slot) ?? (Slots[slot] = new ConfigsList<T>(ConfigsListLoader<T>.Load(path)))
        );

    private static ConfigsList<T> Batch<T>(string[] names, string[]? extra = null, [CallerMemberName] string slot = "")
        where T : ConfigRecord =>
        (ConfigsList<T>)(Slots.GetValueOrDefault(slot) ?? (Slots[slot] = LoadBatches<T>([.. names, .. extra ?? []])));

    private static ConfigsList<T> LoadBatches<T>(string[] names)
        where T : ConfigRecord =>
        new(
            names
                .Where(name => !string.IsNullOrWhiteSpace(name))
                .SelectMany(name => ConfigsListLoader<T>.Load(GetBatchToFolderPath(name)))
        );

    private static ConfigsList<T> WithoutWhen<T, TLeftOut>(bool condition, ConfigsList<T> list)
        where T : ConfigRecord
        where TLeftOut : T => condition ? new(list.Configs.Where(config => config is not TLeftOut)) : list;
}
