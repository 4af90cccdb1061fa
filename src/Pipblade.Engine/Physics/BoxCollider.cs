/*
 * Turns the scaled size into half extents, which the base class passes back to the ray test
 * against three pairs of faces.
 */
namespace Pipblade.Engine.Physics;

/// <summary>A box-shaped <see cref="Collider"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The radius of the edges when bodies meet. Rays see the sharp box.</summary>
    public float Rounding { get; set; }

    private protected override RoundedBox ShapeAt(Vector3 scale) =>
        new(Size * scale / 2f, Rounding * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)));

    private protected override float? Hit(Ray fromCenter, Vector3 halfSize)
    {
        var low = (-halfSize - fromCenter.Origin) / fromCenter.Direction;
        var high = (halfSize - fromCenter.Origin) / fromCenter.Direction;
        // A negative direction meets the high face first, so each axis is sorted.
        var (enter, leave) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var distance = MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z));
        // With half size 1, a ray from x = -3 along +X enters at 2 and leaves at 4, giving 2; from
        // the centre it enters at -1, giving null.
        return distance >= 0f && distance <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) ? distance : null;
    }
}
