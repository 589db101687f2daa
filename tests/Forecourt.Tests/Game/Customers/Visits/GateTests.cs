/*
 * Loads the full game scene, fills every sale lot with a car and sends a buyer to each at the same
 * time, once with the gate opened and once without. Fill prepares a lot and returns its spawner;
 * Walk then advances the game until all buyers meet a condition, failing as soon as one of them
 * overlaps something solid. The test walks them in, checks where they stand, orders them out and
 * walks them away.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Customers.Interaction;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.Gates;
using Forecourt.Game.Dealership.Opening;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Spawning;
using Forecourt.Game.Dealership.VehicleServices;

namespace Forecourt.Tests.Game.Customers.Visits;

/// <summary>Buyers on the game's own scene, with its boom, kiosks and real cars.</summary>
public sealed class GateTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Buyers_reach_all_seven_full_lots_and_leave_again(bool gateUp)
    {
        FrameTime = 0.04f;
        // The cutscene and the tutorial have to be marked as done before the scene loads, so that
        // the game starts as it does for a returning player.
        StoreOpeningCutscene.MarkAsPlayed();
        ReturningPlayer.FinishTutorial();
        Loop.Begin(new GameDefinition(new SceneDefinition("Game", GameScene.Build)));
        Frames(3);
        AISaleBuyerSpawner[] lots = [.. SitePlan.Lots.Select(Fill)];
        if (gateUp)
            Scene.Find<DealershipGateController>()!.OpenGate();
        // Gives an opened gate time to move before the first buyer sets out.
        Seconds(1.5f);

        foreach (AISaleBuyerSpawner lot in lots)
            lot.DoSpawnCustomers();
        CustomerAgent[] buyers = [.. lots.Select(lot => lot.Buyers[0])];
        Frames(2);
        Walk(buyers, until: buyer => buyer.IsInState(CustomerStateType.BuyingCar));
        Assert.All(buyers.Zip(SitePlan.Lots), pair =>
            Assert.InRange(Vector3.Distance(pair.First.Owner.Position, pair.Second.BuyerSpot.Position), 0, 0.05f));

        foreach (CustomerAgent buyer in buyers)
            buyer.ChangeState(CustomerStateType.LeavingDealershipParkingLot);
        // An inactive buyer has been taken back by the spawner, which ends his visit.
        Walk(buyers, until: buyer => !buyer.Owner.Active);
        Assert.All(lots, lot => Assert.Empty(lot.Buyers));
    }

    private static AISaleBuyerSpawner Fill(LotPlan plan)
    {
        VehicleSaleParkingTrigger lot = Scene.FindAll<VehicleSaleParkingTrigger>(includeInactive: true)
            .Single(trigger => trigger.SaleLotId == plan.Id);
        // A lot can start out inactive, hence the search through inactive objects above, and its
        // parent must be active too before the trigger can work.
        lot.Owner.Parent!.Active = lot.Owner.Active = true;

        EntityBinder car = Scene.Find<VehicleSpawnManager>()!.SpawnForSale();
        car.Owner.PlacedAt(plan.ParkPoint);
        // The car is bought before it is put on sale, and both come before it is registered, so
        // the lot receives a car that already has its asking price.
        car.Services.Get<ICarBuyService>().TryPurchase("PLAYER", 10_000, out _);
        car.Services.Get<ICarSaleService>().TryPutOnSale(14_000, out _);
        lot.ForceRegister(car);
        return lot.Owner.Get<AISaleBuyerSpawner>();
    }

    /// <summary>
    /// The overlap check sits inside the condition, so it runs each time the condition is tested,
    /// not only at the end of the walk.
    /// </summary>
    private void Walk(CustomerAgent[] buyers, Func<CustomerAgent, bool> until)
    {
        LayerMask solid = LayerMask.Of(Layers.Default, Layers.Building, Layers.Car, Layers.Interactable);
        List<Collider> touched = [];
        Until(
            () =>
            {
                // Beyond the fence, one route ends by walking into a shop.
                foreach (CustomerAgent buyer in buyers.Where(buyer => SitePlan.Yard.Grown(3).Contains(buyer.Owner.Position)))
                {
                    Vector3 waist = buyer.Owner.Position + Vector3.Up;
                    Probe.AllInBox(waist, new(0.1f, 0.4f, 0.1f), Quaternion.Identity, touched, solid, Triggers.Ignore);
                    // The buyers' own interaction colliders are on one of the layers searched, so
                    // colliders that lead to a CustomerInteraction are passed over.
                    Collider? obstacle = touched.Find(collider => collider.Owner.Find<CustomerInteraction>() is null);
                    Assert.True(obstacle is null, $"Walked into {obstacle?.Bounds} at {waist}.");
                }

                return buyers.All(until);
            },
            withinSeconds: 75);
    }
}
