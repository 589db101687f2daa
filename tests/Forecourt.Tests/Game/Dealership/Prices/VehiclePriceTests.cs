/*
 * Works through the price sums of a vehicle row and the random draw of a customer's margin.
 * Margins are percentages of the base price: an aspect in full condition adds its margin, and any
 * other takes it off. The draw picks among the rows of the customer's type by weight, then a value
 * within the chosen row.
 */
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers;
using Forecourt.Game.Dealership.Prices;

namespace Forecourt.Tests.Game.Dealership.Prices;

public class VehiclePriceTests : GameTest
{
    [Fact]
    public void Prices_follow_condition_and_margins()
    {
        var row = new VehiclePriceDatum
        {
            BasePrice = 10000,
            PaintingMargin = 10,
            CleaningMargin = 5,
            MechanicalMargin = 20,
            SellingMargin = 15,
        };
        // Paint at 0.999 counts as unfinished and costs its whole margin, not a thousandth of it.
        var condition = new VehicleConditionState(Paint: 0.999f, Mechanical: 0.2f, Cleanliness: 1);

        // 10000 - 1000 for paint + 500 for cleanliness - 2000 for mechanics makes 7500.
        Assert.Equal(7500, row.CalculatePrice(condition));
        // The selling margin adds 1500 to that price, and the customer's 12.5 percent below adds
        // 1250 more.
        Assert.Equal(9000, row.CalculateCustomerMarketPrice(condition));
        Assert.Equal(10250, row.CalculateCustomerMarketPrice(condition, 12.5f));
        // Only the finished paint adds its 1000 to the 5000 paid; the two unfinished aspects take
        // nothing off.
        Assert.Equal(6000, row.CalculateUpdatedBoughtPrice(new(Paint: 1, 0, 0), 5000));
    }

    [Fact]
    public void The_price_is_floored_after_every_aspect()
    {
        var row = new VehiclePriceDatum { BasePrice = 1000, PaintingMargin = 150, CleaningMargin = 20, MechanicalMargin = 10 };

        // Paint takes 1500 from 1000 and stops at 0, then the other two add 200 and 100. Floored
        // only at the end, the sum would be 0.
        Assert.Equal(300, row.CalculatePrice(new(Paint: 0, 1, 1)));
    }

    [Fact]
    public void Margins_are_drawn_by_weight_from_the_customers_own_rows()
    {
        var prices = Place(new VehiclePriceManager
        {
            VehiclePriceData = new() { NpcPriceData = [new(CustomerType.Buyer, 1, 2, 1), new(CustomerType.Buyer, 5, 6, 3)] },
        });

        float[] margins = [.. Enumerable.Range(0, 2000).Select(_ => prices.GetCustomerMargin(CustomerType.Buyer))];

        Assert.All(margins, margin => Assert.True(margin is >= 1 and <= 2 or >= 5 and <= 6));
        // The first row has one part in four of the weight, so about 500 of the 2000 draws are
        // expected; the range leaves room for chance.
        Assert.InRange(margins.Count(margin => margin <= 2), 430, 570);
        // A type with no rows gets a margin of 0 and a warning that names it.
        Assert.Equal(0, prices.GetCustomerMargin(CustomerType.Seller));
        Assert.Contains("'Seller'", Assert.Single(TakeLog(LogLevel.Warning)));
    }
}
