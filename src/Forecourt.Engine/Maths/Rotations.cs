namespace Forecourt.Engine.Maths;

/// <summary>In degrees. Positive pitch (X) looks down, positive yaw (Y) turns right; roll (Z) is applied first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll));

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion FromYaw(float degrees) => Quaternion.Around(Vector3.Up, degrees);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            axis.Normalized == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, Radians(degrees));

        /// <summary>Turns +Z to a direction, keeping +Y as near to <paramref name="up"/> as it can.</summary>
        public static Quaternion Facing(Vector3 direction, Vector3? up = null)
        {
            Vector3 z = direction.Normalized, x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            Vector3 axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
            return Quaternion.Around(axis, from.AngleTo(to));
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);

                // Looking straight up or down, yaw and roll are the same turn: call it all yaw.
                var (yaw, roll) = level > 1e-4f
                    ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                    : (MathF.Atan2(-m.M13, m.M11), 0);
                return new(Turn(MathF.Atan2(-m.M32, level)), Turn(yaw), Turn(roll));
            }
        }

        public float AngleTo(Quaternion other)
        {
            Quaternion turn = rotation.Inverted * other;
            return Degrees(2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
        }

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees)
        {
            float angle = rotation.AngleTo(target);
            return angle <= maxDegrees ? target : Slerp(rotation, target, maxDegrees / angle);
        }
    }

    // Rounding noise just below zero must not read as 360.
    private static float Turn(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Wrap(Degrees(radians), 360);
}
