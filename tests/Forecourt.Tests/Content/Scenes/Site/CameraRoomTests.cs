using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Workshop;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Workshop.Detailing;
using Forecourt.Game.Workshop.Tools;
using Forecourt.Tests.Game.Workshop;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>Where the cameras that follow the player come to stand among the scenery.</summary>
public sealed class CameraRoomTests : BayTest
{
    // How far the corners of the near plane stand from the eye: anything drawn closer may be cut open in the view.
    private const float NearReach = 0.16f;

    // With the layers' rules as the game has them, so that the player walks through what only cars meet.
    public CameraRoomTests()
    {
        LayerRules.Apply();
        Scene.Add(Scenery.Build());
    }

    /// <summary>
    /// A player walks from the start to every spot of the site within reach on foot, climbing what a step or a jump
    /// gets them onto, and stands and jumps there. Nothing drawn ever comes within the near plane of the eye: posts of
    /// signs in beds, balloons, spray arches, parasols, awnings, a rack's front and a pier's cap had no solid, or too
    /// small a one, and the view went inside them.
    /// </summary>
    [Fact]
    public void A_player_walking_and_jumping_anywhere_keeps_the_view_out_of_what_is_drawn()
    {
        const float Step = 0.3f;
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game"));
        LayerMask met = LayerMatrix.MetBy(Layers.Player).Without(Layers.Player);
        Bounds area = SitePlan.Reachable;
        int across = (int)(area.Size.X / Step), along = (int)(area.Size.Z / Step);
        var feet = new Vector3?[across, along];
        for (int i = 0; i < across; i++)
        {
            for (int k = 0; k < along; k++)
                feet[i, k] = Foothold(new(area.Min.X + i * Step, 0, area.Min.Z + k * Step), met);
        }

        List<string> inside = [];
        var reached = new bool[across, along];
        Vector3 start = SitePlan.PlayerStart.Position - area.Min;
        var open = new Queue<(int, int)>([((int)(start.X / Step), (int)(start.Z / Step))]);
        reached[open.Peek().Item1, open.Peek().Item2] = true;
        while (open.TryDequeue(out var cell))
        {
            Vector3 foot = feet[cell.Item1, cell.Item2]!.Value;
            foreach (float eye in (float[])[WalkerTemplate.EyeHeight, WalkerTemplate.EyeHeight + 1])
            {
                // A jump stops where the head meets something.
                bool headroom = !Probe.AnyInSphere(foot + Vector3.Up * 2.37f, 0.28f, met, Triggers.Ignore);
                if (eye > WalkerTemplate.EyeHeight && !headroom)
                    continue;
                if (drawn.Within(foot + Vector3.Up * eye, NearReach) is { } what)
                    inside.Add($"eye {foot + Vector3.Up * eye:0.##}: {what}");
            }

            foreach (var (i, k) in ((int, int)[])[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                (int, int) next = (cell.Item1 + i, cell.Item2 + k);
                if (next.Item1 < 0 || next.Item2 < 0 || next.Item1 >= across || next.Item2 >= along
                    || reached[next.Item1, next.Item2] || feet[next.Item1, next.Item2] is not { } there)
                    continue;

                // Up by no more than a jump, with the body's middle clear on the way.
                float rise = there.Y - foot.Y;
                Vector3 from = foot + Vector3.Up * (MathF.Max(rise, 0) + 0.9f), way = (there - foot).Flat;
                if (rise is > 1 or < -2
                    || Probe.Sphere(from, 0.28f, way.Normalized, out _, way.Length(), met, Triggers.Ignore))
                    continue;
                reached[next.Item1, next.Item2] = true;
                open.Enqueue(next);
            }
        }

        Assert.True(inside.Count == 0, string.Join("\n", inside));
    }

    /// <summary>
    /// A car stands all over the yard, in and about every bay, facing each way. Its chase camera, once settled, has
    /// nothing drawn within its near plane: across the wash bay, it came in among the pipes over the tanks.
    /// </summary>
    [Fact]
    public void A_chase_camera_anywhere_in_the_yard_keeps_its_near_plane_out_of_what_is_drawn()
    {
        DrivloVehicleController driving = Driving("truck_4");
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game"));
        LayerMask walls = LayerMask.Of(Layers.Building, Layers.Default);
        List<string> inside = [];

        var poses = from x in Enumerable.Range(0, 34).Select(i => SitePlan.Yard.Min.X + i * 3)
                    from z in Enumerable.Range(0, 17).Select(i => SitePlan.Yard.Min.Z + i * 3)
                    from yaw in (float[])[0, 90, 180, 270]
                    select new Placement(new(x, SitePlan.CarHeight, z), yaw);
        bool Clear(Placement pose) => !Probe.AnyInSphere(pose.Position + Vector3.Up, 1.2f, walls, Triggers.Ignore);
        foreach (Placement pose in poses.Where(Clear))
        {
            Lift(driving, pose);
            Seconds(1.2f);
            if (drawn.Within(Camera.Main!.Owner.Position, NearReach) is { } what)
                inside.Add($"{pose}: camera {Camera.Main.Owner.Position:0.##}, {what}");
        }

        Assert.Empty(inside);
    }

    /// <summary>
    /// A car stands with its tail a hand's width from the yard's fence, all round the inside of the yard. Its chase
    /// camera comes in front of the fence, drawn 2 m high, at its own height, with nothing between it and the car's sills:
    /// the fence's unseen wall reached 6 m up, the camera came in for it to just over the roof, and the car sank out of
    /// the bottom of the view; left beyond the fence, the camera had the pickets across the car.
    /// </summary>
    [Fact]
    public void A_car_backed_up_to_the_yards_fence_has_its_camera_in_front_of_the_fence_at_its_own_height()
    {
        DrivloVehicleController driving = Driving("hatchback_1");
        LayerMask walls = LayerMask.Of(Layers.Building, Layers.Default);
        Bounds yard = SitePlan.Yard;
        float tail = driving.BoxCollider.Size.Z / 2 + 0.2f + 0.15f;
        Body own = driving.Owner.Root.Find<Body>()!;
        List<string> close = [];

        // Tail to the fence: north, south, west and east.
        var poses = (from x in Enumerable.Range(0, 32).Select(i => yard.Min.X + 3 + i * 3)
                     from side in (float[])[1, -1]
                     where side > 0 || MathF.Abs(x) > GatePlan.FootwayX + 3
                     select new Placement(new(x, SitePlan.CarHeight, side > 0 ? yard.Max.Z - tail : yard.Min.Z + tail), side > 0 ? 180 : 0))
            .Concat(from z in Enumerable.Range(0, 16).Select(i => yard.Min.Z + 3 + i * 3)
                    from side in (float[])[1, -1]
                    select new Placement(new(side > 0 ? yard.Max.X - tail : yard.Min.X + tail, SitePlan.CarHeight, z), side > 0 ? 270 : 90));
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != driving.Owner.Root);

        // Room for the car, and nothing drawn higher than the fence over the fence behind it, as the sails behind the
        // lots and the billboard are, which the camera rightly comes in for.
        bool Clear(Placement pose) => !Probe.AnyInSphere(pose.Position + Vector3.Up, 1.2f, walls, Triggers.Ignore)
            && drawn.Within(Quaternion.FromYaw(pose.Yaw) * new Vector3(0, 0, -tail) + pose.Position with { Y = 3 }, 0.8f) is null;
        int stood = 0;
        foreach (Placement pose in poses.Where(Clear))
        {
            Lift(driving, pose);
            Seconds(1.2f);
            stood++;

            Vector3 camera = Camera.Main!.Owner.Position, sills = driving.Owner.Position + Vector3.Down * 0.3f - camera;
            if (camera.Y - driving.Owner.Position.Y < 1.8f)
                close.Add($"{pose}: camera {camera:0.##}, down over the roof");
            else if (Probe.Sphere(camera, 0.05f, sills.Normalized, out Hit met, sills.Length(), walls, Triggers.Ignore, own))
                close.Add($"{pose}: camera {camera:0.##}, {met.Owner.Name} {met.Point:0.##} between it and the car's sills");
        }

        Assert.True(stood > 20, $"Only {stood} spots by the fence had room for the car.");
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>
    /// A car stands across each of the first four lots, its tail towards a bed beside it where the wash's signpost, a lamp
    /// or a bunch of balloons stands; or at each place of the market, backed out straight or swung round until its tail
    /// is two metres or a hand's width from the board along the fence. Once it has stood a moment its chase camera has
    /// come in front of them all, out of what is drawn. Left beyond the signpost, the camera had its two posts splitting
    /// the view down the middle for as long as the car stood there; beyond the market's fence, its pickets, the board and
    /// the back of a number were across the car.
    /// </summary>
    [Fact]
    public void A_standing_car_has_nothing_between_its_camera_and_it()
    {
        DrivloVehicleController driving = Driving("sedan_1");
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != driving.Owner.Root);
        Body own = driving.Owner.Root.Find<Body>()!;
        LayerMask slender = LayerMask.Of(Layers.WalkerOnly, Layers.Default);
        LayerMask solid = LayerMask.Of(Layers.Default, Layers.Building, Layers.WalkerOnly, Layers.CameraOnly);
        float tail = driving.BoxCollider.Size.Z / 2 + 0.15f, board = MarketPlan.Area.Max.X - 0.35f;
        var lots = from lot in SitePlan.Lots.Take(4)
                   from yaw in (float[])[90, 270]
                   from along in (float[])[0.6f, 1, 1.4f]
                   select (lot.Id, new Placement(lot.Origin.Position + new Vector3(0, SitePlan.CarHeight, along), yaw));
        var market = from place in MarketPlan.Places.Select((place, i) => (place, i))
                     from swung in (float[])[-25, 0, 25]
                     from gap in (float[])[2, 0]
                     let x = SignOf(place.place.Position.X) * (board - gap - tail * MathF.Cos(Radians(swung)))
                     select ($"place {place.i + 1}", new Placement(place.place.Position with { X = x }, place.place.Yaw + swung));
        List<string> faults = [];
        foreach (var (where, pose) in lots.Concat(market))
        {
            Lift(driving, pose);
            Seconds(2);

            Vector3 camera = Camera.Main!.Owner.Position, car = driving.Owner.Position;
            string at = $"{where} {pose}: camera {camera:0.##}";
            // Nothing slender within half a metre of the line to the car, which puts it in the middle of the view, and
            // nothing at all on the line down to its sills.
            Vector3 middle = car + Vector3.Up * 0.5f - camera, sills = car + Vector3.Down * 0.3f - camera;
            if (Probe.Sphere(camera, 0.5f, middle.Normalized, out Hit met, middle.Length(), slender, Triggers.Ignore, own)
                && met.Collider.Bounds.Size.X < 1.2f && met.Collider.Bounds.Size.Z < 1.2f)
                faults.Add($"{at}, {met.Owner.Name} {met.Collider.Bounds.Center:0.##} between it and the car");
            else if (Probe.Sphere(camera, 0.05f, sills.Normalized, out met, sills.Length(), solid, Triggers.Ignore, own))
                faults.Add($"{at}, {met.Owner.Name} {met.Collider.Bounds.Center:0.##} between it and the car's sills");
            if (drawn.Within(camera, NearReach) is { } what)
                faults.Add($"{at}, {what}");
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A car drives along the pavement east of the gate, between the yard's fence and the road, either way. Its chase
    /// camera stays back behind it, beneath the boughs of the trees that hang over the fence from the bed inside, and out
    /// of their leaves: from under the boughs its line rose into them at once, and it stood just over the roof; and the
    /// hedge's unseen wall, 6 m high, brought it in where the pavement bends.
    /// </summary>
    [Fact]
    public void A_car_on_the_pavement_east_of_the_gate_keeps_its_camera_back_under_the_trees()
    {
        DrivloVehicleController driving = Driving("sedan_1");
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != driving.Owner.Root);
        List<string> close = [];
        var poses = from x in Enumerable.Range(0, 26).Select(i => GatePlan.FootwayX + 3 + i * 2)
                    from yaw in (float[])[90, -90]
                    select new Placement(new(x, SitePlan.CarHeight + RoadPlan.KerbHeight, SitePlan.Yard.Min.Z - 1.4f), yaw);
        int stood = 0;
        foreach (Placement pose in poses)
        {
            Lift(driving, pose);
            Seconds(1.2f);

            // Where the pavement bends away from the fence, the spot overlaps the hedge, which pushes the car off it.
            if (Vector3.Distance(driving.Owner.Position, pose.Position) > 0.3f)
                continue;

            stood++;
            Vector3 camera = Camera.Main!.Owner.Position;
            float back = (camera - pose.Position).Flat.Length();
            if (back < 4 || drawn.Within(camera, NearReach) is not null)
                close.Add($"{pose}: camera {camera:0.##}, {back:0.##} m back, {drawn.Within(camera, NearReach)}");
        }

        Assert.True(stood > 40, $"Only {stood} spots on the pavement had room for the car.");
        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>
    /// A car stands against the street face of the yard's fence, all along it, heading a little away from it as one
    /// does that has slid along it. Its chase camera comes in between the car and the fence, and keeps as far from what
    /// is drawn there as from the solids: the billboard's face stood in front of the fence's solid, and the camera came
    /// up against its lettering, which then filled half the view.
    /// </summary>
    [Fact]
    public void A_car_against_the_street_side_of_the_fence_keeps_its_camera_off_what_stands_on_it()
    {
        DrivloVehicleController driving = Driving("hatchback_1");
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != driving.Owner.Root);
        float clearance = driving.VirtualWorldCamera.Follow!.Clearance, street = SitePlan.Yard.Min.Z - 0.2f;
        List<string> close = [];

        // Both ways along the fence on either side of the gate, the tail swung out towards the fence.
        var poses = from x in Enumerable.Range(0, 45).Select(i => SitePlan.Yard.Min.X + 1 + i * 1.5f)
                    where MathF.Abs(x) > GatePlan.FootwayX + 1
                    from heading in (float[])[-90, 90]
                    from away in (float[])[5, 12]
                    select new Placement(
                        new(x, SitePlan.CarHeight, street - driving.BoxCollider.Size.X / 2 - 0.05f), heading + SignOf(heading) * away);
        foreach (Placement pose in poses)
        {
            Lift(driving, pose);
            Seconds(1.2f);

            // A little short of the clearance, for the cast's own rounding.
            if (drawn.Within(Camera.Main!.Owner.Position, clearance - 0.03f) is { } what)
                close.Add($"{pose}: camera {Camera.Main.Owner.Position:0.##}, {what}");
        }

        Assert.Empty(close);
    }

    /// <summary>
    /// The player gets out of a car standing by the docks in each bay, and back in. On the way from the one camera to
    /// the other, the view never passes through what stands between: it went straight through the docks' tops.
    /// </summary>
    [Fact]
    public void Getting_in_and_out_of_a_car_by_the_docks_keeps_the_view_out_of_them_on_the_way()
    {
        CarDetailing car = Car(clean: 1, paint: 1);
        DrivloVehicleController driving = car.Owner.Root.Get<DrivloVehicleController>();
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != car.Owner.Root);
        List<string> inside = [];
        foreach (BayPlan bay in SitePlan.Bays)
        {
            foreach (float yaw in (float[])[0, 90])
            {
                TakeTheWheel(car);
                Lift(driving, new(bay.Origin.ToWorld(new Vector3(-3, SitePlan.CarHeight, 0)), yaw));
                Seconds(1.5f);
                Watch($"{bay.Id} out facing {yaw}", Player.Control.ExitVehicle);
                Watch($"{bay.Id} in facing {yaw}", () => TakeTheWheel(car));
            }
        }

        Assert.Empty(inside);

        void Watch(string what, Action change)
        {
            change();
            for (int frame = 0; frame < RoundToInt(1 / FrameTime); frame++)
            {
                Frames();
                if (drawn.Within(Camera.Main!.Owner.Position, NearReach) is { } met)
                {
                    inside.Add($"{what}, frame {frame}: camera {Camera.Main.Owner.Position:0.##}, {met}");
                    return;
                }
            }
        }
    }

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

