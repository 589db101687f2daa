namespace Forecourt.Content.Art.Cars.Designs;

/// <summary>All that tells one model of car from another.</summary>
public sealed record CarDesign(string Name, int Tier, BodyForm Form)
{
    /// <summary>Wheels are modelled at this radius and scaled, as are the tyre game's props.</summary>
    public const float StandardWheelRadius = 0.33f;

    public const float StandardTyreWidth = 0.22f;

    public string Id => $"{Style.ToString().ToLowerInvariant()}_{Tier}";
    public BodyStyle Style => Form.Style;
    public required Color Color { get; init; }

    /// <summary>Of a contrasting roof or stripe.</summary>
    public Color SecondColor { get; init; } = Color.Hex(0x1b1d24);

    public Color SeatColor { get; init; } = Color.Hex(0x8a93a3);
    public required string Registration { get; init; }
    public required Face Face { get; init; }
    public required Rims Rims { get; init; }
    public Extras Extras { get; init; }

    public float Length => Form.Footprint.Length;
    public float Width => Form.Footprint.Width;
    public float Wheelbase => Form.Footprint.Wheelbase;
    public float WheelRadius => Form.Footprint.WheelRadius;
    public float WheelScale => WheelRadius / StandardWheelRadius;

    /// <summary>Between the middles of an axle's tyres.</summary>
    public float Track => Width - StandardTyreWidth * WheelScale - 0.01f;

    public bool Has(Extras extra) => (Extras & extra) != 0;
}

/// <summary>A car's lamps and grille. Heights are on the body's chart, where the wall runs from 0 to 0.6.</summary>
/// <param name="Projectors">In each headlamp; 0 for plain round lamps.</param>
/// <param name="GrilleHalfWidth">0 for a closed nose over a wide intake.</param>
/// <param name="GrilleUprights">How many bars cross the grille from top to bottom.</param>
public readonly record struct Face(int Projectors, float LampLow, float GrilleHalfWidth, float GrilleLow, int GrilleUprights = 0);

/// <summary>A wheel's metal, at the standard radius.</summary>
/// <param name="Forked">Whether each spoke is a pair.</param>
public readonly record struct Rims(float Radius, int Spokes, float SpokeWidth, Finish Finish, bool Forked = false);

[Flags]
public enum Extras
{
    None = 0,
    PlasticBumpers = 1 << 0,
    Aerial = 1 << 1,
    RubbingStrip = 1 << 2,
    FogLamps = 1 << 3,
    Chrome = 1 << 4,
    LightStrips = 1 << 5,
    Sunroof = 1 << 6,
    RoofSpoiler = 1 << 7,
    RoofRails = 1 << 8,
    ContrastRoof = 1 << 9,
    Stripe = 1 << 10,
    TwinExhausts = 1 << 11,
    RedBrakes = 1 << 12,
    BootLip = 1 << 13,
    Wing = 1 << 14,
    Scoop = 1 << 15,
    SideVents = 1 << 16,
    SideSteps = 1 << 17,
    BullBar = 1 << 18,
    RollBar = 1 << 19,
    RoofLamps = 1 << 20,
    TailgateWheel = 1 << 21,
}
