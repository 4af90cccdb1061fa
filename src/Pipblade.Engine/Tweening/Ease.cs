/*
 * Turns a linear fraction of time into an eased one. Easing.Evaluate splits an Ease into a family
 * and a variant, and derives each variant from the family's in-curve: out is that curve turned
 * round, and in-out joins a half-size copy of each. The split is arithmetic on enum values, so a
 * new family must go in as a whole triple, in the same order.
 */
namespace Pipblade.Engine.Tweening;

/// <summary>The named easing curves. After <see cref="Linear"/> they come in threes: in, out, and both.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>The curve at <paramref name="t"/>, held to 0..1. Only the Back eases use <paramref name="overshoot"/>.</summary>
    public static float Evaluate(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are settled here because some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001.
        if (ease == Ease.Linear || t is <= 0f or >= 1f)
            return Maths.Clamp01(t);

        // OutCubic is 8 and InSine is 1, so variant is 7 % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1f - In(family, 1f - t, overshoot),
            _ when t < 0.5f => In(family, 2f * t, overshoot) / 2f,
            _ => 1f - In(family, 2f - 2f * t, overshoot) / 2f,
        };
    }

    private static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => MathF.Pow(t, 4f),
            Ease.InQuint => MathF.Pow(t, 5f),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => MathF.Pow(2f, 10f * t - 10f) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
            Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
            _ => 1f - Bounce(1f - t),
        };

    /// <summary>A fall and three rebounds, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        // The pieces meet at x = 1, 2 and 2.5, where each comes to 1: at x = 2, 0.0625 + 0.9375.
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
