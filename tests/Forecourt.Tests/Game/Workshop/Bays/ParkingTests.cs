using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Prompts;
using Forecourt.Game.Workshop.Bays;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Rigs;

namespace Forecourt.Tests.Game.Workshop.Bays;

public sealed class ParkingTests : BayTest
{
    [Theory]
    [InlineData(WashBay, 0.9f, 0.4f, 0.4f, ParkingParticleState.Right)]
    [InlineData(WashBay, 1, 0.4f, 0.4f, ParkingParticleState.Normal)]
    [InlineData(MechanicBay, 0.9f, 0.4f, 0.4f, ParkingParticleState.Wrong)]
    [InlineData(MechanicBay, 1, 0.4f, 0.4f, ParkingParticleState.Right)]
    [InlineData(MechanicBay, 1, 0.99f, 0.4f, ParkingParticleState.Normal)]
    [InlineData(BodyBay, 1, 0.4f, 0.4f, ParkingParticleState.Wrong)]
    [InlineData(BodyBay, 0.2f, 1, 0.4f, ParkingParticleState.Right)]
    [InlineData(BodyBay, 1, 1, 1, ParkingParticleState.Normal)]
    public void A_bay_docks_a_car_that_is_due_refuses_one_that_is_early_and_ignores_one_that_is_done(
        string bay, float clean, float mechanical, float paint, ParkingParticleState verdict)
    {
        CarDetailing car = Park(Car(clean, mechanical, paint), bay);

        Assert.Equal(verdict, Spot(bay).CurrentParticleState);
        Assert.Equal(verdict == ParkingParticleState.Right, car.IsAtWorkShop);
    }

    [Fact]
    public void The_tutorial_may_bring_an_unwashed_car_to_the_mechanic()
    {
        CarBayParking.FtueBypassWashCheck = true;

        Assert.True(Park(Car(clean: 0.2f, mechanical: 1), MechanicBay).IsAtWorkShop);
    }

    /// <summary>
    /// The marker on the floor that a driver is told to stop on stays there while they drive in, docked short of it or
    /// on it, and goes once they get out and the job begins.
    /// </summary>
    [Fact]
    public void The_floor_marker_stays_while_the_car_is_driven_onto_it_and_goes_once_the_driver_gets_out()
    {
        CarDetailing car = Car(clean: 1, mechanical: 0.4f);
        SceneObject marker = Spot(MechanicBay).Signal.ParkingUI!;
        Vector3 laid = marker.LocalScale;
        TakeTheWheel(car);
        List<Vector3> shown = [];

        foreach (float shortOf in (float[])[2.5f, 0])
        {
            Park(car, MechanicBay, new(0, 0, -shortOf));
            Seconds(0.5f);
            shown.Add(marker.LocalScale);
        }

        Player.Control.SwitchToCharacter();
        Seconds(0.5f);

        Assert.True(car.IsAtWorkShop);
        Assert.Equal([laid, laid, Vector3.Zero], [.. shown, marker.LocalScale]);
    }

    /// <summary>What the floor paint promises: a car whose end is on a stop bar is in, one that sticks out past it is not.</summary>
    [Theory]
    [InlineData("sedan_1", -1)]
    [InlineData("sedan_1", 1)]
    [InlineData("truck_4", -1)]
    public void A_car_docks_only_once_it_is_wholly_inside_the_painted_box(string model, float end)
    {
        int parked = 0;
        CarBayParking.OnCarParkedAtBay += _ => parked++;
        CarDetailing car = Car(model: model);
        float bar = BayPlan.ParkingBox.Y / 2, half = car.Owner.Root.Get<BoxCollider>().Size.Z / 2;

        Park(car, WashBay, new(0, 0, end * (bar + 0.3f - half)));
        Assert.Equal((ParkingParticleState.Wrong, false, 0), (Spot(WashBay).CurrentParticleState, car.IsAtWorkShop, parked));

        Park(car, WashBay, new(0, 0, end * (bar - half)));
        Assert.Equal((ParkingParticleState.Right, true, 1), (Spot(WashBay).CurrentParticleState, car.IsAtWorkShop, parked));
    }

