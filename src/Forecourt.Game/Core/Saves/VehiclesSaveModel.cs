namespace Forecourt.Game.Core.Saves;

/// <summary>The player's cars, the counter of runtime ids, and the models that have been sold.</summary>
public sealed class VehiclesSaveModel : ISaveModel<VehiclesSaveModel>
{
    public const int CurrentVersion = 3;

    /// <summary>Versions 1 and 2 are read as well; the current one is always written.</summary>
    public int Version { get; init; } = CurrentVersion;

    public int NextRuntimeId { get; set; } = 1;
    public List<VehicleSaveSnapshot> Vehicles { get; init; } = [];
    public List<string> SoldDefinitionIds { get; init; } = [];

    public static VehiclesSaveModel ReadFrom(SaveReader reader)
    {
        int version = reader.ReadInt("version");
        reader.Require(version is >= 1 and <= CurrentVersion, "version", $"is {version}, which the game never wrote");
        var model = new VehiclesSaveModel
        {
            Version = version,
            NextRuntimeId = reader.ReadInt("next runtime id", least: 1),
            Vehicles = reader.ReadList("cars", VehicleSaveSnapshot.ReadFrom),
            SoldDefinitionIds = version > 1 ? reader.ReadIds("sold models", reader.Ids.Models) : [],
        };
        reader.End();

        // Every car's id was handed out by the counter, and never twice.
        HashSet<int> ids = [];
        foreach (VehicleSaveSnapshot car in model.Vehicles)
        {
            string field = $"runtime id {car.RuntimeId}";
            reader.Require(car.RuntimeId < model.NextRuntimeId, field, $"is not below the next, {model.NextRuntimeId}");
            reader.Require(ids.Add(car.RuntimeId), field, "is held by two cars");
        }

        return model;
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(CurrentVersion);
        writer.Write(NextRuntimeId);
        writer.WriteList(Vehicles, snapshot => snapshot.WriteTo(writer));
        writer.WriteList(SoldDefinitionIds, writer.WriteText);
    }
}
