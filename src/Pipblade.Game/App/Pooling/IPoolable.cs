namespace Pipblade.Game.App.Pooling;

/// <summary>A component of a pooled template that wants to know when its instance is handed out and back.</summary>
public interface IPoolable
{
    /// <summary>Runs before the instance is given its new place and parent.</summary>
    void OnSpawn();

    void OnDespawn();
}
