namespace Pipblade.Game.UI.Framework.Faders;

/// <summary>Stands beside a <see cref="Window"/> and plays its way in and out, in real time whatever the game's speed.</summary>
public abstract class UiFader : Component
{
    public abstract void FadeIn(Action? onFinished);

    public abstract void FadeOut(Action? onFinished);

    /// <summary>Drops any running transition without reporting its end.</summary>
    public void Stop() => this.KillTweens();

    /// <summary>Makes <paramref name="tween"/> a part of the transition, so that <see cref="Stop"/> reaches it.</summary>
    protected T Play<T>(T tween)
        where T : Tween => tween.Unscaled().For(this);
}
