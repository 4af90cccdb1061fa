namespace Pipblade.Engine.Physics;

/// <summary>
/// A volume that rays hit and, unless it is a trigger, that bodies bump into. It follows its node's scale. With a
/// <see cref="PhysicsBody"/> on the same node it is that body's shape; without one it is an immovable obstacle.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    /// <summary>A trigger is seen by rays only.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Off for an invisible wall, which would otherwise take the presses meant for what is behind it.</summary>
    public bool IsHitByRays { get; set; } = true;

    /// <summary>Of two surfaces that meet, the rougher decides.</summary>
    public float Friction { get; init; } = 0.5f;

    /// <summary>Of two surfaces that meet, the bouncier decides.</summary>
    public float Bounciness { get; init; }

    public string Tag => Node.Tag;

    /// <summary>The upright box round the volume, in the world.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var (half, center) = (WorldShape.HalfSize, Node.ToWorld(Center));
            var reach =
                Vector3.Abs(Node.Right) * half.X + Vector3.Abs(Node.Up) * half.Y + Vector3.Abs(Node.Forward) * half.Z;
            return (center - reach, center + reach);
        }
    }

    internal List<Collider> Touching { get; } = [];
    internal bool IsSolid => IsRunning && !IsTrigger;

    /// <summary>The volume at the node's scale, in the node's own directions.</summary>
    internal RoundedBox WorldShape => ShapeAt(Vector3.Abs(Node.WorldScale)) with { Center = Center * Node.WorldScale };

    /// <summary>Whether it touched a collider with that tag in the last physics step.</summary>
    public bool IsTouching(string tag)
    {
        foreach (var other in Touching)
        {
            if (other.Tag == tag)
                return true;
        }

        return false;
    }

    /// <summary>How far along <paramref name="ray"/> it enters the volume; null if it misses or starts inside.</summary>
    public float? Hit(Ray ray)
    {
        var (shape, toLocal) = (WorldShape, Quaternion.Inverse(Node.Rotation));
        var origin = toLocal.Rotate(ray.Origin - Node.Position) - shape.Center;
        return shape.IsEmpty || !IsHitByRays
            ? null
            : Hit(new Ray(origin, toLocal.Rotate(ray.Direction)), shape.HalfSize);
    }

    protected override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected override void OnDisable() => PhysicsWorld.Current.Remove(this);

    private protected abstract RoundedBox ShapeAt(Vector3 scale);

    private protected abstract float? Hit(Ray fromCenter, Vector3 halfSize);
}
