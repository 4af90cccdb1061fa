namespace Pipblade.Game.App.Configuration;

/// <summary>A load that hands its result to a callback.</summary>
public interface IAssetAsyncLoader
{
    FrameTask StartLoading();
}

/// <summary>Loads the record at a path or, given an index, that element of the <see cref="ConfigABWrapper"/> there.</summary>
public sealed class AssetAsyncLoader<T>(string assetPath, Action<T?>? assignAction = null, int id = -1)
    : IAssetAsyncLoader
    where T : ConfigRecord
{
    public async FrameTask StartLoading()
    {
        await FrameTask.NextFrame();
        assignAction?.Invoke(Load());
    }

    /// <summary>Null for a missing record, which is logged, and for one of another type.</summary>
    public T? Load()
    {
        var asset = Stage.Require<ContentStore>().Find<ConfigRecord>(assetPath);
        if (asset is null)
            Log.Error($"Asset not load: {assetPath}");
        if (id == -1)
            return asset as T;

        return asset is ConfigABWrapper wrapper && id < wrapper.Configs.Count
            ? wrapper.Configs[id] as T
            : throw new InvalidOperationException($"{assetPath} is no wrapper with an element {id}.");
    }
}
