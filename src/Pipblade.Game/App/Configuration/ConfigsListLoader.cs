namespace Pipblade.Game.App.Configuration;

/// <summary>Loads every record of a type under a folder.</summary>
public static class ConfigsListLoader<T>
    where T : ConfigRecord
{
    /// <summary>
    /// An empty folder is logged. The path is matched against the store's records and never reaches the file system,
    /// so a batch name such as "../Saves" is merely a folder that is missing.
    /// </summary>
    public static T[] Load(string path)
    {
        var records = Stage.Require<ContentStore>().InFolder<T>(path);
        if (records.Length == 0)
            Log.Error($"Configs {typeof(T).FullName} not found in path: {path}");
        return records;
    }
}
