/*
 * Follows the first car through a whole sale: driven in, parked, priced, sold to a buyer and
 * watched until it has gone. Parking ties the car to the lot, and the later steps build on that.
 * Sell checks the money and experience gained, and WatchItLeave moves the camera along as the car
 * passes its waypoints. Only when the car has disappeared is the lot checked to be free.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Entities;
using Forecourt.Game.Core.Progression;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Wallet;
using Forecourt.Game.Customers.Visits;
using Forecourt.Game.Dealership.SaleLots;
using Forecourt.Game.Dealership.Waypoints;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Autoplay.Gallery.Dealership;

/// <summary>The first car is driven onto a lot, put on sale and sold, and then drives itself away.</summary>
public sealed class SaleLotExhibit : IExhibit
{
    public string Name => "dealership-sale-lot";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        FreePlay.Begin(play);
        EntityBinder car = Listing.OwnCars.Single();
        LotPlan plan = SitePlan.Lots[0];
        play.GetIn(car.Owner);
        play.DriveTo(plan.Origin);
        play.Shot("driven-in");
        play.ParkOnLot(car, plan);
        // The registry knows the car by its lot after parking, so this lookup cannot come earlier.
        VehicleSaleParkingTrigger lot = SaleLotRegistry.FindByBinder(car)!;
        // The comparison is exact, so the car must be set onto the park point and not merely stand
        // near it; the markers have to stop with it.
        play.Expect(car.Owner.Position == lot.ParkPoint!.Position && !lot.ParkingParticles.Any(marker => marker.IsPlaying));

        SceneObject aimed = car.Owner.FindInChildren<VehicleInteract>()!.Owner;
        play.Approach(aimed);
        play.ShotAfter(0.5f, "offered");
        play.OpenPriceCard(car);
        play.ShotAfter(1, "price-card");
        play.SetAskingPrice();
        play.ShotAfter(0.5f, "listed");
        // Pricing alone brings no buyers, and the prompt must send the player on to the opening.
        play.Expect(Scene.Find<ToastView>()!.ToastText.Text == "Open Dealership");
        // The board must be visible and its text start with a dollar sign; the amount itself is
        // not checked.
        play.Expect(car.Owner.Get<CarSaleBoard>() is { BoardRoot.IsActive: true, FrontPriceText.Text: ['$', ..] });

        play.OpenDealership();
        Sell(play, car);
        WatchItLeave(play, car, plan);
        // Comes after the car has gone, as the lot must let go of it by then.
        play.Expect(lot.CurrentBinder is null);
    }

    private static void Sell(Playtest play, EntityBinder car)
    {
        var wallet = ServiceLocator.Get<PlayerWallet>();
        int cash = wallet.Cash;
        CustomerAgent buyer = play.AwaitBuyer(car);
        play.SpeakTo(buyer);
        play.ShotAfter(1.5f, "haggling");
        play.SellTo(buyer);
        // The gain must exceed 25,000: with 1,000 in hand before, 26,000 would fail and 26,001
        // pass.
        play.Expect(wallet.Cash > cash + 25_000 && ServiceLocator.Get<PlayerProgression>().CurrentXP > 0);
    }

    private static void WatchItLeave(Playtest play, EntityBinder car, LotPlan plan)
    {
        CarWaypointMover mover = car.Owner.Get<CarWaypointMover>();
        // Chosen right after the sale, before the car reaches the bend, so that the exhibit shows
        // a drift.
        mover.SetMode(CarMovementMode.Drift);
        play.View(plan.Origin.ToWorld(new Vector3(2.6f, 1.7f, 5)), car.Owner.Position + Vector3.Up * 0.5f);
        play.ShotAfter(0.6f, "board");
        play.Until(() => mover.CurrentSegment == 1);
        // The camera is placed from where the car is at this moment, ahead and to one side,
        // looking back at it.
        play.View(car.Owner.PointToWorld(new(5, 0.9f, 8)), car.Owner.PointToWorld(new(0, 0, 2)));
        play.ShotAfter(0.4f, "driving-off");
        // Waits for this exact segment, so the earlier shots must be finished before the car has
        // passed it.
        play.Until(() => mover.CurrentSegment == plan.DriftIndex);
        play.View(GatePlan.Middle + new Vector3(0, 5, 6), car.Owner.Position);
        play.Shot("drifting");
        play.Until(() => !car.Exists());
    }
}