    /// <summary>
    /// A car backs up to the showroom along its front, straight and swung a little either way, all but the east end, left
    /// open for cars coming round from the wash. It stops with its tail out from under the canopy and the café's parasol,
    /// and its chase camera stays at least half a metre behind the tail: backed onto the terrace, the tail stood under
    /// the parasol's edge or the canopy, and the camera, with no room behind, stood over the middle of the roof.
    /// </summary>
    [Fact]
    public void A_car_backed_up_to_the_showroom_keeps_its_tail_off_the_terrace_and_its_camera_behind_it()
    {
        DrivloVehicleController driving = Driving("sedan_1");
        Vector3 pole = SitePlan.Briefcase.Position.Flat + Vector3.Forward * 0.55f;
        Vector3 tail = new(driving.BoxCollider.Size.X / 2, 0, -driving.BoxCollider.Size.Z / 2);
        const float Parasol = 1.4f;
        Bounds under = Showroom.Canopy with { Min = Showroom.Canopy.Min with { Y = 0 } };
        List<string> close = [];
        var poses = from x in Enumerable.Range(0, 12).Select(i => -9 + i * 1.5f)
                    from yaw in (float[])[160, 180, 200]
                    select new Placement(new(x, SitePlan.CarHeight, 8), yaw);
        foreach (Placement pose in poses)
        {
            Lift(driving, pose);
            Seconds(0.5f);
            Loop.Input.Post(InputEvent.KeyDown(Key.S));
            Seconds(4);
            Loop.Input.Post(InputEvent.KeyUp(Key.S));
            Seconds(1.5f);

            Vector3 car = driving.Owner.Position, camera = Camera.Main!.Owner.Position;
            Vector3[] corners = [.. ((float[])[-1, 1]).Select(side => driving.Owner.PointToWorld(tail with { X = side * tail.X }))];
            float behind = (camera - car).Flat.Length() + tail.Z;
            if (corners.Any(corner => under.Contains(corner) || (corner - pole).Flat.Length() < Parasol) || behind < 0.5f)
                close.Add($"{pose}: car {car:0.##}, tail {corners[0]:0.##} and {corners[1]:0.##}, camera {behind:0.##} m behind it");
        }

        Assert.True(close.Count == 0, string.Join("\n", close));
    }

