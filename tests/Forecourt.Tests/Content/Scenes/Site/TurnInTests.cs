using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car coming along the road turns in at the yard's gate without stopping on a pier.</summary>
public sealed class TurnInTests : BayTest
{
    /// <summary>
    /// The largest and the smallest car come along either lane with W held at walking pace or at 18 km/h and, coming
    /// home from the market, also at the 25 km/h that players drive there, and the driver steers for the middle of the
    /// gate, as a player does, from 14 m before it, from 6 m and once level with it. From the near lane the early turn
    /// cuts across the pavement and the late one swings wide; each is through the gate without coming to a stop. With
    /// the gate 12 m wide, the largest car turned in late at 25 km/h ran its nose into the far pier.
    /// </summary>
    [Theory]
    [InlineData("truck_4", 1, 7)]
    [InlineData("truck_4", -1, 5)]
    [InlineData("hatchback_1", 1, 7)]
    [InlineData("hatchback_1", -1, 5)]
    public void A_car_turning_in_from_the_road_gets_through_the_gate_without_a_stop(string model, float heading, float fastest)
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Seconds(2);
        List<string> stopped = [];

        foreach (float pace in ((float[])[1.5f, 5, 7]).Where(pace => pace <= fastest))
        {
            foreach (float early in (float[])[14, 6, 0])
            {
                if (TurnIn(car, heading, pace, early) is { } fault)
                    stopped.Add($"{(heading > 0 ? "eastwards" : "westwards")} at {pace} m/s, turning {early} m before: {fault}");
            }
        }

