namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>For a window that hides the whole screen: it is there at once, and dissolves when it goes.</summary>
public sealed class CurtainFader : UiFader
{
    private const float FadeOutTime = 0.2f;

    public override void FadeIn(Action? onFinished)
    {
        this.Group().Alpha = 1f;
        onFinished?.Invoke();
    }

    public override void FadeOut(Action? onFinished)
    {
        if (!IsDestroyed)
            Play(this.Group().TweenAlpha(0f, FadeOutTime)).OnComplete(onFinished);
    }
}
