namespace Pipblade.Game.App.Pooling;

/// <summary>A store of reusable instances.</summary>
public interface IObjectPool<T>
{
    int CountAll { get; }
    int CountInactive { get; }

    T Get();

    PooledObject<T> Get(out T element);

    void Release(T element);

    /// <summary>Forgets an instance that no longer exists.</summary>
    void Remove(T element);

    void Clear();
}

/// <summary>A loan from a pool, which ends when it is disposed.</summary>
public readonly struct PooledObject<T>(T element, IObjectPool<T> pool) : IDisposable
{
    public void Dispose() => pool.Release(element);
}
