namespace Forecourt.Content.Art.Modelling;

/// <summary>What a surface is made of. It is stored in the vertices, so that many finishes share one draw.</summary>
/// <param name="Color">Its alpha is openness to the sky under lit shaders and opacity under unlit ones.</param>
/// <param name="Paint">How much of the material's colour it takes.</param>
public readonly record struct Finish(Color Color, float Gloss = 0, float Metal = 0, float Glow = 0, float Paint = 0)
{
    // Named like the record's own parameters, so that a finish is written the same way from a colour or from a number.
#pragma warning disable IDE1006
    public Finish(uint rgb, float Gloss = 0, float Metal = 0, float Glow = 0, float Paint = 0)
#pragma warning restore IDE1006
        : this(Color.Hex(rgb), Gloss, Metal, Glow, Paint)
    {
    }

    public uint PackedSurface => new Color(Gloss, Metal, Glow, Paint).Packed;

    public static implicit operator Finish(Color color) => new(color);

    public static implicit operator Finish(uint rgb) => new(rgb);

    public static implicit operator Finish(int rgb) => new((uint)rgb);

    /// <summary>Brighter or darker.</summary>
    public static Finish operator *(Finish finish, float factor) => finish with { Color = finish.Color * factor };
}
