using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>Where the cameras that follow the player come to stand among the scenery.</summary>
public sealed class CameraRoomTests : BayTest
{
    public CameraRoomTests() => Scene.Add(Scenery.Build());

    /// <summary>
    /// A car in front of the showroom, facing away from it as one does on the way round to the lots, has its chase
    /// camera behind it towards the showroom. The camera stays out from under the canopy, whose underside covered the
    /// top of the view.
    /// </summary>
    [Fact]
    public void A_car_facing_away_from_the_showroom_keeps_its_camera_out_from_under_the_canopy()
    {
        CarDetailing car = Car(clean: 1, paint: 1, model: "truck_4");
        DrivloVehicleController driving = car.Owner.Root.Get<DrivloVehicleController>();
        // Half a metre in under its front edge, the underside is still well above the top of the view.
        Bounds under = Showroom.Canopy with { Min = Showroom.Canopy.Min with { Y = 0, Z = Showroom.Canopy.Min.Z + 0.5f } };
        List<string> beneath = [];
        TakeTheWheel(car);

        var poses = from x in (float[])[-9, -3, 3, 9]
                    from z in (float[])[10, 12, 14]
                    from yaw in (float[])[135, 180, 225]
                    select new Placement(new(x, SitePlan.CarHeight, z), yaw);
        foreach (Placement pose in poses)
        {
            Lift(driving, pose);
            Seconds(1.2f);
            if (under.Contains(Camera.Main!.Owner.Position))
                beneath.Add($"{pose}: {Camera.Main.Owner.Position:0.##}");
        }

        Assert.Empty(beneath);
    }
}
