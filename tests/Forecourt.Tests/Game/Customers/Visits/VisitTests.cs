/*
 * Follows single visits on a reduced site: the customer scene with plain cars, and scenery only
 * where a test adds it. CallBuyer puts a car with known prices on a lot and spawns its buyer, whom
 * the test then takes through his states. AssertShows compares the price popup with the
 * negotiation's figures. Buyers are checked for their route, their offer and the release of their
 * lot, and a market seller for its place and price.
 */
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Data;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Customers;
using Forecourt.Game.Customers.Paths;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Market;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;

namespace Forecourt.Tests.Game.Customers.Visits;

public sealed class VisitTests : GameTest
{
    private const int Paid = 10_000;

    private readonly VehicleSpawnManager _cars;
    private readonly CustomerSpawner _customers;

    public VisitTests()
    {
        // The customer scene is built as a detached tree and added whole; the frame after it lets
        // its components start before a test uses them.
        _cars = PlainCars.Load();
        var root = new SceneObject("Site");
        _customers = CustomerScene.Build(root);
        Scene.Add(root);
        Frames();
    }

    [Fact]
    public void A_buyer_reaches_the_spot_of_every_lot_and_leaves_again_without_touching_anything()
    {
        Scene.Add(Scenery.Build());
        // A box on the Car layer fills each lot, including those not being visited, so a route
        // that cuts through a parked car is noticed.
        foreach (LotPlan plan in SitePlan.Lots)
            Blocks.Box(plan.Origin.Position + Vector3.Up, new(2, 1.46f, 5.2f), Layers.Car);
        LayerMask solid = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car);

        foreach (LotPlan plan in SitePlan.Lots)
        {
            AISaleBuyerSpawner lot = CallBuyer(plan, asking: 14_000);
            CustomerAgent buyer = lot.Buyers[0];
            Walk(buyer, until: () => buyer.IsInState(CustomerStateType.BuyingCar));
            Assert.InRange(Vector3.Distance(buyer.Owner.Position, plan.BuyerSpot.Position), 0, 0.05f);
            Assert.InRange(buyer.Owner.Rotation.AngleTo(plan.BuyerSpot.Rotation), 0, 5);

            buyer.ChangeState(CustomerStateType.LeavingDealershipParkingLot);
            // Leaving has two stages. Collisions are checked only in the first, up to the change
            // to LeavingDealership; after that the buyer just has to vanish at the end of one of
            // the exit routes.
            Walk(buyer, until: () => buyer.IsInState(CustomerStateType.LeavingDealership));
            Until(() => !buyer.Owner.Active);
            Assert.Contains(GatePlan.ExitRoutes, route => Vector3.Distance(route[^1], buyer.Owner.Position) < 0.15f);
            Assert.Empty(lot.Buyers);
        }

        // Probes a small sphere one unit above the buyer's position, clear of the ground he walks
        // on, each time the condition is tested.
        void Walk(CustomerAgent buyer, Func<bool> until) => Until(
            () =>
            {
                Vector3 waist = buyer.Owner.Position + Vector3.Up;
                Assert.False(Probe.AnyInSphere(waist, 0.1f, solid, Triggers.Ignore), $"Walked into something at {waist}.");
                return until();
            },
            withinSeconds: 45);
    }

    /// <summary>
    /// In the first row the asking price is only 100 above the price paid, and the limit below it
    /// wins: the offer may even fall under 10,000. In the second the asking price is too high to
    /// matter, so the offer must exceed the price paid.
    /// </summary>
    [Theory]
    [InlineData(10_100, 9_100, 9_900)]
    [InlineData(900_000, Paid + 1, 100_000)]
    public void The_offer_is_the_price_paid_plus_a_margin_but_stays_under_the_asking_price(int asking, int least, int most)
    {
        AISaleBuyerSpawner lot = CallBuyer(SitePlan.Lots[0], asking);
        CustomerAgent buyer = lot.Buyers[0];
        Until(() => buyer.IsInState(CustomerStateType.BuyingCar));

        int offer = lot.CurrentBinder!.Vehicle().Negotiation.CustomerDemandPrice;
        Assert.InRange(offer, least, most);
        AssertShows(buyer, "Offer Price", offer);
    }

    [Fact]
    public void A_seller_stands_at_its_place_under_the_asking_price()
    {
        SceneObject place = Scene.Add("Place").PlacedAt(new Placement(new(3, 0, 4), 90));
        // The slot's own object is also the seller's spawn point, so the seller must appear
        // exactly there and still be there a second later.
        NPCCarSellerSetup slot =
            place.Add(new NPCCarSellerSetup { SellerSpawnPoint = place, VehicleSpawnPoint = Scene.Add("Spot") });
        slot.Initialize(_cars, GameData.MarketProvider);
        EntityBinder car = slot.SpawnNow()!;
        CustomerAgent seller = slot.SellerAgent!;
        Seconds(1);

        Assert.Equal(place.Position, seller.Owner.Position);
        AssertShows(seller, "Selling For", car.Vehicle().Negotiation.CustomerAskingPrice);
    }

    [Fact]
    public void With_no_exit_route_a_leaving_buyer_still_frees_its_lot()
    {
        AISaleBuyerSpawner lot = CallBuyer(SitePlan.Lots[0], asking: 14_000);
        // This manager has no ExitPathProvider, so the buyer's request for a route comes back
        // empty.
        Place(new PathManager());
        lot.Buyers[0].ChangeState(CustomerStateType.LeavingDealershipParkingLot);

        // No frame runs between the state change and these checks: the lot and the spawner must
        // both let go of the buyer within the call itself.
        Assert.Empty(lot.Buyers);
        Assert.Empty(_customers.GetActiveCustomers());
        Assert.Contains("no exit route", TakeLog(LogLevel.Error)[^1]);
    }

    /// <summary>
    /// The collider is checked along with the popup because a price that shows on a customer who
    /// cannot be aimed at would be of no use.
    /// </summary>
    private static void AssertShows(CustomerAgent customer, string title, int price)
    {
        CustomerPricePopup popup = customer.Owner.FindInChildren<CustomerPricePopup>()!;
        Assert.True(popup.Popup.IsActive && customer.Owner.FindInChildren<Collider>()!.Enabled);
        Assert.Equal((title, $" <sprite index=\"1\">{price:N0}"), (popup.TitleText.Text, popup.PriceText.Text));

        // Only a buyer's offer is kept large enough to read from afar: the market's sellers stand side by side.
        Assert.Equal(customer.Type == CustomerType.Buyer, popup.Framing!.NarrowestShare > 0);
    }

    /// <summary>
    /// Order matters: the lot gets its trigger and then its car, and only then is asked for
    /// customers, since a buyer's offer is worked out from the car's negotiation.
    /// </summary>
    private AISaleBuyerSpawner CallBuyer(LotPlan plan, int asking)
    {
        EntityBinder car = _cars.SpawnForSale();
        car.Vehicle().Negotiation = new() { IsOpen = true, BoughtPrice = Paid, CustomerAskingPrice = asking };
        AISaleBuyerSpawner lot = Place(new AISaleBuyerSpawner
        {
            SpawnPoints = [Scene.Add("Spot").PlacedAt(plan.BuyerSpot)],
            ApproachPoint = Scene.Add("Approach").PlacedAt(GatePlan.BuyerApproach),
        });
        lot.Owner.Add(new VehicleSaleParkingTrigger { SaleLotId = plan.Id });
        lot.RestoreOnSaleVehicle(car);
        lot.DoSpawnCustomers();
        return lot;
    }
}
