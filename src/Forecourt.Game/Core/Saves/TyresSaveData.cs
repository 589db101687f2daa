/*
 * Carries tyres between a car's live data and the binary save. On the way out, FromRuntime turns
 * the tyres, keyed by position, into a list of slots, and WriteTo writes it. On the way in,
 * ReadFrom rebuilds the list and ToRuntime sets each slot on new runtime data. A field added to
 * WriteTo or WriteSlot must be read at the same place in ReadFrom or ReadSlot.
 */
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Core.Saves;

public readonly record struct TyreSlotSaveData(TyrePosition Position, TyreState State);

/// <summary>A copy of a car's tyres. The order of the reads and writes is the file format.</summary>
public sealed class TyresSaveData
{
    public int Id { get; init; }
    public string? DefinitionId { get; init; }
    public List<TyreSlotSaveData> Slots { get; init; } = [];

    /// <summary>
    /// The spread fills a new list, so tyres added to or removed from the live data later leave
    /// this one as it was.
    /// </summary>
    public static TyresSaveData FromRuntime(TyresRuntimeData data) => new()
    {
        Id = data.Id,
        DefinitionId = data.DefinitionId,
        Slots = [.. data.Tyres.Select(static tyre => new TyreSlotSaveData(tyre.Key, tyre.Value))],
    };

    public static TyresSaveData ReadFrom(SaveReader reader) => new()
    {
        Id = reader.ReadInt("tyres id"),
        DefinitionId = reader.ReadText("tyres definition"),
        Slots = reader.ReadList("tyres", ReadSlot),
    };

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

    /// <summary>
    /// Arguments and initializers run in the order they are written, so moving a named argument
    /// here changes which bytes it reads, though it still compiles.
    /// </summary>
    private static TyreSlotSaveData ReadSlot(SaveReader reader) => new(
        reader.ReadEnum<TyrePosition>("position"),
        new TyreState
        {
            Condition = new(IsFlat: reader.ReadBool("flat"), IsDirty: reader.ReadBool("dirty")),
            Pressure = new(CurrentPsi: reader.ReadFloat("pressure"), OptimalPsi: reader.ReadFloat("optimal pressure")),
            Repair = new(
                HasPuncture: reader.ReadBool("puncture"), NeedsReplacement: reader.ReadBool("needs replacement"),
                PendingFixes: reader.ReadInt("fixes", least: 0)),
            TyreTypeId = reader.ReadText("tyre type"),
        });

    private static void WriteSlot(BinaryWriter writer, TyreSlotSaveData slot)
    {
        TyreState tyre = slot.State;
        // Saved as its number, so renumbering the positions would move the tyres of existing
        // saves.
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
