/*
 * Decides from a save snapshot where a player's car goes once it has been spawned. Restore tries
 * the bay first and the sale lot second, and otherwise leaves the car at the pose it was spawned
 * with. Dock does the bay part, and IsTaskAlreadyComplete keeps a car out of the bay when its job
 * has nothing left to do. A place that cannot be found comes back as text instead of an exception.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Dealership.Spawning;

/// <summary>Puts a restored car back into the bay, or onto the sale lot, where it was left.</summary>
internal static class SavedPlace
{
    private const float RepairedFrom = 0.99f;
    private const float DetailedFrom = 0.8f;

    /// <returns>What went wrong, if its place could not be found.</returns>
    public static string? Restore(EntityBinder car, VehicleSaveSnapshot saved)
    {
        // A car whose bay job is done falls through to the sale lot check; with no lot saved it
        // simply stays where it is, and no problem is reported.
        if (saved is { IsInBay: true, BayId: not "" } && !IsTaskAlreadyComplete(saved))
        {
            string? problem = Dock(car, saved.BayId);
            if (problem is null)
                ServiceLocator.Find<VehicleSaveController>()?.RestartedBayWork.Add(WhatStartsAgain(saved));
            return problem;
        }
        if (saved is not { IsInSaleLot: true, SaleLotId: not "" })
            return null;

        // The lot is found by the car's saved position. The saved id only has to be present, and
        // otherwise serves the message.
        VehicleSaleParkingTrigger? lot = SaleLotRegistry.FindClosest(saved.LastWorldPosition);
        lot?.ForceRegister(car);
        return lot is null ? $"Could not re-register vehicle to sale lot '{saved.SaleLotId}'" : null;
    }

    private static string? Dock(EntityBinder car, string bayId)
    {
        ICarBayParking? bay = BayRegistry.Resolve(bayId);
        ICarDetailingHandler? detailing = car.Owner.FindInChildren<ICarDetailingHandler>();
        if (bay is null || detailing is null)
            return $"Could not re-dock vehicle to bay '{bayId}' — bay={bay}, detailing={detailing}";

        // Both ends are known by now, so a failed lookup leaves the bay and the car untouched.
        bay.ForceDock(detailing);
        return null;
    }

    // Work half done in a bay is not saved: the bay takes the car back at its first stage, and a game left halfway at the
    // mechanic's begins again.
    private static string WhatStartsAgain(VehicleSaveSnapshot saved) => (saved.BayType, saved.ActiveJob) switch
    {
        (ParkingArea.MechanicBay, _) => "At the mechanic's, a job left halfway begins again.",
        (_, DetailingToolCategory.Foam) => "In the wash, the foam starts again.",
        (_, DetailingToolCategory.Wash) => "In the wash, the foam and the wash start again.",
        (_, DetailingToolCategory.Rust) => "In the body shop, the rust starts again.",
        _ => "In the body shop, the rust and the paint start again.",
    };

    /// <summary>
    /// Foam in the detailing bay with cleanliness 0.85 counts as done, since 0.85 &gt;= 0.8, while
    /// 0.75 sends the car back in. A pairing that is not listed is never done, so such a car is
    /// docked.
    /// </summary>
    private static bool IsTaskAlreadyComplete(VehicleSaveSnapshot saved)
    {
        VehicleConditionState condition = saved.Vehicle.Condition;
        return (saved.BayType, saved.ActiveJob) switch
        {
            (ParkingArea.MechanicBay, _) => condition.Mechanical >= RepairedFrom,
            (ParkingArea.DetailingBay, DetailingToolCategory.Rust or DetailingToolCategory.Paint) =>
                condition.Paint >= DetailedFrom,
            (ParkingArea.DetailingBay, DetailingToolCategory.Foam or DetailingToolCategory.Wash) =>
                condition.Cleanliness >= DetailedFrom,
            _ => false,
        };
    }
}
