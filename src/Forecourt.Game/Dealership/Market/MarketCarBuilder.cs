/*
 * Turns a model and a condition into the list of runtime data that a market car is spawned with.
 * The condition is either rolled from CarRepairSO or given by the caller, and both ways meet in
 * BuildCompositionFromCondition. That method has the vehicle data made and priced, then adds
 * engine and tyre data to match the repair state.
 */
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers;
using Forecourt.Game.Dealership.Compositions;
using Forecourt.Game.Dealership.Prices;

namespace Forecourt.Game.Dealership.Market;

/// <summary>Makes the data of a market car: its condition, the prices that follow from it, and its faults.</summary>
public sealed class MarketCarBuilder
{
    public required CarRepairSO CarRepairSO { get; init; }

    public required VehicleRuntimeTemplateSO VehicleRuntimeTemplateSo { get; init; }

    public required EngineRuntimeTemplateSO EngineClear { get; init; }

    public required EngineRuntimeTemplateSO SparkPlugReplacement { get; init; }

    public required TyresRuntimeTemplateSO AllTyreClear { get; init; }

    /// <summary>A car with mechanical faults gets one of these sets.</summary>
    public required IReadOnlyList<TyresRuntimeTemplateSO> TyreFlatTemplate { get; init; }

    public IReadOnlyList<IRuntimeData> BuildMarketCarComposition(VehicleStaticDataSO model) =>
        BuildCompositionFromCondition(model, CarRepairSO.Roll(model.VehicleType, model.Tier));

    public IReadOnlyList<IRuntimeData> BuildCompositionFromCondition(VehicleStaticDataSO model, CarRepairCondition condition)
    {
        VehicleRuntimeData vehicle = CreateConditionedRuntimeData(model, condition);
        // Only Repair decides on faults; dirt and worn paint add none. In a repair window of 20 to
        // 60, a shifted roll of 30 gives 0.25 and so faults, while 70 lies outside, gives 1 and
        // leaves engine and tyres clear.
        return condition.Repair < 1
            ? [vehicle, SparkPlugReplacement.CreateRuntimeData(), Dice.Pick(TyreFlatTemplate).CreateRuntimeData()]
            : [vehicle, EngineClear.CreateRuntimeData(), AllTyreClear.CreateRuntimeData()];
    }

    private VehicleRuntimeData CreateConditionedRuntimeData(VehicleStaticDataSO model, CarRepairCondition condition)
    {
        VehicleRuntimeData vehicle = VehicleRuntimeTemplateSo.CreateRuntimeData();
        // Set before the prices, which are calculated from it.
        vehicle.Condition = new(Paint: condition.Paint, Mechanical: condition.Repair, Cleanliness: condition.Clean);

        var prices = ServiceLocator.Get<IVehiclePriceManager>();
        // Without a price row for the class, the negotiation keeps the values that the template
        // gave it.
        if (prices.GetVehiclePriceDatum(model.VehicleType, model.Tier) is { } row)
        {
            vehicle.Negotiation.CustomerBasePrice = row.CalculateCustomerMarketPrice(vehicle.Condition);
            vehicle.Negotiation.CustomerAskingPrice =
                row.CalculateCustomerMarketPrice(vehicle.Condition, prices.GetCustomerMargin(CustomerType.Seller));
        }

        return vehicle;
    }
}
