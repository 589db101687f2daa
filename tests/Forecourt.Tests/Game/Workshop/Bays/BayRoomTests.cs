using Forecourt.Content.Art.Site.Fixtures;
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

    /// <summary>
    /// Circling the car with a gun, players walked into a roller brush by the side wall and saw nothing but the face of
    /// one of its bands, the eye a hand's width off it, or slid off it into the gap by the tanks with the eye on the
    /// wall. Walked into head on, past its edge or into that gap, the brush and the wall stay in view.
    /// </summary>
    [Theory]
    [InlineData(2.2f, 0)]
    [InlineData(2.2f, 0.7f)]
    [InlineData(2.2f, -1.1f)]
    [InlineData(-4.6f, 0)]
    [InlineData(-4.6f, -0.7f)]
    public void A_walker_pressed_against_a_roller_brush_keeps_the_eye_well_off_its_bands_and_the_wall(float brush, float aside)
    {
        const float BandRadius = 0.56f;
        Placement origin = SitePlan.Bay(WashBay).Origin;
        WalkAhead(origin, new(2.5f, 0, brush + aside), turn: 90);

        Vector3 eye = InBay(origin, Player.Walker.CameraTarget.Position);
        float off = Vector2.Distance(new(eye.X, eye.Z), new(BayModel.InnerX - 0.65f, brush)) - BandRadius;
        Assert.True(off >= 0.5f, $"the eye {off:F2} m off the bands");
        Assert.True(BayModel.InnerX - eye.X >= 0.6f, $"the eye {BayModel.InnerX - eye.X:F2} m off the wall");
    }

    /// <summary>
    /// Walking along a side wall of the mechanic's bay, a player stops at the end of the tyre rack or the bin: the rack
    /// stood out from the wall by more than a body's width, and one who walked in behind it saw only the wall and its
    /// posts, with the rack's pointer spinning round them.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    [InlineData(1, 1)]
    public void A_walker_along_the_mechanics_wall_stops_at_the_rack_and_the_bin_and_does_not_get_behind(int side, int way)
    {
        // Between the rack and the bin, against the wall, and the end of whichever one is walked towards.
        const float Between = 0.55f;
        float end = way < 0 ? -0.32f : 1.4f;
        Placement origin = SitePlan.Bay(MechanicBay).Origin;
        WalkAhead(origin, new(side * (BayModel.InnerX - 0.35f), 0, Between), turn: way < 0 ? 180 : 0);

        Vector3 feet = InBay(origin, Player.Walker.Owner.Position);
        Assert.True(way < 0 ? feet.Z > end : feet.Z < end, $"the walker at {feet:F2}, past the end at {end}");
    }

    /// <summary>
    /// Running from where the map sets a player down in the yard, in at the wash's door and along its inside, a player
    /// can turn round and walk out again: they slid into a pocket between the last brush and the door's pier, walls on
    /// every side, and turning round met the brush's keep-off.
    /// </summary>
    [Theory]
    [InlineData(71)]
    [InlineData(74)]
    public void A_player_running_in_at_the_washs_door_can_turn_round_and_walk_out(float yaw)
    {
        StandAt(SitePlan.YardArrival.Position);
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(yaw);
        Frames();
        Loop.Input.Post(InputEvent.KeyDown(Key.LeftShift));
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(5);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Loop.Input.Post(InputEvent.KeyUp(Key.LeftShift));
        Frames();

        Vector3 stood = Player.Walker.Owner.Position;
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(yaw + 180);
        Frames();
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(1);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Frames();

        float walked = Vector3.Distance(stood, Player.Walker.Owner.Position);
        Assert.True(walked >= 2, $"from {InBay(SitePlan.Bay(WashBay).Origin, stood):F2} in the wash, {walked:F2} m in a second");
    }

    /// <summary>
    /// Out of a car with work to do in the wash or the body shop, the player faces the dock of the gun to take: facing
    /// the car's way, they looked out of the far door with the carts behind their shoulder, and walked out of the bay.
    /// Out of a car with nothing to take there, they face the car's way.
    /// </summary>
    [Theory]
    [InlineData(WashBay, 0.2f, DetailingToolCategory.Foam)]
    [InlineData(BodyBay, 1, DetailingToolCategory.Rust)]
    [InlineData(WashBay, 1, null)]
    [InlineData(MechanicBay, 1, null)]
    public void Getting_out_in_a_bay_faces_the_dock_of_the_gun_to_take(string bay, float clean, DetailingToolCategory? gun)
    {
        CarDetailing car = Car(clean: clean, mechanical: bay == MechanicBay ? 0.5f : 1);
        TakeTheWheel(car);
        Park(car, bay, new(0.4f, 0, 1.5f), yaw: 8);
        Player.Control.ExitVehicle();
        Seconds(1);

        SceneObject walker = Player.Walker.Owner;
        Vector3 way = gun is { } tool ? (DockOf(bay, tool).Owner.Position - walker.Position).Flat : car.Owner.Root.Forward.Flat;
        Assert.InRange(walker.Forward.Flat.AngleTo(way), 0, 2);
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

    /// <summary>Stands the walker at a spot in a bay, turned so far from the bay's way in, and walks ahead for 1.5 s.</summary>
    private void WalkAhead(Placement origin, Vector3 from, float turn)
    {
        StandAt(origin.ToWorld(from));
        Player.Walker.Owner.Rotation = Quaternion.FromYaw(origin.Yaw + turn);
        Frames();

        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(1.5f);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Frames();
    }

    private static Vector3 InBay(Placement origin, Vector3 world) => Quaternion.FromYaw(-origin.Yaw) * (world - origin.Position);
}
