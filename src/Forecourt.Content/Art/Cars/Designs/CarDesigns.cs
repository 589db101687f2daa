/*
 * Holds the table of car models and finds one by its id. An entry starts from a shared body form,
 * may resize it with Sized, may then replace single proportions, and adds colours, face, rims and
 * extras. The id comes from the body style and tier, as in "sports_5", so a style may appear only
 * once in a tier: CarLooks keys a dictionary by id and throws on a duplicate. Changing an entry's
 * style or tier therefore also changes the id by which the rest of the program asks for it.
 */
using static Forecourt.Content.Art.Cars.Designs.Extras;

namespace Forecourt.Content.Art.Cars.Designs;

/// <summary>The fifteen models.</summary>
public static class CarDesigns
{
    /// <summary>
    /// Static initialisers run from top to bottom, so these finishes and the colours below must
    /// stay above All, which reads them. Placed under it, they would still be unset when the table
    /// is built.
    /// </summary>
    private static readonly Finish Hubcap = new(0xc3c7cd, Gloss: 0.3f, Metal: 0.15f);
    private static readonly Finish Alloy = new(0xdfe4ea, Gloss: 0.8f, Metal: 0.55f);
    private static readonly Finish Gunmetal = new(0x7d8490, Gloss: 0.8f, Metal: 0.5f);
    private static readonly Finish Gold = new(0xf2c255, Gloss: 0.9f, Metal: 0.5f);
    /// <summary>
    /// Names no Metal, so that falls to the default of Finish.
    /// </summary>
    private static readonly Finish Enamel = new(0xeeeae0, Gloss: 0.4f);
    /// <summary>
    /// Shared between entries: Ivory is a seat colour on some models and the second colour on
    /// others, so a change here shows on several cars.
    /// </summary>
    private static readonly Color Ivory = Color.Hex(0xf4f2ea), Tan = Color.Hex(0xc9a579), RacingRed = Color.Hex(0xb5392f);

