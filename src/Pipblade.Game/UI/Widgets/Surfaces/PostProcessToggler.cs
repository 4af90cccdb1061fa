namespace Pipblade.Game.UI.Widgets.Surfaces;

/// <summary>Fades an effect on the whole picture in and out.</summary>
public sealed class PostProcessToggler : Component
{
    private Tween? _weightTween;

    /// <summary>The effect; the one on this node unless another is set.</summary>
    public Vignette Volume
    {
        get => field ??= Node.Require<Vignette>();
        init;
    }

    public float FadeDuration { get; set; } = 1f;

    public void FadeIn() => FadeTo(1f);

    public void FadeOut() => FadeTo(0f);

    public void FadeTo(float weight)
    {
        _weightTween?.Kill();
        _weightTween = Tween
            .To(() => Volume.Weight, value => Volume.Weight = value, Maths.Clamp01(weight), FadeDuration)
            .Eased(Ease.OutQuad)
            .For(this);
    }
}
