namespace Pipblade.Engine.Physics;

/// <summary>Motions that a body is denied. Position axes are the world's, rotation axes the body's own.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    RotationX = 1 << 3,
    RotationY = 1 << 4,
    RotationZ = 1 << 5,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
