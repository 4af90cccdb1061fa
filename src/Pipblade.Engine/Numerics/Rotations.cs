namespace Pipblade.Engine.Numerics;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                float.DegreesToRadians(y),
                float.DegreesToRadians(x),
                float.DegreesToRadians(z)
            );

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

        /// <summary>The rotation that points +z along <paramref name="forward"/>, with +y as near <paramref name="up"/> as it can be.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest rotation that takes one direction to the other.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            if (dot > -0.999999f)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + dot));

            return Quaternion.AroundAxis(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180f);
        }

        /// <summary>The Euler angles, each in -180..180.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
                // Looking straight up or down, yaw and roll turn about one axis; all of it is put into yaw.
                var radians =
                    MathF.Abs(m.M32) < 0.999999f
                        ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f);
                return Vector3.RadiansToDegrees(radians);
            }
        }

        public Vector3 Rotate(Vector3 direction) => Vector3.Transform(direction, q);

        /// <summary>
        /// <see cref="Rotate"/> written out, for the interface's walks between spaces: the library's transform has
        /// ahead-compiled code that the runtime turns down on processors with fused multiply-add, and so has every
        /// method it is inlined into. It may differ from <see cref="Rotate"/> in the last bit, so the simulation and
        /// the dice keep to that one.
        /// </summary>
        internal Vector3 RotateWrittenOut(Vector3 direction)
        {
            var (x2, y2, z2) = (q.X + q.X, q.Y + q.Y, q.Z + q.Z);
            var (wx, wy, wz) = (q.W * x2, q.W * y2, q.W * z2);
            var (xx, xy, xz) = (q.X * x2, q.X * y2, q.X * z2);
            var (yy, yz, zz) = (q.Y * y2, q.Y * z2, q.Z * z2);
            var (x, y, z) = (direction.X, direction.Y, direction.Z);
            return new Vector3(
                x * (1f - yy - zz) + y * (xy - wz) + z * (xz + wy),
                x * (xy + wz) + y * (1f - xx - zz) + z * (yz - wx),
                x * (xz - wy) + y * (yz + wx) + z * (1f - xx - yy)
            );
        }

        /// <summary>The angle to <paramref name="other"/> in degrees.</summary>
        public float AngleTo(Quaternion other) =>
            float.RadiansToDegrees(2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(q, other)), 1f)));
    }
}
