namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>A bar that is always gliding towards its value.</summary>
public sealed class LerpedProgressBar : ProgressBar
{
    public override FrameTask UpdateTo(float normalizedProgress)
    {
        TargetValue = normalizedProgress;
        return FrameTask.Completed;
    }

    public override FrameTask UpdateLerpTo(float normalizedProgress) => UpdateTo(normalizedProgress);

    protected override void OnUpdate() => Glide();
}