    /// <summary>
    /// A player under one of the yard's trees, close by its trunk where the lowest boughs hang, jumps. The eye stays
    /// below the lowest leaves, so the view never comes up inside the crown.
    /// </summary>
    [Fact]
    public void A_player_who_jumps_under_a_tree_keeps_the_view_out_of_its_leaves()
    {
        List<string> inLeaves = [];
        foreach (Vector3 foot in YardGrounds.Trees)
        {
            float leaves = LowestLeaves(foot);
            foreach (Vector3 beside in (Vector3[])[Vector3.Right, -Vector3.Right, Vector3.Forward, -Vector3.Forward])
            {
                StandAt(foot + beside * 0.9f);
                Loop.Input.Post(InputEvent.KeyDown(Key.Space));
                float highest = 0;
                for (int frame = 0; frame < RoundToInt(1 / FrameTime); frame++)
                {
                    Frames();
                    highest = MathF.Max(highest, Camera.Main!.Owner.Position.Y);
                }
                Loop.Input.Post(InputEvent.KeyUp(Key.Space));
                Seconds(0.5f);

                // The near plane stands a tenth of a metre in front of the eye.
                if (highest + 0.1f > leaves)
                    inLeaves.Add($"{foot + beside * 0.9f}: eye {highest:0.##}, leaves from {leaves:0.##}");
            }
        }

        Assert.Empty(inLeaves);
    }

