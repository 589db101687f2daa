/*
 * Turns authored engine values into the engine part of a car. Each call builds a new
 * EngineRuntimeData, so cars made from one asset do not share it.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.Compositions;

/// <summary>The engine that a new car starts with; by default a sound one.</summary>
public sealed class EngineRuntimeTemplateSO : DataAsset, IRuntimeDataTemplate
{
    public float Health { get; init; } = EngineConditionState.FullHealth;
    public float OilLevel { get; init; } = 1;
    public float Temperature { get; init; } = EngineConditionState.RestingTemperature;
    public bool NeedsRepair { get; init; }
    public bool NeedsReplacement { get; init; }
    public int PendingRepairSteps { get; init; }
    public string EngineTypeId { get; init; } = "Standard";

    public EngineRuntimeData CreateRuntimeData() => new()
    {
        EngineTypeId = EngineTypeId,
        Condition = new(Health, OilLevel, Temperature),
        Repair = new(NeedsRepair, NeedsReplacement, PendingRepairSteps),
    };

    /// <summary>
    /// VehicleCompositionSO knows its templates only by the interface and comes in here; the public
    /// method gives the same part with its concrete type.
    /// </summary>
    IRuntimeData IRuntimeDataTemplate.CreateRuntimeData() => CreateRuntimeData();
}
