/*
 * Keeps idle instances in a list used as a stack: Get takes from its end, and Release puts back
 * there or, at the size limit, destroys. CountAll covers idle and loaned instances alike.
 * Destroying does not lower it, so the owner must report each destroyed instance through Remove.
 */
namespace Pipblade.Game.App.Pooling;

/// <summary>Hands out the most recently returned instance, and makes a new one only when none is idle.</summary>
public sealed class ObjectPool<T>(
    Func<T> createFunc,
    Action<T>? actionOnGet = null,
    Action<T>? actionOnRelease = null,
    Action<T>? actionOnDestroy = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 10000
) : IObjectPool<T>, IDisposable
{
    private readonly Func<T> _create = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
    private readonly int _maxSize =
        maxSize > 0 ? maxSize : throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
    private readonly List<T> _idle = new(defaultCapacity);

    public int CountAll { get; private set; }
    public int CountInactive => _idle.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (_idle.Count == 0)
        {
            _idle.Add(_create());
            CountAll++;
        }

        var element = _idle[^1];
        _idle.RemoveAt(_idle.Count - 1);
        actionOnGet?.Invoke(element);
        return element;
    }

    public PooledObject<T> Get(out T element) => new(element = Get(), this);

    public void Release(T element)
    {
        // Returning before the callback keeps a second release from running it twice and from
        // listing one instance for two borrowers.
        if (collectionCheck && _idle.Contains(element))
        {
            Log.Warning("Trying to release an object that has already been released to the pool.");
            return;
        }

        actionOnRelease?.Invoke(element);
        if (_idle.Count < _maxSize)
            _idle.Add(element);
        else
            actionOnDestroy?.Invoke(element);
    }

    public void Remove(T element)
    {
        _idle.Remove(element);
        // Drops for an instance on loan too, which the list does not hold, so call this once per
        // instance.
        CountAll--;
    }

    /// <summary>Destroys the idle instances. Each stays counted until its destruction is reported with <see cref="Remove"/>.</summary>
    public void Clear()
    {
        // Walks a copy, because the destroy callback may lead back to Remove, which changes the
        // list.
        foreach (var element in _idle.ToArray())
            actionOnDestroy?.Invoke(element);
    }

    public void Dispose() => Clear();
}
