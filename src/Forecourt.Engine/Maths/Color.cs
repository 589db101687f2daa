namespace Forecourt.Engine.Maths;

/// <summary>A colour as the display shows it, each channel 0..1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0), Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f), White = new(1, 1, 1);
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1), Yellow = new(1, 0.92f, 0.016f);

    /// <summary>Bytes in the order red, green, blue, alpha, as textures and vertices hold them.</summary>
    public uint Packed => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    public Vector4 Channels => new(R, G, B, A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Unpack(uint packed) =>
        From(new Vector4(packed & 255, packed >> 8 & 255, packed >> 16 & 255, packed >> 24) / 255);

    public static Color From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color LerpUnclamped(Color from, Color to, float t) => From(Vector4.Lerp(from.Channels, to.Channels, t));

    public static Color operator *(Color a, Color b) => From(a.Channels * b.Channels);

    /// <summary>Brighter or darker; alpha stays.</summary>
    public static Color operator *(Color color, float factor) => From(color.Channels * factor) with { A = color.A };

    private static uint Byte(float channel) => (uint)(Clamp01(channel) * 255 + 0.5f);
}
