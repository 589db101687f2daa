namespace Forecourt.Engine.Maths;

/// <summary>Everyday arithmetic, in scope everywhere.</summary>
public static class Numbers
{
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike the standard library's, it accepts crossed bounds: the low one is tested first.</summary>
    public static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    public static int Clamp(int value, int low, int high) => value < low ? low : value > high ? high : value;

    /// <summary>The value a share <paramref name="t"/> of the way, which is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    public static Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>How far the value lies between the two, in 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Like <see cref="InverseLerp"/>, easing in and out.</summary>
    public static float Smooth(float from, float to, float value)
    {
        float t = InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>Wraps into 0..length, also from below.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>Runs from 0 up to the length and back, again and again.</summary>
    public static float Zigzag(float value, float length) => length - MathF.Abs(Wrap(value, length * 2) - length);

    /// <summary>The shortest turn between two angles, in -180..180.</summary>
    public static float AngleDifference(float from, float to)
    {
        float turn = Wrap(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>1 or -1; zero counts as positive.</summary>
    public static float SignOf(float value) => value >= 0 ? 1 : -1;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    public static bool NearlyEqual(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    public static float Square(float value) => value * value;

    public static float Radians(float degrees) => float.DegreesToRadians(degrees);

    public static float Degrees(float radians) => float.RadiansToDegrees(radians);
}
