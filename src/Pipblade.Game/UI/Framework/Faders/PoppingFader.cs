namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>What the faders share that pop a window up from a smaller size.</summary>
public abstract class PoppingFader(float appearDelay) : UiFader
{
    protected const float FadeOutTime = 0.15f;

    private Vector3? _restingScale;

    /// <summary>The size from which the window grows.</summary>
    public float Scale { get; set; } = 0.8f;
    public float Time { get; set; } = 0.2f;
    public float AppearDelay { get; set; } = appearDelay;

    /// <summary>What pops: the whole window, unless a popup names its panel so that its backdrop keeps covering the screen.</summary>
    public Node Target
    {
        get => field ?? Node;
        set;
    }

    protected Vector3 RestingScale => _restingScale ??= Target.LocalScale;

    protected override void OnCreate() => _restingScale ??= Target.LocalScale;

    protected void PopIn(Action? onFinished) =>
        Play(Target.TweenScale(RestingScale, Time))
            .From(new Vector3(Scale))
            .Eased(Ease.OutBack)
            .Delayed(AppearDelay)
            .OnComplete(onFinished);
}
