namespace Pipblade.Game.App.Pooling;

/// <summary>Reuses what comes and goes all the time, such as particle effects and floating numbers: one pool for each template.</summary>
public sealed class PoolsService : IService
{
    private readonly Dictionary<ITemplate<Component>, Pool> _templateToPool = [];
    private readonly Dictionary<Component, Pool> _cloneToPool = [];

    /// <summary>Spawns an instance where its template puts it.</summary>
    public T Spawn<T>(ITemplate<T> template, Node? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var item = Take(template);
        var (position, rotation) = _cloneToPool[item].BuiltPose;
        var isUpright = parent is not null && worldPositionStays;
        return Place(item, position, isUpright ? Quaternion.Identity : rotation, parent, worldPositionStays);
    }

    /// <summary>Spawns an instance at a pose, which is local to <paramref name="parent"/> unless <paramref name="worldPositionStays"/>.</summary>
    public T Spawn<T>(
        ITemplate<T> template,
        Vector3 position,
        Quaternion rotation,
        Node? parent = null,
        bool worldPositionStays = false
    )
        where T : Component => Place(Take(template), position, rotation, parent, worldPositionStays);

    public void Despawn(Component item) => _cloneToPool[item].Release(item);

    /// <summary>Hands the instance back after seconds of unscaled time, unless it is destroyed first.</summary>
    public void Despawn(Component item, float delay) => DespawnLater(item, delay).Forget();

    /// <summary>Whether the instance belongs to a pool, in use or idle.</summary>
    public bool IsSpawned(Component item) => _cloneToPool.ContainsKey(item);

    public void RemoveFromPool(Component item)
    {
        _cloneToPool[item].Remove(item);
        _cloneToPool.Remove(item);
    }

    public void DestroyPool(ITemplate<Component> template)
    {
        if (_templateToPool.Remove(template, out var pool))
            pool.Node.Destroy();
    }

    public void DestroyPool(Pool poolToDestroy) => DestroyPool(poolToDestroy.Template);

    public async FrameTask DestroyAllPools()
    {
        foreach (var pool in _templateToPool.Values.ToList())
        {
            pool.Clear();
            await FrameTask.NextFrame();
            pool.Node.Destroy();
        }

        _templateToPool.Clear();
        _cloneToPool.Clear();
    }

    private static T Place<T>(T item, Vector3 position, Quaternion rotation, Node? parent, bool worldPositionStays)
        where T : Component
    {
        item.Node.SetPose(position, rotation);
        item.Node.SetParent(parent, worldPositionStays);
        return item;
    }

    private T Take<T>(ITemplate<T> template)
        where T : Component
    {
        if (template is null)
            throw new ArgumentNullException(nameof(template), "A missing template cannot be spawned.");

        var pool = _templateToPool.GetValueOrDefault(template);
        if (!pool.IsAlive())
            _templateToPool[template] = pool = new Node($"Pool ({template.Name})").Spawn().Add(new Pool(template));

        var item = pool.Get<T>();
        _cloneToPool[item] = pool;
        return item;
    }

    private async FrameTask DespawnLater(Component item, float delay)
    {
        await FrameTask.DelayUnscaled(delay);
        if (item.IsAlive())
            Despawn(item);
    }
}
