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
    public int RuntimeId { get; init; }
    public required string DefinitionId { get; init; }
    public Vector3 LastWorldPosition { get; init; }
    public Quaternion LastWorldRotation { get; init; } = Quaternion.Identity;
    public required VehicleRuntimeData Vehicle { get; init; }
    public required EngineRuntimeData Engine { get; init; }
    public required TyresSaveData Tyres { get; init; }
    public bool IsInBay { get; init; }
    public string BayId { get; init; } = "";
    public ParkingArea BayType { get; init; }
    public DetailingToolCategory ActiveJob { get; init; }
    public bool IsInSaleLot { get; init; }
    public string SaleLotId { get; init; } = "";

    public static VehicleSaveSnapshot ReadFrom(BinaryReader reader) => new()
    {
        RuntimeId = reader.ReadInt32(),
        DefinitionId = reader.ReadString(),
        LastWorldPosition = new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        LastWorldRotation = new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        IsInBay = reader.ReadBoolean(),
        BayId = reader.ReadString(),
        BayType = (ParkingArea)reader.ReadInt32(),
        ActiveJob = (DetailingToolCategory)reader.ReadInt32(),
        IsInSaleLot = reader.ReadBoolean(),
        SaleLotId = reader.ReadString(),
        Vehicle = ReadVehicle(reader),
        Engine = ReadEngine(reader),
        Tyres = TyresSaveData.ReadFrom(reader),
    };

    public void WriteTo(BinaryWriter writer)
    {
        var (position, rotation) = (LastWorldPosition, LastWorldRotation);
        writer.Write(RuntimeId);
        writer.WriteText(DefinitionId);
        WriteFloats(writer, position.X, position.Y, position.Z);
        WriteFloats(writer, rotation.X, rotation.Y, rotation.Z, rotation.W);
        writer.Write(IsInBay);
        writer.WriteText(BayId);
        writer.Write((int)BayType);
        writer.Write((int)ActiveJob);
        writer.Write(IsInSaleLot);
        writer.WriteText(SaleLotId);
        WriteVehicle(writer, Vehicle);
        WriteEngine(writer, Engine);
        Tyres.WriteTo(writer);
    }

    private static VehicleRuntimeData ReadVehicle(BinaryReader reader)
    {
        VehicleRuntimeData vehicle = ReadOrigin<VehicleRuntimeData>(reader);
        vehicle.Condition = new(Paint: reader.ReadSingle(), Mechanical: reader.ReadSingle(), Cleanliness: reader.ReadSingle());
        vehicle.Ownership = new((VehicleOwnershipState)reader.ReadInt32());
        vehicle.Negotiation = new()
        {
            IsOpen = reader.ReadBoolean(),
            CustomerAskingPrice = reader.ReadInt32(),
            CustomerDemandPrice = reader.ReadInt32(),
            AttemptsLeft = reader.ReadInt32(),
            AttemptsUsed = reader.ReadInt32(),
            BoughtPrice = reader.ReadInt32(),
            SuggestedSalePrice = reader.ReadInt32(),
            PlayerDemandPrice = reader.ReadInt32(),
        };
        vehicle.Market = new()
        {
            AskingPrice = reader.ReadInt32(),
            MinimumAcceptablePrice = reader.ReadInt32(),
            IsOnSale = reader.ReadBoolean(),
            IsParked = reader.ReadBoolean(),
        };
        return vehicle;
    }

    // The seller's base price is left out: it means nothing once the car is the player's.
    private static void WriteVehicle(BinaryWriter writer, VehicleRuntimeData vehicle)
    {
        WriteOrigin(writer, vehicle);
        WriteFloats(writer, vehicle.Condition.Paint, vehicle.Condition.Mechanical, vehicle.Condition.Cleanliness);
        writer.Write((int)vehicle.Ownership.State);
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

    private static EngineRuntimeData ReadEngine(BinaryReader reader)
    {
        EngineRuntimeData engine = ReadOrigin<EngineRuntimeData>(reader);
        engine.EngineTypeId = reader.ReadString();
        engine.Condition = new(Health: reader.ReadSingle(), OilLevel: reader.ReadSingle(), Temperature: reader.ReadSingle());
        engine.Repair = new()
        {
            NeedsRepair = reader.ReadBoolean(),
            NeedsReplacement = reader.ReadBoolean(),
            PendingRepairSteps = reader.ReadInt32(),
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

    private static T ReadOrigin<T>(BinaryReader reader) where T : DefinedRuntimeData, new() => new()
    {
        Id = reader.ReadInt32(),
        DefinitionId = reader.ReadString(),
        DefinitionVersion = reader.ReadString(),
        DefinitionChecksum = reader.ReadString(),
        DefinitionVariation = reader.ReadString(),
    };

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
