/*
 * Gives tweens one set of functions for each kind of value, so that the same tween code can mix,
 * add and measure numbers, vectors, angles, rotations and colours. The sets hold no changing
 * state. Angles differs from Vector3 only in how it mixes.
 */
namespace Pipblade.Engine.Tweening;

/// <summary>The arithmetic that a tween needs of its values. <paramref name="Mix"/> goes on beyond 0..1.</summary>
internal sealed record Blend<T>(Func<T, T, float, T> Mix, Func<T, T, T> Add, Func<T, T, float> Distance);

internal static class Blends
{
    public static readonly Blend<float> Float = new(float.Lerp, (a, b) => a + b, (a, b) => MathF.Abs(b - a));

    /// <summary>
    /// Rounds to the nearest whole number, halves to the even one: halfway from 0 to 5 is 2.
    /// </summary>
    public static readonly Blend<int> Int = new(
        (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)),
        (a, b) => a + b,
        (a, b) => Math.Abs(b - a)
    );

    public static readonly Blend<Vector2> Vector2 = new(
        System.Numerics.Vector2.Lerp,
        (a, b) => a + b,
        (a, b) => (b - a).Length()
    );

    /// <summary>
    /// Must stay above Angles, which copies it while the static fields are set in textual order.
    /// </summary>
    public static readonly Blend<Vector3> Vector3 = new(
        System.Numerics.Vector3.Lerp,
        (a, b) => a + b,
        (a, b) => (b - a).Length()
    );

    /// <summary>Euler angles, each of which turns the short way round.</summary>
    public static readonly Blend<Vector3> Angles = Vector3 with
    {
        Mix = (a, b, t) => a + new Vector3(Turn(b.X - a.X), Turn(b.Y - a.Y), Turn(b.Z - a.Z)) * t,
    };

    public static readonly Blend<Quaternion> Rotation = new(
        (a, b, t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t)),
        (a, b) => a * b,
        (a, b) => a.AngleTo(b)
    );

    public static readonly Blend<Color> Color = new(
        Numerics.Color.Lerp,
        (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Vector4(b.R - a.R, b.G - a.G, b.B - a.B, b.A - a.A).Length()
    );

    /// <summary>
    /// Brings a difference into -180..180: from 350 to 10 it is -340, which becomes 20, so the mix
    /// ends at 370.
    /// </summary>
    private static float Turn(float degrees) => MathF.IEEERemainder(degrees, 360f);
}
