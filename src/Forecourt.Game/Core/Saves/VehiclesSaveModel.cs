namespace Forecourt.Game.Core.Saves;

/// <summary>The player's cars, the counter of runtime ids, and the models that have been sold.</summary>
public sealed class VehiclesSaveModel : ISaveModel<VehiclesSaveModel>
{
    public const int CurrentVersion = 3;

    /// <summary>Any version is accepted; the current one is always written.</summary>
    public int Version { get; init; } = CurrentVersion;

    public int NextRuntimeId { get; set; } = 1;
    public List<VehicleSaveSnapshot> Vehicles { get; init; } = [];
    public List<string> SoldDefinitionIds { get; init; } = [];

    public static VehiclesSaveModel ReadFrom(BinaryReader reader)
    {
        int version = reader.ReadInt32();
        return new()
        {
            Version = version,
            NextRuntimeId = reader.ReadInt32(),
            Vehicles = reader.ReadList(VehicleSaveSnapshot.ReadFrom),
            SoldDefinitionIds = version > 1 ? reader.ReadTexts() : [],
        };
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(CurrentVersion);
        writer.Write(NextRuntimeId);
        writer.WriteList(Vehicles, snapshot => snapshot.WriteTo(writer));
        writer.WriteList(SoldDefinitionIds, writer.WriteText);
    }
}
