/*
 * Holds where a saved car stood, its bay and sale lot, and its vehicle, engine and tyre data, and
 * turns them into bytes and back. ReadFrom takes the fields in the order WriteTo puts them, then
 * checks that the bay and lot fields agree. The vehicle and engine each have a reader and a writer
 * here, which share the origin fields, while the tyres handle themselves. VehiclesSaveModel reads
 * the version and passes none on, so a field added here is expected in older saves too.
 */
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Core.Saves;

/// <summary>
/// One saved car. Taken from a live car, it shares that car's vehicle and engine objects; the tyres are a copy.
/// The order of the reads and writes is the file format.
/// </summary>
public sealed record VehicleSaveSnapshot
{
    /// <summary>
    /// Handed out from 1 upwards by the counter in VehiclesSaveModel, so a snapshot left at the
    /// default 0 is refused on load.
    /// </summary>
    public int RuntimeId { get; init; }
    public required string DefinitionId { get; init; }
    public Vector3 LastWorldPosition { get; init; }
    public Quaternion LastWorldRotation { get; init; } = Quaternion.Identity;
    /// <summary>
    /// Written with the values it has when WriteTo runs, not those at the time of the snapshot,
    /// since a live car goes on changing the same object.
    /// </summary>
    public required VehicleRuntimeData Vehicle { get; init; }
    public required EngineRuntimeData Engine { get; init; }
    public required TyresSaveData Tyres { get; init; }
    public bool IsInBay { get; init; }
    /// <summary>
    /// May be empty even with IsInBay set, when the workshop gives no bay; ReadFrom only forbids a
    /// bay on a car outside one.
    /// </summary>
    public string BayId { get; init; } = "";
    public ParkingArea BayType { get; init; }
    public DetailingToolCategory ActiveJob { get; init; }
    public bool IsInSaleLot { get; init; }
    public string SaleLotId { get; init; } = "";

    public static VehicleSaveSnapshot ReadFrom(SaveReader reader)
    {
        // Initializers run as written, so this is the file's order and not that of the properties:
        // Vehicle, Engine and Tyres come last. A step moved here without its twin in WriteTo
        // shifts the reads that follow.
        var car = new VehicleSaveSnapshot
        {
            RuntimeId = reader.ReadInt("runtime id", least: 1),
            DefinitionId = reader.ReadId("model", reader.Ids.Models),
            LastWorldPosition = new(
                reader.ReadFloat("position x"), reader.ReadFloat("position y"), reader.ReadFloat("position z")),
            LastWorldRotation = new(
                reader.ReadFloat("rotation x"), reader.ReadFloat("rotation y"), reader.ReadFloat("rotation z"),
                reader.ReadFloat("rotation w")),
            IsInBay = reader.ReadBool("in bay"),
            BayId = reader.ReadId("bay", reader.Ids.Bays, mayBeEmpty: true),
            BayType = reader.ReadEnum<ParkingArea>("bay type"),
            ActiveJob = reader.ReadEnum<DetailingToolCategory>("job"),
            IsInSaleLot = reader.ReadBool("on lot"),
            SaleLotId = reader.ReadId("lot", reader.Ids.Lots, mayBeEmpty: true),
            Vehicle = ReadVehicle(reader),
            Engine = ReadEngine(reader),
            Tyres = TyresSaveData.ReadFrom(reader),
        };

        // A car outside the workshop keeps no bay, and a lot's id is there exactly when the car stands on it.
        reader.Require(
            car.IsInBay || car is { BayId: "", BayType: 0, ActiveJob: 0 }, "bay", "is set for a car that is in no bay");
        // Checked both ways: true with an empty id fails, false with an id fails, and false with
        // an empty id passes.
        reader.Require(car.IsInSaleLot == (car.SaleLotId.Length > 0), "lot", "disagrees with whether the car is on one");
        return car;
    }

    public void WriteTo(BinaryWriter writer)
    {
        var (position, rotation) = (LastWorldPosition, LastWorldRotation);
        writer.Write(RuntimeId);
        writer.WriteText(DefinitionId);
        // Three floats here and four for the rotation make 28 bytes with no count in front, so
        // ReadFrom must ask for exactly seven.
        WriteFloats(writer, position.X, position.Y, position.Z);
        WriteFloats(writer, rotation.X, rotation.Y, rotation.Z, rotation.W);
        writer.Write(IsInBay);
        writer.WriteText(BayId);
        // Enums go out as their numbers, so renumbering ParkingArea or DetailingToolCategory would
        // change what existing saves mean.
        writer.Write((int)BayType);
        writer.Write((int)ActiveJob);
        writer.Write(IsInSaleLot);
        writer.WriteText(SaleLotId);
        WriteVehicle(writer, Vehicle);
        WriteEngine(writer, Engine);
        Tyres.WriteTo(writer);
    }

