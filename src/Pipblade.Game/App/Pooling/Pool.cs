namespace Pipblade.Game.App.Pooling;

/// <summary>The instances of one template. Idle ones wait, switched off, under this component's node.</summary>
public sealed class Pool : Component
{
    private readonly ObjectPool<Component> _pool;
    private readonly Dictionary<Component, List<IPoolable>> _componentToPoolables = [];
    private Vector3 _builtScale;

    public Pool(ITemplate<Component> template)
    {
        Template = template;
        _pool = new ObjectPool<Component>(
            CreateItem,
            OnItemGetFromPool,
            OnItemReleaseToPool,
            OnItemDestroy,
            defaultCapacity: ConfigsData.Pool.DefaultPoolCapacity,
            maxSize: ConfigsData.Pool.MaxPoolSize
        );
    }

    public ITemplate<Component> Template { get; }
    public bool IsEmpty => _pool.CountAll == 0;

    /// <summary>Where the template puts a fresh instance; known once one has been made.</summary>
    public (Vector3 Position, Quaternion Rotation) BuiltPose { get; private set; }

    public T Get<T>()
        where T : Component => (T)_pool.Get();

    public void Release(Component item)
    {
        // An instance under a persistent parent can outlive the scene that its pool stood in.
        if (IsDestroyed)
            item.Node.Destroy();
        else
            _pool.Release(item);
    }

    public void Remove(Component item)
    {
        _pool.Remove(item);
        _componentToPoolables.Remove(item);
    }

    public void Clear()
    {
        _pool.Clear();
        _componentToPoolables.Clear();
    }

    private Component CreateItem()
    {
        var item = Template.Build();
        BuiltPose = (item.Node.LocalPosition, item.Node.LocalRotation);
        _builtScale = item.Node.LocalScale;
        item.Node.Add(new PoolItemDestroyListener(item));
        item.Node.Spawn(Node);
        _componentToPoolables[item] = item.Node.GetAllInChildren<IPoolable>();
        return item;
    }

    private void OnItemGetFromPool(Component item)
    {
        item.SetActive(true);
        _componentToPoolables.GetValueOrDefault(item)?.ForEach(hook => hook.OnSpawn());
    }

    private static void OnItemDestroy(Component item) => item.Node.Destroy();

    private void OnItemReleaseToPool(Component item)
    {
        item.SetActive(false);
        // Keeping the last parent's scale would make an instance smaller with every trip through a canvas.
        item.Node.Spawn(Node).LocalScale = _builtScale;
        _componentToPoolables.GetValueOrDefault(item)?.ForEach(hook => hook.OnDespawn());
    }
}
