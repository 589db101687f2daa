using Forecourt.Game.Customers;

namespace Forecourt.Game.Dealership.Prices;

/// <summary>A range of margins in percent, and its weight among the rows of its customer type.</summary>
public sealed record CustomerPriceData(CustomerType CustomerType, float MinMargin, float MaxMargin, float ProfitProbability);

/// <summary>The price of every class of car, and the margins that customers look for.</summary>
public sealed class VehiclePriceData : DataAsset
{
    public IReadOnlyList<VehiclePriceDatum> VehiclePrices { get; init; } = [];
    public IReadOnlyList<CustomerPriceData> NpcPriceData { get; init; } = [];

    protected override void Validate()
    {
        foreach (var (i, row) in NpcPriceData.Index())
            Require(row.ProfitProbability >= 0, $"npcPriceData[{i}].profitProbability", "must not be negative");
    }
}
