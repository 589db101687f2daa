/*
 * Checks that the readers of vehicle and unlock saves refuse a save with one implausible field and
 * name that field in the error. The tables pair a damaged save, as hexadecimal text, with a part
 * of the expected message. Vehicle saves are damaged either in their bytes, through Patched, or in
 * the model before it is serialized, through With and Changed. Both theories end in AssertRefused.
 */
using Forecourt.Content.Scenes;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Detailing;
using static Forecourt.Tests.Game.Core.Saves.SampleSaves;

namespace Forecourt.Tests.Game.Core.Saves;

/// <summary>Each save here differs from a good one in one field only, and must be refused with that field's name.</summary>
public class StrictReadingTests : GameTest
{
    /// <summary>
    /// Numbers are little-endian, so "63000000" is 0x63, or 99. Patching bytes reaches what no
    /// model can express, such as a flag of 2 or the byte FF, which never occurs in UTF-8; the
    /// other rows set a property and so do not depend on offsets.
    /// </summary>
    public static TheoryData<string, string> DamagedVehicleSaves => new()
    {
        { Patched(VehicleBytes, 0, "63000000"), "version is 99" },
        { Patched(VehicleBytes, 8, "FFFFFF7F"), "cars count is 2147483647 where" },
        { Patched(VehicleBytes, 17, "FF"), "cars[0].model is not UTF-8" },
        { Patched(VehicleBytes, 50, "02"), "cars[0].in bay is 2, neither 0 nor 1" },
        { Convert.ToHexString(VehicleBytes) + "00", "end is followed by 1 more bytes" },
        { With(car => car with { DefinitionId = "tank_1" }), "cars[0].model is 'tank_1', which is unknown" },
        { With(car => car with { BayId = "bay_9" }), "cars[0].bay is 'bay_9', which is unknown" },
        { With(car => car with { IsInBay = false }), "cars[0].bay is set for a car that is in no bay" },
        { With(car => car with { IsInSaleLot = true }), "cars[0].lot disagrees" },
        { With(car => car with { ActiveJob = (DetailingToolCategory)7 }), "cars[0].job is 7" },
        { With(car => car with { LastWorldPosition = new(1, float.NaN, 0) }), "cars[0].position y is NaN" },
        { With(car => Changed(car, () => car.Vehicle.Condition.Paint = 1.5f)), "cars[0].paint is 1.5, outside 0 to 1" },
        { With(car => Changed(car, () => car.Vehicle.Market.AskingPrice = -1)), "cars[0].asking price is -1, below 0" },
        {
            With(car => car with { Tyres = new() { Slots = [car.Tyres.Slots[0] with { Position = (TyrePosition)4 }] } }),
            "cars[0].tyres[0].position is 4"
        },
        { Save(new() { NextRuntimeId = 7, Vehicles = [Vehicles.Vehicles[0]] }), "runtime id 7 is not below the next, 7" },
        { Save(new() { NextRuntimeId = 9, Vehicles = [Vehicles.Vehicles[0], Vehicles.Vehicles[0]] }), "is held by two cars" },
        { Save(new() { SoldDefinitionIds = ["sedan_1", "sedan_1"] }), "sold models holds 'sedan_1' twice" },
    };

    /// <summary>
    /// Written by hand as version, count, then a length byte and the text for each id: 05
    /// 6261795F39 is the five characters of "bay_9". In the fourth row the count is 0, so the last
    /// byte belongs to nothing.
    /// </summary>
    public static TheoryData<string, string> DamagedUnlockSaves => new()
    {
        { "07000000 00000000", "version is 7" },
        { "01000000 01000000 05 6261795F39", "unlocks[0].id is 'bay_9', which is unknown" },
        { "01000000 02000000 05 7375765F32 05 7375765F32", "unlocks holds 'suv_2' twice" },
        { "01000000 00000000 00", "end is followed by 1 more bytes" },
        { "01000000 FFFFFFFF", "unlocks count is -1, below 0" },
    };

    [Theory]
    [MemberData(nameof(DamagedVehicleSaves))]
    public void A_vehicle_save_with_one_implausible_field_is_refused_in_its_name(string save, string reason) =>
        AssertRefused(() => VehicleSaveService.Deserialize(Hex(save), EconomyScene.SaveIds), reason);

    [Theory]
    [MemberData(nameof(DamagedUnlockSaves))]
    public void An_unlock_save_with_one_implausible_field_is_refused_in_its_name(string save, string reason) =>
        AssertRefused(() => UnlockSaveService.Deserialize(Hex(save), EconomyScene.SaveIds), reason);

    /// <summary>
    /// Throws accepts FormatException itself and no derived type, so a reader that runs off the end
    /// with another exception fails the test.
    /// </summary>
    private static void AssertRefused(Action read, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(read).Message);

    /// <summary>
    /// Overwrites bytes in a copy without changing the length, so the fields after the patch keep
    /// their places and the shared sample stays intact.
    /// </summary>
    private static string Patched(byte[] good, int at, string bytes)
    {
        byte[] patched = [.. good];
        Hex(bytes).CopyTo(patched, at);
        return Convert.ToHexString(patched);
    }

    /// <summary>
    /// The rest of the save must be valid, or another field would be named first. The sample car
    /// has runtime id 7, so the next id has to be at least 8.
    /// </summary>
    private static string With(Func<VehicleSaveSnapshot, VehicleSaveSnapshot> change) =>
        Save(new() { NextRuntimeId = 8, Vehicles = [change(Vehicles.Vehicles[0])], SoldDefinitionIds = ["sedan_1"] });

    /// <summary>
    /// For values deeper inside the car, which a with expression on the snapshot does not reach.
    /// The action alters the car in place before it is handed back to be serialized.
    /// </summary>
    private static VehicleSaveSnapshot Changed(VehicleSaveSnapshot car, Action change)
    {
        change();
        return car;
    }

    /// <summary>
    /// Relies on Serialize writing implausible values as they stand, since the refusal is expected
    /// from the reader.
    /// </summary>
    private static string Save(VehiclesSaveModel model) => Convert.ToHexString(VehicleSaveService.Serialize(model));
}
