using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;

namespace Forecourt.Game.Dealership.SaleLots;

/// <summary>The sale lots that are switched on, in the order in which they were.</summary>
public static class SaleLotRegistry
{
    private static readonly List<VehicleSaleParkingTrigger> AllLots = [];

    public static void Register(string? id, VehicleSaleParkingTrigger lot)
    {
        if (!string.IsNullOrEmpty(id) && !AllLots.Contains(lot))
            AllLots.Add(lot);
    }

    public static void Unregister(string? id, VehicleSaleParkingTrigger lot)
    {
        if (!string.IsNullOrEmpty(id))
            AllLots.Remove(lot);
    }

    public static VehicleSaleParkingTrigger? FindByBinder(EntityBinder binder) =>
        AllLots.Find(lot => lot.CurrentBinder == binder);

    /// <summary>The free lot on whose paint the car stands without having been taken, if any.</summary>
    /// <remarks>Asked each frame while the player's car stands still, so without a closure to allocate.</remarks>
    public static VehicleSaleParkingTrigger? FindStraddled(EntityBinder car)
    {
        foreach (VehicleSaleParkingTrigger lot in AllLots)
        {
            if (lot.Marking?.IsStraddledBy(car) == true)
                return lot;
        }

        return null;
    }

    /// <summary>The lot that holds a car of the player's that is not on sale yet: one just driven onto it.</summary>
    public static VehicleSaleParkingTrigger? FindHoldingUnsold() => AllLots.Find(static lot =>
        lot.CurrentBinder is { IsBound: true } car && car.Entity.Find<VehicleRuntimeData>() is { IsPlayerOwned: true, Market.IsOnSale: false });

    public static VehicleSaleParkingTrigger? FindFirstEmpty() => AllLots.Find(IsFree);

    /// <summary>The earlier lot wins a tie.</summary>
    public static VehicleSaleParkingTrigger? FindClosest(Vector3 worldPos) => Closest(AllLots, worldPos);

    /// <summary>The free lot nearest a place, the earlier one winning a tie.</summary>
    public static VehicleSaleParkingTrigger? FindClosestEmpty(Vector3 worldPos) => Closest(AllLots.Where(IsFree), worldPos);

    private static bool IsFree(VehicleSaleParkingTrigger lot) => !lot.CurrentBinder.Exists();

    private static VehicleSaleParkingTrigger? Closest(IEnumerable<VehicleSaleParkingTrigger> lots, Vector3 worldPos) =>
        lots.MinBy(lot => Vector3.DistanceSquared(lot.Owner.Position, worldPos));
}
