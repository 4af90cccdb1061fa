/*
 * Gives a ball as a rounded box whose radius equals its half sizes, and finds where a ray enters
 * it.
 */
namespace Pipblade.Engine.Physics;

/// <summary>A round <see cref="Collider"/>. Under an uneven scale it follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override RoundedBox ShapeAt(Vector3 scale)
    {
        var radius = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return new RoundedBox(new Vector3(radius), radius);
    }

    private protected override float? Hit(Ray fromCenter, Vector3 halfSize)
    {
        var nearest = -Vector3.Dot(fromCenter.Origin, fromCenter.Direction);
        // A miss takes the root of a negative number, and the resulting NaN fails the comparison
        // below, giving null.
        var distance = nearest - MathF.Sqrt(halfSize.X * halfSize.X - fromCenter.At(nearest).LengthSquared());
        return distance >= 0f ? distance : null;
    }
}
