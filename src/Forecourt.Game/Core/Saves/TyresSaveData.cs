using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Core.Saves;

public readonly record struct TyreSlotSaveData(TyrePosition Position, TyreState State);

/// <summary>A copy of a car's tyres. The order of the reads and writes is the file format.</summary>
public sealed class TyresSaveData
{
    public int Id { get; init; }
    public string? DefinitionId { get; init; }
    public List<TyreSlotSaveData> Slots { get; init; } = [];

    public static TyresSaveData FromRuntime(TyresRuntimeData data) => new()
    {
        Id = data.Id,
        DefinitionId = data.DefinitionId,
        Slots = [.. data.Tyres.Select(static tyre => new TyreSlotSaveData(tyre.Key, tyre.Value))],
    };

    public static TyresSaveData ReadFrom(BinaryReader reader) =>
        new() { Id = reader.ReadInt32(), DefinitionId = reader.ReadString(), Slots = reader.ReadList(ReadSlot) };

    public TyresRuntimeData ToRuntime()
    {
        var data = new TyresRuntimeData { Id = Id, DefinitionId = DefinitionId };
        foreach (var (position, state) in Slots)
            data.Set(position, state);
        return data;
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Id);
        writer.WriteText(DefinitionId);
        writer.WriteList(Slots, slot => WriteSlot(writer, slot));
    }

    private static TyreSlotSaveData ReadSlot(BinaryReader reader) => new((TyrePosition)reader.ReadInt32(), new TyreState
    {
        Condition = new(IsFlat: reader.ReadBoolean(), IsDirty: reader.ReadBoolean()),
        Pressure = new(CurrentPsi: reader.ReadSingle(), OptimalPsi: reader.ReadSingle()),
        Repair = new(HasPuncture: reader.ReadBoolean(), NeedsReplacement: reader.ReadBoolean(), PendingFixes: reader.ReadInt32()),
        TyreTypeId = reader.ReadString(),
    });

    private static void WriteSlot(BinaryWriter writer, TyreSlotSaveData slot)
    {
        TyreState tyre = slot.State;
        writer.Write((int)slot.Position);
        writer.Write(tyre.Condition.IsFlat);
        writer.Write(tyre.Condition.IsDirty);
        writer.Write(tyre.Pressure.CurrentPsi);
        writer.Write(tyre.Pressure.OptimalPsi);
        writer.Write(tyre.Repair.HasPuncture);
        writer.Write(tyre.Repair.NeedsReplacement);
        writer.Write(tyre.Repair.PendingFixes);
        writer.WriteText(tyre.TyreTypeId);
    }
}
