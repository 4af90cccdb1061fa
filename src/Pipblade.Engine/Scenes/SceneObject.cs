using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Engine.Scenes;

/// <summary>What nodes and components share: they can be destroyed, and stay readable afterwards.</summary>
public abstract class SceneObject
{
    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Destroys this at the end of the frame, or of the frame in which <paramref name="delay"/> scaled seconds have
    /// passed. Destroying a component leaves its node; use <c>Node.Destroy()</c> for the whole object.
    /// </summary>
    public void Destroy(float delay = 0f)
    {
        if (!IsDestroyed)
            Stage.Current.Doom(this, delay);
    }

    internal abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>Whether the reference is neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };
}
