namespace Engine;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b first, then by a.</summary>
public static class Rotations
{
    /// <summary>The sine of the pitch beyond which yaw and roll can no longer be told apart.</summary>
    private const float GimbalLock = 0.9999995f;

    /// <summary>Degrees within which a read-back angle is rounding noise around a whole turn.</summary>
    private const float AngleNoise = 1e-4f;

    extension(Quaternion q)
    {
        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        public static Quaternion Facing(Vector3 forward) => Quaternion.Facing(forward, Vector3.Up);

        /// <summary>Points z along <paramref name="forward"/> with y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            Vector3 z = forward.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
            {
                return Quaternion.Between(Vector3.Forward, z);
            }

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            from = from.Normalized;
            to = to.Normalized;
            float cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
            {
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));
            }

            return Quaternion.Around(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up), 180f);
        }

        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.ToDegrees;

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);

        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);

        /// <summary>The angles that <c>Euler</c> would take, each in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                Matrix4x4 m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(q));
                float sinPitch = -m.M32;
                if (MathF.Abs(sinPitch) > GimbalLock)
                {
                    return new Vector3(sinPitch > 0f ? 90f : 270f, Wrap(MathF.Atan2(-m.M13, m.M11)), 0f);
                }

                float pitch = MathF.Atan2(sinPitch, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));
                return new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)));
            }
        }
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
            m.X *= scale.X;
            m.Y *= scale.Y;
            m.Z *= scale.Z;
            m.Translation = position;
            return m;
        }
    }

    private static float Wrap(float radians)
    {
        float degrees = radians * Maths.ToDegrees;
        return MathF.Abs(degrees) < AngleNoise ? 0f : Maths.Repeat(degrees, 360f);
    }
}
