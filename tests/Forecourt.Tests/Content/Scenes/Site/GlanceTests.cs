using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Dealership;
using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>A car at walking pace that touches something with a corner of its nose is led off it, not held there.</summary>
public sealed class GlanceTests : BayTest
{
    // Out in the open, away from the bays.
    private static readonly Vector3 Middle = new(300, 0, 300);

    private static readonly LayerMask Solids =
        LayerMask.Of(Layers.Default, Layers.Building, Layers.Interactable, Layers.CarOnly);

    private readonly List<Collider> _touching = [];

    /// <summary>
    /// The largest car, at walking pace and heading past an obstacle at a slant, meets it with a front corner: a thin post,
    /// a tree's trunk, a door's guard block and the gate's pier, from either side and a little or well into its nose.
    /// </summary>
    [Theory]
    [InlineData("post", 0.1f, 0)]
    [InlineData("trunk", 0.22f, 0)]
    [InlineData("guard", 0.3f, 1)]
    [InlineData("pier", 0.85f, 2.6f)]
    public void A_car_glancing_an_obstacle_with_a_corner_of_its_nose_keeps_moving(string obstacle, float width, float height)
    {
        var car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        var solid = new SceneObject(obstacle) { LocalPosition = Middle };
        if (height == 0)
            solid.Add(new CapsuleCollider { Radius = width, Height = 3, Center = Vector3.Up * 1.5f });
        else
            solid.Add(new BoxCollider { Size = new(width, height, width), Center = Vector3.Up * height / 2 });
        Scene.Add(solid);
        List<string> stopped = [];

        var runs =
            from side in (float[])[1, -1]
            from slant in (float[])[15, 25, 35]
            from overlap in (float[])[0.1f, 0.3f]
            select (side, slant, overlap);
        foreach (var (side, slant, overlap) in runs)
        {
            // Turned towards the obstacle's side, with the corner on that side running into its near edge.
            var heading = new Placement(Vector3.Zero, side * slant);
            Vector3 offset = heading.ToWorld(new Vector3(side * (half + width / 2 - overlap), 0, nose + width / 2 + 2.5f));
            if (Glance(car, new Placement(Middle - offset, heading.Yaw)) is { } held)
                stopped.Add($"{side * slant} degrees, {overlap} m in: {held}");
        }

        Assert.Empty(stopped);
    }

    /// <summary>
    /// The largest and the smallest car creep nose on into a long wall, square on or turned a little either way. Met 20
    /// degrees or more off square, each drives off along the wall when steered away from it with W held; closer to
    /// square the drive only presses it to the wall, and S backs it straight off. With square corners to the body the
    /// wall held a car met at 20 degrees however it was steered.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_nose_on_to_a_wall_backs_off_it_or_is_steered_off_it(string model)
    {
        var car = Car(clean: 1, paint: 1, model: model).Owner.Root.Get<DrivloVehicleController>();
        var wall = new SceneObject("wall") { LocalPosition = Middle };
        wall.Add(new BoxCollider { Size = new(30, 2, 0.6f), Center = Vector3.Up });
        Scene.Add(wall);
        float nose = car.BoxCollider.Size.Z / 2;
        List<string> stopped = [];

        foreach (float slant in (float[])[-30, -20, -10, 0, 10, 20, 30])
        {
            var start = new Placement(Middle - new Vector3(0, 0, nose + 2.5f), slant);
            if (MathF.Abs(slant) >= 20)
            {
                if (Glance(car, start, slant > 0 ? Key.D : Key.A) is { } held)
                    stopped.Add($"{slant} degrees, steered away: {held}");
                continue;
            }

            Glance(car, start);
            Vector3 against = car.Owner.Position;
            Loop.Input.Post(InputEvent.KeyDown(Key.S));
            Seconds(1);
            Loop.Input.Post(InputEvent.KeyUp(Key.S));
            float backed = Vector3.Distance(against, car.Owner.Position);
            if (backed < 1)
                stopped.Add($"{slant} degrees, backed {backed:F2} m in 1 s");
        }

        Assert.True(stopped.Count == 0, string.Join("\n", stopped));
    }