    /// <summary>Players stop as soon as the car is through the door; the box must take it there.</summary>
    [Theory]
    [InlineData("sedan_1")]
    [InlineData("truck_4")]
    public void A_car_whose_tail_is_just_through_the_door_is_in(string model)
    {
        CarDetailing car = Car(model: model);
        float half = car.Owner.Root.Get<BoxCollider>().Size.Z / 2;

        Park(car, WashBay, new(0, 0, -(BayPlan.Length / 2 - BayPlan.WallThickness - 0.3f - half)));

        Assert.Equal((ParkingParticleState.Right, true), (Spot(WashBay).CurrentParticleState, car.IsAtWorkShop));
    }

    /// <summary>A car that came in along either side of the doorway, just clear of a jamb's guard, is in.</summary>
    [Theory]
    [InlineData("sedan_1", -1)]
    [InlineData("sedan_1", 1)]
    [InlineData("truck_4", -1)]
    public void A_car_in_along_one_side_of_the_door_is_in(string model, float side)
    {
        CarDetailing car = Car(model: model);
        float half = car.Owner.Root.Get<BoxCollider>().Size.X / 2;

        Park(car, WashBay, new(side * (BayPlan.DoorWidth / 2 - 0.25f - half), 0, -1));

        Assert.Equal((ParkingParticleState.Right, true), (Spot(WashBay).CurrentParticleState, car.IsAtWorkShop));
    }

    /// <summary>
    /// Where players leave a car that they see in the bay: turned in off the aisle at a slant and stopped with its tail
    /// just through the way in, run on to the far door, as far as one side of it, or run up against the carts. One that
    /// stands well over a side line is still refused.
    /// </summary>
    /// <param name="end">-1 for the tail just through the way in, 1 for the nose up by the far door, 0 for the middle.</param>
    [Theory]
    [InlineData("sedan_1", -15, 0.8f, -1, true)]
    [InlineData("sedan_1", 12, -1, -1, true)]
    [InlineData("sedan_1", -39, 1.3f, 1, true)]
    [InlineData("truck_4", 10, -1.7f, 1, true)]
    [InlineData("sedan_1", -10, -2.7f, 0, true)]
    [InlineData("sedan_1", 0, 3.4f, 0, false)]
    public void A_car_left_inside_the_lines_at_a_slant_is_in(string model, float yaw, float across, int end, bool docks)
    {
        CarDetailing car = Car(model: model);
        Vector3 size = car.Owner.Root.Get<BoxCollider>().Size;
        float angle = yaw * MathF.PI / 180;
        float reach = (size.Z * MathF.Abs(MathF.Cos(angle)) + size.X * MathF.Abs(MathF.Sin(angle))) / 2;

        // Its farthest corner a hand's width inside the door's inner face.
        float inside = BayPlan.Length / 2 - BayPlan.WallThickness - 0.15f;
        Park(car, WashBay, new(across, 0, end * (inside - reach)), yaw);

        Assert.Equal(docks, car.IsAtWorkShop);
    }

    [Fact]
    public void A_driven_car_is_set_up_only_when_the_player_gets_out_and_is_released_if_driven_off()
    {
        CarDetailing car = Car();
        SceneObject root = car.Owner.Root;
        TakeTheWheel(car);
        Park(car, WashBay);
        Assert.True(car.IsAtWorkShop);

        Park(car, WashBay, new(0, 0, -15));
        Assert.Equal((false, ParkingParticleState.Normal), (car.IsAtWorkShop, Spot(WashBay).CurrentParticleState));
        Assert.Null(Spot(WashBay).CarDetailingHandler);

        Park(car, WashBay, new(0.3f, 0, 0.2f), yaw: 10);
        Assert.Null(car.CarPaintHandler);

        Player.Control.ExitVehicle();
        ICarPaintHandler? rig = car.CarPaintHandler;
        Seconds(1);
        Assert.NotNull(rig);
        Assert.Equal(0, (root.Position - Spot(WashBay).ParkPoint.Position).Flat.Length(), 0.001f);
        Assert.Equal(0, root.Forward.AngleTo(Vector3.Forward), 0.1f);

        TakeTheWheel(Car());
        Player.Control.ExitVehicle();
        Assert.Same(rig, car.CarPaintHandler);
    }

