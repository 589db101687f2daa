using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers;

namespace Forecourt.Game.Dealership.Prices;

/// <summary>The prices of one class of car. Every margin is a percentage of the base price.</summary>
public sealed class VehiclePriceDatum
{
    public VehicleType VehicleType { get; init; }
    public VehicleTier VehicleTier { get; init; }
    public float BasePrice { get; init; }
    public float CleaningMargin { get; init; }
    public float MechanicalMargin { get; init; }
    public float PaintingMargin { get; init; }
    public float SellingMargin { get; init; }
    public float BuyingMargin { get; init; }

    /// <summary>Each finished aspect adds its margin, and each unfinished one, however close, takes all of it off.</summary>
    public int CalculatePrice(VehicleConditionState condition)
    {
        float price = Adjusted(BasePrice, condition.Paint, PaintingMargin);
        price = Adjusted(price, condition.Cleanliness, CleaningMargin);
        return (int)Adjusted(price, condition.Mechanical, MechanicalMargin);
    }

    public int CalculateCustomerMarketPrice(VehicleConditionState condition) =>
        AddPercentageOfBasePrice(CalculatePrice(condition), SellingMargin);

    public int CalculateCustomerMarketPrice(VehicleConditionState condition, float customerProfitMargin) =>
        AddPercentageOfBasePrice(CalculateCustomerMarketPrice(condition), customerProfitMargin);

    /// <summary>Raises a price by the margin of each finished aspect.</summary>
    public int CalculateUpdatedBoughtPrice(VehicleConditionState condition, int price) => (int)(price
        + Earned(condition.Paint, PaintingMargin)
        + Earned(condition.Cleanliness, CleaningMargin)
        + Earned(condition.Mechanical, MechanicalMargin));

    public int AddPercentageOfBasePrice(int price, float percentage) => price + (int)Worth(percentage);

    public int ApplyTransactionMargin(int price, CustomerType customerType) =>
        AddPercentageOfBasePrice(price, customerType == CustomerType.Seller ? SellingMargin : BuyingMargin);

    private float Worth(float margin) => BasePrice * (margin / 100);

    private float Earned(float aspect, float margin) => aspect >= 1 ? Worth(margin) : 0;

    private float Adjusted(float price, float aspect, float margin) =>
        MathF.Max(aspect >= 1 ? price + Worth(margin) : price - Worth(margin), 0);
}
