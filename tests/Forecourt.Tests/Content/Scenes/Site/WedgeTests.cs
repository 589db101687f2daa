using Forecourt.Content.Art.Modelling;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>There is no way to reset a car, so none may be lost by sliding into a gap of its own length.</summary>
public sealed class WedgeTests : BayTest
{
    private const float Elbowroom = 0.25f;

    private static readonly LayerMask Walls =
        LayerMask.Of(Layers.Default, Layers.Building, Layers.Interactable, Layers.CarOnly);

    private DrivloVehicleController _car = null!;

    [Theory]
    [InlineData("sedan_1")]
    [InlineData("truck_4")]
    public void A_car_with_both_ends_against_something_can_be_shuffled_out(string model)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();

        Placement[] tight = [.. TightSpots()];

        Assert.NotEmpty(tight);
        Assert.All(tight, spot => Assert.True(ShufflesOut(spot)));
    }

    /// <summary>
    /// The largest car, on the pavement, runs along the fence's street face towards the gate: drifting into the fence,
    /// or steering into it at full lock. Neither pier stops it.
    /// </summary>
    [Theory]
    [InlineData(1, 3, null)]
    [InlineData(-1, 3, null)]
    [InlineData(1, 0, Key.A)]
    [InlineData(-1, 0, Key.D)]
    public void A_car_running_along_the_yard_fence_goes_on_past_the_gates_pier(
        float heading, float intoFence, Key? steer)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        Vector3 start = GatePlan.Middle + new Vector3(-heading * 16, SitePlan.CarHeight, -1.6f);
        _car.DisableControl();
        _car.Owner.PlacedAt(new Placement(start, heading * (90 - intoFence)));
        _car.EnableControl();

        if (steer is { } key)
            Loop.Input.Post(InputEvent.KeyDown(key));
        float furthest = float.MinValue;

        // About 15 km/h.
        Cruise(8, 4, () => furthest = MathF.Max(furthest, heading * _car.Owner.Position.X));

        // Its middle 2.3 m past the near pier's inner face: by then it is in the gate, or running on past it.
        Assert.True(furthest > (heading > 0 ? GatePlan.West : -GatePlan.East) + 2.3f, $"{furthest}");
    }

    /// <summary>
    /// A car that missed the gate comes back at it along the pavement, square on or at a slant, with its nose on the
    /// walkers' gap beside the far pier. Where it stops, the driver backs off with the wheel turned for the gate, as
    /// players do, and then drives for it. It gets in; nosed in between the pier and the fence, it stuck on a corner.
    /// </summary>
    [Theory]
    [InlineData("truck_4", 0)]
    [InlineData("hatchback_1", 0)]
    [InlineData("hatchback_1", -20)]
    public void A_car_nosing_at_the_walkers_gap_beside_the_gate_backs_off_and_gets_in(string model, float yaw)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Vector3 start = GatePlan.Middle + new Vector3(GatePlan.FootwayX, SitePlan.CarHeight, -_car.BoxCollider.Size.Z / 2 - 2);
        _car.DisableControl();
        _car.Owner.PlacedAt(new Placement(start, yaw));
        _car.EnableControl();

        // At a crawl until it stops, then back for a second on full lock.
        bool stopped = false;
        Cruise(4, 1.5f, () => stopped |= _car.Body.Velocity.Length() < 0.2f && _car.Owner.Position.Z > start.Z + 0.5f);
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Assert.True(stopped);
        Array.ForEach([Key.S, Key.A], key => Loop.Input.Post(InputEvent.KeyDown(key)));
        Seconds(1);
        Array.ForEach([Key.S, Key.A], key => Loop.Input.Post(InputEvent.KeyUp(key)));

        // W held, which first stops it, until it creeps forwards; steering for a point inside the gate.
        HashSet<Key> held = [];
        float furthest = float.MinValue;
        for (int frame = 0; frame < RoundToInt(10 / FrameTime); frame++)
        {
            Vector3 at = _car.Owner.Position;
            furthest = MathF.Max(furthest, at.Z - GatePlan.Middle.Z);
            float forwards = Vector3.Dot(_car.Body.Velocity, _car.Owner.Rotation * Vector3.Forward);
            float off = AngleDifference(_car.Owner.Rotation.Euler.Y, Quaternion.Facing((GatePlan.Middle + Vector3.Forward * 6 - at).Flat).Euler.Y);
            Hold(Key.W, forwards < 1.5f);
            Hold(Key.A, forwards > 0 && off < -5);
            Hold(Key.D, forwards > 0 && off > 5);
            Frames();
        }

        Assert.True(furthest > 2, $"{furthest}, at {_car.Owner.Position - GatePlan.Middle}");

        void Hold(Key key, bool down)
        {
            if (down ? held.Add(key) : held.Remove(key))
                Loop.Input.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        }
    }

    /// <summary>
    /// The largest car runs the length of the car wash's open side wall, the one seen from the gate and the lots, towards
    /// the aisle or away from it, drifting into the wall. It goes on past the far corner.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(-1, 10)]
    [InlineData(1, 3)]
    [InlineData(1, 10)]
    public void A_car_running_along_the_car_washs_side_wall_goes_on_past_its_corners(float heading, float intoWall)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        Vector3 wash = SitePlan.Bay(WashBay).Origin.Position;
        float near = wash.Z - heading * BayPlan.Length / 2, far = wash.Z + heading * BayPlan.Length / 2;
        Vector3 start = new(wash.X - BayPlan.Width / 2 - _car.BoxCollider.Size.X / 2 - 0.3f, SitePlan.CarHeight, near - heading * 3);
        _car.DisableControl();
        _car.Owner.PlacedAt(new Placement(start, heading > 0 ? intoWall : 180 - intoWall));
        _car.EnableControl();
        float furthest = float.MinValue;

        // About 15 km/h.
        Cruise(8, 4, () => furthest = MathF.Max(furthest, heading * (_car.Owner.Position.Z - far)));

        Assert.True(furthest > 2, $"{furthest}");
    }

    /// <summary>
    /// The largest car, heading for the mechanic bay's door, meets a jamb's corner with the edge of its nose: straight,
    /// or angled towards the jamb. It is turned in through the door, not stopped dead.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.15f, 0)]
    [InlineData(1, 0.15f, 0)]
    [InlineData(-1, -0.3f, -5)]
    [InlineData(1, -0.3f, 5)]
    public void A_car_meeting_a_door_jamb_with_the_edge_of_its_nose_is_turned_in(float side, float overlap, float yaw)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        Vector3 door = SitePlan.Bay(MechanicBay).Origin.ToWorld(new Vector3(0, SitePlan.CarHeight, -BayPlan.Length / 2));
        float edge = BayPlan.DoorWidth / 2 - _car.BoxCollider.Size.X / 2 + overlap;
        _car.DisableControl();
        _car.Owner.PlacedAt(new Placement(door + new Vector3(side * edge, 0, -4.5f), yaw));
        _car.EnableControl();


        // About 9 km/h.
        Cruise(5, 2.5f);

        Assert.True(_car.Owner.Position.Z > door.Z + 2, $"{_car.Owner.Position - door}");
    }

    /// <summary>
    /// The largest car runs along the hedge outside the market, round the bends either side of it, past the benches'
    /// nooks, along the apron opposite the gate and along the market's fence; and from the yard's fence onto the hedge
    /// at either end of the yard. Either way, drifting into the hedge, it is turned along it, never stopped at a join.
    /// </summary>
    [Theory]
    [InlineData(1, 38, 52)]
    [InlineData(-1, 38, 49)]
    [InlineData(1, 53, 66)]
    [InlineData(-1, 60, 72)]
    [InlineData(1, 4, 10)]
    [InlineData(1, 102, 109)]
    public void A_car_running_along_the_hedge_is_turned_along_it(float side, int first, int last)
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        float half = _car.BoxCollider.Size.X / 2;
        List<string> stopped = [];

        var runs =
            from station in Enumerable.Range(first, last - first + 1)
            from way in (float[])[1, -1]
            from drift in (float[])[5, 15]
            select (station, way, drift);
        foreach (var (station, way, drift) in runs)
        {
            Vector3 middle = RingRoad.Beside(station, 0) + Vector3.Up * 0.5f;
            Vector3 outwards = (RingRoad.Beside(station, side) + Vector3.Up * 0.5f - middle).Normalized;
            Assert.True(Probe.Ray(middle, outwards, out Hit hedge, 20, Walls, Triggers.Ignore));
            Vector3 start = RingRoad.Beside(station, side * (hedge.Distance - half - 0.4f)) with { Y = SitePlan.CarHeight };
            _car.DisableControl();
            _car.Owner.PlacedAt(new Placement(start, RoadPlan.Line[station].Yaw + (way < 0 ? 180 : 0) + side * way * drift));
            _car.EnableControl();
            Frames(2);

            // About 15 km/h.
            float travelled = 0;
            Vector3 was = _car.Owner.Position;
            Cruise(5, 4, () => (travelled, was) = (travelled + Vector3.Distance(was, _car.Owner.Position), _car.Owner.Position));
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
            Frames(2);
            if (travelled < 8)
                stopped.Add($"station {station} way {way} drift {drift}: {travelled:F1} m");
        }

        Assert.Empty(stopped);
    }

    /// <summary>Got into on its place at the market, the largest car is seen from behind as usual, and backs out.</summary>
    [Fact]
    public void A_car_on_its_place_at_the_market_has_room_behind_it_for_the_camera_and_for_backing_out()
    {
        Scene.Add(Scenery.Build());
        CarDetailing car = Car(clean: 1, paint: 1, model: "truck_4");
        _car = car.Owner.Root.Get<DrivloVehicleController>();
        CameraBrain brain = Camera.Main!.Owner.Get<CameraBrain>();

        foreach (Placement place in MarketPlan.Places)
        {
            Player.Control.SwitchToCharacter();
            Frames(3);
            _car.Owner.PlacedAt(place);
            Frames(3);
            TakeTheWheel(car);
            Seconds(1);

            Assert.Same(_car.VirtualWorldCamera, brain.Live);
            Assert.Equal(0, Vector3.Distance(_car.VirtualWorldCamera.Follow!.Wanted, Camera.Main.Owner.Position), 0.05f);
            Loop.Input.Post(InputEvent.KeyDown(Key.S));
            Seconds(3);
            Loop.Input.Post(InputEvent.KeyUp(Key.S));
            Assert.True(Vector3.Distance(place.Position, _car.Owner.Position) > 3, $"{place.Position}");
        }
    }

    /// <summary>Keeps W down while slower than the given metres a second, for so many seconds.</summary>
    private void Cruise(float seconds, float speed, Action? eachFrame = null)
    {
        bool pressed = false;
        for (int frame = 0; frame < RoundToInt(seconds / FrameTime); frame++)
        {
            if (pressed != _car.Body.Velocity.Length() < speed)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            Frames();
            eachFrame?.Invoke();
        }
    }

    private IEnumerable<Placement> TightSpots() =>
        from area in (Bounds[])[SitePlan.Yard, MarketPlan.Area]
        from x in Sketch.Steps(area.Min.X, area.Max.X, RoundToInt(area.Size.X * 2))
        from z in Sketch.Steps(area.Min.Z, area.Max.Z, RoundToInt(area.Size.Z * 2))
        let middle = new Vector3(x, SitePlan.CarHeight, z)
        where Probe.AnyInSphere(middle, 3, Walls, Triggers.Ignore)
        from yaw in Sketch.Steps(0, 165, 11)
        let spot = new Placement(middle, yaw)
        where IsBlocked(spot, Elbowroom) && IsBlocked(spot, -Elbowroom) && !IsBlocked(spot, 0)
        select spot;

    private bool IsBlocked(Placement spot, float ahead) => Probe.AnyInBox(
        spot.ToWorld(Vector3.Forward * ahead), _car.BoxCollider.Size with { Y = 0.9f } / 2, spot.Rotation,
        Walls, Triggers.Ignore);

    /// <summary>Back and forth on opposite locks, first one way round and then the other.</summary>
    private bool ShufflesOut(Placement spot)
    {
        _car.DisableControl();
        _car.Owner.PlacedAt(spot);
        _car.EnableControl();
        for (int shunt = 0; shunt < 40; shunt++)
        {
            bool forward = shunt % 2 == 0;
            Key[] keys = [forward ? Key.W : Key.S, forward == shunt < 20 ? Key.A : Key.D];
            Array.ForEach(keys, key => Loop.Input.Post(InputEvent.KeyDown(key)));
            Seconds(1.5f);
            Array.ForEach(keys, key => Loop.Input.Post(InputEvent.KeyUp(key)));
            if (Vector3.Distance(_car.Owner.Position, spot.Position) > 2)
                return true;
        }

        return false;
    }
}
