/*
 * Checks how the car market is stocked, with no scene needed. One half turns percentage rolls into
 * a condition through a repair table, first a hand-made one and then the game's own. The other
 * half works out which models are missing from the market for given class weights and cars already
 * standing.
 */
using Forecourt.Content.Data;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Dealership.Market;

namespace Forecourt.Tests.Game.Dealership.Market;

/// <summary>Which cars come to the market, and in what state.</summary>
public class StockTests : GameTest
{
    [Theory]
    [InlineData(19.9f, 0, 1)]
    [InlineData(20, 0, 0)]
    [InlineData(40, 0, 0.5f)]
    [InlineData(60.1f, 0, 1)]
    [InlineData(10, 10, 0.25f)]
    public void Only_a_roll_inside_the_window_needs_work(float roll, int factor, float expected)
    {
        // Both matching rows add their factor, so a roll of 10 with factor 10 counts as 30, and
        // (30 - 20) / (60 - 20) gives 0.25. The sedan row's 50s must not leak into an SUV's
        // result.
        var table = new CarRepairSO
        {
            RepairData = [new(VehicleType.SUV, VehicleTier.Tier2, 20, 60, RepairMin: 40, RepairMax: 40, 20, 60)],
            TypeRepairData = [new(VehicleType.Sedan, 50, 50, 50), new(VehicleType.SUV, factor, 0, 0)],
            TierRepairData = [new(VehicleTier.Tier2, factor, 0, 0)],
        };

        // The middle aspect has an empty window, 40 to 40, and stays at 1 even when the roll is
        // exactly 40.
        Assert.Equal(new(expected, 1, 0.5f), table.ConditionOf(VehicleType.SUV, VehicleTier.Tier2, roll, roll, 40));
    }

    [Fact]
    public void No_car_is_rolled_so_nearly_sound_that_a_bay_would_refuse_it()
    {
        foreach (VehicleStaticDataSO model in GameData.Models)
        {
            // 100 is the highest roll. A window that ended below it would give 1, which fails the
            // range as surely as a poor result would.
            CarRepairCondition best = GameData.MarketConditions.ConditionOf(model.VehicleType, model.Tier, 100, 100, 100);
            Assert.All([best.Clean, best.Repair, best.Paint], aspect => Assert.InRange(aspect, 0.7f, 0.8f));
        }
    }

    [Theory]
    [InlineData(60, 25, 15, "", "a1 a2 a1 b1 c1")]
    [InlineData(50, 50, 0, "", "a1 a2 a1 b1 b1")]
    [InlineData(60, 25, 15, "a1 c1 c1", "a2 a1 b1")]
    [InlineData(0, 0, 0, "", "")]
    public void Slots_go_by_largest_remainder_to_the_classes_that_lack_them(int a, int b, int c, string standing, string expected)
    {
        // The id's first letter becomes the number of the vehicle type, matching the position of
        // its weight in the population below.
        VehicleStaticDataSO[] models =
            [.. "a1 b1 a2 c1".Split()
                .Select(id => new VehicleStaticDataSO { Id = id, VehicleType = (VehicleType)(id[0] - 'a') })];
        var population = new CarMarketPopulationSO
        {
            CarPopulationData =
                [.. new[] { a, b, c }.Select((weight, type) => new CarPopulationData((VehicleType)type, default, weight))],
        };
        VehicleStaticDataSO[] there = [.. standing.Split().SelectMany(id => models.Where(model => model.Id == id))];

        // Weights 60, 25 and 15 share five slots as 3, 1.25 and 0.75, so the spare slot goes to c.
        // At 50 and 50 the tie goes to a. With a1 c1 c1 standing, a lacks two and b one, while the
        // surplus c takes nothing from them.
        Assert.Equal(expected, string.Join(' ', MarketMix.Missing(models, there, population, totalSlots: 5)));
    }
}
