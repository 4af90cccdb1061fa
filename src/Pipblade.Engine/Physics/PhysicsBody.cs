namespace Pipblade.Engine.Physics;

/// <summary>
/// Lets physics move a node, whose shape is the <see cref="Collider"/> beside it. The node is shown between the last
/// two physics steps, so it moves smoothly at any frame rate. Moving or turning the node takes the body along.
/// </summary>
public sealed class PhysicsBody : Component
{
    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation = Quaternion.Identity;
    private Vector3? _shownPosition;
    private Quaternion? _shownRotation;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _isShownAtRest = true;

    public float Mass
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    public bool UseGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A kinematic body goes only where its node is put. Becoming one stops it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            Change(ref field, value);
            if (value)
                Stop();
        }
    }

    /// <summary>A rotation lock holds about the world axis that the body's own is nearest to when the lock is set.</summary>
    public BodyConstraints Constraints
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share of speed lost in a second, roughly.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>In radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>A force that acts in every step.</summary>
    public Vector3 ConstantForce { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set => Change(ref _velocity, IsKinematic ? Vector3.Zero : value);
    }

    /// <summary>About the world's axes, in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => Change(ref _angularVelocity, IsKinematic ? Vector3.Zero : value);
    }

    /// <summary>Where the last physics step left the body, which the node trails by less than a step.</summary>
    public Vector3 Position
    {
        get
        {
            FollowNode();
            return _position;
        }
        set => Node.Position = value;
    }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation
    {
        get
        {
            FollowNode();
            return _rotation;
        }
        set => Node.Rotation = value;
    }

    /// <summary>Something was set that the simulation has not been told of yet.</summary>
    internal bool IsChanged { get; set; } = true;

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Applies a force for the length of one physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.FixedDelta);

    public void Stop() => (Velocity, AngularVelocity) = (Vector3.Zero, Vector3.Zero);

    /// <summary>Stops the body where it is shown, rather than where the last step left it, up to a step further on.</summary>
    public void StopWhereShown()
    {
        var (position, rotation) = (Node.Position, Node.Rotation);
        (_previousPosition, _position, _shownPosition) = (position, position, position);
        (_previousRotation, _rotation, _shownRotation) = (rotation, rotation, rotation);
        IsChanged = true;
        Stop();
    }

    /// <summary>Takes the outcome of a physics step.</summary>
    internal void Advance(Vector3 position, Quaternion rotation, Vector3 velocity, Vector3 angularVelocity)
    {
        (_previousPosition, _previousRotation) = (_position, _rotation);
        (_position, _rotation, _velocity, _angularVelocity) = (position, rotation, velocity, angularVelocity);
        _isShownAtRest &= IsStill;
    }

    internal void Show(float fraction)
    {
        if (_isShownAtRest)
            return;

        FollowNode();
        Node.SetPose(
            Vector3.Lerp(_previousPosition, _position, fraction),
            Quaternion.Slerp(_previousRotation, _rotation, fraction)
        );
        (_shownPosition, _shownRotation, _isShownAtRest) = (Node.Position, Node.Rotation, IsStill);
    }

    /// <summary>Jumps to the node if something other than physics has moved or turned it.</summary>
    internal void FollowNode()
    {
        var (position, rotation) = (Node.Position, Node.Rotation);
        if (position != _shownPosition)
            (_shownPosition, _previousPosition, _position, IsChanged) = (position, position, position, true);
        if (rotation != _shownRotation)
            (_shownRotation, _previousRotation, _rotation, IsChanged) = (rotation, rotation, rotation, true);
    }

    protected override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    private bool IsStill => _previousPosition == _position && _previousRotation == _rotation;

    private void Change<T>(ref T setting, T value)
    {
        IsChanged |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }
}
