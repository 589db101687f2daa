namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>How loud a layer is, from its beginning at 0 to its end at 1.</summary>
public delegate float Envelope(float progress);

public static class Envelopes
{
    public static float Struck(float progress) => Exp(-5 * progress) * (1 - progress);

    public static float Swell(float progress) => Square(Sin(PI * progress));

    public static float Held(float progress) => Smooth(0, 0.12f, progress) * Smooth(1, 0.75f, progress);

    /// <summary>Grows until just before its end.</summary>
    public static float Rising(float progress) => Square(progress) * Smooth(1, 0.9f, progress);
}
