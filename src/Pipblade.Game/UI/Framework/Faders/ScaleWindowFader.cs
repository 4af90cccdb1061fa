namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>Pops the window up after a short wait, and shrinks it a little as it goes.</summary>
public sealed class ScaleWindowFader() : PoppingFader(appearDelay: 0.3f)
{
    private const float ClosedScale = 0.9f;

    public override void FadeIn(Action? onFinished) => PopIn(onFinished);

    public override void FadeOut(Action? onFinished)
    {
        if (!IsDestroyed)
            Play(Target.TweenScale(ClosedScale, FadeOutTime)).OnComplete(onFinished);
    }
}