    private static VehicleRuntimeData ReadVehicle(SaveReader reader)
    {
        VehicleRuntimeData vehicle = ReadOrigin<VehicleRuntimeData>(reader, "vehicle");
        vehicle.Condition = new(
            Paint: reader.ReadFloat("paint", 0, 1), Mechanical: reader.ReadFloat("mechanical", 0, 1),
            Cleanliness: reader.ReadFloat("cleanliness", 0, 1));
        vehicle.Ownership = new(reader.ReadEnum<VehicleOwnershipState>("ownership"));
        // Prices and counts are accepted from 0 up, while WriteVehicle writes them unchecked, so
        // the live car must keep them from going negative.
        vehicle.Negotiation = new()
        {
            IsOpen = reader.ReadBool("haggling open"),
            CustomerAskingPrice = reader.ReadInt("customer asking price", least: 0),
            CustomerDemandPrice = reader.ReadInt("customer demand price", least: 0),
            AttemptsLeft = reader.ReadInt("attempts left", least: 0),
            AttemptsUsed = reader.ReadInt("attempts used", least: 0),
            BoughtPrice = reader.ReadInt("bought price", least: 0),
            SuggestedSalePrice = reader.ReadInt("suggested sale price", least: 0),
            PlayerDemandPrice = reader.ReadInt("player demand price", least: 0),
        };
        vehicle.Market = new()
        {
            AskingPrice = reader.ReadInt("asking price", least: 0),
            MinimumAcceptablePrice = reader.ReadInt("minimum acceptable price", least: 0),
            IsOnSale = reader.ReadBool("on sale"),
            IsParked = reader.ReadBool("parked"),
        };
        return vehicle;
    }

    // The seller's base price is left out: it means nothing once the car is the player's.
    private static void WriteVehicle(BinaryWriter writer, VehicleRuntimeData vehicle)
    {
        WriteOrigin(writer, vehicle);
        WriteFloats(writer, vehicle.Condition.Paint, vehicle.Condition.Mechanical, vehicle.Condition.Cleanliness);
        writer.Write((int)vehicle.Ownership.State);
        // The overload follows the property's type: an int made a long would put eight bytes where
        // ReadVehicle reads an int.
        writer.Write(vehicle.Negotiation.IsOpen);
        writer.Write(vehicle.Negotiation.CustomerAskingPrice);
        writer.Write(vehicle.Negotiation.CustomerDemandPrice);
        writer.Write(vehicle.Negotiation.AttemptsLeft);
        writer.Write(vehicle.Negotiation.AttemptsUsed);
        writer.Write(vehicle.Negotiation.BoughtPrice);
        writer.Write(vehicle.Negotiation.SuggestedSalePrice);
        writer.Write(vehicle.Negotiation.PlayerDemandPrice);
        writer.Write(vehicle.Market.AskingPrice);
        writer.Write(vehicle.Market.MinimumAcceptablePrice);
        writer.Write(vehicle.Market.IsOnSale);
        writer.Write(vehicle.Market.IsParked);
    }

    /// <summary>
    /// A car without engine data is saved with a new EngineRuntimeData, so the engine's fields are
    /// in the file for every car and need no flag to announce them.
    /// </summary>
    private static EngineRuntimeData ReadEngine(SaveReader reader)
    {
        EngineRuntimeData engine = ReadOrigin<EngineRuntimeData>(reader, "engine");
        engine.EngineTypeId = reader.ReadText("engine type");
        // No bounds are passed here, unlike the 0 to 1 asked of the vehicle's condition, so code
        // using these figures can't rely on that range after a load.
        engine.Condition = new(
            Health: reader.ReadFloat("engine health"), OilLevel: reader.ReadFloat("oil level"),
            Temperature: reader.ReadFloat("engine temperature"));
        engine.Repair = new()
        {
            NeedsRepair = reader.ReadBool("engine needs repair"),
            NeedsReplacement = reader.ReadBool("engine needs replacement"),
            PendingRepairSteps = reader.ReadInt("engine repair steps", least: 0),
        };
        return engine;
    }

    private static void WriteEngine(BinaryWriter writer, EngineRuntimeData engine)
    {
        WriteOrigin(writer, engine);
        writer.WriteText(engine.EngineTypeId);
        WriteFloats(writer, engine.Condition.Health, engine.Condition.OilLevel, engine.Condition.Temperature);
        writer.Write(engine.Repair.NeedsRepair);
        writer.Write(engine.Repair.NeedsReplacement);
        writer.Write(engine.Repair.PendingRepairSteps);
    }

    /// <summary>
    /// The constraint lets one method create either part and fill the fields they share; the part's
    /// name goes into the labels, as in "engine id".
    /// </summary>
    private static T ReadOrigin<T>(SaveReader reader, string part) where T : DefinedRuntimeData, new() => new()
    {
        Id = reader.ReadInt($"{part} id"),
        DefinitionId = reader.ReadText($"{part} definition"),
        DefinitionVersion = reader.ReadText($"{part} definition version"),
        DefinitionChecksum = reader.ReadText($"{part} definition checksum"),
        DefinitionVariation = reader.ReadText($"{part} definition variation"),
    };

    /// <summary>
    /// Takes the base type, so the vehicle and the engine write the same fields, in the order
    /// ReadOrigin reads them.
    /// </summary>
    private static void WriteOrigin(BinaryWriter writer, DefinedRuntimeData part)
    {
        writer.Write(part.Id);
        writer.WriteText(part.DefinitionId);
        writer.WriteText(part.DefinitionVersion);
        writer.WriteText(part.DefinitionChecksum);
        writer.WriteText(part.DefinitionVariation);
    }

    private static void WriteFloats(BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            writer.Write(value);
    }
}