    /// <summary>
    /// A driver who lets go of the pedal once the bay has the car, still rolling, gets out in the bay: the car let roll
    /// from 20 km/h ran on out of the far door, and the bay let it go.
    /// </summary>
    [Fact]
    public void A_car_let_roll_once_the_bay_has_it_stops_in_the_bay_and_its_job_begins()
    {
        CarDetailing car = Car();
        SceneObject root = car.Owner.Root;
        TakeTheWheel(car);
        Park(car, WashBay, new(0, 0, -4));
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(1.5f);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Assert.True(root.Get<DrivloVehicleController>().SpeedKph > 15, "the car was not rolling");

        Seconds(3);
        Player.Control.ExitVehicle();
        Seconds(1);

        Assert.True(car.IsAtWorkShop, $"released {(root.Position - Spot(WashBay).ParkPoint.Position).Z:F1} m from the middle");
        Assert.Equal(0, (root.Position - Spot(WashBay).ParkPoint.Position).Flat.Length(), 0.001f);
        Assert.NotNull(car.CarPaintHandler);
    }

    /// <summary>
    /// A driver who stops short is told why the bay stays red, without getting out, for as long as the car stands there,
    /// and no longer once it is in; one in place is not told.
    /// </summary>
    [Theory]
    [InlineData(WashBay, 1.2f, 1f, "Park Car At Right Position")]
    [InlineData(MechanicBay, 0, 0.4f, "Wash Car First")]
    [InlineData(WashBay, 0, 1f, null)]
    public void A_driver_who_comes_to_rest_misparked_is_told_why(string bay, float shortBy, float mechanical, string? told)
    {
        CarDetailing car = Car(mechanical: mechanical);
        // Got into as a player does, which stops the crosshair from picking things while driving.
        car.Owner.Get<VehicleInteract>().OnInteract();
        float bar = BayPlan.ParkingBox.Y / 2, half = car.Owner.Root.Get<BoxCollider>().Size.Z / 2;
        var toast = Scene.Find<ToastView>()!;

        Park(car, bay, new(0, 0, -(bar - half) - shortBy));
        foreach (float wait in (float[])[1, 4])
        {
            Seconds(wait);
            string shown = toast.IsVisible ? toast.ToastText.Text : "";
            if (told is null)
                Assert.DoesNotContain(shown, (string[])["Park Car At Right Position", "Wash Car First", "Repair Car First"]);
            else
                Assert.Equal(told, shown);
        }

        Park(car, bay);
        Seconds(0.5f);
        Assert.False(toast.IsVisible && toast.ToastText.Text == "Park Car At Right Position");
    }

    [Fact]
    public void The_warning_goes_as_soon_as_the_driver_moves_the_car_on_and_does_not_come_back_once_it_is_in()
    {
        CarDetailing car = Car();
        car.Owner.Get<VehicleInteract>().OnInteract();
        float bar = BayPlan.ParkingBox.Y / 2, half = car.Owner.Root.Get<BoxCollider>().Size.Z / 2;
        var toast = Scene.Find<ToastView>()!;
        Park(car, WashBay, new(0, 0, -(bar - half) - 1.2f));
        Seconds(1);
        Assert.Equal((true, "Park Car At Right Position"), (toast.IsVisible, toast.ToastText.Text));

        // Nudged on, and in.
        Loop.Input.Post(InputEvent.KeyDown(Key.W));
        Seconds(0.3f);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Park(car, WashBay);
        Seconds(0.2f);
        Assert.False(toast.IsVisible, "the warning is still up over the car that is in");
        Seconds(1);
        Assert.False(toast.IsVisible);
    }

    [Fact]
    public void Another_car_passing_through_leaves_the_docked_one_alone()
    {
        CarDetailing docked = Park(Car(), WashBay), other = Car();
        TakeTheWheel(other);

        Park(other, WashBay, new(2.4f, 0, 0));
        Park(other, WashBay, new(0, 0, -15));

        Assert.Equal((true, false), (docked.IsAtWorkShop, other.IsAtWorkShop));
        Assert.Same(docked, Spot(WashBay).CarDetailingHandler);
    }

    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(0.1f, 5, 0.8f)]
    [InlineData(0.6f, 5, 0.4f)]
    [InlineData(0, 1, 0)]
    public void Coverage_counts_a_lattice_that_includes_the_corners(float overhang, int resolution, float expected)
    {
        var spot = new Bounds(Vector3.Zero, Vector3.One);
        var car = Bounds.Around(spot.Center + Vector3.Right * overhang, spot.Size);

        Assert.Equal(expected, ParkingCoverage.Of(car, spot, resolution));
    }
}
