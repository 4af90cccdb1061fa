/*
 * Keeps one solver body in step with a node. Push carries the game's pose, shape, forces and
 * velocities to the twin, and Pull hands the solver's results back to the physics body. The twin's
 * tag points back here, which is how ListContacts gets from a touching solver body to its
 * collider. Without a physics body the twin stays static and Pull does nothing.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pipblade.Engine.Physics;

/// <summary>The solver's twin of a <see cref="PhysicsBody"/>, or of a solid collider that has none.</summary>
internal sealed class SimulatedBody
{
    private const float RestingSpeed = 0.05f;
    private const float RestingSpin = 0.15f;
    private static readonly TimeSpan TimeToSleep = TimeSpan.FromSeconds(0.2);
    private static readonly Vector3 ShapelessInertia = new(0.1f);

    private readonly RigidBody _twin;
    private RoundedBox? _shape;
    private BodyConstraints _constraints;

    public SimulatedBody(World world, Node node, PhysicsBody? body)
    {
        (Node, Body) = (node, body);
        _twin = world.CreateRigidBody();
        _twin.Tag = this;
        _twin.MotionType = MotionType.Static;
        _twin.DeactivationThreshold = (RestingSpin, RestingSpeed);
        _twin.DeactivationTime = TimeToSleep;
        // Makes the first Push copy the full state; until then the twin is static and has no
        // shape.
        body?.IsChanged = true;
    }

    public Node Node { get; }
    public PhysicsBody? Body { get; }
    public Collider? Collider { get; set; }
    public bool IsAwake => _twin.MotionType == MotionType.Dynamic && _twin.IsActive;

    public void Remove() => _twin.World.Remove(_twin);

    /// <summary>Tells the solver what the game has changed; true if there was anything.</summary>
    public bool Push(float solverStep)
    {
        var reshaped = Reshape();
        // Place stands first because a true on its left would skip it, and a reshaped collider may
        // have moved too.
        if (Body is not { } body)
            return Place(Node.Position, Node.Rotation) || reshaped;

        body.FollowNode();
        body.AddForce(body.ConstantForce);
        if (body.AngularVelocity.Length() > body.MaxAngularVelocity)
            body.AngularVelocity = body.AngularVelocity.Normalized * body.MaxAngularVelocity;
        // Damping is scaled to one solver step and kept within 0 to 1: a damping of 0.5 at a step
        // of 0.02 gives 0.01. It is set even when nothing else has changed.
        _twin.Damping = (
            Maths.Clamp01(body.LinearDamping * solverStep),
            Maths.Clamp01(body.AngularDamping * solverStep)
        );
        // Leaving here keeps an untouched body's contacts and lets it stay asleep, since
        // SetInMotion would wake it.
        if (!body.IsChanged && !reshaped)
            return false;

        body.IsChanged = false;
        Place(body.Position, body.Rotation);
        _twin.MotionType = body.IsKinematic ? MotionType.Static : MotionType.Dynamic;
        if (!body.IsKinematic)
            SetInMotion(body);
        return true;
    }

    public void Pull()
    {
        // A sleeping or kinematic body still reports its pose, but with zero velocities.
        if (Body is { IsKinematic: false } && _twin.IsActive)
            Body.Advance(_twin.Position, _twin.Orientation, _twin.Velocity, _twin.AngularVelocity);
        else
            Body?.Advance(_twin.Position, _twin.Orientation, Vector3.Zero, Vector3.Zero);
    }

    public void ListContacts(List<Collider> touching)
    {
        foreach (var contact in _twin.Contacts)
        {
            // The twin can be on either side of a contact.
            var other = contact.Body1 == _twin ? contact.Body2 : contact.Body1;
            if (other.Tag is SimulatedBody { Collider: { } collider })
                touching.Add(collider);
        }
    }

    private static MotionAxes AllowedMotion(BodyConstraints constraints, Quaternion rotation)
    {
        ReadOnlySpan<MotionAxes> slides = [MotionAxes.LinearX, MotionAxes.LinearY, MotionAxes.LinearZ];
        var allowed = (constraints & BodyConstraints.Rotation) == 0 ? MotionAxes.Angular : MotionAxes.None;
        for (var axis = 0; axis < 3; axis++)
        {
            if (!constraints.HasFlag((BodyConstraints)((int)BodyConstraints.PositionX << axis)))
                allowed |= slides[axis];
            // Slides are locked along fixed axes, but turns are locked about the body's own, so
            // each free one is matched to the nearest solver axis. With only RotationX frozen and
            // the body turned 90 degrees about Z, its X points along Y, so AngularY stays locked.
            // The shift relies on the X, Y and Z flags being consecutive bits.
            if (!constraints.HasFlag((BodyConstraints)((int)BodyConstraints.RotationX << axis)))
                allowed |= NearestTurn(rotation.Rotate(Vector3.Zero.WithElement(axis, 1f)));
        }

        return allowed;
    }

    /// <summary>
    /// Ties go to Y first, then to X.
    /// </summary>
    private static MotionAxes NearestTurn(Vector3 axis) =>
        Vector3.Abs(axis) switch
        {
            var a when a.Y >= a.X && a.Y >= a.Z => MotionAxes.AngularY,
            var a when a.X >= a.Z => MotionAxes.AngularX,
            _ => MotionAxes.AngularZ,
        };

    private void SetInMotion(PhysicsBody body)
    {
        if (_constraints != body.Constraints)
            (_constraints, _twin.AllowedMotion) = (body.Constraints, AllowedMotion(body.Constraints, body.Rotation));

        // Reads the shape that Reshape has stored, so Reshape must run earlier in the same Push.
        var inertia = (_shape?.UnitInertia ?? ShapelessInertia) * body.Mass;
        _twin.SetMassInertia(
            new JSymmetricMatrix
            {
                M11 = inertia.X,
                M22 = inertia.Y,
                M33 = inertia.Z,
            },
            body.Mass
        );
        _twin.AffectedByGravity = body.UseGravity;
        (_twin.Velocity, _twin.AngularVelocity) = (body.Velocity, body.AngularVelocity);
        _twin.SetActivationState(true);
    }

    private bool Place(Vector3 position, Quaternion rotation)
    {
        // Setting a pose throws the contacts away, even when it is the same pose.
        if (position == (Vector3)_twin.Position && rotation == (Quaternion)_twin.Orientation)
            return false;

        (_twin.Position, _twin.Orientation) = (position, rotation);
        return true;
    }

    private bool Reshape()
    {
        // Flat shapes are left out, which also keeps UnitInertia from dividing by a thickness near
        // zero.
        RoundedBox? shape = Collider is { IsSolid: true, WorldShape: { IsFlat: false } solid } ? solid : null;
        if (shape == _shape)
            return false;

        _shape = shape;
        // Preserve leaves mass and inertia to SetInMotion, which Push reaches for a non-kinematic
        // body because this method returns true.
        _twin.ClearShapes(MassInertiaUpdateMode.Preserve);
        if (shape is not null && Collider is not null)
        {
            (_twin.Friction, _twin.Restitution) = (Collider.Friction, Collider.Bounciness);
            _twin.AddShape(shape.Value.ToShape(), MassInertiaUpdateMode.Preserve);
        }

        return true;
    }
}
