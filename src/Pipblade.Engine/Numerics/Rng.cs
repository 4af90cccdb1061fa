namespace Pipblade.Engine.Numerics;

/// <summary>The stage's random source. All chance comes from here, so that a run repeats from its seed.</summary>
public static class Rng
{
    private static Random Source => Stage.Current.Random;

    /// <summary>A value from 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when they are equal.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : Source.Next(max, min) + 1;

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>Rounds by chance, so that 2.3 is 3 three times out of ten.</summary>
    public static int Round(float value)
    {
        var whole = MathF.Floor(value);
        return (int)(Value <= value - whole ? MathF.Ceiling(value) : whole);
    }

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Vector3 OnUnitSphere()
    {
        var y = Range(-1f, 1f);
        var radius = MathF.Sqrt(1f - y * y);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector3(cos * radius, y, sin * radius);
    }

    public static Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);

    /// <summary>An orientation, each as likely as any other.</summary>
    public static Quaternion Rotation()
    {
        var share = Value;
        var (sinA, cosA) = MathF.SinCos(Value * MathF.Tau);
        var (sinB, cosB) = MathF.SinCos(Value * MathF.Tau);
        var (a, b) = (MathF.Sqrt(1f - share), MathF.Sqrt(share));
        return new Quaternion(a * sinA, a * cosA, b * sinB, b * cosB);
    }

    /// <summary>A fresh generator, seeded from this one.</summary>
    public static Random Fork() => new(Source.Next());
}
