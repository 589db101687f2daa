using System.Globalization;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>The chevrons that lead a car into a bay, laid anew as the car follows them, and how far the pin says it is.</summary>
public sealed class WayInTests : BayTest
{
    private static readonly LayerMask Solids = LayerMask.Of(Layers.Default, Layers.Building);

    /// <summary>
    /// The largest car is taken along the chevrons to a bay from the yard's usual places: to the car wash from where the
    /// first car stands, from beside the wash's blank side wall, out of the first lot and in at the gate from the market;
    /// to the mechanic's from the gate, from the market's first pitch, as with the first car bought, and from the lane
    /// behind the wash, which was led in at the wash's back door and out at its front. They keep to the door on the aisle
    /// all the way, a car's width from anything solid, never through another bay; from beside a jamb, as a car comes
    /// along the front from the wash, back out to come in square. They go in at the door square on, and end in the bay.
    /// </summary>
    [Theory]
    [InlineData(WashBay, "wash_bay", 13.5f, -10.5f, 90)]
    [InlineData(WashBay, "wash_bay", 12.5f, 8, 180)]
    [InlineData(WashBay, "wash_bay", 7.5f, -4, 180)]
    [InlineData(WashBay, "wash_bay", 0, -21, 0)]
    [InlineData(MechanicBay, "mech_bay", 0, -21, 0)]
    [InlineData(MechanicBay, "mech_bay", -6.3f, -106, 90)]
    [InlineData(MechanicBay, "mech_bay", 20, 12.6f, -90)]
    [InlineData(MechanicBay, "mech_bay", 32.5f, -6.5f, 90)]
    public void TheChevronsIntoABayKeepToTheDoorOnTheAisleWithRoomForTheCar(string bayId, string anchor, float x, float z, float yaw)
    {
        Scene.Add(Scenery.Build());
        DrivloVehicleController car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        BayPlan bay = SitePlan.Bay(bayId);
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        Lift(car, new Placement(new(x, SitePlan.CarHeight, z), yaw));
        navigator.SetControlledTarget(car.Owner);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(WorldAnchorRegistry.Resolve(anchor));
        float backWall = bay.Origin.Position.Z + BayPlan.Length / 2 - 1;
        List<string> faults = [];

        for (int step = 0; step < 240 && Vector3.Distance(car.Owner.Position.Flat, bay.Origin.Position.Flat) > 1.5f; step++)
        {
            Seconds(0.4f);
            IReadOnlyList<Vector3> path = navigator.PathPoints;
            if (path.Count < 2)
                continue;

            Vector3 at = car.Owner.Position;
            if (path.Any(point => point.Z > backWall && MathF.Abs(point.X - bay.Origin.Position.X) < BayPlan.Width / 2 + 4))
                faults.Add($"from {at:0.#} round the far end");
            foreach (BayPlan other in SitePlan.Bays.Where(other => other != bay && path.Any(point => other.Footprint.Contains(point with { Y = other.Footprint.Center.Y }))))
                faults.Add($"from {at:0.#} through {other.Id}");
            foreach (var (from, to) in Legs(path).Where(leg => SlantThroughDoor(bay, leg.From, leg.To) > 25).Take(1))
                faults.Add($"from {at:0.#} in at the door {SlantThroughDoor(bay, from, to):0} degrees off square");
            foreach (var (from, to) in Legs(path).Where(leg => Blocks(leg.From, leg.To)).Take(1))
                faults.Add($"from {at:0.#} past something solid between {from:0.#} and {to:0.#}");

            Vector3 ahead = Along(path, at, 1.25f) with { Y = SitePlan.CarHeight };
            Lift(car, new Placement(ahead, Quaternion.Facing((ahead - at).Flat).Euler.Y));
        }

        Assert.Empty(faults.Distinct());
        Assert.Equal(0, Vector3.Distance(car.Owner.Position.Flat, bay.Origin.Position.Flat), 1.5f);
    }

