namespace Pipblade.Game.App.Pooling;

/// <summary>The sizes of the object pools.</summary>
public sealed class PoolConfig : ConfigRecord
{
    public int DefaultPoolCapacity { get; init; } = 10;

    /// <summary>The most idle instances that one pool keeps.</summary>
    public int MaxPoolSize { get; init; } = 1000;
}
