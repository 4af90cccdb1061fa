namespace Pipblade.Game.App.Extensions;

/// <summary>Conversions between the tray's plane, the screen's plane and space, and random values within ranges.</summary>
public static class VectorExtensions
{
    public static Vector3 ToXZVector3(this Vector2 v) => new(v.X, 0, v.Y);

    public static Vector3 ToXYVector3(this Vector2 v) => new(v, 0);

    public static Vector2 ToXYVector2(this Vector3 v) => v.XY;

    public static Vector2 ToXZVector2(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 WithZeroHeight(this Vector3 v) => v with { Y = 0 };

    public static Vector3 RoundToIntValues(this Vector3 v) => Vector3.Round(v);

    /// <summary>A random value from x to y.</summary>
    public static float FromRange(this Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>A random whole number from x up to, but never, y. Enemy damage ranges are tuned to that.</summary>
    public static int FromRangeBothInclusive(this Int2 range) => Rng.Range(range.X, range.Y);

    public static Vector3 OffsetByRadiusRandom(this Vector3 v, float maxRadius) =>
        v + Rng.InsideUnitSphere() * maxRadius;

    public static Vector3 OffsetByRadiusRandomXY(this Vector3 v, float maxRadius) =>
        v + Rng.InsideUnitCircle().ToXYVector3() * maxRadius;

    public static Vector3 OffsetByRadiusRandomXZ(this Vector3 v, float maxRadius) =>
        v + Rng.InsideUnitCircle().ToXZVector3() * maxRadius;

    /// <summary>How far along the line from <paramref name="a"/> (0) to <paramref name="b"/> (1) the point lies.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        Vector3.Dot(value - a, (b - a).Normalized) / Vector3.Distance(a, b);
}
