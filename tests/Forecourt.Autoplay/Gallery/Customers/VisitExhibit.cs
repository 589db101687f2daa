/*
 * Follows one buyer through a visit on the built site. CallBuyer puts the economy, vehicle and
 * customer systems under one root, places a car on sale and has its lot spawn a buyer. Tour waits
 * for the buyer to arrive and then triggers the reactions directly, with no negotiation behind
 * them, and finally hands the buyer back to the spawner through the fade.
 */
using Forecourt.Autoplay.Gallery.Art.Site;
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Customers.Characters;
using Forecourt.Game.Customers.Spawning;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Autoplay.Gallery.Customers;

/// <summary>A buyer on the real site: walking in, making an offer, objecting, cheering and fading away.</summary>
public sealed class VisitExhibit : SiteExhibit
{
    public override string Name => "customers-visit";

    protected override void Tour(Playtest play)
    {
        LotPlan plan = SitePlan.Lots[1];
        CustomerAgent buyer = CallBuyer(play, plan);
        play.Seconds(7);
        // The viewpoint is worked out from where the buyer stands after seven seconds, in the
        // buyer's own directions, so the shot follows the walk rather than a fixed spot.
        Shoot(play, "1-walking-in", new Viewpoint(buyer.Owner.PointToWorld(new(2, 1.6f, 4)), buyer.Owner.Position + Vector3.Up));

        // Arrival is judged by state, not by time, as the offer belongs to the buying state.
        play.Until(() => buyer.IsInState(CustomerStateType.BuyingCar), withinSeconds: 30);
        play.Seconds(1);
        Shoot(play, "2-offer", plan.SaleView);

        buyer.PlayNegativeNegotiation();
        play.ShotAfter(0.5f, "3-displeased");

        // Hidden at once rather than gradually, so that it does not linger into the next picture.
        buyer.HideOffer(instant: true);
        buyer.PlayPositiveNegotiation();
        play.ShotAfter(0.65f, "4-pleased");

        var spawner = ServiceLocator.Get<ICustomerSpawner>();
        // The buyer goes back to the spawner in the callback, once the fade has ended; returning
        // it earlier would cut the fade short. The wait below relies on that return to make the
        // owner inactive.
        buyer.Owner.Get<NPCFadeController>().StartFadeOut(() => spawner.ReturnCustomer(buyer));
        play.ShotAfter(0.6f, "5-fading");
        play.Until(() => !buyer.Owner.Active, withinSeconds: 1);
    }

    private static CustomerAgent CallBuyer(Playtest play, LotPlan plan)
    {
        var root = new SceneObject("Game");
        EconomyScene.Build(root);
        VehicleScene.Build(root);
        CustomerScene.Build(root);
        Scene.Add(root);
        // Lets the added scene run before the car is looked up in it.
        play.Frames();

        EntityBinder car = Scene.Find<EntityBinder>()!;
        car.Owner.PlacedAt(plan.ParkPoint);
        // The car must be on sale before the lot takes it over as a vehicle that already was.
        play.Expect(car.Services.Get<ICarSaleService>().TryPutOnSale(12_500, out _));

        root.Add(new VehicleSaleParkingTrigger { SaleLotId = plan.Id });
        AISaleBuyerSpawner lot = root.Add(new AISaleBuyerSpawner
        {
            SpawnPoints = [root.AddChild("Spot").PlacedAt(plan.BuyerSpot)],
            ApproachPoint = root.AddChild("Approach").PlacedAt(GatePlan.BuyerApproach),
        });
        lot.RestoreOnSaleVehicle(car);
        lot.DoSpawnCustomers();
        // Fails here if the call above has spawned nobody.
        return lot.Buyers[0];
    }
}
