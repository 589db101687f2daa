namespace Forecourt.Content.Art.Cars.Shapes;

/// <summary>
/// What cars are made of. Those that take paint show the body's texture; the rest show only its mud and foam.
/// </summary>
internal static class CarFinishes
{
    public static readonly Finish Paint = new(0xffffff, Gloss: 1, Paint: 1);
    public static readonly Finish ShutLine = new(0x4a4a4a, Paint: 1);
    public static readonly Finish Pane = new(0xffffff, Gloss: 1, Paint: 1);
    public static readonly Finish Plastic = new(0x2c2f36, Gloss: 0.2f);
    public static readonly Finish GlossBlack = new(0x15171c, Gloss: 0.7f);
    public static readonly Finish Tyre = new(0x303137, Gloss: 0.25f);

    /// <summary>Matt, because thin glossy trim sparkles.</summary>
    public static readonly Finish Seal = new(0x1c1e24);

    public static readonly Finish Darkness = new(0x101115);
    public static readonly Finish Steel = new(0xe4e9ef, Gloss: 0.7f, Metal: 0.6f);
    public static readonly Finish SatinSteel = new(0xc5cbd5, Gloss: 0.35f, Metal: 0.25f);
    public static readonly Finish Lamp = new(0xf2f8ff, Gloss: 1, Glow: 0.75f);
    public static readonly Finish Projector = new(0x9cc4e8, Gloss: 1, Metal: 0.4f, Glow: 0.3f);
    public static readonly Finish Amber = new(0xff9514, Gloss: 1, Glow: 0.3f);
    public static readonly Finish Red = new(0xd0101a, Gloss: 1, Glow: 0.2f);

    /// <summary>Marks a vertex that mud and foam never reach.</summary>
    public static readonly Vector2 Sheltered = new(-1, -1);

    /// <summary>A second colour, which shows wherever the paint under it is sound and bare.</summary>
    public static Finish Livery(Color color) => new(color, Gloss: 1, Paint: 0.5f);
}
