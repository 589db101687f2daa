/*
 * Drives cars along waypoint paths and checks the order of events, warping, reversing, drifting
 * and the way out of the sale lots. Most tests place a bare mover on a path from PathOf and let
 * frames run until it stops or reaches a point. The drift test uses a full car because it needs
 * wheels, and the last test uses the paths of the real lots with boxes in place of parked cars.
 */
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Dealership;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Dealership.Waypoints;
using Forecourt.Game.Player.Driving;

namespace Forecourt.Tests.Game.Dealership.Waypoints;

public class WaypointMoverTests : GameTest
{
    /// <summary>
    /// Three sides of 12 when open; looping adds the fourth side back to the first point.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 12), new(12, 0, 12), new(12, 0, 0)];

    /// <summary>
    /// The starting point is not reported. On a loop the return to it is heard as 4, the number of
    /// points, and not as 0, after which counting goes on from 1.
    /// </summary>
    [Theory]
    [InlineData(false, "1 2 3 end")]
    [InlineData(true, "1 2 3 4 1 2")]
    public void An_open_path_ends_and_a_loop_goes_round(bool loops, string expected)
    {
        CarWaypointMover mover = Place(new CarWaypointMover { Path = PathOf(Square, loops) });
        List<string> heard = [];
        mover.OnWaypointReached += index => heard.Add($"{index}");
        mover.OnPathComplete += () => heard.Add("end");

        Frames();
        // A loop never stops by itself, so six events end the wait; the open path ends it by
        // stopping.
        Until(() => !mover.IsMoving || heard.Count == 6);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_car_warped_to_a_waypoint_goes_on_from_there()
    {
        CarWaypointMover mover = Place(new CarWaypointMover { Path = PathOf(Square) });
        Frames();

        mover.WarpToWaypoint(2);
        // One past the last index, 3, so this call must be ignored and leave the car at waypoint
        // 2.
        mover.WarpToWaypoint(Square.Length);
        Frames(2);

        Assert.Equal(2, mover.CurrentSegment);
        Assert.Equal(0, Vector3.Distance(Square[2], mover.Owner.Position), 0.05f);
    }

    [Fact]
    public void A_start_behind_the_car_is_reached_slowly_in_reverse()
    {
        CarWaypointMover mover = Place(new CarWaypointMover { Path = PathOf(Square) });
        // Puts the car 8 ahead of the first waypoint while it faces along +Z, so the start lies
        // behind it.
        mover.Owner.Position = new(0, 0, 8);

        Seconds(2);
        // In two seconds it may go no further than ReverseSpeed allows, but must have covered at
        // least 4.
        Assert.InRange(mover.Owner.Position.Z, 8 - 2 * mover.ReverseSpeed, 4);
        // Still facing +Z, so it backed up and did not turn round.
        Assert.Equal(1, mover.Owner.Forward.Z, 0.001f);
        Until(() => mover.CurrentSegment == 1);
    }

    [Theory]
    [InlineData(CarMovementMode.Smooth, -15, 0)]
    [InlineData(CarMovementMode.Drift, 5, 35)]
    public void Only_a_drifting_car_points_into_the_bend_and_skids_with_its_rear_wheels(
        CarMovementMode mode, float least, float most)
    {
        SceneObject car = TestCars.Spawn("sedan_1", Vector3.Zero).Owner;
        CarWaypointMover mover = car.Get<CarWaypointMover>();
        mover.SetMode(mode);
        mover.SetPath(PathOf(Square, driftAt: 1));
        Frames();
        mover.StartMoving();

        // Late in the first segment, shortly before the corner at waypoint 1, which PathOf marks
        // as the drift point.
        Until(() => mover.SegmentProgress > 0.8f);
        Vector3 travel = mover.Path!.TangentOn(0, mover.SegmentProgress);
        // The angle is measured from the path's direction to the car's nose about the up axis; a
        // positive one points into this bend.
        Assert.InRange(travel.SignedAngleTo(car.Forward, Vector3.Up), least, most);
        List<WheelSkid> skids = car.FindAllInChildren<WheelSkid>();
        bool drifts = mode == CarMovementMode.Drift;
        // The expected list relies on the order in which the skids are found, front wheels before
        // rear.
        Assert.Equal([false, false, drifts, drifts], skids.Select(skid => skid.SkidTotal > 0));

        Until(() => !mover.IsMoving);
        Assert.DoesNotContain(skids, skid => skid.Enabled);
    }

    [Theory]
    [InlineData(0, CarMovementMode.Smooth)]
    [InlineData(180, CarMovementMode.Drift)]
    public void A_sold_car_leaves_every_lot_without_touching_the_scenery_or_its_neighbours(float yaw, CarMovementMode mode)
    {
        var size = new Vector3(2, 1, 5.2f);
        Scene.Add(Scenery.Build());
        // One box for each lot, in the order of SitePlan.Lots, so that Zip below pairs each lot
        // with its own box.
        SceneObject[] parked = [.. SitePlan.Lots.Select(plan => Blocks.Box(plan.ParkPoint.Position, size, Layers.Car).Owner)];

        foreach (var (plan, neighbour) in SitePlan.Lots.Zip(parked))
        {
            // This is the box on the car's own lot. It has to go while the car leaves from that
            // spot, or the probe would hit it at once; it comes back for the next lot.
            neighbour.Active = false;
            CarWaypointPath path = Scene.Add(SaleLotTemplate.Build(plan)).FindInChildren<CarWaypointPath>()!;
            // Random choice is off, so the mode given by the test row is the one driven.
            CarWaypointMover mover =
                Place(new CarWaypointMover { Path = path, RandomizeMode = false, Mode = mode, BaseSpeed = 6 });
            SceneObject car = mover.Owner.PlacedAt(plan.ParkPoint with { Yaw = plan.Origin.Yaw + yaw });
            Frames();
            // The probe sits inside the wait's condition so that touching is checked along the way
            // and not just at the end.
            Until(
                () =>
                {
                    // Takes half extents, hence size / 2. Triggers are ignored because driving
                    // through one is not a collision.
                    bool touches = Probe.AnyInBox(car.Position, size / 2, car.Rotation, triggers: Triggers.Ignore);
                    Assert.False(touches, $"The car from {plan.Id} touches something at {car.Position}.");
                    return !mover.IsMoving;
                },
                withinSeconds: 60);
            neighbour.Active = true;
        }
    }

    /// <summary>
    /// With driftAt at -1 no index matches, so the path has no drift point.
    /// </summary>
    private static CarWaypointPath PathOf(Vector3[] points, bool loops = false, int driftAt = -1)
    {
        SceneObject path = Scene.Add("Path");
        return path.Add(new CarWaypointPath
        {
            IsLooping = loops,
            Waypoints =
            [
                .. points.Select((point, i) =>
                    path.AddChild("Waypoint", point).Add(new CarWaypoint { IsDriftPoint = i == driftAt })),
            ],
        });
    }
}