    /// <summary>Dearest first.</summary>
    public static IReadOnlyList<CarDesign> All { get; } =
    [
        new("Veskari Perihelion", 5, BodyForm.Sports.Sized(4.6f, 1.93f, 2.76f, 0.35f) with
        {
            Waist = new(Floor: 0.12f, Nose: 0.6f, Cowl: 0.87f, Haunch: 0.97f, Tail: 0.9f),
            Cabin = new(Front: 1.02f, RoofFront: 0.1f, RoofRear: -0.62f, Rear: -1.85f),
            Roof = 1.24f,
            RearPillar = 0.5f,
            Squareness = 2.7f,
        })
        {
            // Sized would have stretched the cabin by 4.6 / 4.3, moving its front from 0.8 to
            // about 0.86, but the cabin given after it replaces that result with 1.02. The
            // contrasting roof and the stripe take the dark default, as no SecondColor is set.
            Color = Color.Hex(0x7a2fe0),
            SeatColor = Ivory,
            Registration = "VK 1",
            Face = new(Projectors: 3, LampLow: 0.47f, GrilleHalfWidth: 0, GrilleLow: 0),
            Rims = new(Radius: 0.265f, Spokes: 7, SpokeWidth: 0.017f, Gold, Forked: true),
            Extras = LightStrips | ContrastRoof | Stripe | TwinExhausts | RedBrakes | Wing | SideVents,
        },
        new("Veskari Squall", 4, BodyForm.Sports.Sized(4.4f, 1.91f, 2.66f, 0.345f))
        {
            Color = Color.Hex(0xdc1f26),
            SecondColor = Ivory,
            SeatColor = Tan,
            Registration = "SQ 44 ALL",
            Face = new(Projectors: 2, LampLow: 0.46f, GrilleHalfWidth: 0, GrilleLow: 0),
            Rims = new(Radius: 0.255f, Spokes: 5, SpokeWidth: 0.022f, Gunmetal, Forked: true),
            Extras = LightStrips | FogLamps | Stripe | TwinExhausts | RedBrakes | Wing | SideVents,
        },
        new("Grundock Anvil", 4, BodyForm.Truck.Sized(5, 1.92f, 3.1f, 0.37f) with
        {
            Waist = new(Floor: 0.35f, Nose: 1.14f, Cowl: 1.21f, Haunch: 1.22f, Tail: 1.23f),
            Roof = 1.83f,
        })
        {
            // Only the waist and roof are replaced, so the cabin keeps its stretch of 5 / 4.9 and
            // its front moves from 1.2 to about 1.22. The Scoop flag also reaches CarModel, which
            // then leaves the bonnet's lining out of what a shut bonnet hides.
            Color = Color.Hex(0x23356e),
            SecondColor = Color.Hex(0xd3d8e0),
            SeatColor = Tan,
            Registration = "AN 04 VIL",
            Face = new(Projectors: 3, LampLow: 0.42f, GrilleHalfWidth: 0.46f, GrilleLow: 0.36f, GrilleUprights: 6),
            Rims = new(Radius: 0.23f, Spokes: 6, SpokeWidth: 0.022f, Alloy, Forked: true),
            Extras =
                Chrome | LightStrips | FogLamps | Stripe | TwinExhausts | Scoop | SideSteps | BullBar | RollBar | RoofLamps,
        },
        new("Tolmarr Crag", 4, BodyForm.Suv.Sized(4.8f, 1.92f, 2.96f, 0.37f) with { Roof = 1.73f, Squareness = 5 })
        {
            // The roof is lower than the standard SUV's 1.76 although the body is longer, as Sized
            // changes no heights. At 1.73 it stands 1 metre above the car's origin, which is where
            // CarModel puts the roof point.
            Color = Color.Hex(0x8e1733),
            SeatColor = Ivory,
            Registration = "CR 46 TOP",
            Face = new(Projectors: 3, LampLow: 0.46f, GrilleHalfWidth: 0.44f, GrilleLow: 0.37f, GrilleUprights: 9),
            Rims = new(Radius: 0.245f, Spokes: 7, SpokeWidth: 0.017f, Alloy, Forked: true),
            Extras = Chrome | LightStrips | FogLamps | Sunroof | RoofSpoiler | RoofRails | ContrastRoof | TwinExhausts
                | RedBrakes | SideSteps,
        },
        new("Veskari Flick", 3, BodyForm.Sports.Sized(4.05f, 1.84f, 2.48f, 0.33f))
        {
            Color = Color.Hex(0xffc21f),
            SeatColor = RacingRed,
            Registration = "FL 13 ICK",
            Face = new(Projectors: 2, LampLow: 0.46f, GrilleHalfWidth: 0, GrilleLow: 0),
            Rims = new(Radius: 0.245f, Spokes: 5, SpokeWidth: 0.045f, Alloy),
            Extras = LightStrips | FogLamps | TwinExhausts | RedBrakes | BootLip,
        },
        new("Grundock Dray", 3, BodyForm.Truck)
        {
            Color = Color.Hex(0x1fb88c),
            Registration = "DR 83 AYS",
            Face = new(Projectors: 2, LampLow: 0.42f, GrilleHalfWidth: 0.46f, GrilleLow: 0.37f, GrilleUprights: 6),
            Rims = new(Radius: 0.21f, Spokes: 6, SpokeWidth: 0.05f, Alloy),
            Extras = Chrome | FogLamps | SideSteps | RollBar,
        },
        new("Tolmarr Fell", 3, BodyForm.Suv)
        {
            Color = Color.Hex(0xf5791a),
            SeatColor = Tan,
            Registration = "FE 11 ROK",
            Face = new(Projectors: 2, LampLow: 0.44f, GrilleHalfWidth: 0.46f, GrilleLow: 0.44f),
            Rims = new(Radius: 0.22f, Spokes: 6, SpokeWidth: 0.05f, Alloy),
            Extras = LightStrips | FogLamps | Sunroof | RoofSpoiler | RoofRails,
        },
        new("Pimlet Fizz", 3, BodyForm.Hatchback.Sized(4.1f, 1.82f, 2.62f, 0.335f) with { Roof = 1.45f, Doors = 1 })
        {
            // Doors counts one side, so this is a three-door shape where the standard hatchback
            // has two a side. Its waist heights are still the standard ones; only the roof comes
            // down, from 1.52 to 1.45.
            Color = Color.Hex(0x7fd024),
            SeatColor = RacingRed,
            Registration = "FZ 33 POP",
            Face = new(Projectors: 2, LampLow: 0.47f, GrilleHalfWidth: 0.4f, GrilleLow: 0.5f),
            Rims = new(Radius: 0.245f, Spokes: 5, SpokeWidth: 0.022f, Gunmetal, Forked: true),
            Extras = LightStrips | FogLamps | RoofSpoiler | ContrastRoof | Stripe | TwinExhausts | RedBrakes,
        },
        new("Orvane Bailiff", 3, BodyForm.Sedan.Sized(4.9f, 1.88f, 3, 0.35f) with { RoofArch = 0.08f, Squareness = 4.2f })
        {
            // The wheelbase of 3 puts the hubs 1.5 metres before and behind the origin. The track
            // is 1.88 less a scaled tyre width of about 0.233 and a gap of 0.01, or about 1.637,
            // so each hub lies some 0.82 from the middle.
            Color = Color.Hex(0x0f6650),
            SeatColor = Tan,
            Registration = "BA 11 IFF",
            Face = new(Projectors: 3, LampLow: 0.46f, GrilleHalfWidth: 0.36f, GrilleLow: 0.36f, GrilleUprights: 9),
            Rims = new(Radius: 0.245f, Spokes: 14, SpokeWidth: 0.017f, Alloy),
            Extras = Chrome | LightStrips | FogLamps | RubbingStrip | Sunroof | TwinExhausts | BootLip,
        },
        new("Grundock Hod", 2, BodyForm.Truck.Sized(4.6f, 1.82f, 2.86f, 0.35f) with
        {
            Waist = new(Floor: 0.3f, Nose: 0.98f, Cowl: 1.08f, Haunch: 1.08f, Tail: 1.09f),
            Cabin = new(Front: 1.12f, RoofFront: 0.66f, RoofRear: -0.3f, Rear: -0.42f),
            Roof = 1.72f,
            Doors = 1,
        })
        {
            // Stretching alone would leave a cabin about 1.92 metres long from front to rear; the
            // one given here is 1.54, to go with a single door a side. Zero projectors selects
            // plain round lamps.
            Color = Color.Hex(0xe6e9ea),
            Registration = "HD 27 JOB",
            Face = new(Projectors: 0, LampLow: 0.41f, GrilleHalfWidth: 0.42f, GrilleLow: 0.39f),
            Rims = new(Radius: 0.195f, Spokes: 8, SpokeWidth: 0.062f, Enamel),
            Extras = PlasticBumpers | Aerial,
        },
        new("Tolmarr Heath", 2, BodyForm.Suv.Sized(4.05f, 1.8f, 2.5f, 0.36f) with
        {
            Cabin = new(Front: 0.84f, RoofFront: 0.44f, RoofRear: -1.76f, Rear: -1.88f),
            Roof = 1.79f,
            Squareness = 5.5f,
            Doors = 1,
        })
        {
            // SecondColor is what the ContrastRoof flag needs to give an ivory roof and not a dark
            // one. The cabin is given outright, so a new length passed to Sized would not move its
            // windows.
            Color = Color.Hex(0x5b8f3a),
            SecondColor = Ivory,
            Registration = "HE 62 ATH",
            Face = new(Projectors: 0, LampLow: 0.42f, GrilleHalfWidth: 0.4f, GrilleLow: 0.39f, GrilleUprights: 6),
            Rims = new(Radius: 0.2f, Spokes: 8, SpokeWidth: 0.06f, Enamel),
            Extras = PlasticBumpers | ContrastRoof | TailgateWheel,
        },
        new("Pimlet Skip", 2, BodyForm.Hatchback)
        {
            Color = Color.Hex(0xe84fa8),
            Registration = "SK 25 HOP",
            Face = new(Projectors: 1, LampLow: 0.46f, GrilleHalfWidth: 0.4f, GrilleLow: 0.5f),
            Rims = new(Radius: 0.225f, Spokes: 5, SpokeWidth: 0.055f, Alloy),
            Extras = FogLamps | RoofSpoiler | Aerial,
        },
        new("Orvane Notary", 2, BodyForm.Sedan)
        {
            Color = Color.Hex(0x1f66e0),
            SeatColor = Tan,
            Registration = "NT 52 ARY",
            Face = new(Projectors: 2, LampLow: 0.46f, GrilleHalfWidth: 0.4f, GrilleLow: 0.39f),
            Rims = new(Radius: 0.23f, Spokes: 10, SpokeWidth: 0.024f, Alloy),
            Extras = Chrome | FogLamps,
        },
        new("Pimlet Dot", 1, BodyForm.Hatchback.Sized(3.8f, 1.7f, 2.42f, 0.3f) with
        {
            Cabin = new(Front: 0.78f, RoofFront: 0.18f, RoofRear: -1.2f, Rear: -1.74f),
            Roof = 1.54f,
            RoofArch = 0.09f,
            Squareness = 2.8f,
            Doors = 1,
        })
        {
            // Rims are given at the standard wheel radius of 0.33 and scaled with the wheel. Here
            // the scale is 0.3 / 0.33, about 0.91, so a rim of 0.205 comes out at about 0.186.
            Color = Color.Hex(0xf25c45),
            Registration = "DT 10 TOY",
            Face = new(Projectors: 0, LampLow: 0.44f, GrilleHalfWidth: 0.3f, GrilleLow: 0.47f),
            Rims = new(Radius: 0.205f, Spokes: 8, SpokeWidth: 0.064f, Hubcap),
            Extras = PlasticBumpers | Aerial,
        },
        new("Orvane Clerk", 1, BodyForm.Sedan.Sized(4.3f, 1.76f, 2.6f, 0.315f) with
        {
            Cabin = new(Front: 0.95f, RoofFront: 0.34f, RoofRear: -0.95f, Rear: -1.4f),
            RoofArch = 0.04f,
            RearPillar = 0.14f,
            Squareness = 4.8f,
        })
        {
            // Doors is not set, so the default of two a side holds. The cabin's four lengths
            // replace the stretched ones, while the waist stays that of the standard sedan.
            Color = Color.Hex(0x16a3b4),
            Registration = "CL 01 ERK",
            Face = new(Projectors: 1, LampLow: 0.45f, GrilleHalfWidth: 0.38f, GrilleLow: 0.44f),
            Rims = new(Radius: 0.21f, Spokes: 10, SpokeWidth: 0.05f, Hubcap),
            Extras = PlasticBumpers | RubbingStrip | Aerial,
        },
    ];

    /// <summary>
    /// Compares ids exactly, case included, so "Sports_5" is not found. An unknown or null id
    /// throws here and never yields null, which lets CarLooks and CarModel use the result
    /// unchecked.
    /// </summary>
    public static CarDesign Get(string id) =>
        All.FirstOrDefault(design => design.Id == id) ?? throw new KeyNotFoundException($"There is no car model \"{id}\".");
}
