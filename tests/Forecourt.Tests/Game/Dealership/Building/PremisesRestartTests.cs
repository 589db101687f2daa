/*
 * Plays the game twice on one Outing, to show that a car returns to a bay or lot that was itself
 * bought. AcrossARestart reaches the building's level, buys it and runs the before step; after a
 * second start it runs the after step on what was loaded.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Tests.Game.Dealership.Building;

/// <summary>The whole game, played by the keys: what has been bought must stand before the cars are put back.</summary>
public sealed class PremisesRestartTests
{
    [Fact]
    public void A_car_is_docked_again_in_a_bought_bay() => AcrossARestart(
        "bay_wash_2",
        before: play => play.Dock(FreePlay.OwnCar, SitePlan.Bay("bay_wash_2")),
        after: _ => Assert.Equal("bay_wash_2", Docking.WorkshopStateOf(FreePlay.OwnCar).CarBayParking?.BayId));

    [Fact]
    public void A_car_is_on_sale_again_on_a_bought_lot_and_a_buyer_comes() => AcrossARestart(
        "parking_4",
        before: play =>
        {
            // The index counts from zero, so Lots[3] is the lot that is found as lot_4 after the
            // restart.
            play.PutOnSale(Listing.OwnCars.Single(), SitePlan.Lots[3]);
            play.OpenDealership();
        },
        after: play =>
        {
            Assert.True(Scene.Find<DealershipGateController>()!.IsOpen);
            // Single also fails if a second lot holds a car.
            Assert.Equal("lot_4", Scene.FindAll<VehicleSaleParkingTrigger>().Single(lot => lot.CurrentBinder.Exists()).SaleLotId);
            play.Until(() => Scene.FindAll<CustomerAgent>().Exists(agent => agent.Type == CustomerType.Buyer));
        });

    private static void AcrossARestart(string unlockId, Action<Playtest> before, Action<Playtest> after)
    {
        using var outing = new Outing(new());
        // This block disposes of the first play before the second starts, so the two never run
        // together.
        using (Playtest play = outing.Start("before"))
        {
            FreePlay.Begin(play);
            FreePlay.ReachLevel(Managing.Kiosk(unlockId).UnlockLevel);
            play.CollectLevelUps();
            play.BuyBuilding(unlockId);
            before(play);
        }

        using (Playtest play = outing.Start("after"))
        {
            FreePlay.Begin(play);
            after(play);
        }

        // Checked last, so an error logged in either play fails the test.
        Assert.Equal(0, outing.Errors);
    }
}