    /// <summary>
    /// From the middle of each bay's open side wall, W held at a slant into the wall towards either end, as a player
    /// does who follows a mark past the far corner. The eye keeps clear of the wall's face all the way, and the player
    /// reaches the corner at the pace of the walk's part along the wall: at 60° the walker crept, face to the wall.
    /// </summary>
    [Fact]
    public void A_player_leaning_along_a_bays_side_wall_keeps_the_view_off_it_and_reaches_the_corner()
    {
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game"));
        List<string> faults = [];
        var walks = from bay in SitePlan.Bays
                    from side in (float[])[-1, 1]
                    where !SitePlan.HasNeighbour(bay, side)
                    from end in (float[])[-1, 1]
                    from slant in (float[])[10, 30, 60]
                    select (bay, side, end, slant);
        LayerMask met = LayerMatrix.MetBy(Layers.Player).Without(Layers.Player);
        foreach (var (bay, side, end, slant) in walks)
        {
            // The far wash's open side stands closer to the yard's fence than a body's width.
            Vector3 start = bay.Origin.ToWorld(new Vector3(side * (BayPlan.Width / 2 + 0.5f), 0, 0));
            if (Probe.AnyInSphere(start + Vector3.Up * 0.9f, 0.3f, met, Triggers.Ignore))
                continue;

            string walk = $"{bay.Id} side {side} towards {end} at {slant}";
            Vector3 way = new(-side * MathF.Sin(Radians(slant)), 0, end * MathF.Cos(Radians(slant)));
            StandAt(start);
            Player.Walker.Owner.Rotation = Quaternion.FromYaw(bay.Origin.Yaw + Degrees(MathF.Atan2(way.X, way.Z)));
            Loop.Input.Post(InputEvent.KeyDown(Key.W));

            // At the pace of the walk's part along the wall, with a moment to get going.
            float allowed = BayPlan.Length / 2 / (MathF.Cos(Radians(slant)) * Player.Walker.Data.PlayerMoveSpeed) + 0.5f;
            float taken = 0;
            for (; taken < 3 * allowed && !PastTheCorner(bay, end); taken += FrameTime)
            {
                Frames();
                if (drawn.Within(Camera.Main!.Owner.Position, NearReach) is { } what)
                {
                    faults.Add($"{walk}: eye at {what}");
                    break;
                }
            }
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
            Seconds(0.5f);
            if (taken > allowed)
                faults.Add($"{walk}: {taken:0.#} s to the corner, at most {allowed:0.#} s");
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// From beside each dock, W held into the board that carries its sign. The eye stops a step from the board: stepped
    /// round a cart into the nook by the shelf, a player stood with the eye a hand's width from the sign's edge, which
    /// filled the view.
    /// </summary>
    [Fact]
    public void A_player_walking_into_the_side_of_a_docks_board_keeps_the_eye_a_step_from_it()
    {
        LayerMask met = LayerMatrix.MetBy(Layers.Player).Without(Layers.Player);
        Bounds board = DockModel.Solids[1];
        List<string> close = [];
        int reached = 0;
        foreach (ToolDockHandler dock in Scene.FindAll<ToolDockHandler>())
        {
            foreach (float side in (float[])[-1, 1])
            {
                Vector3 start = dock.Owner.PointToWorld(new(side * 1.5f, 0, board.Center.Z));
                if (Probe.AnyInSphere(start + Vector3.Up * 0.9f, 0.3f, met, Triggers.Ignore))
                    continue;

                StandAt(start);
                Player.Walker.Owner.Rotation = Quaternion.Facing(dock.Owner.DirectionToWorld(new(-side, 0, 0)).Flat);
                Loop.Input.Post(InputEvent.KeyDown(Key.W));
                Seconds(1.5f);
                Loop.Input.Post(InputEvent.KeyUp(Key.W));
                Frames();

                Vector3 eye = dock.Owner.PointToLocal(Camera.Main!.Owner.Position);
                float gap = Vector3.Distance(eye, Vector3.Clamp(eye, board.Min, board.Max));
                reached += gap < 1 ? 1 : 0;
                if (gap < 0.5f)
                    close.Add($"{dock.Owner.Name} from side {side}: the eye {gap:0.##} m from the board");
            }
        }

        Assert.True(reached > 0, "No walk came up to a board.");
        Assert.Empty(close);
    }

    /// <summary>
    /// W held straight at the outer side walls of the bays and at a car's side and nose, from a few steps out. Nothing
    /// drawn comes within a couple of hands of the eye straight ahead: held off by the body alone, the eye stood a third
    /// of a metre from a wall, which filled the view with one colour, and the car's body came up inside the view.
    /// </summary>
    [Fact]
    public void A_player_walking_straight_at_a_wall_or_a_car_stops_with_the_eye_back_from_it()
    {
        CarDetailing car = Car(clean: 1, paint: 1);
        Seconds(1);
        SceneObject body = car.Owner.Root;
        var drawn = new DrawnSurfaces(root => root.Name is not ("Scenery" or "Game") && root != body);
        LayerMask met = LayerMatrix.MetBy(Layers.Player).Without(Layers.Player);
        var walls = from bay in SitePlan.Bays
                    from side in (float[])[-1, 1]
                    where !SitePlan.HasNeighbour(bay, side)
                    let start = bay.Origin.ToWorld(new Vector3(side * (BayPlan.Width / 2 + 2.5f), 0, 0))
                    where SitePlan.Yard.Contains(start with { Y = SitePlan.Yard.Center.Y })
                    select ($"{bay.Id}'s wall on side {side}", start, Quaternion.FromYaw(bay.Origin.Yaw - side * 90), 0f);

        // Looking down a little at the car, as at a wheel or a panel to work on.
        (string, Vector3, Quaternion, float) AtCar(string what, Vector3 from) =>
            (what, body.PointToWorld(from) with { Y = 0 }, Quaternion.Facing(body.DirectionToWorld(-from).Flat), 25f);
        List<string> close = [];
        int walked = 0;
        foreach (var (what, start, facing, pitch) in walls.Concat(
            [AtCar("the car's right", new(3, 0, 0)), AtCar("the car's left", new(-3, 0, 0)), AtCar("the car's nose", new(0, 0, 4.5f))]))
        {
            if (Probe.AnyInSphere(start + Vector3.Up * 0.9f, 0.3f, met, Triggers.Ignore))
                continue;

            StandAt(start);
            Player.Walker.Owner.Rotation = facing;
            Player.Walker.SetLookPitch(pitch);
            Loop.Input.Post(InputEvent.KeyDown(Key.W));
            Seconds(1.5f);
            Loop.Input.Post(InputEvent.KeyUp(Key.W));
            Frames();
            walked++;
            SceneObject eye = Camera.Main!.Owner;
            if (drawn.Within(eye.Position + eye.Forward * 0.35f, 0.3f) is { } found)
                close.Add($"{what}: the eye {eye.Position:0.##} before {found}");
        }

        Assert.True(walked >= 3, $"Only {walked} walks had room to start.");
        Assert.Empty(close);
    }

    /// <summary>A clean car of this model, with the player at its wheel.</summary>
    private DrivloVehicleController Driving(string model)
    {
        CarDetailing car = Car(clean: 1, paint: 1, model: model);
        TakeTheWheel(car);
        Frames(2);
        return car.Owner.Root.Get<DrivloVehicleController>();
    }

    /// <summary>Whether the player is out past the end of the bay towards that end.</summary>
    private bool PastTheCorner(BayPlan bay, float end)
    {
        Vector3 local = Quaternion.FromYaw(-bay.Origin.Yaw) * (Player.Walker.Owner.Position - bay.Origin.Position);
        return local.Z * end >= BayPlan.Length / 2;
    }

    /// <summary>Where a player standing over this spot has their feet, if the body fits there.</summary>
    private static Vector3? Foothold(Vector3 spot, LayerMask met)
    {
        // From under the bays' roofs, which nobody gets onto.
        if (!Probe.Ray(spot + Vector3.Up * 4.5f, -Vector3.Up, out Hit ground, 6, met, Triggers.Ignore))
            return null;

        Vector3 foot = ground.Point;
        bool fits = !Probe.AnyInSphere(foot + Vector3.Up * 0.33f, 0.28f, met, Triggers.Ignore)
            && !Probe.AnyInSphere(foot + Vector3.Up * 1.37f, 0.28f, met, Triggers.Ignore);
        return fits ? foot : null;
    }

    /// <summary>
    /// The lowest green drawn over a tree's foot, clear of its trunk and above the bushes of its bed and the top of the
    /// street's hedge, which stands just beyond the fence from the trees at the back of the bed east of the gate.
    /// </summary>
    private static float LowestLeaves(Vector3 foot) => Scene.FindAll<Renderer>()
        .Where(renderer => renderer.Mesh is not null && renderer.Owner.Root.Name == "Scenery")
        .SelectMany(renderer => renderer.Mesh!.Vertices
            .Where(vertex => IsLeafy(vertex.Color))
            .Select(vertex => Vector3.Transform(vertex.Position, renderer.Owner.Matrix)))
        .Where(at => at.Y > 1.6f && (at - foot).Flat.Length() is > 0.5f and < 2.5f)
        .Min(at => at.Y);

    /// <summary>Green outweighs red and blue, in a colour packed a byte a channel from red up.</summary>
    private static bool IsLeafy(uint packed) =>
        (packed >> 8 & 0xff) > (packed & 0xff) && (packed >> 8 & 0xff) > (packed >> 16 & 0xff);
}
