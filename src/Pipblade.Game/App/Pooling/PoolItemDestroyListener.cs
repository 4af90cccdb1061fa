namespace Pipblade.Game.App.Pooling;

/// <summary>Takes a pooled instance off its pool's books, whoever destroys it.</summary>
public sealed class PoolItemDestroyListener(Component componentInPool) : Component
{
    protected override void OnDestroy()
    {
        if (Service.Pools.IsSpawned(componentInPool))
            Service.Pools.RemoveFromPool(componentInPool);
    }
}
