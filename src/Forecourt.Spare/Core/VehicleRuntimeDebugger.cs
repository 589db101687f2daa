/*
 * Reads through the binder to the entity at each access, so the values follow whatever entity is
 * bound at that moment. Only the binder is kept, found once in OnWake. With no binder, entity or
 * part, the properties give -1, a dash, a default or null instead of failing.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Spare.Core;

/// <summary>A read-only view of a car's entity, for looking at in a debugger.</summary>
public sealed class VehicleRuntimeDebugger : Component
{
    private const string Missing = "—";

    private EntityBinder? _binder;

    public bool IsBound => Entity is not null;
    public int RuntimeId => Entity?.RuntimeId ?? -1;
    public string DefinitionId => Entity?.DefinitionId ?? Missing;

    /// <summary>
    /// A default state can look like a real one; GetVehicle tells whether there is a vehicle part
    /// behind it.
    /// </summary>
    public VehicleConditionState Condition => GetVehicle()?.Condition ?? default;
    public VehicleNegotiationState Negotiation => GetVehicle()?.Negotiation ?? default;
    public MarketState Market => GetVehicle()?.Market ?? default;
    public VehicleOwnershipStateData Ownership => GetVehicle()?.Ownership ?? default;

    public string EngineTypeId => GetEngine()?.EngineTypeId ?? Missing;
    public EngineConditionState EngineCondition => GetEngine()?.Condition ?? default;
    public EngineRepairState EngineRepair => GetEngine()?.Repair ?? default;

    public IReadOnlyDictionary<TyrePosition, TyreState>? Tyres => GetTyres()?.Tyres;

    /// <summary>
    /// A destroyed binder counts as none, so IsBound turns false with it.
    /// </summary>
    private RuntimeEntity? Entity => _binder.OrNull()?.Entity;

    public VehicleRuntimeData? GetVehicle() => Entity?.Find<VehicleRuntimeData>();

    public EngineRuntimeData? GetEngine() => Entity?.Find<EngineRuntimeData>();

    public TyresRuntimeData? GetTyres() => Entity?.Find<TyresRuntimeData>();

    protected override void OnWake() => _binder = Owner.Find<EntityBinder>();
}
