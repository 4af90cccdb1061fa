namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>Turns a <see cref="ProgressBar"/>'s progress into one visible change.</summary>
public abstract class ProgressBarViewUpdater : Component, IPoolable
{
    /// <summary>The view value at no progress.</summary>
    public float InitialViewValue { get; init; }

    /// <summary>The view value at full progress.</summary>
    public float MaximumViewValue { get; init; } = 1f;

    public float GetViewValue(float normalizedProgress) =>
        InitialViewValue + (MaximumViewValue - InitialViewValue) * normalizedProgress;

    public void UpdateView(float normalizedProgress) => UpdateViewInternal(GetViewValue(normalizedProgress));

    public virtual void OnSpawn() { }

    public virtual void OnDespawn() { }

    protected abstract void UpdateViewInternal(float value);
}
