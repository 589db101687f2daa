/*
 * Chooses a sprite for an unlock. Of tests for a vehicle first and takes its picture from a cache
 * keyed by type and tier; Car draws it when the pair is not there yet. Other unlocks get a ready
 * icon from the shared set.
 */
using System.Collections.Concurrent;
using Forecourt.Content.Screens.Kit;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Unlocks;
using static Forecourt.Content.Screens.Kit.IconArt;

namespace Forecourt.Content.Screens;

/// <summary>A picture for each unlock: a car's body style in the colour of its tier, a bay's work, or a sale lot.</summary>
public static class UnlockIcons
{
    private const uint Glass = 0xa9e2ff, Rubber = 0x39435a, White = 0xffffff;

    /// <summary>
    /// In order of tier, counted from Tier1. A tier below Tier1 or past the fifth colour throws
    /// when its car is drawn, so a new tier needs a colour here.
    /// </summary>
    private static readonly uint[] TierColors = [0x3cc45a, 0x2f8df0, 0xb45cf5, 0xf0533f, 0xffc62e];
    /// <summary>
    /// Two threads that ask for the same new pair may both draw it, but one sprite is kept and both
    /// get that one.
    /// </summary>
    private static readonly ConcurrentDictionary<(VehicleType, VehicleTier), Sprite> Cars = [];

    /// <summary>
    /// The first match wins, so vehicle data outranks the unlock's type and id. Whatever matches
    /// nothing, a null or an unknown id included, gets the foam icon.
    /// </summary>
    public static Sprite Of(UnlockData unlock) => unlock switch
    {
        { TypeData: VehicleUnlockTypeData car } => Cars.GetOrAdd((car.VehicleType, car.VehicleTier), _ => Car(car)),
        { UnlockType: UnlockType.Parking } => Icons.Parking,
        { UnlockId: "bay_mechanic" } => Icons.Wrench,
        { UnlockId: "bay_body" } => Icons.Paint,
        _ => Icons.Foam,
    };

    private static Sprite Car(VehicleUnlockTypeData car)
    {
        // Each body has its flat underside at y = 22, the height of the wheel centres, so one pair
        // of wheels fits them all. A type not named here takes the last shape.
        var (body, windows) = car.VehicleType switch
        {
            VehicleType.Hatchback => ("M3 22V15L6 9Q6.5 8 8 8H18Q19.5 8 20 9L23.5 14Q29 14.5 29 18V22Z",
                "M6 14L8 10H13V14ZM14.5 10H18.2L21 14H14.5Z"),
            VehicleType.SUV => ("M2 22V8Q2 6.5 3.5 6.5H19.5Q21 6.5 21.5 7.5L24 13L29 13.8Q30 14 30 15.5V22Z",
                "M4 8.5H8V13H4ZM9.3 8.5H14.5V13H9.3ZM15.8 8.5H19.8L21.8 13H15.8Z"),
            VehicleType.Truck => ("M2 22V13.5H13V8Q13 6.5 14.5 6.5H20Q21.5 6.5 22 7.5L24.5 13L29 13.8Q30 14 30 15.5V22Z",
                "M15 8.5H20.3L22.3 13H15Z"),
            VehicleType.Sedan => ("M2 22V16Q2 14.5 4 14.3L7.5 14L10.5 9.5Q11 8.5 12.5 8.5H18.5Q20 8.5 20.5 9.5L23.5 14Q30 14.5 30 18V22Z",
                "M10 14L12.3 10.3H14.8V14ZM16.2 10.3H18.8L21.2 14H16.2Z"),
            _ => ("M2 22V12.5H6.5V13.5H4.5V15Q9 10.5 14 10.5Q18 10.5 22 15Q30 16 30 19.5V22Z",
                "M9 15Q11.5 12.2 14 12.2Q17 12.2 19.5 15Z"),
        };
        // The layers go from back to front: body, glass, tyres, then hubs. With a radius of 3.8
        // round y = 22 the tyres reach from 18.2 to 25.8, partly over the body and partly below
        // it.
        return Outlined(
            Fill(TierColors[(int)car.VehicleTier - (int)VehicleTier.Tier1], body),
            Fill(Glass, windows),
            Fill(Rubber, Circle(8.5f, 22, 3.8f) + Circle(23.5f, 22, 3.8f)),
            Fill(White, Circle(8.5f, 22, 1.7f) + Circle(23.5f, 22, 1.7f)));
    }
}
