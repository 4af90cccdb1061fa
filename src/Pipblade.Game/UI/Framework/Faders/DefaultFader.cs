namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>No transition: the window appears and goes at once.</summary>
public sealed class DefaultFader : UiFader
{
    public override void FadeIn(Action? onFinished) => onFinished?.Invoke();

    public override void FadeOut(Action? onFinished) => onFinished?.Invoke();
}
