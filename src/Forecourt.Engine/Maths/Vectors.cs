namespace Forecourt.Engine.Maths;

/// <summary>Directions and measures in our space: X right, Y up, Z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-12f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Of length 1, or zero for a vector with no direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        /// <summary>With its height removed.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector3 LimitedTo(float length) =>
            vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>The part that lies along an axis.</summary>
        public Vector3 Along(Vector3 axis) => axis.Normalized * Vector3.Dot(vector, axis.Normalized);

        /// <summary>The part that lies in the plane with this normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => vector - vector.Along(normal);

        /// <summary>In degrees, 0..180; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) =>
            Degrees(MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other) + 0f));

        /// <summary>In degrees; positive is clockwise, looking down the axis.</summary>
        public float SignedAngleTo(Vector3 other, Vector3 axis) =>
            vector.AngleTo(other) * SignOf(Vector3.Dot(axis, Vector3.Cross(vector, other)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;

        public Vector2 LimitedTo(float length) =>
            vector.LengthSquared() > length * length ? vector.Normalized * length : vector;
    }
}
