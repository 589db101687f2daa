using Forecourt.Content.Scenes.Site;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>
/// A car that scrapes a bay's door post on its way in slides along it into the bay, and one that turns in off the aisle
/// a little early or late is led in at the door rather than stopped on the pier.
/// </summary>
public sealed class JambTests : BayTest
{
    // The edge of the doorway and the face of the wall, in the bay's own space.
    private const float Edge = BayPlan.DoorWidth / 2, Face = -BayPlan.Length / 2;

    // The inside of the far wall, which a car leaving the bay meets.
    private const float FarFace = BayPlan.Length / 2 - BayPlan.WallThickness;

    /// <summary>
    /// The largest and the smallest car, with W held at a player's pace, head in at each bay's door slanted towards
    /// either jamb, and meet its guard with the nose: the corner on that side comes at the wall's face from just inside
    /// the doorway to nearly a metre out past its edge, where the guard's point meets the flat of the nose. Each ends
    /// inside the bay with nothing steering it. So too on the way out by either door, meeting the wall's inside: there
    /// the square jamb held a car that left at a slant, its nose on the wall beside the door. Players turn round in the
    /// bay or back in, and leave by the door on the aisle as often as by the far one.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarsAtPace))]
    public void A_car_meeting_a_jamb_at_a_slant_slides_off_it_into_the_bay(string model, float pace)
    {
        var car = OnTheSite(model);
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2;
        List<string> stopped = [];

        var runs =
            from id in (string[])[WashBay, MechanicBay, BodyBay]
            from side in (float[])[1, -1]
            from slant in (float[])[8, 14, 20]
            from overlap in (float[])[-0.05f, 0.3f, 0.6f, 0.9f]
            from wall in (float[])[Face, FarFace]

            // Leaving, by the far door or, seen from the bay turned round, by the door on the aisle.
            from end in wall == FarFace ? (float[])[0, 180] : [0]
            select (bay: SitePlan.Bay(id), side, slant, overlap, wall, end);
        foreach (var (bay, side, slant, overlap, wall, end) in runs)
        {
            Placement frame = bay.Origin.ToWorld(new Placement(Vector3.Zero, end));

            // Its corner on the jamb's side comes at the wall's face so far out past the doorway's edge, from 3 m back.
            var heading = new Placement(Vector3.Zero, side * slant);
            Vector3 meets = new(side * (Edge + overlap), 0, wall);
            Vector3 corner = heading.ToWorld(new Vector3(side * half, 0, nose));
            Vector3 start = meets - corner - heading.ToWorld(Vector3.Forward * 3);
            Placement local = new(start with { Y = SitePlan.CarHeight }, heading.Yaw);
            Lift(car, new Placement(frame.ToWorld(local.Position), frame.Yaw + local.Yaw));
            Frames(2);

            // Through once its tail is past the door, whatever it meets beyond with nobody steering; a scrape may take as
            // long again as the run in.
            float depth = wall == FarFace ? BayPlan.WallThickness : 0;
            float through = wall + depth + nose * MathF.Cos(slant * MathF.PI / 180) + 0.1f;
            Vector3 ended = Drive(car, pace, 2 * (through - start.Z) / pace + 4, at => at.Z > through, frame);
            if (ended.Z <= through)
            {
                string way = depth == 0 ? "way in" : end == 0 ? "out by the far door" : "out by the aisle door";
                stopped.Add(
                    $"{bay.Id} {way}, {side * slant} degrees, {overlap} m out: " +
                    $"held at {ended.X:0.0}, {ended.Z:0.0}");
            }
        }

        Assert.True(stopped.Count == 0, string.Join("\n", stopped));
    }

    /// <summary>
    /// A car comes along the aisle 7 m out from the doors, from the gate's side (1) or from the far end of the row (-1),
    /// with W held at a crawl or at about 15 km/h. So far past the door's middle (less than 0 is short of it) the
    /// wheel goes to full lock, and it is let go once the car faces the door. Each of these ended nose on to the pier
    /// beside the door, or on the guard's point, and stayed there: turned early from the wash's side at the mechanic's,
    /// late at the body shop coming back from the end of the row, late at the wash coming from the gate.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1", MechanicBay, 1, 1.4f, -7)]
    [InlineData("hatchback_1", BodyBay, -1, 4, 1)]
    [InlineData("hatchback_1", WashBay, 1, 4, 1)]
    [InlineData("truck_4", MechanicBay, 1, 4, -1)]
    [InlineData("truck_4", WashBay, 1, 1.4f, -1)]
    [InlineData("truck_4", BodyBay, -1, 4, 1)]
    public void A_car_turning_in_off_the_aisle_a_little_early_or_late_is_led_in_at_the_door(
        string model, string bayId, float way, float pace, float turnAt)
    {
        var car = OnTheSite(model);
        BayPlan bay = SitePlan.Bay(bayId);
        Placement local = new(new(-way * 14, SitePlan.CarHeight, Face - 7), way * 90);
        Lift(car, new Placement(bay.Origin.ToWorld(local.Position), bay.Origin.Yaw + local.Yaw));
        Frames(2);

        // Full lock towards the door from so far along, until the car faces it.
        Key wheel = way > 0 ? Key.A : Key.D;
        bool steering = false, turned = false;
        void Steer(Vector3 at)
        {
            bool facing = MathF.Abs(AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y)) < 6;
            if (!turned && steering != (way * at.X >= turnAt && !facing))
                Loop.Input.Post((steering = !steering) ? InputEvent.KeyDown(wheel) : InputEvent.KeyUp(wheel));
            turned |= facing && way * at.X >= turnAt;
        }

        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        Vector3 ended = Drive(car, pace, 25, at => at.Z > through, bay.Origin, Steer);
        if (steering)
            Loop.Input.Post(InputEvent.KeyUp(wheel));