    /// <summary>
    /// The largest car, at walking pace through the open gate, going in or out, heads a little towards one side and
    /// meets what stands at the opening's edge at a car's height with a corner of its nose: each pier, and the raised
    /// boom by one of them. Each leads it on through.
    /// </summary>
    [Fact]
    public void A_car_glancing_the_side_of_the_gate_at_walking_pace_goes_on_through()
    {
        Scene.Add(Scenery.Build());
        GateScene gate = GateScene.Build(Scene.Add("Gate"), Screens, Player.Cameras);
        gate.Boom.OpenGate();
        var car = Car(clean: 1, paint: 1, model: "truck_4").Owner.Root.Get<DrivloVehicleController>();
        Seconds(2);
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        Bounds[] sides = [.. ((float[])[1, -1]).Select(pier => SolidAt(GatePlan.Middle + new Vector3(pier > 0 ? GatePlan.East + 0.45f : GatePlan.West - 0.45f, 0.5f, 0.4f)))];
        List<string> stopped = [];

        var runs =
            from solid in (Bounds[])[.. sides, gate.Boom.Owner.Get<Collider>().Bounds]
            let pier = SignOf(solid.Center.X)

            // The solid's corner on the opening's side that faces the way the car comes from.
            from yaw in (float[])[0, 180]
            let corner = new Vector3(pier > 0 ? solid.Min.X : solid.Max.X, 0, yaw == 0 ? solid.Min.Z : solid.Max.Z)
            from slant in (float[])[10, 20, 30]
            from overlap in (float[])[0.1f, 0.3f]
            select (pier, corner, yaw, slant, overlap);
        foreach (var (pier, corner, yaw, slant, overlap) in runs)
        {
            float side = yaw == 0 ? pier : -pier;
            var heading = new Placement(Vector3.Zero, yaw + side * slant);
            Vector3 start = corner - heading.ToWorld(new Vector3(side * (half - overlap), 0, nose + 2.5f));
            if (Glance(car, new Placement(start, heading.Yaw)) is { } held)
                stopped.Add($"{corner:0.##} {(yaw == 0 ? "going in" : "going out")}, {slant} degrees, {overlap} m in: {held}");
        }

        Assert.Empty(stopped);
    }

    /// <summary>
    /// The largest and the smallest car creep into the yard's fence at a slant, where something stands by it, from
    /// either way along it, and slide along it. Then, steered away from the fence with W held, each drives off.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_sliding_along_the_yard_fence_at_walking_pace_drives_off_when_steered_away(string model)
    {
        DrivloVehicleController car = OnTheSite(model);
        Bounds yard = SitePlan.Yard;
        List<string> stopped = [];

        // By the lamps that stand in the fence's line, coming from where no other clutter stands near; how far out
        // beyond all that stands by the fence there a car sets off.
        (Vector3 Place, Vector3 Out, float[] Ways, float Open)[] places =
        [
            (new(16, 0, yard.Min.Z), -Vector3.Forward, [1, -1], 3.4f),
            (new(yard.Min.X, 0, -11), -Vector3.Right, [1, -1], 1.6f),
            (new(yard.Max.X, 0, -12), Vector3.Right, [1], 0.8f), (new(30, 0, yard.Max.Z), Vector3.Forward, [1], 3.4f),
            (new(54, 0, yard.Max.Z), Vector3.Forward, [1], 2.8f),
        ];
        var runs =
            from place in places
            from way in place.Ways
            from before in (float[])[2, 3]
            from slant in (float[])[20, 30]
            select (place.Place, place.Out, way, place.Open, before, slant);
        foreach (var (lamp, outwards, way, open, before, slant) in runs)
        {
            if (SlideAlongTheFence(car, lamp, outwards, way, before, slant, open) is { } held)
                stopped.Add($"{lamp:0.#} {way * before} m along, {slant} degrees: {held}");
        }

        Assert.Empty(stopped);
    }

    /// <summary>
    /// The largest and the smallest car come in at a slant from the open, meet the yard's fence a little before
    /// something that stands in front of it, nearer than a car's width, and slide along into it: the trees in the beds
    /// by the fence, the sails behind the lots, the back yard's tyres, skips and pallets. Then, steered away from the
    /// fence with W held, each drives off.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_sliding_along_the_yard_fence_into_what_stands_by_it_drives_off_when_steered_away(string model)
    {
        DrivloVehicleController car = OnTheSite(model);
        List<string> stopped = [];

        // What stands there, which way is out of the yard from that fence, from which ways along it a car comes, how
        // far out beyond all that stands there it sets off, and how far before the thing it meets the fence. By the
        // showroom and by the bays' end there is room to come in from one way only.
        (string What, Vector3 Place, Vector3 Out, float[] Ways, float Open, float[] Befores)[] places =
        [
            ("west bed's tree", new(-30.6f, 0, -3), -Vector3.Right, [1, -1], 2.4f, [2, 4]),
            ("west bed's tree", new(-30.6f, 0, 8), -Vector3.Right, [1, -1], 2.4f, [2, 4]),
            ("south bed's tree", new(24, 0, YardGrounds.SouthBedBack), -Vector3.Forward, [1, -1], 3.4f, [2, 4]),
            ("south bed's tree", new(49, 0, YardGrounds.SouthBedBack), -Vector3.Forward, [1, -1], 3.4f, [2, 4]),
            ("sail behind the lots", new(-16, 0, -23.5f), -Vector3.Forward, [1, -1], 1.2f, [2, 4]),
            ("north bed's tree", new(19.5f, 0, 23.5f), Vector3.Forward, [-1], 3.4f, [2, 4]),
            ("tyres", new(26, 0, 25.2f), Vector3.Forward, [1, -1], 2, [2, 4]),
            ("skip", new(41.5f, 0, 24.8f), Vector3.Forward, [1, -1], 2.8f, [2, 4]),
            ("pallet", new(50, 0, 25.1f), Vector3.Forward, [1, -1], 2.8f, [2, 4]),
            ("tyres", new(67.3f, 0, 17), Vector3.Right, [-1], 1.4f, [1.5f]),
        ];
        var runs =
            from place in places
            from way in place.Ways
            from before in place.Befores
            from slant in (float[])[20, 30]
            select (place.What, place.Place, place.Out, way, place.Open, before, slant);
        foreach (var (what, thing, outwards, way, open, before, slant) in runs)
        {
            if (SlideAlongTheFence(car, thing, outwards, way, before, slant, open) is { } held)
                stopped.Add($"{what} at {thing:0.#}, {way * before} m before it, {slant} degrees: {held}");
        }

        Assert.Empty(stopped);
    }

