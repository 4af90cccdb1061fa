namespace Pipblade.Engine.Tweening;

/// <summary>A value that changes over time, given by keys in rising order. It is level before the first and after the last.</summary>
public sealed class Curve
{
    public List<CurveKey> Keys { get; set; } = [];

    /// <summary>The time of the last key.</summary>
    public float Duration => Keys.Count == 0 ? 0f : Keys[^1].Time;

    public static Curve Constant(float value) => Through((0f, value));

    public static Curve Linear(float from = 0f, float to = 1f) => Through((0f, from), (1f, to));

    public static Curve Eased(Ease ease, float from = 0f, float to = 1f) =>
        new() { Keys = [new(0f, from), new(1f, to, ease)] };

    /// <summary>Straight lines through the points.</summary>
    public static Curve Through(params IEnumerable<(float Time, float Value)> points) =>
        new() { Keys = [.. points.Select(point => new CurveKey(point.Time, point.Value))] };

    /// <summary>A curve that comes to rest at each of the points.</summary>
    public static Curve Smooth(params IEnumerable<(float Time, float Value)> points) =>
        new() { Keys = [.. points.Select(point => new CurveKey(point.Time, point.Value, Ease.InOutSine))] };

    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
            return 0f;

        var next = 0;
        while (next < Keys.Count - 1 && Keys[next].Time <= time)
            next++;

        var (from, to) = (Keys[Math.Max(next - 1, 0)], Keys[next]);
        return time >= to.Time
            ? to.Value
            : float.Lerp(from.Value, to.Value, to.Ease.Evaluate(Maths.InverseLerp(from.Time, to.Time, time)));
    }
}

/// <summary>A point of a <see cref="Curve"/>; <paramref name="Ease"/> shapes the way to it from the key before.</summary>
public record struct CurveKey(float Time, float Value, Ease Ease = Ease.Linear);
