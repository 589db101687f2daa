namespace Forecourt.Content.Art.People;

public enum Hairstyle { Quiff, Crop, Receding, Curls, Ponytail, Bob, Bun, Flowing }

public enum Whiskers { None, Moustache, Beard }

public enum Top { Suit, Jacket, TShirt, Hoodie, Jumper, Dungarees }

public enum Legwear { Trousers, Shorts, Skirt }

/// <summary>How one customer looks. Colours are 0xRRGGBB.</summary>
public sealed record Person(string Name, uint Skin, uint Eyes, Hairstyle Hairstyle, uint Hair)
{
    public bool IsWoman { get; init; }
    public Whiskers Whiskers { get; init; }
    public bool HasFreckles { get; init; }

    /// <summary>Factors on the usual size.</summary>
    public float Nose { get; init; } = 1;

    public float Girth { get; init; } = 1;

    /// <summary>The accent is for ties, stripes, prints and hair bands.</summary>
    public required (Top Cut, uint Color, uint Accent) Top { get; init; }

    public required (Legwear Cut, uint Color) Legs { get; init; }
    public required uint Shoes { get; init; }
    public uint? Cap { get; init; }
    public uint? Glasses { get; init; }
}
