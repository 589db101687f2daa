using System.Globalization;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Screens.Kit;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Player.Driving;
using Forecourt.Game.Player.Guidance;
using Forecourt.Game.Tutorial.Anchors;
using Forecourt.Tests.Game.Workshop;
using static Forecourt.Content.Scenes.Site.RoadPlan;

namespace Forecourt.Tests.Content.Scenes.Site;

/// <summary>The way the guidance leads between the market and the yard, and the signs along it.</summary>
public sealed class RoadSignTests : BayTest
{
    /// <summary>How far before the sign's bit of road its reader stands, and how far on the way is followed.</summary>
    private const float ReadFrom = 8, Onwards = 15;

    /// <summary>Out of the market's gate, and just out of it.</summary>
    private static readonly Vector3 OutOfGate = -Vector3.Forward, GateMouth = MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -2));

    private readonly RuntimeSplineNavigator _navigator;
    private readonly DrivloVehicleController _car;

    public RoadSignTests()
    {
        Scene.Add(Scenery.Build());
        _car = Car(clean: 1, paint: 1).Owner.Root.Get<DrivloVehicleController>();
        _navigator = Scene.Find<RuntimeSplineNavigator>()!;
    }

    private static IEnumerable<(RoadSign Sign, Waymark Face, Placement Reader)> Faces() =>
        RingRoad.Signposts.SelectMany(sign =>
        {
            List<(Waymark, Placement)> faces = [(sign.Front, Reader(sign, 0))];
            if (sign.Back is { } back)
                faces.Add((back, Reader(sign, 180)));
            return faces.Select(face => (sign, face.Item1, face.Item2));
        });

    /// <summary>
    /// The first car bought is led home by the chevrons from its place at the market. Every sign it meets on the way
    /// names the yard and points the way that it is led; it meets one at the market's gate, one on the corner before the
    /// yard, and one before the yard's gate.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_drive_home_meets_a_sign_at_each_turn_that_points_the_way_it_is_led(int place)
    {
        WorldAnchorRegistry.Register("owned_car", _car.Owner);
        List<Vector3> track = Drive(MarketPlan.Places[place], WorldAnchorRegistry.Resolve("mech_bay")!);

        var met = Faces().Where(face => Meets(track, face.Reader)).ToList();
        Assert.All(met, face => Assert.True(face.Face.ToYard, $"{face.Face} at {face.Sign.At}"));
        Assert.Empty(met.Select(face => Fault(face.Face, face.Reader, track)).OfType<string>());
        Assert.Equal(
            [Bearing.Right, Bearing.Left, Bearing.Right], met.Select(face => face.Face.Way).Where(way => way != Bearing.Ahead));
    }

    /// <summary>
    /// Each sign by the road points the way that the road goes past it, for the driver coming up to either face: on
    /// the corner north-west of the yard, one coming home read an arrow straight on, over the hedge on the bend's
    /// outside, where the road turns right. Measured as the road turns from 15 m before the sign to 15 m past it.
    /// </summary>
    [Fact]
    public void Each_sign_by_the_road_points_the_way_the_road_goes_past_it()
    {
        const float Reach = 15;
        Vector3[] road = [.. Enumerable.Range(0, Line.Count * 4).Select(step => RingRoad.Beside(step / 4f, 0).Flat)];
        Vector3 At(int index) => road[((index % road.Length) + road.Length) % road.Length];

        // The way the road heads, driven the reader's way, so far on from the sign (or back from it, if negative).
        Vector3 HeadingAt(int sign, int way, float distance)
        {
            int at = sign, step = distance < 0 ? -way : way;
            for (float gone = 0; gone < MathF.Abs(distance); at += step)
                gone += Vector3.Distance(At(at), At(at + step));
            return (At(at + way) - At(at)).Normalized;
        }

        var wrong =
            // The one by the yard's gate points at the gate, not round the road.
            from face in Faces().Where(face => face.Sign.Back is not null && Vector3.Distance(face.Sign.At.Position, GatePlan.Middle) > 30)
            let nearest = Enumerable.Range(0, road.Length).MinBy(i => Vector3.Distance(road[i], face.Sign.At.Position.Flat))
            let way = Vector3.Dot(At(nearest + 1) - At(nearest), Heading(face.Reader)) > 0 ? 1 : -1
            let before = HeadingAt(nearest, way, -Reach)
            let after = HeadingAt(nearest, way, Reach)
            let turn = Degrees(MathF.Atan2(Vector3.Dot(after, Right(before)), Vector3.Dot(after, before)))
            let wanted = MathF.Abs(turn) < 45 ? Bearing.Ahead : turn > 0 ? Bearing.Right : Bearing.Left
            where face.Face.Way != wanted
            select $"{face.Face} at {face.Sign.At.Position:0.#}: the road turns {turn:0} degrees";

        Assert.Empty(wrong);
    }

    /// <summary>
    /// A driver coming out of the market's gate has one sign before them, and it names the yard and points right, the
    /// way home: beside it, another just down the road, read aslant from the gate, said to drive straight on into the
    /// hedge. The sign's face is turned within 75° of the driver, and stands within 50° of straight ahead.
    /// </summary>
    [Fact]
    public void Coming_out_of_the_market_gate_one_sign_is_in_view_and_it_points_home()
    {
        Vector3 driver = MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -2)), ahead = -Vector3.Forward;
        var seen = Faces().Where(face =>
        {
            Vector3 toSign = (face.Sign.At.Position - driver).Flat.Normalized;
            return Vector3.Dot(toSign, ahead) > MathF.Cos(Radians(50)) && Vector3.Dot(toSign, Heading(face.Reader)) > MathF.Cos(Radians(75));
        }).Select(face => face.Face).ToList();

        Assert.Equal([new Waymark(ToYard: true, Bearing.Right)], seen);
    }

    /// <summary>
    /// Just out of the market's gate the yard lies back over the hedge, while the chevrons go right, round by the road:
    /// the pin stood at the left with a turn round. It goes the way that they do, and counts the drive that is left.
    /// </summary>
    [Fact]
    public void Out_of_the_market_gate_the_pin_points_the_way_the_chevrons_go_and_counts_the_drive_left()
    {
        Vector3 gate = MarketPlan.Entrance.ToWorld(new Vector3(0, 0, -2)), ahead = -Vector3.Forward;
        SceneObject bay = WorldAnchorRegistry.Resolve("mech_bay")!;
        var (pin, _) = DriveTowards(bay, new(gate, Quaternion.Facing(ahead).Euler.Y), WorldAnchorRegistry.Resolve("mech_door"));

        IReadOnlyList<Vector3> way = _navigator.PathPoints;
        float turn = Vector3.Dot((WayInTests.Along(way, _car.Owner.Position, 15) - gate).Flat, Right(ahead));
        Assert.True(turn > 3, $"the chevrons go {turn:0.#}m aside, not right");
        Assert.True(TurnOf(pin) >= 0, "a turn to the left");
        Assert.True(ArrowAcross(pin) > 0, $"the pin stands {ArrowAcross(pin):0} across, not on the right");

        float straight = Vector3.Distance(Camera.Main!.Owner.Position, pin.Target!.Position);
        float left = Vector3.Distance(_car.Owner.Position.Flat, way[1].Flat)
            + way.Zip(way.Skip(1)).Skip(1).Sum(leg => Vector3.Distance(leg.First.Flat, leg.Second.Flat));
        float shown = float.Parse(pin.DistanceText!.Text.TrimEnd('m'), CultureInfo.InvariantCulture);
        Assert.True(left > straight + 20, $"the drive of {left:0}m is about as short as the line of {straight:0}m");
        Assert.Equal(left, shown, 3f);
    }

    /// <summary>
    /// Led from its place at the market, a car that comes out of the gate anywhere from 8 m left of its middle to 8 m
    /// right is led on the way the sign across the gate points, to each place in the yard, and stays on it as it drives
    /// off wide of the chevrons, to their left. Out there the way round the other side is only a little the longer, and
    /// the new way was weighed pulled taut against the old one as laid along the lane, so the chevrons swung left while
    /// the sign said right.
    /// </summary>
    [Fact]
    public void Out_of_the_market_gate_the_way_to_each_place_in_the_yard_turns_as_the_sign_points()
    {
        Vector3 ahead = OutOfGate, gate = GateMouth;
        List<string> wrong = [];
        foreach (var (target, aside, from) in OutOfTheGate(-8, -4, 0, 4, 8))
        {
            Way(MarketPlan.Places[0], target);
            Lift(_car, new Placement(from, Quaternion.Facing(ahead).Euler.Y).AtHeight(SitePlan.CarHeight));
            Seconds(2.5f);
            if (TurnFrom(from) is var turn && turn < 3)
                wrong.Add($"to {target.Name} from {aside} m aside the chevrons go {turn:0.#} m aside, not right");

            // Far enough off them to be led afresh each time the last way's grace is over.
            for (int step = 0; step < 12; step++)
            {
                Vector3 at = _car.Owner.Position, on = WayInTests.Along(_navigator.PathPoints, at, 3);
                Vector3 heading = (on - at).Flat.Normalized;
                Lift(_car, new Placement((on - Right(heading) * 5) with { Y = SitePlan.CarHeight }, Quaternion.Facing(heading).Euler.Y));
                Seconds(0.5f);
                // The other way round runs along the road past the market to the left of the gate.
                if (_navigator.PathPoints.Any(point => Vector3.Dot((point - gate).Flat, -Right(ahead)) > 15
                    && MathF.Abs(Vector3.Dot((point - gate).Flat, ahead)) < 20))
                {
                    wrong.Add($"to {target.Name} from {aside} m aside, driven to {_car.Owner.Position:0}, the chevrons swing round the far side");
                    break;
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// A way laid afresh just out of the market's gate, with no old way to keep, as when the driver gets out and back in
    /// or drives a car just bought out of the gate, turns as the sign points too, from 8 m or 4 m either side of the
    /// gate. Pulled taut round the inside of every bend, the way round the far side came out the shorter from 4 m left,
    /// though laid along its lane it is the longer.
    /// </summary>
    [Fact]
    public void A_way_laid_afresh_out_of_the_market_gate_turns_as_the_sign_points()
    {
        List<string> wrong = [];
        foreach (var (target, aside, from) in OutOfTheGate(-8, -4, 4, 8))
        {
            Lift(_car, new Placement(from, Quaternion.Facing(OutOfGate).Euler.Y).AtHeight(SitePlan.CarHeight));
            Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(target);
            Player.Control.SwitchToVehicle(_car);
            Seconds(1);
            for (int wait = 0; wait < 40 && !Reaches(_navigator.PathPoints, from, target.Position); wait++)
                Seconds(0.1f);

            if (TurnFrom(from) is var turn && turn < 3)
                wrong.Add($"to {target.Name} from {aside} m aside the chevrons go {turn:0.#} m aside, not right");

            Player.Control.SwitchToCharacter();
            Seconds(0.5f);
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Each place in the yard that a car out of the market's gate is led to, with spots 5 m out of the gate and so far
    /// to the right of its middle, facing out.
    /// </summary>
    private IEnumerable<(SceneObject Target, float Aside, Vector3 From)> OutOfTheGate(params float[] asides)
    {
        WorldAnchorRegistry.Register("owned_car", _car.Owner);
        SceneObject lot = Scene.Add(new SceneObject("Lot") { Position = SitePlan.Lots[0].Origin.Position });
        foreach (SceneObject target in (SceneObject[])[WorldAnchorRegistry.Resolve("mech_bay")!, WorldAnchorRegistry.Resolve("wash_bay")!, lot])
        {
            foreach (float aside in asides)
                yield return (target, aside, GateMouth + Right(OutOfGate) * aside + OutOfGate * 5);
        }
    }

    /// <summary>How far to the right, facing out of the market's gate, the chevrons go in their first 15 m from the spot.</summary>
    private float TurnFrom(Vector3 from) =>
        Vector3.Dot((WayInTests.Along(_navigator.PathPoints, from, 15) - from).Flat, Right(OutOfGate));

    /// <summary>
    /// Where the road runs on the way the bay lies, the pin stands and turns as it would with no chevrons: the same as a
    /// second pin at the same spot that no chevrons lead to.
    /// </summary>
    [Fact]
    public void Where_the_road_heads_for_the_target_the_pin_points_as_it_would_with_no_chevrons()
    {
        SceneObject bay = WorldAnchorRegistry.Resolve("mech_bay")!;
        Placement home = Way(MarketPlan.Places[0], bay).Zip(_navigator.PathPoints.Skip(1))
            .Select(leg => new Placement(leg.First with { Y = SitePlan.CarHeight }, Quaternion.Facing((leg.Second - leg.First).Flat).Euler.Y))
            .First(spot =>
            {
                Vector3 on = WayInTests.Along(_navigator.PathPoints, spot.Position, 12) - spot.Position;
                Vector3 toBay = bay.Position - spot.Position;
                return toBay.Flat.Length() > 40 && Vector3.Dot(on.Flat.Normalized, toBay.Flat.Normalized) > 0.99f;
            });
        var (pin, unled) = DriveTowards(bay, home);

        Assert.Equal(TurnOf(unled), TurnOf(pin));
        Assert.Equal(ArrowAcross(unled), ArrowAcross(pin), 8f);
    }

    /// <summary>
    /// The car at a spot with its driver at the wheel and the chevrons laid to the target, and two pins: one at what
    /// marks the target, the door over a bay as the tutorial's does, or else the target itself; and one at a stand-in
    /// for it far out of the chevrons' reach, as high and in the same direction.
    /// </summary>
    private (ScreenEdgeIndicator Pin, ScreenEdgeIndicator Unled) DriveTowards(SceneObject target, Placement from, SceneObject? mark = null)
    {
        Way(from, target);
        Player.Control.SwitchToVehicle(_car);
        Lift(_car, from.AtHeight(SitePlan.CarHeight));
        Seconds(1);
        Assert.True(Reaches(_navigator.PathPoints, from.Position, target.Position), $"no way found from {from}");

        ScreenEdgeIndicator pin = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        ScreenEdgeIndicator unled = Wayfinding.EdgeIndicator(Icons.Pin, targetRadius: 3);
        mark ??= target;
        Vector3 eye = Camera.Main!.Owner.Position;
        SceneObject standIn = Scene.Add(new SceneObject("Stand-in") { Position = eye + ((mark.Position - eye) * 3) });
        Scene.Add(pin.Owner);
        Scene.Add(unled.Owner);
        (pin.Target, unled.Target) = (mark, standIn);
        Frames(3);
        return (pin, unled);
    }

    private static int TurnOf(ScreenEdgeIndicator pin) =>
        pin.ArrowImage!.Sprite == pin.TurnRight ? 1 : pin.ArrowImage.Sprite == pin.TurnLeft ? -1 : 0;

    private static float ArrowAcross(ScreenEdgeIndicator pin) => pin.ArrowRect.LocalToScreen(Vector2.Zero).X - (Screen.Width / 2);

    /// <summary>
    /// All the way home from either first place at the market, the chevrons ahead of the car keep to the middle half of
    /// the right-hand lane wherever they run along the road: not round the inside of each bend along the pavement's
    /// edge, where a car that followed them mounted the kerb and ran into the hedge. Only where they join the road from
    /// the car or the market's gate, and leave it for the yard's gate, may they slant across it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_chevrons_home_keep_to_the_middle_of_the_lane_along_the_road(int place)
    {
        const float Ends = 12;
        WorldAnchorRegistry.Register("owned_car", _car.Owner);
        Vector3[] gates = [MarketPlan.Entrance.Position, GatePlan.Middle];
        List<string> faults = [];
        Drive(MarketPlan.Places[place], WorldAnchorRegistry.Resolve("mech_bay")!, path =>
        {
            for (int i = 1; i < path.Count - 1; i++)
            {
                Vector3 point = path[i], middle = NearestOnRoad(point);
                bool nearEnd = Vector3.Distance(point.Flat, path[0].Flat) < Ends
                    || gates.Any(gate => Vector3.Distance(point.Flat, gate.Flat) < Ends);
                if (nearEnd || Vector3.Distance(point.Flat, middle.Flat) > Reach)
                    continue;

                float right = Vector3.Dot((point - middle).Flat, Right((path[i + 1] - path[i - 1]).Flat.Normalized));
                if (MathF.Abs(right - LaneOffset) > HalfWidth / 4)
                    faults.Add($"from {path[0]:0} at {point:0.#}, {right:0.0} m right of the middle");
            }
        });

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>
    /// From wherever a sign is read, the guidance's own way to the place it names leaves in the direction of its arrow,
    /// round the far side of the ring too and on the way to the market.
    /// </summary>
    [Fact]
    public void Every_road_sign_points_where_the_guidance_leads_from_where_it_is_read()
    {
        var market = new SceneObject("Market") { Position = MarketPlan.Entrance.ToWorld(new Vector3(0, 0, 4)) };
        Scene.Add(market);
        SceneObject yard = WorldAnchorRegistry.Resolve("mech_bay")!;
        List<string> faults = [];
        foreach (var (sign, face, reader) in Faces())
        {
            IReadOnlyList<Vector3> way = Way(reader, face.ToYard ? yard : market);
            if (Fault(face, reader, way) is { } fault)
                faults.Add($"{face} at {sign.At}: {fault}");
        }

        Assert.Empty(faults);
    }

    /// <summary>
    /// In the reader's lane, a little before the point of the road nearest the sign, facing the way the face is read.
    /// </summary>
    private static Placement Reader(RoadSign sign, float turn)
    {
        Vector3 heading = Quaternion.FromYaw(sign.At.Yaw + turn) * Vector3.Forward;
        Vector3 road = NearestOnRoad(sign.At.Position) - heading * ReadFrom;
        return new(road + Right(heading) * 2.2f, sign.At.Yaw + turn);
    }

    private static Vector3 NearestOnRoad(Vector3 point) => Enumerable.Range(0, Line.Count * 4)
        .Select(step => RingRoad.Beside(step / 4f, 0)).MinBy(on => Vector3.Distance(on.Flat, point.Flat));

    private static Vector3 Right(Vector3 heading) => new(heading.Z, 0, -heading.X);

    /// <summary>Whether the way passes where the face is read, going the way its reader faces.</summary>
    private static bool Meets(IReadOnlyList<Vector3> way, Placement reader) => way.Zip(way.Skip(1)).Any(leg =>
        Vector3.Distance(leg.First.Flat, reader.Position.Flat) < 4
        && Vector3.Dot((leg.Second - leg.First).Flat.Normalized, Heading(reader)) > 0.5f);

    private static Vector3 Heading(Placement reader) => Quaternion.FromYaw(reader.Yaw) * Vector3.Forward;

    /// <summary>
    /// What is wrong with the face's arrow against the way on from its reader, if anything. An arrow ahead must lead on
    /// along the road; one to a side must see the way leave the reader's line to that side.
    /// </summary>
    private static string? Fault(Waymark face, Placement reader, IReadOnlyList<Vector3> way)
    {
        Vector3 heading = Heading(reader);
        int from = Enumerable.Range(0, way.Count).MinBy(i => Vector3.Distance(way[i].Flat, reader.Position.Flat));
        if (Vector3.Distance(way[from].Flat, reader.Position.Flat) > 4)
            return $"the way does not pass {reader}";

        IEnumerable<Vector3> on = way.Skip(from);
        if (face.Way == Bearing.Ahead)
        {
            Vector3 later = on.First(point =>
                Vector3.Distance(point.Flat, reader.Position.Flat) > ReadFrom + Onwards || point == way[^1]);
            float dot = Vector3.Dot((later - reader.Position).Flat.Normalized, heading);
            return dot > 0.5f ? null : $"the way goes on towards {later:0.#}, not ahead";
        }

        float wanted = face.Way == Bearing.Right ? 1 : -1;
        float Aside(Vector3 point) => Vector3.Dot((point - reader.Position).Flat, Right(heading));
        Vector3? off = on.Select(point => (Vector3?)point)
            .FirstOrDefault(point => MathF.Abs(Aside(point!.Value)) > HalfWidth);
        return off is { } leaves && MathF.Sign(Aside(leaves)) == wanted
            ? null
            : $"the way leaves the reader's line at {off:0.#}, not to the {face.Way}";
    }

    /// <summary>The guidance's way from a car standing where the face is read, once its search has settled.</summary>
    private List<Vector3> Way(Placement from, SceneObject to)
    {
        Lift(_car, from.AtHeight(SitePlan.CarHeight));
        _navigator.SetControlledTarget(_car.Owner);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(to);
        for (int wait = 0; wait < 40 && !Reaches(_navigator.PathPoints, from.Position, to.Position); wait++)
            Seconds(0.1f);

        Assert.True(Reaches(_navigator.PathPoints, from.Position, to.Position), $"no way found from {from}");
        return [.. _navigator.PathPoints];
    }

    private static bool Reaches(IReadOnlyList<Vector3> path, Vector3 from, Vector3 to) => path.Count > 2
        && Vector3.Distance(path[0].Flat, from.Flat) < 4 && Vector3.Distance(path[^1].Flat, to.Flat) < 4;

    /// <summary>
    /// The car taken along the chevrons from its place to the target, as they are laid anew; each way shown is looked at.
    /// </summary>
    private List<Vector3> Drive(Placement start, SceneObject to, Action<IReadOnlyList<Vector3>>? eachWay = null)
    {
        Lift(_car, start);
        _navigator.SetControlledTarget(_car.Owner);
        Scene.Find<NavigationPathActivator>()!.ActivatePlayerPath(to);
        List<Vector3> track = [_car.Owner.Position];
        for (int step = 0; step < 200 && Vector3.Distance(_car.Owner.Position.Flat, to.Position.Flat) > 2; step++)
        {
            Seconds(0.2f);
            if (_navigator.PathPoints.Count < 2)
                continue;

            eachWay?.Invoke(_navigator.PathPoints);
            Vector3 at = _car.Owner.Position;
            Vector3 ahead = WayInTests.Along(_navigator.PathPoints, at, 1.5f) with { Y = SitePlan.CarHeight };
            if (Vector3.Distance(ahead.Flat, at.Flat) > 0.1f)
                Lift(_car, new Placement(ahead, Quaternion.Facing((ahead - at).Flat).Euler.Y));
            track.Add(_car.Owner.Position);
        }

        Assert.Equal(0, Vector3.Distance(_car.Owner.Position.Flat, to.Position.Flat), 2f);
        return track;
    }
}
