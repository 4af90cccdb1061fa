/*
 * Finds the leg that a given progress falls on by using up straight-line leg lengths, then places
 * the point on it, straight or curved.
 */
namespace Pipblade.Engine.Tweening;

/// <summary>A line through some points, on which each leg takes time in proportion to its length.</summary>
internal sealed class Route(Vector3[] points, bool straight)
{
    private readonly float[] _legs = [.. points.Zip(points.Skip(1), Vector3.Distance)];

    public Vector3 At(float progress)
    {
        var ahead = Maths.Clamp01(progress) * _legs.Sum();
        for (var leg = 0; leg < _legs.Length && progress < 1f; ahead -= _legs[leg++])
        {
            // A leg of no length fails this test, which avoids dividing by zero. With legs of 1
            // and 3, progress 0.5 gives a third of the second.
            if (ahead < _legs[leg])
                return Along(leg, ahead / _legs[leg]);
        }

        return points[^1];
    }

    private Vector3 Along(int leg, float t)
    {
        var (from, to) = (points[leg], points[leg + 1]);
        if (straight)
            return Vector3.Lerp(from, to, t);

        var leaving = (to - points[Math.Max(leg - 1, 0)]) / 2f;
        var arriving = (points[Math.Min(leg + 2, points.Length - 1)] - from) / 2f;
        return Vector3.Lerp(from, to, t * t * (3f - 2f * t)) + t * (1f - t) * ((1f - t) * leaving - t * arriving);
    }
}
