namespace Pipblade.Engine.Scenes;

public partial class Node
{
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private Vector3 _worldScale;

    /// <summary>The turn and scale from the world into this node's space, about its origin; no translation.</summary>
    private Matrix4x4 _worldToLocal;

    /// <summary>Whether a scale on the way up is zero, where the world cannot be carried into this space by a matrix.</summary>
    private bool _isFlattened;

    private Fresh _fresh;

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
        get
        {
            if ((_fresh & Fresh.Rotation) == 0)
            {
                _rotation = _parent is null ? LocalRotation : _parent.Rotation * LocalRotation;
                _fresh |= Fresh.Rotation;
            }

            return _rotation;
        }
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
        get
        {
            if ((_fresh & Fresh.WorldScale) == 0)
            {
                _worldScale = _parent is null ? LocalScale : _parent.WorldScale * LocalScale;
                _fresh |= Fresh.WorldScale;
            }

            return _worldScale;
        }
        set => LocalScale = _parent is null ? value : Divide(value, _parent.WorldScale);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>The way the node faces, as the interface's walks between spaces take it.</summary>
    internal Vector3 FacingWrittenOut => Rotation.RotateWrittenOut(Vector3.UnitZ);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_fresh & Fresh.LocalToWorld) == 0)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _fresh |= Fresh.LocalToWorld;
            }

            return _localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's own space. An axis that is scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        if ((_fresh & Fresh.WorldToLocal) == 0)
            KeepWorldToLocal();
        if (_isFlattened)
            return WalkToLocal(worldPoint);

        // Measured from the node's own origin, so a small space far out in the world keeps its precision.
        var (d, m) = (worldPoint - LocalToWorld.Translation, _worldToLocal);
        return new Vector3(
            d.X * m.M11 + d.Y * m.M21 + d.Z * m.M31,
            d.X * m.M12 + d.Y * m.M22 + d.Z * m.M32,
            d.X * m.M13 + d.Y * m.M23 + d.Z * m.M33
        );
    }

    /// <summary>The way down from the root, one parent at a time: needed where a scale is zero.</summary>
    private Vector3 WalkToLocal(Vector3 worldPoint)
    {
        var inParent = _parent?.WalkToLocal(worldPoint) ?? worldPoint;
        return Divide(Quaternion.Inverse(LocalRotation).RotateWrittenOut(inParent - LocalPosition), LocalScale);
    }

    private void KeepWorldToLocal()
    {
        var scale = LocalScale;
        _isFlattened = scale.X == 0 || scale.Y == 0 || scale.Z == 0;
        var own =
            Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(LocalRotation))
            * Matrix4x4.CreateScale(Divide(Vector3.One, scale));
        if (_parent is null)
            _worldToLocal = own;
        else
        {
            if ((_parent._fresh & Fresh.WorldToLocal) == 0)
                _parent.KeepWorldToLocal();
            _isFlattened |= _parent._isFlattened;
            _worldToLocal = _parent._worldToLocal * own;
        }

        _fresh |= Fresh.WorldToLocal;
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 target) => Rotation = Quaternion.Facing(target - Position, Vector3.UnitY);

    private protected void InvalidateTransform()
    {
        // A stale node's children are stale already, because none can be brought up to date without it.
        if (_fresh == Fresh.None)
            return;

        _fresh = Fresh.None;
        foreach (var child in _children)
            child.InvalidateTransform();
    }

    private protected virtual Pose CapturePose() => new(Position, Rotation, WorldScale, default);

    private protected virtual void RestorePose(Pose pose) =>
        (Position, Rotation, WorldScale) = (pose.Position, pose.Rotation, pose.Scale);

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    /// <summary>What is kept of the transform; each is brought up to date only after the parent's same one.</summary>
    [Flags]
    private enum Fresh : byte
    {
        None = 0,
        LocalToWorld = 1,
        Rotation = 2,
        WorldToLocal = 4,
        WorldScale = 8,
    }

    private protected readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size);
}
