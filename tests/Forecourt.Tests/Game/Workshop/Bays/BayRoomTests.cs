using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Views;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Workshop.Bays;

public sealed class BayRoomTests : BayTest
{
    /// <summary>
    /// Spraying a bumper means stepping well back to see all of it, and strafing round the car overshoots: four metres
    /// off either end must not count as leaving.
    /// </summary>
    [Theory]
    [InlineData(WashBay)]
    [InlineData(MechanicBay)]
    [InlineData(BodyBay)]
    [InlineData("bay_wash_2")]
    public void A_walker_going_round_either_end_of_the_longest_car_stays_in_the_room_until_past_its_line(
        string bay)
    {
        int exits = 0;
        BayAreaTrriger.OnPlayerExitedBay += _ => exits++;
        CarDetailing car = Park(Car(clean: 1, mechanical: 1, paint: 1, model: "truck_4"), bay);
        Placement origin = SitePlan.Bay(bay).Origin;
        float bumper = car.Owner.Root.Get<BoxCollider>().Size.Z / 2, line = BayPlan.Length / 2 + BayPlan.OnFootReach;
        StandAt(origin.ToWorld(new Vector3(-3, 0, 0)));

        foreach (float end in (ReadOnlySpan<float>)[-1, 1])
        {
            foreach (float x in (ReadOnlySpan<float>)[-3, 0, 3, 0, -3])
                StandAt(origin.ToWorld(new Vector3(x, 0, end * (bumper + 4))));
            StandAt(origin.ToWorld(new Vector3(-3, 0, 0)));
        }
        Assert.Equal(0, exits);

        StandAt(origin.ToWorld(new Vector3(0, 0, line + 0.5f)));
        Assert.Equal(1, exits);
    }

    /// <summary>
    /// Spraying along a car's side, players strafe on past its end and out of the door behind their shoulder. From
    /// beside the car, holding the strafe and the spray, the gun must stay in hand until the player is metres out.
    /// </summary>
    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    public void A_player_strafing_out_of_either_door_while_spraying_keeps_the_gun_until_well_clear(Key strafe)
    {
        Park(Car(), WashBay);
        Placement origin = SitePlan.Bay(WashBay).Origin;
        StandAt(origin.ToWorld(new Vector3(2.5f, 0, 0)));
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(origin.Yaw - 90);
        DockOf(WashBay, DetailingToolCategory.Foam).OnInteract();
        Frames();
        Assert.True(Hands.HasHoldable);

        Loop.Input.Post(InputEvent.KeyDown(Key.E));
        Loop.Input.Post(InputEvent.KeyDown(strafe));
        // Held at the doorway first, as a hose would, and let through on pushing on.
        Until(() => !Hands.HasHoldable, withinSeconds: 5 + HoseReach.HoldSeconds);

        float outOfDoor = MathF.Abs(Player.Walker.Owner.Position.Z - origin.Position.Z) - BayPlan.Length / 2;
        Assert.InRange(outOfDoor, BayPlan.OnFootReach - 0.5f, BayPlan.OnFootReach + 0.5f);
    }

    [Fact]
    public void The_bay_camera_takes_over_at_the_apron_and_gives_back_beyond_it()
    {
        CarDetailing car = Car(clean: 1);
        var driving = car.Owner.Root.Get<DrivloVehicleController>();
        TakeTheWheel(car);
        float half = car.Owner.Root.Get<BoxCollider>().Size.Z / 2, line = BayPlan.Length / 2 + BayPlan.Apron;

        Park(car, WashBay, new(0, 0, -(line + half - 0.5f)));
        Assert.Equal((CameraPriorities.Player, CameraPriorities.Off), (driving.VehicleBayCamera.Priority, driving.VirtualWorldCamera.Priority));

        Park(car, WashBay, new(0, 0, line + half + 0.5f));
        Assert.Equal((CameraPriorities.Off, CameraPriorities.Player), (driving.VehicleBayCamera.Priority, driving.VirtualWorldCamera.Priority));
    }
}
