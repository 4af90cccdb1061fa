namespace Pipblade.Engine.Scenes;

public partial class Node
{
    private Matrix4x4 _localToWorld;
    private bool _isTransformStale = true;

    public virtual Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
        set =>
            LocalRotation = _parent is null
                ? value
                : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales from here up; exact unless a turned child stands under an uneven scale.</summary>
    public Vector3 WorldScale
    {
        get => _parent is null ? LocalScale : _parent.WorldScale * LocalScale;
        set => LocalScale = _parent is null ? value : Divide(value, _parent.WorldScale);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isTransformStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _isTransformStale = false;
            }

            return _localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's own space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = _parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Quaternion.Inverse(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => Rotation = Quaternion.Facing(target - Position, Vector3.UnitY);

    private protected void InvalidateTransform()
    {
        // A stale node's children are stale already, because none can be brought up to date without it.
        if (_isTransformStale)
            return;

        _isTransformStale = true;
        foreach (var child in _children)
            child.InvalidateTransform();
    }

    private protected virtual Pose CapturePose() => new(Position, Rotation, WorldScale, default);

    private protected virtual void RestorePose(Pose pose) =>
        (Position, Rotation, WorldScale) = (pose.Position, pose.Rotation, pose.Scale);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private protected readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