    /// <summary>
    /// Sets a car off at a slant, with the nose's corner on the fence's side so far out from the yard's fence, to meet
    /// the fence so far before a place by it, coming along it this way; then steers it away. Says what holds it, if
    /// anything does.
    /// </summary>
    private string? SlideAlongTheFence(
        DrivloVehicleController car, Vector3 place, Vector3 outwards, float way, float before, float slant, float open)
    {
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        Bounds yard = SitePlan.Yard;
        Vector3 along = Vector3.Cross(Vector3.Up, outwards) * way;
        var (sin, cos) = MathF.SinCos(slant * MathF.PI / 180);
        Vector3 heading = along * cos + outwards * sin, sideways = Vector3.Cross(Vector3.Up, heading);
        float fence = MathF.Max(Vector3.Dot(yard.Min, outwards), Vector3.Dot(yard.Max, outwards));
        Vector3 face = place + outwards * (fence - 0.2f - Vector3.Dot(place, outwards)) - along * before;

        float side = Vector3.Dot(sideways, outwards) > 0 ? 1 : -1;
        Vector3 corner = face - heading * (open / sin);
        Vector3 start = corner - heading * nose - sideways * side * half;
        var pose = new Placement(start, Degrees(MathF.Atan2(heading.X, heading.Z)));
        return Glance(car, pose, side > 0 ? Key.A : Key.D, open / sin / 1.3f + 4);
    }

    /// <summary>
    /// Drives from there at walking pace for so many seconds, and says what holds the car if it is held: then, if
    /// asked, with W held and the wheel turned away.
    /// </summary>
    private string? Glance(DrivloVehicleController car, Placement start, Key? away = null, float cruise = 5)
    {
        car.DisableControl();
        car.Owner.PlacedAt(new Placement(start.Position with { Y = SitePlan.CarHeight }, start.Yaw));
        car.EnableControl();
        Frames(2);

        Vector3 early = car.Owner.Position;
        Cruise(car, cruise);
        Vector3 late = car.Owner.Position;
        if (away is { } steer)
        {
            Loop.Input.Post(InputEvent.KeyDown(Key.W));
            Loop.Input.Post(InputEvent.KeyDown(steer));
            Seconds(1);
            late = car.Owner.Position;
            Seconds(2);
            Loop.Input.Post(InputEvent.KeyUp(steer));
        }
        else
        {
            Cruise(car, 2);
        }
        Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Frames(2);
        float moved = Vector3.Distance(late, car.Owner.Position);
        if (moved >= 1)
            return null;

        Vector3 reach = car.BoxCollider.Size / 2 + new Vector3(0.1f, 0, 0.1f);
        Probe.AllInBox(car.Owner.Position, reach, car.Owner.Rotation, _touching, Solids, Triggers.Ignore);
        IEnumerable<string> what = _touching.Where(solid => solid.Owner.Root != car.Owner.Root)
            .Select(solid => $"{solid.Owner.Name} at {solid.Bounds.Center:0.##}");
        return $"{moved:F2} m in the last 2 s, {Vector3.Distance(early, late):F1} before, against {string.Join(", ", what)}";
    }

    private Bounds SolidAt(Vector3 point)
    {
        Assert.True(Probe.AllInBox(point, new(0.05f), Quaternion.Identity, _touching, Solids, Triggers.Ignore));
        return Assert.Single(_touching).Bounds;
    }

    /// <summary>Keeps W down while slower than walking pace, for so many seconds.</summary>
    private void Cruise(DrivloVehicleController car, float seconds)
    {
        bool pressed = false;
        for (int frame = 0; frame < RoundToInt(seconds / FrameTime); frame++)
        {
            if (pressed != car.Body.Velocity.Length() < 1.4f)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            Frames();
        }
    }
}
