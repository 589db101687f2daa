/*
 * Drives the starter car to every plot, to the market and back to the first bay, to show that each
 * can be reached by road. Show builds the site with its bays, walks to the car and seats the
 * player directly, then leaves the steering to DriveTo.
 */
using Forecourt.Autoplay.Harness;
using Forecourt.Autoplay.Skills;
using Forecourt.Autoplay.Staging;
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Autoplay.Gallery.Player;

/// <summary>The starter car is driven by the keys to each open bay and lot, to the market and home again.</summary>
public sealed class RoundTripExhibit : IExhibit
{
    public string Name => "player-round-trip";

    public bool HasBackdrop => false;

    public void Show(Playtest play)
    {
        PlayerScene player = PlayerStage.Load(root =>
        {
            root.AddChild(Scenery.Build());
            foreach (BayPlan bay in SitePlan.Bays)
                root.AddChild(BayModel.Build(bay)).PlacedAt(bay.Origin);
            EconomyScene.Build(root);
            VehicleScene.Build(root);
        });
        play.WaitUntilFree();
        DrivloVehicleController car = Scene.Find<DrivloVehicleController>()!;
        // Walks to the spot where the driver gets out, which is beside the car and clear of its
        // body.
        play.WalkTo(car.DriverExitPoint.Position, within: 0.6f);
        play.AimAt(car.Owner.Position);
        play.Shot("by-the-car");

        player.Control.SwitchToVehicle(car);
        foreach (PlotPlan plot in SitePlan.Plots)
        {
            play.DriveTo(plot.Origin);
            // Logs the time of each arrival, so a run that gets stuck shows which plot it reached
            // last.
            Log.Info($"{plot.Id} at {Time.Now:0} s");
        }

        play.DriveTo(MarketPlan.Places[3].AtHeight(0));
        play.Shot("market");
        play.DriveTo(SitePlan.Bays[0].Origin);
        play.Shot("bay");

        play.GetOut();
        play.WaitUntilFree();
        // Compares with where the exit point is now, since it has travelled with the car.
        play.Expect(Vector3.Distance(player.Walker.Owner.Position, car.DriverExitPoint.Position) < 0.2f);
    }
}
