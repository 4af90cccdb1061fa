/*
 * Describes a box with rounded edges and gives the solver its mass distribution and convex shape.
 * The half sizes include the rounding, so the shape is a core box shrunk by the radius, with a
 * ball of that radius around each point.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pipblade.Engine.Physics;

/// <summary>The one shape that is simulated: with no radius it is a box, with the greatest a ball.</summary>
internal readonly record struct RoundedBox(Vector3 HalfSize, float Radius, Vector3 Center = default)
{
    private const float Smallest = 1e-4f;

    public bool IsEmpty => Vector3.LessThanAll(HalfSize, new Vector3(Smallest));
    public bool IsFlat => Vector3.LessThanAny(HalfSize, new Vector3(Smallest));

    /// <summary>The moments of inertia of one unit of mass.</summary>
    public Vector3 UnitInertia
    {
        get
        {
            var squares = HalfSize * HalfSize;
            // Goes from 0 for a sharp box to 1 for a ball, blending the factors 1/3 and 1/5: half
            // sizes of 1 give 2/3 per axis at radius 0 and 2/5 at radius 1.
            var roundness = Radius * Radius / MathF.Min(squares.X, MathF.Min(squares.Y, squares.Z));
            return (new Vector3(Vector3.Sum(squares)) - squares) * float.Lerp(1f / 3f, 1f / 5f, roundness);
        }
    }

    public RigidBodyShape ToShape() => new Support(HalfSize - new Vector3(Radius), Radius, Center);

    private sealed class Support(Vector3 core, float radius, Vector3 center) : RigidBodyShape
    {
        public override void SupportMap(in JVector direction, out JVector result)
        {
            Vector3 towards = direction;
            var length = towards.Length();
            result = center + Vector3.CopySign(core, towards) + (length > 0f ? towards * (radius / length) : default);
        }

        public override void GetCenter(out JVector point) => point = center;
    }
}
