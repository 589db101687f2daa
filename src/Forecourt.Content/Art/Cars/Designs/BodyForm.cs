namespace Forecourt.Content.Art.Cars.Designs;

public enum BodyStyle { Hatchback, Sedan, Suv, Truck, Sports }

/// <summary>A body's proportions in metres: heights from the ground, lengths forward from midway between the axles.</summary>
public sealed record BodyForm
{
    public static readonly BodyForm Hatchback = new()
    {
        Style = BodyStyle.Hatchback,
        Footprint = new(Length: 3.9f, Width: 1.76f, Wheelbase: 2.5f, WheelRadius: 0.32f),
        Waist = new(Floor: 0.18f, Nose: 0.79f, Cowl: 0.96f, Haunch: 1.02f, Tail: 1),
        Cabin = new(Front: 0.84f, RoofFront: 0.12f, RoofRear: -1.42f, Rear: -1.79f),
        Roof = 1.52f,
        RoofArch = 0.05f,
        RearPillar = 0.24f,
        Squareness = 3.2f,
    };

    public static readonly BodyForm Sedan = new()
    {
        Style = BodyStyle.Sedan,
        Footprint = new(Length: 4.55f, Width: 1.82f, Wheelbase: 2.78f, WheelRadius: 0.335f),
        Waist = new(Floor: 0.19f, Nose: 0.79f, Cowl: 0.95f, Haunch: 1, Tail: 0.98f),
        Cabin = new(Front: 1.02f, RoofFront: 0.27f, RoofRear: -0.95f, Rear: -1.58f),
        Roof = 1.48f,
        RoofArch = 0.07f,
        RearPillar = 0.2f,
        Squareness = 3.8f,
    };

    public static readonly BodyForm Suv = new()
    {
        Style = BodyStyle.Suv,
        Footprint = new(Length: 4.4f, Width: 1.88f, Wheelbase: 2.76f, WheelRadius: 0.37f),
        Waist = new(Floor: 0.3f, Nose: 1.02f, Cowl: 1.13f, Haunch: 1.17f, Tail: 1.16f),
        Cabin = new(Front: 0.98f, RoofFront: 0.42f, RoofRear: -1.82f, Rear: -2.05f),
        Roof = 1.76f,
        RoofArch = 0.025f,
        RearPillar = 0.16f,
        Squareness = 4.6f,
    };

    public static readonly BodyForm Truck = new()
    {
        Style = BodyStyle.Truck,
        Footprint = new(Length: 4.9f, Width: 1.9f, Wheelbase: 3.08f, WheelRadius: 0.37f),
        Waist = new(Floor: 0.33f, Nose: 1.07f, Cowl: 1.16f, Haunch: 1.17f, Tail: 1.18f),
        Cabin = new(Front: 1.2f, RoofFront: 0.68f, RoofRear: -0.72f, Rear: -0.84f),
        Roof = 1.8f,
        RoofArch = 0.025f,
        RearPillar = 0.05f,
        Squareness = 5.5f,
    };

    public static readonly BodyForm Sports = new()
    {
        Style = BodyStyle.Sports,
        Footprint = new(Length: 4.3f, Width: 1.9f, Wheelbase: 2.6f, WheelRadius: 0.34f),
        Waist = new(Floor: 0.14f, Nose: 0.65f, Cowl: 0.88f, Haunch: 0.95f, Tail: 0.9f),
        Cabin = new(Front: 0.8f, RoofFront: -0.02f, RoofRear: -0.76f, Rear: -1.76f),
        Roof = 1.3f,
        RoofArch = 0.11f,
        RearPillar = 0.3f,
        Squareness = 2.9f,
        Doors = 1,
    };

    public required BodyStyle Style { get; init; }
    public required Footprint Footprint { get; init; }
    public required Waist Waist { get; init; }
    public required Cabin Cabin { get; init; }
    public required float Roof { get; init; }

    /// <summary>How far the roof falls in the metre before and behind its middle.</summary>
    public required float RoofArch { get; init; }

    /// <summary>The width of the pillar behind the side windows.</summary>
    public required float RearPillar { get; init; }

    /// <summary>Of the corners seen from above: 2 is an ellipse, 6 nearly square.</summary>
    public required float Squareness { get; init; }

    /// <summary>On each side.</summary>
    public int Doors { get; init; } = 2;

    public bool IsRugged => Style is BodyStyle.Suv or BodyStyle.Truck;
    public bool HasBed => Style == BodyStyle.Truck;

    /// <summary>The same form on another footprint, with its cabin stretched to suit.</summary>
    public BodyForm Sized(float length, float width, float wheelbase, float wheelRadius)
    {
        float stretch = length / Footprint.Length;
        return this with
        {
            Footprint = new(length, width, wheelbase, wheelRadius),
            Cabin = new(Cabin.Front * stretch, Cabin.RoofFront * stretch, Cabin.RoofRear * stretch, Cabin.Rear * stretch),
        };
    }
}

public readonly record struct Footprint(float Length, float Width, float Wheelbase, float WheelRadius);

/// <summary>The heights of the lower body: its underside, and its top at the nose, windscreen, rear axle and tail.</summary>
public readonly record struct Waist(float Floor, float Nose, float Cowl, float Haunch, float Tail);

/// <summary>Where the windscreen and the rear window meet the body and the roof.</summary>
public readonly record struct Cabin(float Front, float RoofFront, float RoofRear, float Rear);