        Assert.True(ended.Z > through, $"held at {ended.X:0.0}, {ended.Z:0.0}");
    }

    /// <summary>
    /// The largest car comes along the aisle at a walking pace, from the gate's side (1) or from the far end of the row
    /// (-1), and turns in at full lock 6 m short of the door's middle, early, letting go 0.3 s after it faces the door:
    /// it comes up with its middle nearly 3 m to the side of the door's, a little turned for the door, the corner of its
    /// nose just past the door's edge. From then on it is steered for the door as a player steers, in presses of so
    /// long, each made 0.3 s after the need shows. Each gets in without standing for 2 s at under 1 km/h with W held.
    /// With the guard in front of the jamb turned at 45 degrees, the nose's corner met its face and stood there: the front
    /// wheels at full lock could not lead the nose along a face so square to it.
    /// </summary>
    [Theory]
    [InlineData(MechanicBay, 1, 0.3f)]
    [InlineData(MechanicBay, 1, 0.6f)]
    [InlineData(MechanicBay, -1, 0.6f)]
    [InlineData(MechanicBay, -1, 1)]
    [InlineData(WashBay, 1, 0.3f)]
    [InlineData(BodyBay, -1, 0.3f)]
    public void A_car_turned_in_early_at_a_walking_pace_is_not_held_on_the_jambs_guard(string bayId, float way, float hold)
    {
        const float Pace = 6 / 3.6f;
        var car = OnTheSiteAlone("truck_4");
        BayPlan bay = SitePlan.Bay(bayId);
        Placement local = new(new(-way * 16, SitePlan.CarHeight, Face - 8.5f), way * 90);
        Lift(car, new Placement(bay.Origin.ToWorld(local.Position), bay.Origin.Yaw + local.Yaw));
        Frames(2);

        // Full lock from 6 m short until 0.3 s after it faces the door; then a press towards the door's middle, or a
        // point on its line ahead once through, whenever the nose is more than 3 degrees off it.
        Key? wheel = null, next = null;
        bool turning = false, turned = false;
        float late = 0.3f, pressing = 0, waiting = 0, still = 0, longest = 0, time = 0;
        Vector3 stood = default;
        void Steer(Vector3 at)
        {
            float facing = AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y);
            time += FrameTime;
            still = car.Body.Velocity.Length() < 1 / 3.6f && time > 1 ? still + FrameTime : 0;
            if (still > longest)
                (longest, stood) = (still, at);
            if (!turned)
            {
                turning |= way * at.X >= -6;
                late -= turning && way * facing <= 0 ? FrameTime : 0;
                turned = late <= 0;
                Press(ref wheel, turning && !turned ? (way > 0 ? Key.A : Key.D) : null);
                return;
            }

            if ((pressing -= FrameTime) > 0 || (waiting -= FrameTime) > 0)
                return;
            Press(ref wheel, null);
            if (next is { } key)
            {
                Press(ref wheel, key);
                (next, pressing) = (null, hold);
                return;
            }
            float off = Degrees(MathF.Atan2(-at.X, MathF.Max(Face + 1.5f, at.Z + 4) - at.Z)) - facing;
            if (MathF.Abs(off) > 3)
                (next, waiting) = (off > 0 ? Key.D : Key.A, 0.3f);
        }

        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        Vector3 ended = Drive(car, Pace, 8 + 30 / Pace, at => Inside(at, through), bay.Origin, Steer);
        Press(ref wheel, null);

        Assert.True(
            Inside(ended, through) && longest < 2,
            $"stood {longest:0.0} s at {stood.X:0.0}, {stood.Z:0.0}; ended at {ended.X:0.0}, {ended.Z:0.0}");
    }

    /// <summary>
    /// The largest and the smallest car come at the car wash's front corner from the yard, as a player who first drove
    /// at its side wall does: along the wall towards the aisle, close by the footway at its foot or a metre off that,
    /// or from the gate's side heading for the corner at a slant; with W held at a crawl or at about 15 km/h, the wheel
    /// goes to full lock towards the door a little before the corner, at it or just past it, and is let go once the
    /// car faces along the front. Each comes round onto the aisle in front of the door, nothing holding it at the
    /// corner.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarsAtPace))]
    public void A_car_turning_round_the_car_washs_front_corner_comes_round_onto_the_aisle(string model, float pace)
    {
        var car = OnTheSiteAlone(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float half = car.BoxCollider.Size.X / 2, corner = -BayPlan.Width / 2;
        List<string> held = [];

        // Where it sets off, in the bay's space, and its heading: along the wall, or from the gate's side at a slant.
        var starts =
            from gap in (float[])[1.2f, 2]
            select (name: $"along the wall {gap} m off", at: new Vector3(corner - half - gap, 0, Face + 6), yaw: 180f);
        starts = starts.Concat(
            from slant in (float[])[30, 50]
            let heading = new Placement(Vector3.Zero, slant)
            select (name: $"from the gate at {slant} degrees", at: new Vector3(corner, 0, Face - 0.5f) - heading.ToWorld(Vector3.Forward * 6), yaw: slant));
        var runs = from start in starts.ToList() from turnAt in (float[])[-1.5f, 0, 1.5f] select (start, turnAt);
        foreach (var ((name, at, yaw), turnAt) in runs)
        {
            Lift(car, new Placement(bay.Origin.ToWorld(at with { Y = SitePlan.CarHeight }), bay.Origin.Yaw + yaw));
            Frames(2);

            // Full lock towards the door once the car's middle is so far past the wall's face, until it faces along
            // the front.
            bool steering = false, turned = false;
            void Steer(Vector3 here)
            {
                bool along = MathF.Abs(AngleDifference(bay.Origin.Yaw + 90, car.Owner.Rotation.Euler.Y)) < 10;
                bool wanted = !turned && !along && Face - here.Z >= turnAt;
                if (steering != wanted)
                    Loop.Input.Post((steering = wanted) ? InputEvent.KeyDown(yaw > 90 ? Key.A : Key.D) : InputEvent.KeyUp(yaw > 90 ? Key.A : Key.D));
                turned |= along;
            }

            Vector3 ended = Drive(car, pace, 40 / pace + 6, here => here.Z < Face - 1 && here.X > corner + 1.5f, bay.Origin, Steer);
            if (steering)
                Loop.Input.Post(InputEvent.KeyUp(yaw > 90 ? Key.A : Key.D));
            if (ended.Z >= Face - 1 || ended.X <= corner + 1.5f)
                held.Add($"{name}, turning {turnAt} m past the face: held at {ended.X:0.0}, {ended.Z:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// The largest and the smallest car drive along the car wash's side wall towards the aisle, as a player does who
    /// follows the board on that wall round to the door: from just clear of the footway at its foot to 2 m off the wall,
    /// 4 or 9 m back from the front, heading straight along it or up to 15 degrees towards it, with W held at a crawl or
    /// at about 15 km/h. Once its middle is 4.5, 3 or 1.5 m short of the front or level with it, the wheel goes to full
    /// lock for the door, and from when the car faces along the front it is steered for the door's middle. Each gets
    /// in. Along the bare wall the small car at speed, slanted onto the wall and turned early, was held at the corner.
    /// </summary>
    [Theory]
    [InlineData("sedan_1", 1.4f)]
    [InlineData("sedan_1", 4)]
    [InlineData("hatchback_1", 1.4f)]
    [InlineData("hatchback_1", 4)]
    [InlineData("truck_4", 1.4f)]
    public void A_car_driven_along_the_car_washs_side_wall_gets_round_to_the_door(string model, float pace)
    {
        var car = OnTheSiteAlone(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float half = car.BoxCollider.Size.X / 2, nose = car.BoxCollider.Size.Z / 2, wall = -BayPlan.Width / 2;
        float through = Face + nose + 0.1f;
        bool Done(Vector3 at) => Inside(at, through);
        var runs =
            from gap in (float[])[1.1f, 2]
            from towards in (float[])[0, 5, 15]
            from turnAt in (float[])[-4.5f, -3, -1.5f, 0]
            from back in (float[])[4, 9]
            select (gap, towards, turnAt, back);
        List<string> held = [];
        foreach (var (gap, towards, turnAt, back) in runs)
        {
            // Its nearer corner so far off the wall, so far back from the front; towards the wall is towards +X.
            float slant = towards * MathF.PI / 180;
            float x = wall - gap - half * MathF.Cos(slant) - nose * MathF.Abs(MathF.Sin(slant));
            Vector3 start = new(x, SitePlan.CarHeight, Face + back);
            Lift(car, new Placement(bay.Origin.ToWorld(start), bay.Origin.Yaw + 180 - towards));
            Frames(2);
            Key? wheel = null;
            bool round = false;
            void Steer(Vector3 at)
            {
                float facing = AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y);
                round |= MathF.Abs(AngleDifference(bay.Origin.Yaw + 90, car.Owner.Rotation.Euler.Y)) < 10;
                float bearing = Degrees(MathF.Atan2(-at.X, Face + 1 - at.Z));
                Key? want = !round ? (Face - at.Z >= turnAt ? Key.A : null)
                    : bearing - facing > 5 ? Key.D : bearing - facing < -5 ? Key.A : null;
                Press(ref wheel, want);
            }

            Vector3 ended = Drive(car, pace, 40 / pace + 10, Done, bay.Origin, Steer);
            Press(ref wheel, null);
            if (!Done(ended))
            {
                float yaw = AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y);
                held.Add(
                    $"{gap} m off, {towards} degrees towards the wall, turning {turnAt} m past the front, {back} m back: " +
                    $"held at {ended.X:0.0}, {ended.Z:0.0}, turned {yaw:0} degrees");
            }
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A car heads for the car wash's door with W held at about 15 km/h, and is steered for the door's middle only once
    /// something has stopped it, as a player does, never backing: from the aisle, square on or turned towards the door
    /// but so far to the side that its nose meets the kerb in front of the pier at the end of the row; and from the
    /// gate's side, cutting the corner at a slant on a line that crosses the front wall up to 3 m short of the door's
    /// middle. Each ends through the door. The kerb that ran out at 45 degrees to the wall's line stood nearly 3 m proud
    /// across the way from the gate, and held a car there nose on to its end whichever way it was steered.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_heading_in_beside_the_car_washs_door_gets_in_by_steering_for_it(string model)
    {
        var car = OnTheSite(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        var runs =
            (from yaw in (float[])[0, 10, 25] from x in (float[])[-4, -4.4f, -4.8f] select (yaw, x, way: "the aisle"))
            .Concat(from yaw in (float[])[50, 60] from x in (float[])[0, -1, -2, -3] select (yaw, x, way: "the gate"));
        List<string> held = [];
        foreach (var (yaw, x, way) in runs)
        {
            // From the aisle it sets off 4.5 m out, square to the wall; from the gate 10 m back along a line that
            // crosses the wall's face there.
            var heading = new Placement(Vector3.Zero, yaw);
            Vector3 start = way == "the gate"
                ? new Vector3(x, 0, Face - 0.5f) - heading.ToWorld(Vector3.Forward * 10)
                : new Vector3(x, 0, Face - 4.5f);
            Lift(car, new Placement(bay.Origin.ToWorld(start with { Y = SitePlan.CarHeight }), bay.Origin.Yaw + yaw));
            Frames(2);
            Vector3 ended = Drive(car, 4, 14, at => at.Z > through, bay.Origin, SteerForTheDoorOnceStopped(car, bay));
            Loop.Input.Post(InputEvent.KeyUp(Key.A));
            Loop.Input.Post(InputEvent.KeyUp(Key.D));
            if (ended.Z <= through || MathF.Abs(ended.X) > BayPlan.Width / 2)
                held.Add($"from {way}, {yaw} degrees, {x} m across: held at {ended.X:0.0}, {ended.Z:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A car from the gate's side heads for the car wash's front at 35 degrees, on a line that passes 1.2 m out from the
    /// wall half a metre beyond the corner, with W held at about 15 km/h, and is steered for the door only once
    /// something has stopped it, never backing. Each ends through the door, or turned off round the corner and clear
    /// along the side, where the footway leads it back round to the door. The kerb's sharp tip at the end of the row
    /// caught such a nose and held it there.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1", 35, -6.5f)]
    [InlineData("sedan_1", 35, -6.5f)]
    public void A_car_from_the_gate_meeting_the_car_washs_corner_kerb_gets_in_by_steering_for_the_door(
        string model, float yaw, float x)
    {
        var car = OnTheSiteAlone(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        var heading = new Placement(Vector3.Zero, yaw);
        Vector3 start = new Vector3(x, 0, Face - 1.2f) - heading.ToWorld(Vector3.Forward * 9);
        Lift(car, new Placement(bay.Origin.ToWorld(start with { Y = SitePlan.CarHeight }), bay.Origin.Yaw + yaw));
        Frames(2);

        bool Done(Vector3 at) => Inside(at, through) || (at.Z > Face + 3 && at.X < -BayPlan.Width / 2);
        Vector3 ended = Drive(car, 4, 16, Done, bay.Origin, SteerForTheDoorOnceStopped(car, bay));
        Loop.Input.Post(InputEvent.KeyUp(Key.A));
        Loop.Input.Post(InputEvent.KeyUp(Key.D));

        Assert.True(Done(ended), $"held at {ended.X:0.0}, {ended.Z:0.0}");
    }

    /// <summary>
    /// A car from the yard's side heads up past the car wash's front corner at 20 or 30 km/h, 30 or 40 degrees off the
    /// side wall, its flank so far inside the corner that the nose's corner clips the kerb there, and nobody steers.
    /// It glances off along the wall and runs on along the footway, turned by less than 60 degrees. When
    /// that end slanted out at 45 degrees it was the second thing the car glanced off, and the nose, swung along the
    /// wall by the first, met it and stood there facing back towards the showroom.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    [InlineData("truck_4")]
    public void A_car_clipping_the_car_washs_front_corner_glances_off_along_the_wall(string model)
    {
        var car = OnTheSiteAlone(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float half = car.BoxCollider.Size.X / 2;
        Vector3 corner = new(-BayPlan.Width / 2, 0, Face);
        var runs =
            from yaw in (float[])[30, 40]
            from inside in (float[])[0.8f, 1.2f]
            from pace in (float[])[5.6f, 8.3f]
            select (yaw, inside, pace);
        List<string> held = [];
        foreach (var (yaw, inside, pace) in runs)
        {
            // Its left flank on a line so far inside the corner, 10 m back along it.
            var heading = new Placement(Vector3.Zero, yaw);
            Vector3 start = corner + heading.ToWorld(new Vector3(half - inside, 0, -10));
            Lift(car, new Placement(bay.Origin.ToWorld(start with { Y = SitePlan.CarHeight }), bay.Origin.Yaw + yaw));
            Frames(2);

            // On along the footway, its middle 4 m past where the footway's face begins.
            bool Done(Vector3 at) => at.Z > Face + 8;
            Vector3 ended = Drive(car, pace, 8, Done, bay.Origin);
            float turned = AngleDifference(bay.Origin.Yaw + yaw, car.Owner.Rotation.Euler.Y);
            if (!Done(ended) || MathF.Abs(turned) >= 60)
                held.Add($"{yaw} degrees, {inside} m inside, {pace * 3.6f:0} km/h: at {ended.X:0.0}, {ended.Z:0.0}, turned {turned:0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A car comes up from the aisle along the car wash's side wall, as a player who first drove at that wall does, with
    /// W held at about 15 km/h: its middle on the wall's line or a little to either side of it, heading along the wall
    /// or turned a little towards the door or away. It is steered for the door's middle only once something has stopped
    /// it, never backing, and each ends through the door or clear past the corner, out beside the wall. The kerb's end
    /// stood on the wall's line, proud of the front wall, and held such a car nose on to it whichever way it was steered.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    public void A_car_coming_up_along_the_car_washs_side_wall_is_not_held_at_its_corner(string model)
    {
        const float Wall = -BayPlan.Width / 2;
        var runs = from yaw in (float[])[-10, 0, 10] from x in (float[])[-0.8f, 0, 0.8f] select (yaw, x: Wall + x);
        var car = OnTheSite(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        List<string> held = [];
        foreach (var (yaw, x) in runs)
        {
            Vector3 start = new(x, 0, Face - 7);
            Lift(car, new Placement(bay.Origin.ToWorld(start with { Y = SitePlan.CarHeight }), bay.Origin.Yaw + yaw));
            Frames(2);
            bool Done(Vector3 at) => (at.Z > through && MathF.Abs(at.X) < BayPlan.Width / 2) || at.Z > Face + 3;
            Vector3 ended = Drive(car, 4, 14, Done, bay.Origin, SteerForTheDoorOnceStopped(car, bay));
            Loop.Input.Post(InputEvent.KeyUp(Key.A));
            Loop.Input.Post(InputEvent.KeyUp(Key.D));
            if (!Done(ended))
                held.Add($"{yaw} degrees, {x - Wall:0.0} m off the wall's line: held at {ended.X:0.0}, {ended.Z:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A car that stands in the car wash is backed straight out 7 m onto the aisle, and driven on for the mechanic bay's
    /// door next to it with W held at about 10 km/h, steered each moment for a point on that door's line 3 to 5 m ahead
    /// of it, as a player heading next door does. Each gets in without standing still for more than a second on the
    /// way. The kerbs that ran out between the two doors to a point nearly 3 m proud met the nose as it swung round for
    /// the next door, and held it there whichever way it was steered.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    [InlineData("suv_4")]
    [InlineData("truck_4")]
    public void A_car_backed_out_of_the_car_wash_drives_on_into_the_mechanic_bay_unheld(string model)
    {
        var car = OnTheSiteAlone(model);
        BayPlan wash = SitePlan.Bay(WashBay), next = SitePlan.Bay(MechanicBay);
        float through = Face + car.BoxCollider.Size.Z / 2 + 0.1f;
        List<string> held = [];
        foreach (float ahead in (float[])[3, 4, 5])
        {
            Lift(car, new Placement(wash.Origin.ToWorld(new Vector3(0, SitePlan.CarHeight, 0)), wash.Origin.Yaw));
            Frames(2);

            // In the mechanic bay's space, which shares the wash's facing.
            Vector3 At() => Quaternion.FromYaw(-next.Origin.Yaw) * (car.Owner.Position - next.Origin.Position);
            bool reversing = true;
            float still = 0, longest = 0;
            Vector3 stood = default;
            Key? pedal = null, wheel = null;
            for (int frame = 0; frame < RoundToInt(30 / FrameTime) && !(At().Z > through && MathF.Abs(At().X) < 3); frame++)
            {
                Vector3 at = At();
                float speed = car.Body.Velocity.Length();
                reversing &= at.Z >= Face - 7;
                Press(ref pedal, speed >= 3 ? null : reversing ? Key.S : Key.W);
                float facing = AngleDifference(next.Origin.Yaw, car.Owner.Rotation.Euler.Y);
                float off = Degrees(MathF.Atan2(-at.X, MathF.Max(at.Z + ahead, Face - 1) - at.Z)) - facing;
                Press(ref wheel, reversing ? null : off > 5 ? Key.D : off < -5 ? Key.A : null);
                still = speed < 0.3f && frame > RoundToInt(1 / FrameTime) ? still + FrameTime : 0;
                if (still > longest)
                    (longest, stood) = (still, at);
                Frames();
            }
            Press(ref pedal, null);
            Press(ref wheel, null);
            Frames(2);
            Vector3 ended = At();
            if (longest > 1 || ended.Z <= through)
                held.Add($"aiming {ahead} m ahead: stood {longest:0.0} s at {stood.X:0.0}, {stood.Z:0.0}, ended at {ended.X:0.0}, {ended.Z:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// A car that stands in the car wash or the mechanic bay is driven straight on out of the far door with W held at
    /// about 15, 20 or 25 km/h, as a player leaving for the next bay does, and only when it is so far out goes to full
    /// lock, either way, until it faces back towards the row. Each comes round without standing still for more than a
    /// second. The tyres, the skip and the tree behind the row stood out from the back fence, or had the bar that leads
    /// a car round them reach out, in line with those doors, and a car turned late met them nose first and was held.
    /// </summary>
    [Theory]
    [InlineData("hatchback_1", WashBay)]
    [InlineData("truck_4", WashBay)]
    [InlineData("hatchback_1", MechanicBay)]
    [InlineData("truck_4", MechanicBay)]
    public void A_car_driven_straight_out_of_the_far_door_and_turned_late_comes_round_unheld(string model, string bayId)
    {
        var car = OnTheSiteAlone(model);
        BayPlan bay = SitePlan.Bay(bayId);
        var runs =
            from pace in (float[])[4, 5.5f, 7]
            from wheel in (Key[])[Key.A, Key.D]
            from past in (float[])[6, 9, 11, 12]
            select (pace, wheel, past);
        List<string> held = [];
        foreach (var (pace, wheel, past) in runs)
        {
            Lift(car, new Placement(bay.Origin.ToWorld(new Vector3(0, SitePlan.CarHeight, 0)), bay.Origin.Yaw));
            Frames(2);

            // Its middle so far past the far door's face, in the bay's space.
            Key? pedal = null, steering = null;
            float still = 0, longest = 0;
            Vector3 stood = default;
            bool locked = false;
            for (int frame = 0; frame < RoundToInt(25 / FrameTime); frame++)
            {
                Vector3 at = Quaternion.FromYaw(-bay.Origin.Yaw) * (car.Owner.Position - bay.Origin.Position);
                if (MathF.Abs(AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y)) > 170 || still > 3)
                    break;
                float speed = car.Body.Velocity.Length();
                Press(ref pedal, speed < pace ? Key.W : null);
                locked |= at.Z >= BayPlan.Length / 2 + past;
                Press(ref steering, locked ? wheel : null);
                still = speed < 0.3f && frame > RoundToInt(1 / FrameTime) ? still + FrameTime : 0;
                if (still > longest)
                    (longest, stood) = (still, car.Owner.Position);
                Frames();
            }
            Press(ref pedal, null);
            Press(ref steering, null);
            Frames(2);
            if (longest > 1)
                held.Add($"{pace * 3.6f:0} km/h, {wheel} {past} m out: stood {longest:0.0} s at {stood.X:0.0}, {stood.Z:0.0}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// The largest and the smallest car set off along the car wash's front from the gate's side, on the aisle or a few
    /// metres out from the front, and the driver keeps the nose on the chevrons 3 m ahead, with W held at a crawl, at
    /// about 15 or at 20 km/h, and A or D pressed and let go as the way bends. Each goes in at the door. With the way
    /// ending at the spot out in front of the door, the small car came out to it on a slant away from the door, turned
    /// only there, ran across the door's line and was held on the far jamb's kerb.
    /// </summary>
    [Theory]
    [MemberData(nameof(CarsAtPace))]
    [InlineData("truck_4", 5.5f)]
    [InlineData("hatchback_1", 5.5f)]
    public void A_car_following_the_chevrons_along_the_car_washs_front_gets_in(string model, float pace)
    {
        var car = LedOnTheSite(model);
        BayPlan bay = SitePlan.Bay(WashBay);
        List<string> held = [];

        // Where it sets off in the bay's space: so far along from the door's middle, so far out from the front. The first
        // is the tutorial's car, on the aisle's line from the gate.
        (float, float)[] runs = [(-32, 6), (-20, 9), (-14, 3), (-12, 1.5f), (-12, 4.5f), (-9, 3), (-9, 4.5f), (-7, 4)];
        foreach (var (x, outward) in runs)
        {
            Placement spot = bay.Origin.ToWorld(new Placement(new(x, SitePlan.CarHeight, Face - outward), 90));
            if (HeldFollowingTheChevrons(car, "wash_bay", bay, spot, pace, 30 + 30 / pace) is { } where)
                held.Add($"from {x}, {outward} m out: held at {where}");
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// The largest and the smallest car, and the tutorial's own, are driven to the car wash and to the mechanic bay, the
    /// two that the tutorial sends a car into, from just inside the yard's gate and along the aisle from the gate's side
    /// or from the end of the row, on the aisle's line or nearer the bays, with W held at a crawl or at about 15 km/h.
    /// One driver keeps the nose on the chevrons 3 m ahead; others drive as players do, straight along the chevrons,
    /// and once the nose, or the car's middle, is level with where they bend in towards the door, hold A or D to full
    /// lock until the car faces the door. Each goes in at the door: the way the chevrons draw into a bay, out on the
    /// aisle and then in, is one that a car at a player's pace can follow, whichever way it comes and however it turns.
    /// </summary>
    [Theory]
    [InlineData("truck_4")]
    [InlineData("hatchback_1")]
    [InlineData("sedan_1")]
    public void A_car_following_the_chevrons_into_a_bay_from_the_gate_or_along_the_aisle_gets_in(string model)
    {
        var car = LedOnTheSite(model);

        // Just inside the gate heading into the yard (0); or, in the bay's space, 14 m short of the door's middle (less
        // than 0) or past it, so far out from the front: 8.5 m is the aisle's line.
        var runs =
            from target in (string[])["wash_bay", "mech_bay"]
            from start in (float[])[0, -8.5f, 8.5f, -6, 6, -4.5f, 4.5f]
            from pace in (float[])[1.4f, 4]
            from turning in (Turning[])[Turning.Ahead, Turning.AtTheNose, Turning.AtTheMiddle]
            select (target, start, pace, turning);
        List<string> held = [];
        foreach (var (target, start, pace, turning) in runs)
        {
            BayPlan bay = SitePlan.Bay(target == "wash_bay" ? WashBay : MechanicBay);
            float way = MathF.Sign(start);
            Placement spot = start == 0
                ? new(GatePlan.Middle + new Vector3(0, SitePlan.CarHeight, 3))
                : bay.Origin.ToWorld(new Placement(new(-way * 14, SitePlan.CarHeight, Face - MathF.Abs(start)), way * 90));
            if (HeldFollowingTheChevrons(car, target, bay, spot, pace, 40 + 40 / pace, turning) is { } where)
            {
                string from = start == 0 ? "the gate" : $"{-way * 14}, {MathF.Abs(start)} m out";
                held.Add($"{target} from {from} at {pace} m/s, turning {turning}: held at {where}");
            }
        }

        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// The car on the site, with the first car, which stands on the aisle in the way from the gate, parked on a lot out
    /// of the way.
    /// </summary>
    private DrivloVehicleController OnTheSiteAlone(string model)
    {
        var car = OnTheSite(model);
        foreach (var other in Scene.FindAll<DrivloVehicleController>().Where(other => other != car))
            Lift(other, SitePlan.Lots[2].Origin.AtHeight(SitePlan.CarHeight));
        return car;
    }

    /// <summary>
    /// Whether the car's middle is in the bay, so far in past the door: behind the far wall it has gone round the
    /// outside of the bay, not in at its door.
    /// </summary>
    private static bool Inside(Vector3 at, float through) =>
        at.Z > through && at.Z < FarFace && MathF.Abs(at.X) < BayPlan.Width / 2;

    /// <summary>Lets go of the key that is down, if it is not the one wanted, and presses that one.</summary>
    private void Press(ref Key? down, Key? want)
    {
        if (want == down)
            return;
        if (down is { } old)
            Loop.Input.Post(InputEvent.KeyUp(old));
        if (want is { } key)
            Loop.Input.Post(InputEvent.KeyDown(key));
        down = want;
    }

    /// <summary>A car of this model on the site, the others parked out of its way, that the chevrons start from.</summary>
    private DrivloVehicleController LedOnTheSite(string model)
    {
        var car = OnTheSiteAlone(model);
        WorldAnchorRegistry.Register("owned_car", car.Owner);
        Scene.Find<RuntimeSplineNavigator>()!.SetControlledTarget(car.Owner);
        return car;
    }

    /// <summary>
    /// Sets the car down here and leads it to the anchor, with W held at the pace and A or D down while the chevrons
    /// 3 m ahead on the way are more than 5 degrees to that side of the nose. A driver who turns at the bend instead
    /// holds the nose, along the aisle, on where the chevrons ahead bend in towards the door, and from when the nose
    /// (or the car's middle) is level with that, full lock towards the door until the car faces it. Where it is in the
    /// bay's space, and how fast, unless it is through the door within so many seconds.
    /// </summary>
    private string? HeldFollowingTheChevrons(
        DrivloVehicleController car, string anchor, BayPlan bay, Placement spot, float pace, float seconds, Turning turning = Turning.Ahead)
    {
        RuntimeSplineNavigator navigator = Scene.Find<RuntimeSplineNavigator>()!;
        Lift(car, spot);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(WorldAnchorRegistry.Resolve(anchor));
        Frames(2);
        float nose = car.BoxCollider.Size.Z / 2, through = Face + nose + 0.1f, lockAt = turning == Turning.AtTheNose ? nose : 0;
        bool Done(Vector3 at) => Inside(at, through);
        Key? wheel = null, locked = null;
        bool turned = turning == Turning.Ahead;
        void Steer(Vector3 _)
        {
            IReadOnlyList<Vector3> path = navigator.PathPoints;
            float yaw = car.Owner.Rotation.Euler.Y, facing = AngleDifference(yaw, bay.Origin.Yaw);
            if (locked is not null)
            {
                turned = MathF.Abs(facing) < 6;
                Press(ref wheel, turned ? null : locked);
                locked = turned ? null : locked;
                return;
            }

            if (path.Count < 2)
                return;
            Vector3 aim = WayInTests.Along(path, car.Owner.Position, 3);
            if (!turned && MathF.Abs(MathF.Abs(facing) - 90) < 20 && BendIn(path, bay, car.Owner.Position) is { } bend)
            {
                Vector3 forward = car.Owner.Rotation * Vector3.Forward;
                if (Vector3.Dot((bend - car.Owner.Position).Flat, forward.Flat) <= lockAt)
                {
                    Press(ref wheel, locked = facing > 0 ? Key.D : Key.A);
                    return;
                }
                aim = bend;
            }

            float off = AngleDifference(yaw, Quaternion.Facing((aim - car.Owner.Position).Flat).Euler.Y);
            Press(ref wheel, off > 5 ? Key.D : off < -5 ? Key.A : null);
        }

        Vector3 ended = Drive(car, pace, seconds, Done, bay.Origin, Steer);
        Press(ref wheel, null);
        return Done(ended) ? null : $"{ended.X:0.0}, {ended.Z:0.0}, {car.Body.Velocity.Length():0.0} m/s";
    }

    /// <summary>How a driver following the chevrons takes the turn in at a bay's door.</summary>
    private enum Turning { Ahead, AtTheNose, AtTheMiddle }

    /// <summary>
    /// Where the way ahead of the car first bends in towards the bay's door, out in front of it: a corner after which it
    /// runs more than 30 degrees in from along the front.
    /// </summary>
    private static Vector3? BendIn(IReadOnlyList<Vector3> path, BayPlan bay, Vector3 car)
    {
        Vector3 inwards = (bay.Origin.Rotation * Vector3.Forward).Flat.Normalized;
        int from = Enumerable.Range(0, path.Count).MinBy(i => (path[i] - car).Flat.Length());
        for (int i = Math.Max(from, 1); i < path.Count - 1; i++)
        {
            Vector3 local = Quaternion.FromYaw(-bay.Origin.Yaw) * (path[i] - bay.Origin.Position);
            Vector3 onwards = (path[i + 1] - path[i]).Flat;
            if (local.Z < Face && MathF.Abs(local.X) < BayPlan.Width / 2 + 2
                && onwards.Length() > 1e-3f && Vector3.Dot(onwards.Normalized, inwards) > 0.5f)
                return path[i];
        }

        return null;
    }

    /// <summary>Nothing on the wheel until the car has stood for half a second; from then on, A or D for the door.</summary>
    private Action<Vector3> SteerForTheDoorOnceStopped(DrivloVehicleController car, BayPlan bay)
    {
        float still = 0;
        Key? wheel = null;
        return at =>
        {
            still = car.Body.Velocity.Length() < 0.3f ? still + FrameTime : still > 0.5f ? still : 0;
            Key? want = null;
            if (still > 0.5f)
            {
                float facing = AngleDifference(bay.Origin.Yaw, car.Owner.Rotation.Euler.Y);
                float bearing = Degrees(MathF.Atan2(-at.X, Face + 1 - at.Z));
                want = bearing - facing > 5 ? Key.D : bearing - facing < -5 ? Key.A : null;
            }
            Press(ref wheel, want);
        };
    }

    /// <summary>The largest and the smallest car, with W held at a crawl or at about 15 km/h.</summary>
    public static TheoryData<string, float> CarsAtPace => new()
    {
        { "truck_4", 1.4f }, { "truck_4", 4 }, { "hatchback_1", 1.4f }, { "hatchback_1", 4 },
    };

    /// <summary>
    /// Keeps W down while slower than this, for so many seconds or until the car is where it should be in the bay's
    /// space, lets go and says where it is. Whatever else is pressed is pressed each frame from where the car is.
    /// </summary>
    private Vector3 Drive(
        DrivloVehicleController car, float pace, float seconds, Func<Vector3, bool> done, Placement bay, Action<Vector3>? press = null)
    {
        bool pressed = false;
        Vector3 At() => Quaternion.FromYaw(-bay.Yaw) * (car.Owner.Position - bay.Position);
        for (int frame = 0; frame < RoundToInt(seconds / FrameTime) && !done(At()); frame++)
        {
            if (pressed != car.Body.Velocity.Length() < pace)
                Loop.Input.Post((pressed = !pressed) ? InputEvent.KeyDown(Key.W) : InputEvent.KeyUp(Key.W));
            press?.Invoke(At());
            Frames();
        }
        if (pressed)
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
        Frames(2);
        return At();
    }
}
