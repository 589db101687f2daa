namespace Forecourt.Content.Art.Modelling;

/// <summary>Small helpers for describing shapes.</summary>
public static class Sketch
{
    /// <summary>Evenly spaced values from one end to the other: one more than there are intervals.</summary>
    public static float[] Steps(float from, float to, int intervals)
    {
        var values = new float[intervals + 1];
        for (int i = 0; i <= intervals; i++)
            values[i] = LerpUnclamped(from, to, (float)i / intervals);
        return values;
    }

    public static Matrix4x4 Place(Vector3 at, float yaw = 0, float pitch = 0, float roll = 0) =>
        Matrix4x4.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll)) * Matrix4x4.CreateTranslation(at);

    /// <summary>Of length 1 however short it was; up, if it has no direction at all.</summary>
    public static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.Up;

    /// <summary>Between two 0xRRGGBB colours.</summary>
    public static Color Mix(uint from, uint to, float t) => Lerp(Color.Hex(from), Color.Hex(to), t);

    public static T OneOf<T>(this Random random, params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

}
