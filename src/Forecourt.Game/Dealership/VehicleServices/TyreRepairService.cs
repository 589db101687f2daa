/*
 * Reports which of a car's tyres are flat and mends them one at a time. TryRepair checks the
 * position and clears the flat flag in the entity's tyre data, from which GetSnapshot builds its
 * next answer.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.VehicleServices;

public enum TyreRepairFailReason { None, VehicleSold, InvalidTyre, TyreNotFlat }

/// <param name="FlatTyres">Every tyre that the car has, and whether it is flat.</param>
public readonly record struct TyreRepairSnapshot(IReadOnlyDictionary<TyrePosition, bool> FlatTyres, bool NeedsRepair);

public interface ITyreRepairService : IEntityService
{
    TyreRepairSnapshot GetSnapshot();

    bool TryRepair(TyrePosition position, out TyreRepairFailReason failReason);
}

/// <summary>Mends a car's flat tyres.</summary>
public sealed class TyreRepairService(RuntimeEntity entity) : ITyreRepairService
{
    private readonly TyresRuntimeData _tyres = entity.Get<TyresRuntimeData>();

    public TyreRepairSnapshot GetSnapshot()
    {
        // Builds a new dictionary for each call, so a snapshot does not follow later repairs.
        // Without tyres it is empty and NeedsRepair is false.
        var flatTyres = _tyres.Tyres.ToDictionary(static tyre => tyre.Key, static tyre => tyre.Value.Condition.IsFlat);
        return new(flatTyres, flatTyres.ContainsValue(true));
    }

    public bool TryRepair(TyrePosition position, out TyreRepairFailReason failReason)
    {
        // The lookup must come first, since it fills the tyre that the second check reads.
        failReason =
            !_tyres.TryGet(position, out TyreState tyre) ? TyreRepairFailReason.InvalidTyre
            : !tyre.Condition.IsFlat ? TyreRepairFailReason.TyreNotFlat
            : TyreRepairFailReason.None;
        if (failReason != TyreRepairFailReason.None)
            return false;

        _tyres.SetFlat(position, false);
        return true;
    }
}
