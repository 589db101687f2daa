using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>A save of each kind in which no two neighbouring fields are alike, with its bytes written out by hand.</summary>
internal static class SampleSaves
{
    public static byte[] VehicleBytes => Hex(
        "03000000 08000000 01000000", // version, next id, one car
        "07000000 05 7375765F32", // runtime id, "suv_2"
        "0000803F 00000040 000040C0", // position
        "00000000 0000803F 0000003F 000080BF", // rotation
        "01 08 6261795F626F6479 01000000 03000000", // in bay "bay_body", mechanic, paint
        "00 00", // on no lot
        "09000000 0161 0162 0163 00", // vehicle: id, "a", "b", "c", missing
        "0000803E 0000003F 0000403F 02000000", // paint, mechanical, cleanliness, owner
        "01 0B000000 0C000000 0D000000 0E000000", // open, asking, demand, attempts left and used
        "0F000000 10000000 11000000", // bought, suggested, player's demand
        "70110100 13000000 01 00", // asking, minimum, on sale, not parked
        "14000000 0164 0165 0166 0167 02 5638", // engine: id, "d", "e", "f", "g", "V8"
        "00004842 0000803F 0000C841 01 00 02000000", // health, oil, temperature, repair, no replacement, steps
        "15000000 0168 02000000", // tyres: id, "h", two slots
        "03000000 01 00 00000000 00000042 00 01 04000000 02 C3A9", // rear right, "é"
        "00000000 00 01 00000040 00000042 01 00 00000000 00", // front left
        "01000000 07 736564616E5F31"); // sold: "sedan_1"

    public static byte[] UnlockBytes => Hex("01000000 02000000", "08 6261795F626F6479", "09 7061726B696E675F34");

    public static UnlocksSaveModel Unlocks => new() { PurchasedUnlockIds = ["bay_body", "parking_4"] };

    public static VehiclesSaveModel Vehicles => new() { NextRuntimeId = 8, Vehicles = [Car], SoldDefinitionIds = ["sedan_1"] };

    private static VehicleSaveSnapshot Car => new()
    {
        RuntimeId = 7,
        DefinitionId = "suv_2",
        LastWorldPosition = new(1, 2, -3),
        LastWorldRotation = new(0, 1, 0.5f, -1),
        IsInBay = true,
        BayId = "bay_body",
        BayType = ParkingArea.MechanicBay,
        ActiveJob = DetailingToolCategory.Paint,
        Vehicle = new()
        {
            Id = 9,
            DefinitionId = "a",
            DefinitionVersion = "b",
            DefinitionChecksum = "c",
            Condition = new(Paint: 0.25f, Mechanical: 0.5f, Cleanliness: 0.75f),
            Ownership = new(VehicleOwnershipState.PlayerOwned),
            Negotiation = new()
            {
                IsOpen = true,
                CustomerAskingPrice = 11,
                CustomerBasePrice = 5000,
                CustomerDemandPrice = 12,
                AttemptsLeft = 13,
                AttemptsUsed = 14,
                BoughtPrice = 15,
                SuggestedSalePrice = 16,
                PlayerDemandPrice = 17,
            },
            Market = new(AskingPrice: 70000, MinimumAcceptablePrice: 19, IsOnSale: true, IsParked: false),
        },
        Engine = new()
        {
            Id = 20,
            DefinitionId = "d",
            DefinitionVersion = "e",
            DefinitionChecksum = "f",
            DefinitionVariation = "g",
            EngineTypeId = "V8",
            Condition = new(Health: 50, OilLevel: 1, Temperature: 25),
            Repair = new(NeedsRepair: true, NeedsReplacement: false, PendingRepairSteps: 2),
        },
        Tyres = new()
        {
            Id = 21,
            DefinitionId = "h",
            Slots =
            [
                new(TyrePosition.RearRight, new()
                {
                    Condition = new(IsFlat: true, IsDirty: false),
                    Pressure = new(CurrentPsi: 0, OptimalPsi: 32),
                    Repair = new(HasPuncture: false, NeedsReplacement: true, PendingFixes: 4),
                    TyreTypeId = "é",
                }),
                new(
                    TyrePosition.FrontLeft,
                    new() { Condition = new(false, true), Pressure = new(2, 32), Repair = new(true, false, 0) }),
            ],
        },
    };

    public static byte[] Hex(params string[] lines) => Convert.FromHexString(string.Concat(lines).Replace(" ", ""));
}