    /// <summary>
    /// A car that leaves the chevrons from the gate and goes its own way, north past the lots and east along the lane
    /// behind the car wash, as players do, is shown the way from wherever it is: the arrows it is shown never lie on the
    /// floor of a bay it is not bound for. The way it had left ran straight on from the car to its next corner, through
    /// the wash and into its side wall.
    /// </summary>
    [Theory]
    [InlineData(9.3f)]
    [InlineData(11)]
    public void A_car_that_leaves_the_chevrons_is_never_shown_arrows_through_another_bay(float lane)
    {
        Scene.Add(Scenery.Build());
        DrivloVehicleController car = Car(clean: 1, paint: 1).Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        Vector3[] driven = [new(0, 0, -18), new(5, 0, -15), new(12, 0, lane), new(40, 0, lane)];
        Lift(car, new Placement(driven[0] with { Y = SitePlan.CarHeight }, 0));
        navigator.SetControlledTarget(car.Owner);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(WorldAnchorRegistry.Resolve("mech_bay"));
        Seconds(1);
        List<string> faults = [];

        foreach (var (from, to) in driven.Zip(driven.Skip(1)))
        {
            for (float along = 0; along < Vector3.Distance(from, to); along += 0.5f)
            {
                Vector3 at = MoveTowards(from, to, along) with { Y = SitePlan.CarHeight };
                Lift(car, new Placement(at, Quaternion.Facing((to - from).Flat).Euler.Y));
                Seconds(0.15f);
                IEnumerable<Vector3> arrows = navigator.SplineObject.FindAllInChildren<Renderer>().Select(arrow => arrow.Owner.Position);
                foreach (BayPlan other in SitePlan.Bays.Where(other => other.Id != MechanicBay))
                {
                    if (arrows.Any(arrow => other.Footprint.Contains(arrow with { Y = other.Footprint.Center.Y })))
                        faults.Add($"from {at.X:0.#}, {at.Z:0.#} over {other.Id}");
                }
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A car coming along the aisle is led to the bay's middle by way of a spot short of the door's middle, as a car turns
    /// on a curve; once there, it is led in, by way of the bay's middle line out in front of the door while it is lined up
    /// but off to the side, straight from that line or from close to the door.
    /// </summary>
    [Theory]
    [InlineData(-10.5f, 0, "aisle", -BayPlan.TurnIn)]
    [InlineData(9, 0, "aisle", BayPlan.TurnIn)]
    [InlineData(-3, 4.5f, "aisle", -BayPlan.TurnIn)]
    [InlineData(-3, 0, "lead-in", 0)]
    [InlineData(BayPlan.TurnIn, 0, "lead-in", 0)]
    [InlineData(0, 4, "inside", 0)]
    [InlineData(-0.4f, 0, "inside", 0)]
    [InlineData(-1.5f, 5, "inside", 0)]
    public void A_car_along_the_aisle_is_led_to_turn_in_short_of_the_door(float across, float towards, string led, float spot)
    {
        DrivloVehicleController car = Car().Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        BayPlan bay = SitePlan.Bay(WashBay);
        Vector3 right = bay.Origin.Rotation * Vector3.Right, ahead = bay.Origin.Rotation * Vector3.Forward;
        Lift(car, new Placement(bay.WayIn + right * across + ahead * towards + Vector3.Up * SitePlan.CarHeight, bay.Origin.Yaw + 90));
        Frames(2);

        SceneObject anchor = WorldAnchorRegistry.Resolve("wash_bay")!;
        Assert.Equal(0, Vector3.Distance(anchor.Position.Flat, bay.Origin.Position.Flat), 0.01f);
        Vector3? via = anchor.Get<IApproach>().Via;
        Assert.Equal(led != "inside", via is not null);
        if (via is { } spotInFront)
            Assert.Equal(0, Vector3.Distance(spotInFront.Flat, (led == "aisle" ? bay.WayIn + right * spot : bay.LeadIn).Flat), 0.01f);
    }

    /// <summary>
    /// The arrows on the ground, read as a driver reads them from the gate: each leads on to the next one that lies ahead
    /// of its head and points much the same way, a bay's turn taken only by a driver bound for that bay. They reach each
    /// bay's way in, with its spot straight ahead of the last one, and a car's width is clear along the way.
    /// </summary>
    [Fact]
    public void The_painted_arrows_lead_from_the_gate_in_at_each_bays_door()
    {
        Scene.Add(Scenery.Build());
        Frames();
        LaneArrow gate = SitePlan.LaneArrows.Single(arrow => arrow.Spot.Position.Z < -17 && arrow.Spot.Yaw == 0);
        List<string> faults = [];

        foreach (BayPlan bay in SitePlan.Bays)
        {
            LaneArrow[] painted = [.. SitePlan.LaneArrows, .. bay.ArrowsInWorld];
            List<LaneArrow> read = [gate];
            while (Next(read[^1], painted.Except(read)) is { } next)
                read.Add(next);

            LaneArrow last = read[^1];
            Vector3 spot = bay.Origin.Position;
            if (!bay.ArrowsInWorld.Contains(last) || Bearing(last, spot) > 5)
                faults.Add($"to {bay.Id}: the arrows end at {last.Spot} ({read.Count} read)");

            IEnumerable<(Vector3, Vector3)> driven = read.SelectMany(arrow => (IEnumerable<(Vector3, Vector3)>)
                [(arrow.Tail, arrow.Bend), (arrow.Bend, arrow.Tip)]);
            driven = driven.Concat(read.Zip(read.Skip(1), (from, to) => (from.Tip, to.Tail))).Append((last.Tip, spot));
            foreach (var (from, to) in driven.Where(leg => Vector3.Distance(leg.Item1, leg.Item2) > 0.05f))
            {
                if (Blocks(from, to))
                    faults.Add($"to {bay.Id}: something solid between {from:0.#} and {to:0.#}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// A car at the car wash's far door, square to it or a little to one side and turned, with the bay open ahead: it
    /// is led straight in, and the way left is the few metres to the bay's middle. It was led round the building to the
    /// way in, and the pin over that door said 41 m. A car off to the side of the far door, past its jambs, is still
    /// led round to the way in.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 180, true)]
    [InlineData(1.2f, 5, 170, true)]
    [InlineData(-0.8f, 2.5f, 195, true)]
    [InlineData(8, 4, 180, false)]
    public void A_car_lined_up_at_the_far_door_is_led_straight_in_there(float aside, float outwards, float yaw, bool throughIt)
    {
        Scene.Add(Scenery.Build());
        DrivloVehicleController car = Car(clean: 0.2f).Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        BayPlan bay = SitePlan.Bay(WashBay);
        Vector3 middle = bay.Origin.Position;
        Lift(car, new Placement(middle + new Vector3(aside, SitePlan.CarHeight, BayPlan.Length / 2 + outwards), yaw));
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        navigator.SetControlledTarget(car.Owner);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(WorldAnchorRegistry.Resolve("wash_bay"));
        Seconds(1.5f);

        float left = navigator.WayOn(0).Left;
        bool roundTheFront = navigator.PathPoints.Any(point => point.Z < middle.Z - BayPlan.Length / 2);
        Assert.True(throughIt != roundTheFront, $"{(roundTheFront ? "round the front" : "in at the far door")}, {left:0.#} m");
        if (throughIt)
            Assert.InRange(left, 0, BayPlan.Length / 2 + outwards + 1);
    }

    /// <summary>
    /// A driver on the bay's marker, or a couple of metres short of it or past it, with the car between the camera
    /// and the marker: the tutorial's pin says how far the car is from it. Measured from the camera behind the car, or
    /// as a walk round the car's tail from there, it said 10 m and 5 m with the car on the marker.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1.8f)]
    [InlineData(1.6f)]
    public void The_pin_at_a_bay_gives_the_cars_own_distance_from_the_spot(float along)
    {
        CarDetailing car = Car(clean: 0.2f);
        TakeTheWheel(car);
        DrivloVehicleController driven = car.Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", driven.Owner);
        BayPlan bay = SitePlan.Bay(WashBay);
        Lift(driven, new Placement(bay.Origin.Position + new Vector3(0, SitePlan.CarHeight, along), 0));
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin);
        Scene.Add(pin.Owner);
        pin.Target = WorldAnchorRegistry.Resolve("wash_bay");
        Seconds(1);

        Assert.True(pin.ArrowRect.Active, "the car hides the marker from the camera behind it");
        Assert.Equal($"{MathF.Round(MathF.Abs(along)):0}m", pin.DistanceText!.Text);
    }

    /// <summary>
    /// A car creeping in at the mechanic's door beside a jamb, as players steer in, or straight in on the middle line:
    /// at each half metre the tutorial's pin over the door says no more than the way straight on to the bay's middle,
    /// and never more than a step's worth above what it said before. Beside the jamb the chevrons turn the car back out
    /// to come in square, and the pin counted that turn too: it said 9 m, then 18 m a metre further in.
    /// </summary>
    [Theory]
    [InlineData(-2.6f)]
    [InlineData(0)]
    public void Creeping_in_at_a_bays_door_the_pin_falls_as_the_car_nears_the_marker(float aside)
    {
        Scene.Add(Scenery.Build());
        CarDetailing car = Car(clean: 1, paint: 1);
        DrivloVehicleController driven = car.Owner.Root.Get<DrivloVehicleController>();
        WorldAnchorRegistry.Register("owned_car", driven.Owner);
        Vector3 middle = SitePlan.Bay(MechanicBay).Origin.Position;
        Vector3 Spot(float outwards) => middle + new Vector3(aside, SitePlan.CarHeight, -outwards);
        Lift(driven, new Placement(Spot(13), 0));
        TakeTheWheel(car);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(WorldAnchorRegistry.Resolve("mech_bay"));
        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        Scene.Add(pin.Owner);
        pin.Target = WorldAnchorRegistry.Resolve("mech_door");
        Seconds(1);
        List<string> faults = [];
        float? before = null;

        for (float outwards = 13; outwards >= 7; outwards -= 0.5f)
        {
            Lift(driven, new Placement(Spot(outwards), 0));
            Seconds(0.4f);
            if (!pin.ArrowRect.Active)
                continue;

            float shown = float.Parse(pin.DistanceText!.Text.TrimEnd('m'), CultureInfo.InvariantCulture);
            float straightOn = (middle - driven.Owner.Position).Flat.Length();
            if (shown > straightOn + 2 || shown > before + 1)
                faults.Add($"{outwards} m out from the middle: {shown} m, after {before} m, with {straightOn:0.#} m straight on");
            before = shown;
        }

        Assert.Empty(faults);
    }

    /// <summary>The nearest arrow whose tail is ahead of this one's head, not far off, and that points much the same way.</summary>
    private static LaneArrow? Next(LaneArrow arrow, IEnumerable<LaneArrow> others) => others
        .Where(other => Vector3.Distance(arrow.Tip.Flat, other.Tail.Flat) < 18)
        .Where(other => Bearing(arrow, other.Tail) < 30 && MathF.Abs(AngleDifference(arrow.Heading, other.Spot.Yaw)) < 30)
        .OrderBy(other => Vector3.Distance(arrow.Tip.Flat, other.Tail.Flat))
        .Select(other => (LaneArrow?)other)
        .FirstOrDefault();

    /// <summary>In degrees, from the way the arrow's head points to the way to a point from its head.</summary>
    private static float Bearing(LaneArrow arrow, Vector3 point) =>
        MathF.Abs(AngleDifference(arrow.Heading, Quaternion.Facing((point - arrow.Tip).Flat).Euler.Y));

    private static IEnumerable<(Vector3 From, Vector3 To)> Legs(IReadOnlyList<Vector3> path) =>
        path.Zip(path.Skip(1)).Where(leg => Vector3.Distance(leg.First, leg.Second) > 0.05f);

    /// <summary>In degrees from the bay's length, for a leg that goes in or out at its door on the aisle; else 0.</summary>
    private static float SlantThroughDoor(BayPlan bay, Vector3 from, Vector3 to)
    {
        Quaternion back = Quaternion.FromYaw(-bay.Origin.Yaw);
        Vector3 start = back * (from - bay.Origin.Position), end = back * (to - bay.Origin.Position);
        const float Door = -BayPlan.Length / 2;
        float share = (Door - start.Z) / (end.Z - start.Z);
        bool crosses = share is > 0 and < 1 && MathF.Abs(Lerp(start.X, end.X, share)) < BayPlan.Width / 2;
        return crosses ? Degrees(MathF.Atan2(MathF.Abs(end.X - start.X), MathF.Abs(end.Z - start.Z))) : 0;
    }

    /// <summary>Whether the largest car's width, with a little to spare, meets a solid along a leg.</summary>
    private static bool Blocks(Vector3 from, Vector3 to) => Probe.AnyInBox(
        Lerp(from, to, 0.5f) with { Y = 0.8f },
        new(1.1f, 0.5f, Vector3.Distance(from, to) / 2),
        Quaternion.Facing((to - from).Flat),
        Solids,
        Triggers.Ignore);

    /// <summary>The point so far along the path past the point on it nearest the car, or its end.</summary>
    internal static Vector3 Along(IReadOnlyList<Vector3> path, Vector3 car, float distance)
    {
        var (leg, share) = Enumerable.Range(0, path.Count - 1)
            .Select(i => (i, Clamp01(Vector3.Dot((car - path[i]).Flat, (path[i + 1] - path[i]).Flat)
                / MathF.Max((path[i + 1] - path[i]).Flat.LengthSquared(), 1e-6f))))
            .MinBy(near => Vector3.Distance(Lerp(path[near.i], path[near.i + 1], near.Item2).Flat, car.Flat));
        Vector3 was = Lerp(path[leg], path[leg + 1], share);
        for (int i = leg + 1; i < path.Count; i++)
        {
            float length = Vector3.Distance(was.Flat, path[i].Flat);
            if (length >= distance)
                return Lerp(was, path[i], distance / length);

            (distance, was) = (distance - length, path[i]);
        }

        return path[^1];
    }
}
