/*
 * Answers two questions from one data asset: what a class of car costs, and which margin a
 * customer wants. Others reach it through the service locator, where it registers itself on
 * waking.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers;

namespace Forecourt.Game.Dealership.Prices;

public interface IVehiclePriceManager
{
    VehiclePriceDatum? GetVehiclePriceDatum(VehicleType vehicleType, VehicleTier vehicleTier);

    /// <summary>A random margin, in percent.</summary>
    float GetCustomerMargin(CustomerType customerType);
}

/// <summary>Looks up the prices of cars and draws the margins of customers.</summary>
public sealed class VehiclePriceManager : Component, IVehiclePriceManager
{
    public required VehiclePriceData VehiclePriceData { get; init; }

    /// <summary>
    /// The first matching row wins if a class is listed twice; null means that it is not listed.
    /// </summary>
    public VehiclePriceDatum? GetVehiclePriceDatum(VehicleType vehicleType, VehicleTier vehicleTier) =>
        VehiclePriceData.VehiclePrices.FirstOrDefault(row => row.VehicleType == vehicleType && row.VehicleTier == vehicleTier);

    public float GetCustomerMargin(CustomerType customerType)
    {
        CustomerPriceData[] rows = [.. VehiclePriceData.NpcPriceData.Where(row => row.CustomerType == customerType)];
        float total = rows.Sum(static row => row.ProfitProbability);
        // Covers both a type without rows and one whose weights are all zero.
        if (total <= 0)
        {
            Log.Warning($"[VehiclePriceManager] No NPC price data found for CustomerType '{customerType}'.");
            return 0;
        }

        // Picks a row in proportion to its weight. With weights 1 and 3 the total is 4: a draw of
        // 2.5 is not below 1, but is below 1 + 3, so the second row gives the margin.
        float draw = Dice.Range(0, total), reached = 0;
        foreach (CustomerPriceData row in rows)
        {
            reached += row.ProfitProbability;
            if (draw < reached)
                return Dice.Range(row.MinMargin, row.MaxMargin);
        }

        // Reached only if the draw is not below the final sum, as when it equals the total.
        return 0;
    }

    protected override void OnWake() => ServiceLocator.Register<IVehiclePriceManager>(this);
}
