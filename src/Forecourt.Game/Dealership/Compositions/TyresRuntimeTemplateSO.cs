/*
 * Turns a list of authored tyres into the tyre part of a car, building a new TyresRuntimeData on
 * each call and filling it entry by entry.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Compositions;

/// <summary>The tyres that a new car starts with.</summary>
public sealed class TyresRuntimeTemplateSO : DataAsset, IRuntimeDataTemplate
{
    /// <summary>
    /// Left empty, it still yields a part, with no tyre set by this template.
    /// </summary>
    public IReadOnlyList<TyreTemplateEntry> Tyres { get; init; } = [];

    public TyresRuntimeData CreateRuntimeData()
    {
        var data = new TyresRuntimeData();
        foreach (TyreTemplateEntry entry in Tyres)
            data.Set(entry.Position, entry.ToState());
        return data;
    }

    IRuntimeData IRuntimeDataTemplate.CreateRuntimeData() => CreateRuntimeData();
}

public sealed class TyreTemplateEntry
{
    public TyrePosition Position { get; init; }
    public string TyreTypeId { get; init; } = "Standard";
    public TyreConditionState Condition { get; init; }
    public TyrePressureState Pressure { get; init; }
    public TyreRepairState Repair { get; init; }

    /// <summary>
    /// Makes a new state per call, so the entry itself is never handed to a car.
    /// </summary>
    public TyreState ToState() => new() { Condition = Condition, Pressure = Pressure, Repair = Repair, TyreTypeId = TyreTypeId };
}
