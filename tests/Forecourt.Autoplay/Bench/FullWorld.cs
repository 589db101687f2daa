/*
 * Builds the world that the bench measures, in stages. Save plays a game up to the full state and
 * leaves it in the data folder; Open starts from that folder and checks that nothing is missing;
 * Quadruple enlarges an opened world in place. Save and Quadruple both fill their lots through
 * Offer, while Open and Quadruple wait for the buyers, since people take time to arrive.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Dealership;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Saves;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Building;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Autoplay.Bench;

/// <summary>The busiest that the game gets: everything built, a full market, and a car and its buyer on every lot.</summary>
public static class FullWorld
{
    private const int TopLevel = 20;

    public static int Cars => Scene.FindAll<EntityBinder>().Count;
    public static int People => Scene.FindAll<CustomerAgent>().Count;

    /// <summary>Leaves such a world in the run's data folder.</summary>
    public static void Save(Playtest play)
    {
        FreePlay.Begin(play);
        PlayerProgression progression = ServiceLocator.Get<PlayerProgression>();
        while (progression.CurrentLevel < TopLevel)
            progression.CheatLevelUp();
        play.CollectLevelUps();
        foreach (PlotPlan site in SitePlan.BuildingSites)
            ServiceLocator.Get<UnlockSaveController>().OnPurchasedUnlock(site.UnlockId!);

        // The level and the unlocks have to be in place first: the cars are offered only in the
        // game that is reopened with them.
        play.Reopen();
        FreePlay.Begin(play);
        foreach (var (index, plan) in SitePlan.Lots.Index())
        {
            // Lots may still be inactive here, and Offer switches them on. Single throws if a
            // plan's lot is missing or there twice.
            SceneObject lot = Scene.FindAll<VehicleSaleParkingTrigger>(includeInactive: true).Single(lot => lot.SaleLotId == plan.Id).Owner;
            ServiceLocator.Get<VehicleSaveController>().RegisterVehicle(Offer(lot, index));
        }

        play.OpenDealership();
    }

    /// <summary>Starts the game on that data folder, and waits until every buyer has arrived.</summary>
    public static void Open(Playtest play)
    {
        FreePlay.Begin(play);
        play.OpenDealership();
        AwaitBuyers(play, SitePlan.Lots.Count);
        play.Expect(Listing.Market.Sellers.Count() == MarketPlan.Places.Count, "a seller at every place");
        play.Expect(Scene.Find<BayUnlockerInteraction>() is null, "everything to be built");
    }

    /// <summary>Adds lots, markets and spare cars until there are four times as many cars and people.</summary>
    public static void Quadruple(Playtest play)
    {
        // Counted before anything is added, as the base for the check at the end.
        var (cars, people) = (Cars, People);
        for (int copy = 1; copy < 4; copy++)
        {
            ServiceLocator.Unregister<ICarMarketHandler>();
            var market = new SceneObject("Another market");
            MarketScene.Build(market, Scene.Find<VehicleSpawnManager>()!, Walking.Walker.Owner);
            // Each copy lies one more market's width along, so that they do not overlap.
            market.Position = Vector3.Right * copy * MarketPlan.Area.Size.X;
            Scene.Add(market);
            // One spare car for each copy, at x = 36, 48 and 60. The final check wants exactly
            // four times the cars, so these count too.
            Spawn(copy, new(new(24 + 12 * copy, SitePlan.CarHeight, 20), 90));
        }

        // On the open ground between the bays and the southern fence.
        for (int index = 0; index < 3 * SitePlan.Lots.Count; index++)
        {
            // Two rows, filled in pairs. The division is between integers: 0 and 1 both stand at x
            // = 16, in different rows, and 2 and 3 at 20.6.
            LotPlan plan = SitePlan.Lots[0] with { Origin = new(new(16 + index / 2 * 4.6f, 0, index % 2 == 0 ? -19 : -10)) };
            SceneObject site = SaleLotTemplate.Build(plan);
            Scene.Add(site);
            play.Frames();
            Offer(site.FindInChildren<VehicleSaleParkingTrigger>()!.Owner, index);
        }

        AwaitBuyers(play, 4 * SitePlan.Lots.Count);
        play.Expect(Cars == 4 * cars && People == 4 * people, $"four times {cars} cars and {people} people, not {Cars} and {People}");
    }

    /// <summary>
    /// The order matters: the car stands at the parking point and the lot is active before the car
    /// is registered, and it is put on sale before a buyer is spawned for it.
    /// </summary>
    private static EntityBinder Offer(SceneObject lot, int index)
    {
        VehicleSaleParkingTrigger parking = lot.Get<VehicleSaleParkingTrigger>();
        EntityBinder car = Spawn(index, new(parking.ParkPoint!.Position, parking.ParkPoint.Euler.Y));
        lot.Active = true;
        parking.ForceRegister(car);
        car.Services.Get<ICarSaleService>().TryPutOnSale(Listing.DataOf(car).Negotiation.SuggestedSalePrice, out _);
        lot.Get<AISaleBuyerSpawner>().SpawnBuyer(car);
        return car;
    }

    /// <summary>
    /// Takes every second model and wraps round: of five, indexes 0 to 4 give 0, 2, 4, 1, 3. Of an
    /// even number, only the even places are used.
    /// </summary>
    private static EntityBinder Spawn(int index, Placement place) =>
        Deliveries.OwnCarAt(GameData.Models[2 * index % GameData.Models.Count].Id, place).Get<EntityBinder>();

    /// <summary>
    /// Waits for exactly this many to be buying at the same moment, so it also times out if there
    /// are more.
    /// </summary>
    private static void AwaitBuyers(Playtest play, int count) => play.Until(
        () => Scene.FindAll<CustomerAgent>().Count(person => person.IsInState(CustomerStateType.BuyingCar)) == count,
        withinSeconds: 120,
        $"{count} buyers");
}