        Assert.True(stopped.Count == 0, string.Join("\n", stopped));
    }

    /// <summary>
    /// The largest and the smallest car, at a crawl with W held, come straight at the gate a little east of its line,
    /// into the yard or out of it, square or a little either way, with the nose's east corner 0.4 m past where the east
    /// pier's inner face stood when the opening was 15 m wide; and one runs east along the pavement by the fence, past
    /// the west pier, and is turned in on full lock only with its nose 7 m east of the gate's middle. Each sat nose on
    /// to the east pier, where the wheel could not turn it off; now the opening takes them.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_coming_at_the_gate_a_little_east_of_its_line_goes_through(string model)
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Seconds(2);
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        List<string> held = [];

        foreach (float yaw in (float[])[-15, 0, 15, 165, 180, 195])
        {
            float inwards = MathF.Cos(yaw * MathF.PI / 180) > 0 ? 1 : -1;
            Vector3 corner = GatePlan.Middle + new Vector3(7.525f + 0.4f, SitePlan.CarHeight, -inwards * 2.5f);
            var heading = new Placement(Vector3.Zero, yaw);
            Lift(car, new Placement(corner - heading.ToWorld(new Vector3(inwards * half, 0, nose)), yaw));
            if (CrawlThrough(car, inwards, steer: null, turnAt: 0) is { } where)
                held.Add($"{(inwards > 0 ? "in" : "out")} heading {yaw}: held at {where:0.##}");
        }

        Lift(car, new Placement(GatePlan.Middle + new Vector3(3 - nose, SitePlan.CarHeight, -0.25f - half), 90));
        if (CrawlThrough(car, 1, Key.A, turnAt: 7 - nose) is { } late)
            held.Add($"turned in late from the pavement: held at {late:0.##}");

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A driver who takes the painted arrow at its word: along its lane from 20 m before it, at a crawl or at 18 km/h,
    /// the wheel put on full lock towards the yard once the car's nose, or its middle, is level with the arrow's bend,
    /// and let go once it faces the gate. With the westbound arrow in front of the billboard, the car ended nose on to the billboard past the
    /// east pier; with the eastbound one short of the west pier, on the fence west of the gate.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_turned_in_on_full_lock_where_the_arrow_bends_goes_through_the_gate(string model)
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        Seconds(2);
        float nose = car.BoxCollider.Size.Z / 2;
        List<string> held = [];

        foreach (LaneArrow arrow in GatePlan.TurnArrows)
        {
            foreach (float pace in (float[])[1.4f, 5])
            {
                foreach (float ahead in (float[])[nose, 0])
                {
                    if (OnFullLock(car, arrow, pace, ahead) is { } where)
                        held.Add($"heading {arrow.Spot.Yaw} at {pace} m/s, turned {ahead:0.#} m before the bend: held at {where:0.##}");
                }
            }
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// Along the arrow's lane with W held to the pace; full lock the arrow's way from when the car's middle is so far
    /// short of its bend until it heads straight into the yard. Where the car stood still for a second or was when time ran out, from the gate's middle, or nothing once it
    /// is 3 m inside the fence's line.
    /// </summary>
    private Vector3? OnFullLock(DrivloVehicleController car, LaneArrow arrow, float pace, float ahead)
    {
        Vector3 start = arrow.Spot.ToWorld(new Vector3(0, 0, -20));
        Lift(car, new Placement(start with { Y = SitePlan.CarHeight }, arrow.Spot.Yaw));
        Frames(2);
        Key wheel = arrow.Turn < 0 ? Key.A : Key.D;
        bool pressed = false, steering = false, done = false;
        float still = 0;
        Vector3? where = null;
        for (int frame = 0; frame < RoundToInt(30 / FrameTime); frame++)
        {
            Vector3 at = car.Owner.Position;
            where = at - GatePlan.Middle;
            if (where.Value.Z > 3)
            {
                where = null;
                break;
            }

            float speed = car.Body.Velocity.Length();
            still = (steering || done) && speed < 0.2f ? still + FrameTime : 0;
            if (still > 1)
                break;
            if (pressed != speed < pace)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            if (!steering && !done && Vector3.Dot(at - arrow.Spot.Position, arrow.Spot.Rotation * Vector3.Forward) >= -ahead)
            {
                Loop.Input.Post(InputEvent.KeyDown(wheel));
                steering = true;
            }
            else if (steering && MathF.Abs(AngleDifference(car.Owner.Rotation.Euler.Y, 0)) < 10)
            {
                Loop.Input.Post(InputEvent.KeyUp(wheel));
                (steering, done) = (false, true);
            }
            Frames();
        }

        if (pressed)
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
        if (steering)
            Loop.Input.Post(InputEvent.KeyUp(wheel));
        Frames(2);
        return where;
    }

    /// <summary>
    /// W held at a crawl for 8 s, the wheel turned to full lock once the car's middle is so far east of the gate's;
    /// where the car is, from the gate's middle, unless it got 3 m through the fence's line, into the yard or out.
    /// </summary>
    private Vector3? CrawlThrough(DrivloVehicleController car, float inwards, Key? steer, float turnAt)
    {
        Frames(2);
        bool pressed = false, steering = false;
        float through = float.MinValue;
        for (int frame = 0; frame < RoundToInt(8 / FrameTime) && through < 3; frame++)
        {
            if (pressed != car.Body.Velocity.Length() < 1.4f)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            if (steer is { } key && !steering && car.Owner.Position.X - GatePlan.Middle.X >= turnAt)
            {
                Loop.Input.Post(InputEvent.KeyDown(key));
                steering = true;
            }
            Frames();
            through = inwards * (car.Owner.Position.Z - GatePlan.Middle.Z);
        }

        if (pressed)
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
        if (steering)
            Loop.Input.Post(InputEvent.KeyUp(steer!.Value));
        Frames(2);
        return through < 3 ? car.Owner.Position - GatePlan.Middle : null;
    }

    /// <summary>
    /// Eastwards along the far lane, or westwards along the near one, from 25 m off; steers for a point on the gate's
    /// middle a few metres ahead of the car, from so far before the gate, with A and D pressed and let go as a player
    /// does. Says where the car stopped or where it was when time ran out, or nothing if it got in.
    /// </summary>
    private string? TurnIn(DrivloVehicleController car, float heading, float pace, float early)
    {
        float lane = RoadPlan.Line[0].Position.Z - heading * 2.2f, inside = GatePlan.Middle.Z + 3;
        Lift(car, new Placement(new(-heading * 25, SitePlan.CarHeight, lane), heading * 90));
        Frames(2);
        HashSet<Key> held = [];
        bool turning = false;
        string? fault = "still outside";
        for (int frame = 0; frame < RoundToInt(40 / FrameTime); frame++)
        {
            Vector3 at = car.Owner.Position;
            if (at.Z > inside)
            {
                fault = null;
                break;
            }

            float speed = car.Body.Velocity.Length();
            if (turning && speed < 0.2f)
            {
                fault = $"stopped at {at.X:0.0}, {at.Z:0.0} facing {car.Owner.Rotation.Euler.Y:0}";
                break;
            }

            turning |= heading * at.X >= -early;
            Vector3 aim = new(0, 0, MathF.Max(at.Z + 5, GatePlan.Middle.Z - 1));
            float wanted = turning ? Quaternion.Facing((aim - at).Flat).Euler.Y : heading * 90;
            float off = AngleDifference(car.Owner.Rotation.Euler.Y, wanted);
            Hold(Key.W, speed < pace);
            Hold(Key.A, off < -5);
            Hold(Key.D, off > 5);
            Frames();
        }

        foreach (Key key in held.ToArray())
            Hold(key, false);
        Frames(2);
        return fault;

        void Hold(Key key, bool down)
        {
            if (down ? held.Add(key) : held.Remove(key))
                Loop.Input.Post(down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
        }
    }
}
