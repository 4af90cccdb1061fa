namespace Pipblade.Game.Persistence.Saves;

/// <summary>A position as it is stored in the save file.</summary>
[SavedRecord]
public readonly record struct SerializableVector3(float x, float y, float z);

/// <summary>A rotation as it is stored in the save file.</summary>
[SavedRecord]
public readonly record struct SerializableQuaternion(float x, float y, float z, float w);

/// <summary>A point in a plane as it is stored in the save file.</summary>
[SavedRecord]
public readonly record struct SerializableVector2(float x, float y);

/// <summary>A grid cell as it is stored in the save file.</summary>
[SavedRecord]
public readonly record struct SerializableVector2Int(int x, int y)
{
    public SerializableVector2Int(Int2 cell)
        : this(cell.X, cell.Y) { }
}

/// <summary>Converts positions to and from their stored form.</summary>
public static class Vector3Extensions
{
    public static SerializableVector3 ToSerializable(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToVector3(this SerializableVector3 v) => new(v.x, v.y, v.z);
}

/// <summary>Converts rotations to and from their stored form.</summary>
public static class QuaternionExtensions
{
    public static SerializableQuaternion ToSerializable(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToQuaternion(this SerializableQuaternion q) => new(q.x, q.y, q.z, q.w);
}

/// <summary>Converts points in a plane to and from their stored form.</summary>
public static class Vector2Extensions
{
    public static SerializableVector2 ToSerializable(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToVector2(this SerializableVector2 v) => new(v.x, v.y);
}

/// <summary>Converts grid cells to and from their stored form.</summary>
public static class Vector2IntExtensions
{
    public static SerializableVector2Int ToSerializable(this Int2 cell) => new(cell);

    public static Int2 ToVector2Int(this SerializableVector2Int v) => new(v.x, v.y);
}
