namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>A bar that jumps to its value, and glides only when asked to.</summary>
public sealed class InstantProgressBar : ProgressBar
{
    private const float CloseEnough = 0.05f;

    private bool _canUpdate;

    public override FrameTask UpdateTo(float normalizedProgress)
    {
        SetCurrentProgressTo(normalizedProgress);
        return FrameTask.Completed;
    }

    /// <summary>Meant for healing: the glide stops just short of a higher value, and after one step towards a lower.</summary>
    public override FrameTask UpdateLerpTo(float normalizedProgress)
    {
        (TargetValue, _canUpdate) = (normalizedProgress, true);
        return FrameTask.Completed;
    }

    protected override void OnUpdate()
    {
        if (!_canUpdate)
            return;

        Glide();
        _canUpdate = TargetValue - CurrentProgress >= CloseEnough;
    }
}
