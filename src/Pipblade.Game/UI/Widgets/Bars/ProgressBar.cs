namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>Holds a progress from 0 to 1 and hands it to the updaters that show it.</summary>
public abstract class ProgressBar : Component
{
    /// <summary>The share of the remaining way that a glide covers in each frame.</summary>
    protected const float GlideStep = 0.05f;

    public event Action? StartedUpdating;

    public List<ProgressBarViewUpdater> ProgressBarViewUpdaters { get; private set; } = [];

    public float CurrentProgress { get; private set; }

    protected float TargetValue { get; set; }

    /// <summary>Takes on every updater on and under this node; a template calls it once they are all added.</summary>
    public void GetAllUpdaters() =>
        ProgressBarViewUpdaters = Node.GetAllInChildren<ProgressBarViewUpdater>(includeInactive: true);

    public virtual void Init(float initialNormalizedProgress)
    {
        TargetValue = initialNormalizedProgress;
        SetCurrentProgressTo(initialNormalizedProgress);
    }

    public void SetCurrentProgressTo(float normalizedProgress)
    {
        CurrentProgress = normalizedProgress;
        foreach (var updater in ProgressBarViewUpdaters)
            updater.UpdateView(normalizedProgress);
    }

    public FrameTask UpdateProgressTo(float normalizedProgress)
    {
        StartedUpdating?.Invoke();
        return UpdateTo(normalizedProgress);
    }

    public FrameTask UpdateLerpProgressTo(float normalizedProgress)
    {
        StartedUpdating?.Invoke();
        return UpdateLerpTo(normalizedProgress);
    }

    public abstract FrameTask UpdateTo(float normalizedProgress);

    public abstract FrameTask UpdateLerpTo(float normalizedProgress);

    protected void Glide() => SetCurrentProgressTo(CurrentProgress + (TargetValue - CurrentProgress) * GlideStep);
}
