/*
 * Checks what survives closing and restarting the game. The first car is sold, a bay and a lot are
 * bought, and two more cars are placed there, one on sale and one docked. Their positions are
 * noted by runtime id before the restart and compared with the cars found afterwards. A buyer
 * coming for the listed car then shows that business goes on.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Vehicles;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>The game is closed with one car in a bought bay and one on sale on a bought lot, and started again.</summary>
public sealed class ReopeningExhibit : IExhibit
{
    public string Name => "dealership-reopening";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        Preferences.SetString("DealershipName", "Ace Autos");
        FreePlay.Begin(play);
        // Remembered so that the sold car can be recognised if the restart brought it back.
        int starter = Listing.OwnCars.Single().Entity.RuntimeId;
        SellTheFirstCar(play);
        Expand(play);

        BayPlan bay = SitePlan.Bay("bay_wash_2");
        // Lots are counted from zero, so this is the lot that is checked as "lot_4" after the
        // restart.
        play.PutOnSale(Buy(play, _ => true), SitePlan.Lots[3]);
        play.Dock(Buy(play, worn => worn.Cleanliness < 1).Owner, bay);
        // Keyed by id, because the ids have to match across the restart while the cars are looked
        // up anew.
        var before = Listing.OwnCars.ToDictionary(car => car.Entity.RuntimeId, car => car.Owner.Position);

        play.Reopen();
        FreePlay.Begin(play);

        // Read again after the restart; the binders from before belong to the closed game.
        EntityBinder[] cars = [.. Listing.OwnCars];
        play.Expect(cars.Length == 2 && cars.All(car => car.Entity.RuntimeId != starter));
        play.Expect(cars.All(car => Vector3.Distance(car.Owner.Position, before[car.Entity.RuntimeId]) < 0.01f));
        // A car that stands in no bay gives null, which matches no bay id, so the other car cannot
        // pass by accident.
        play.Expect(cars.Any(car => Docking.WorkshopStateOf(car.Owner).CarBayParking?.BayId == bay.Id));
        EntityBinder listed = cars.Single(car => car.Owner.Get<CarSaleBoard>().BoardRoot.IsActive);
        play.Expect(Managing.IsDealershipOpen && SaleLotRegistry.FindByBinder(listed)?.SaleLotId == "lot_4");

        CustomerAgent buyer = play.AwaitBuyer(listed);
        play.Until(() => buyer.IsInState(CustomerStateType.BuyingCar));
        play.Seconds(1);
        play.View(new(-20, 4, -11), new(-9, 1, 6), fov: 55);
        play.Shot();
    }

    private static void SellTheFirstCar(Playtest play)
    {
        EntityBinder car = Listing.OwnCars.Single();
        play.PutOnSale(car);
        play.OpenDealership();
        // The sale leaves the player without a car, which is why exactly two are expected later.
        play.SellTo(play.AwaitBuyer(car));
    }

    private static void Expand(Playtest play)
    {
        FreePlay.ReachLevel(8);
        play.CollectLevelUps();
        play.BuyBuilding("bay_wash_2");
        play.BuyBuilding("parking_4");
        // Restocks after the level-ups, so that the cars on offer suit the level reached.
        Listing.Market.Refresh();
    }

    private static EntityBinder Buy(Playtest play, Func<VehicleConditionState, bool> suits)
    {
        // Takes the last seller whose car suits, and throws if there is none. The condition is
        // read from the car before it is bought.
        NPCCarSellerSetup slot = Listing.Market.Sellers.Last(seller => suits(Listing.DataOf(seller.SpawnedBinder!).Condition));
        EntityBinder car = slot.SpawnedBinder!;
        play.Travel(toMarket: true);
        play.Expect(play.BuyFrom(slot.SellerAgent!));
        play.CollectLevelUps();
        return car;
    }
}
