namespace Pipblade.Game.App.Feedback;

/// <summary>Raises a camera rig's tremble for a while, then lets it die away.</summary>
public sealed class CameraShakeController(CameraRig rig) : Component
{
    private Tween? _shake;

    public float Intensity { get; init; } = 3f;

    /// <summary>Seconds that a shake holds by default, and that every shake takes to fade.</summary>
    public float ShakeDuration { get; init; } = 0.2f;

    /// <summary>Replaces any shake under way. A zero stands for this controller's own value.</summary>
    public void CameraShake(float intensity, float duration)
    {
        _shake?.Kill();
        rig.Tremble = intensity == 0 ? Intensity : intensity;
        _shake = Tween.After(duration == 0 ? ShakeDuration : duration, ResetTime).For(this);
    }

    public void ResetTime()
    {
        _shake?.Kill();
        _shake = Tween.To(() => rig.Tremble, value => rig.Tremble = value, 0f, ShakeDuration).For(this);
    }

    protected override void OnDisable() => ResetTime();
}
