/*
 * Checks that the static tables in GameData agree with one another and with the site plan and the
 * player's wallet. The tests share no state and drive no scene: each reads the tables afresh,
 * joining rows by type and tier or by unlock id. A new model, building or price therefore has to
 * be entered consistently in each table concerned.
 */
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers;
using Forecourt.Game.Dealership.Prices;
using Forecourt.Game.Dealership.Unlocks;

namespace Forecourt.Tests.Content.Data;

public class GameDataTests
{
    [Fact]
    public void Every_model_has_a_price_a_market_entry_and_an_unlock_and_the_dearest_come_first()
    {
        Assert.All(GameData.Models, model =>
        {
            // Fails on a missing row and on a second one for the same type and tier.
            VehiclePriceDatum price = Assert.Single(
                GameData.Prices.VehiclePrices, row => (row.VehicleType, row.VehicleTier) == (model.VehicleType, model.Tier));
            var unlock = Assert.IsType<VehicleUnlockTypeData>(GameData.Unlocks.Unlocks.Single(row => row.UnlockId == model.Id).TypeData);

            Assert.Equal(model.BaseBuyPrice, price.BasePrice);
            Assert.Equal((model.VehicleType, model.Tier), (unlock.VehicleType, unlock.VehicleTier));
            Assert.Equal(model.VehicleType, GameData.MarketProvider.FindEntry(model.Id)?.VehicleType);
        });
        // The sort is stable, so models of equal price pass in whichever order they stand.
        Assert.Equal(GameData.Models.OrderByDescending(model => model.BaseBuyPrice), GameData.Models);
    }

    [Fact]
    public void Every_level_opens_something_and_every_building_has_a_site()
    {
        Assert.All(Enumerable.Range(1, 20), level => Assert.NotEmpty(GameData.Unlocks.GetUnlocksForLevel(level)));
        // Sorting both sides leaves order out of it, but a building without a site, a site without
        // a building or a repeated id on one side fails.
        Assert.Equal(
            SitePlan.BuildingSites.Select(site => site.UnlockId).Order(),
            GameData.Unlocks.Unlocks.Where(row => row.TypeData is CostableUnlockTypeData).Select(row => row.UnlockId).Order());
    }

    [Fact]
    public void The_starting_cash_covers_the_first_market_car_and_both_first_bays()
    {
        float steepest = GameData.Prices.NpcPriceData.Where(row => row.CustomerType == CustomerType.Seller).Max(row => row.MaxMargin);
        // Counts on the last price row being the first market car's; the order checked above is
        // that of Models, not of these rows.
        int car = GameData.Prices.VehiclePrices[^1].CalculateCustomerMarketPrice(new(Paint: 1, Mechanical: 0.5f, Cleanliness: 1), steepest);
        // Unlocks without a cost add nothing to the sum.
        int bays = GameData.Unlocks.GetUnlocksUpToLevel(1).Sum(row => (row.TypeData as CostableUnlockTypeData)?.Cost.Value ?? 0);

        // Both ends are inclusive: a total of 160,000 fails, and one equal to the starting cash
        // passes.
        Assert.InRange(car + bays, 160_001, new PlayerWallet().StartingCash);
    }

    [Fact]
    public void Each_set_of_flat_tyres_has_four_with_one_flat() => Assert.All(GameData.FlatTyres, set =>
    {
        IReadOnlyDictionary<TyrePosition, TyreState> tyres = set.CreateRuntimeData().Tyres;
        Assert.Equal((4, 1), (tyres.Count, tyres.Values.Count(tyre => tyre.Condition.IsFlat)));
    });
}
