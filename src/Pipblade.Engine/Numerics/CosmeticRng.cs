namespace Pipblade.Engine.Numerics;

/// <summary>
/// Chance that only changes how things look or sound. It is kept apart from <see cref="Rng"/>, so that a spark more or
/// less never changes a seeded run.
/// </summary>
public static class CosmeticRng
{
    private static Random Source => Stage.Local<State>().Random;

    /// <summary>A value from 0 to 1.</summary>
    public static float Value => Source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    public static Vector3 InsideUnitSphere()
    {
        var y = Range(-1f, 1f);
        var radius = MathF.Sqrt(1f - y * y);
        var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
        return new Vector3(cos * radius, y, sin * radius) * MathF.Cbrt(Value);
    }

    /// <summary>
    /// Until disposed, chance is drawn from a stream of its own, so that what is built meanwhile and let go, such as a
    /// rehearsal of a battle's pieces, leaves the stage's stream where it was and every later spark as it would be.
    /// </summary>
    public static IDisposable Aside()
    {
        var state = Stage.Local<State>();
        var kept = state.Random;
        state.Random = new Random(1);
        return new Restore(state, kept);
    }

    private sealed class State
    {
        // A fixed seed makes two photographs of the same moment alike.
        public Random Random { get; set; } = new(1);
    }

    private sealed class Restore(State state, Random kept) : IDisposable
    {
        public void Dispose() => state.Random = kept;
    }
}
