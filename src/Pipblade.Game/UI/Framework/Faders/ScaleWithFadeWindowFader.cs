namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>Pops the window up while it fades in, and fades it away as it goes.</summary>
public sealed class ScaleWithFadeWindowFader() : PoppingFader(appearDelay: 0f)
{
    public float FadeInTime { get; set; } = 0.1f;

    public override void FadeIn(Action? onFinished)
    {
        // Switching the window off and on restarts whatever its widgets play when they are enabled.
        SetActive(false);
        PopIn(onFinished);
        SetActive(true);
        Play(this.Group().TweenAlpha(1f, FadeInTime)).From(0f).Delayed(AppearDelay);
    }

    public override void FadeOut(Action? onFinished)
    {
        if (IsDestroyed)
            return;

        Play(Target.TweenScale(RestingScale, FadeOutTime));
        Play(this.Group().TweenAlpha(0f, FadeOutTime)).From(1f).OnComplete(onFinished);
    }
}
