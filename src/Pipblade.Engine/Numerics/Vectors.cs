namespace Pipblade.Engine.Numerics;

/// <summary>The world's directions (x right, y up, z away from the player) and small vector conveniences.</summary>
public static class Vectors
{
    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.LengthSquared() > 1e-10f ? Vector3.Normalize(v) : Vector3.Zero;

        /// <summary>The angle to <paramref name="other"/> in degrees.</summary>
        public float AngleTo(Vector3 other) =>
            float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(v.Normalized, other.Normalized), -1f, 1f)));
    }

    extension(Vector2 v)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero;

        public Vector3 WithZ(float z = 0f) => new(v, z);
    }
}
