/*
 * Checks the laid-out site by geometry alone, with no player or car moving. The constructor puts
 * the scenery in the scene, and a test that needs the bays or the market's barrier adds them
 * before it probes. Walking is judged by a flood over a grid of cells, started at the player's
 * start, whose result is compared with the planned places; driving routes and camera views are
 * judged by boxes, spheres and lines cast against the same obstacle layers.
 */
using Forecourt.Content.Art.Site.Fixtures;
using Forecourt.Content.Art.Site.Grounds;
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Scenes.Site;
using Forecourt.Content.Templates.Player;
using Forecourt.Game.Core.Stage;

namespace Forecourt.Tests.Content.Scenes.Site;

public sealed class SiteTests : GameTest
{
    /// <summary>
    /// Grid step in metres. A wall between two neighbouring cell centres is at most 0.2 m from one
    /// of them, less than the smallest literal radius used here, 0.25 m, so the flood cannot step
    /// over a thin wall.
    /// </summary>
    private const float Cell = 0.4f;

    /// <summary>
    /// Only these layers stop the flood, the car boxes and the camera lines; a collider on another
    /// layer goes unnoticed.
    /// </summary>
    private static readonly LayerMask Obstacles = LayerMask.Of(Layers.Default, Layers.Building, Layers.WallTop);

    /// <summary>
    /// xUnit constructs the class anew for each test case, so a barrier or bay added by one is not
    /// carried over by this instance.
    /// </summary>
    public SiteTests() => Scene.Add(Scenery.Build());

    [Theory]
    [InlineData(1f)]
    [InlineData(3.6f)] // jumping from the roof of a car
    public void Nobody_leaves_town_or_enters_the_market_while_its_barrier_stands(float height)
    {
        // Only this test closes the market; the walk to every place needs MarketPlan.Arrival
        // reachable, so the barrier cannot move to the constructor.
        Scene.Add(MarketBarrier.Build().PlacedAt(MarketPlan.Entrance));

        // The height serves only the probing; the spots are checked on the ground. Cell (5, -3)
        // becomes (2, 0, -1.2).
        foreach (Vector3 spot in Reachable(height, radius: 0.25f).Select(cell => new Vector3(cell.X, 0, cell.Z) * Cell))
        {
            bool inYard = SitePlan.Yard.Contains(spot), onApron = RingRoad.Apron.Contains(spot with { Y = 1 });
            // Distance to a station does not tell the side of the road, so the wider of its two
            // kerbs counts, plus the pavement and 1 m to spare.
            Assert.True(
                inYard || onApron || Enumerable.Range(0, RoadPlan.Line.Count).Any(station =>
                    Vector3.Distance(RoadPlan.Line[station].Position, spot)
                    < MathF.Max(RoadPlan.KerbAt(station, -1), RoadPlan.KerbAt(station, 1)) + RoadPlan.PavementWidth + 1),
                $"{spot}");
            Assert.False(MarketPlan.Area.Contains(spot), $"{spot}");

            // A place stored outside these is dropped at the start, and the player put back at the yard's gate.
            Assert.True(SitePlan.Reachable.Contains(spot with { Y = 1 }), $"{spot} is not among the places that a restart keeps");
        }
    }

    [Fact]
    public void The_player_can_walk_to_every_place_that_the_game_uses()
    {
        BuildBays();
        IEnumerable<Placement> places =
        [
            SitePlan.YardArrival, SitePlan.AfterOpening, SitePlan.StarterCar, MarketPlan.Arrival, GatePlan.BuyerApproach,
            .. MarketPlan.Places.Select(place => place.ToWorld(Haggling.Customer)),
            .. SitePlan.Lots.Select(lot => lot.BuyerSpot),
            .. SitePlan.BuildingSites.SelectMany(plot => new[] { plot.Kiosk, plot.PlayerSnap }),
            .. SitePlan.Bays.SelectMany(bay => new[] { bay.FirstDock, bay.SecondDock }),
            .. SitePlan.Bays.Where(bay => bay.Kind == BayKind.Mechanic).SelectMany(bay => bay.TyreRacks.Concat(bay.Bins)),
        ];

        // The sphere spans 0.2 to 1 m above the ground, so anything lower than 0.2 m does not bar
        // the way.
        HashSet<(int, int)> reachable = Reachable(height: 0.6f, radius: 0.4f);

        Assert.All(places, place => Assert.Contains(CellOf(place.Position), reachable));
    }

    /// <summary>
    /// Nobody walks in behind a bay's carts: the floor between them and the wall, from one cart's far end to the
    /// other's, is taken up, while the front of each cart is still reached.
    /// </summary>
    [Fact]
    public void The_player_cannot_walk_in_behind_the_carts()
    {
        BuildBays();
        HashSet<(int, int)> reachable = Reachable(height: 0.6f, radius: WalkerTemplate.Radius);

        foreach (BayPlan bay in SitePlan.Bays.Where(bay => bay.Kind != BayKind.Mechanic))
        {
            foreach (float along in (float[])[-1.6f, -1.1f, 0, 1.1f, 1.6f])
            {
                Vector3 behind = bay.Origin.ToWorld(new Vector3(-BayModel.InnerX + 0.45f, 0, along));
                Assert.False(reachable.Contains(CellOf(behind)), $"{bay.Id}: {behind} behind the carts");
            }
        }
    }

    /// <summary>Along both lanes and along both pavements, where a car that strays rubs the hedge or fence.</summary>
    [Fact]
    public void The_largest_car_fits_along_every_route()
    {
        BuildBays();
        List<IReadOnlyList<Vector3>> routes =
        [
            .. ((float[])[3, -3, RoadPlan.Reach - 1.5f, 1.5f - RoadPlan.Reach]).Select(
                across => (Vector3[])[.. RoadPlan.Line.Select(road => road.ToWorld(Vector3.Right * across))]),
            Through(SitePlan.StarterCar, behind: 3, ahead: 20),
            Through(MarketPlan.Entrance, behind: 8, ahead: 26),
            .. MarketPlan.Places.Select(place => Through(place, behind: 1.6f, ahead: 12)),
            .. SitePlan.Bays.Select(bay => Through(bay.Origin, behind: 18, ahead: 18)),
            .. SitePlan.Lots.Select(lot => (Vector3[])[lot.ParkPoint.Position, .. lot.ExitPath]),
        ];

        // Each pair of successive points makes one box, given in half sizes: 2.2 m wide, from 0.3
        // to 1.3 m high, and 1 m longer than the leg at both ends so that corners are covered. A
        // 10 m leg gets a 12 m box.
        Assert.All(routes.SelectMany(route => route.Zip(route.Skip(1))), leg => Assert.False(
            Probe.AnyInBox(
                Lerp(leg.First, leg.Second, 0.5f) with { Y = 0.8f },
                new(1.1f, 0.5f, Vector3.Distance(leg.First, leg.Second) / 2 + 1),
                Quaternion.Facing(leg.Second - leg.First),
                Obstacles)));

        static Vector3[] Through(Placement spot, float behind, float ahead) =>
            [spot.ToWorld(Vector3.Forward * -behind), spot.ToWorld(Vector3.Forward * ahead)];
    }

    [Fact]
    public void Nothing_solid_hides_what_a_camera_frames()
    {
        BuildBays();
        IEnumerable<Viewpoint> views =
        [
            .. SitePlan.Lots.SelectMany(lot => new[] { lot.SaleView, lot.PriceView, lot.BuildView }),
            .. SitePlan.Bays.Select(bay => bay.ShowcaseView),
            .. MarketPlan.Places.Select(place => place.AtHeight(0).ToWorld(Haggling.View)),
        ];

        // The sphere catches an eye set in or against a solid, the line anything between the eye
        // and its target.
        Assert.All(views, view => Assert.False(
            Probe.AnyInSphere(view.Eye, 0.4f, Obstacles) || Probe.Line(view.Eye, view.Target, out _, Obstacles)));
    }

    [Fact]
    public void No_bay_name_stands_on_another_bays_site()
    {
        // Seen through the see-through preview of the plot next door, it would read as that plot's name.
        foreach (BayPlan bay in SitePlan.Bays)
        {
            SceneObject built = Scene.Add(BayModel.Build(bay).PlacedAt(bay.Origin));
            // Lettering is known by its shared material, and its mesh bounds are brought into
            // world space to be comparable with the footprints.
            IEnumerable<Bounds> lettering = built.FindAllInChildren<Renderer>()
                .Where(renderer => renderer.Material == Signs.Material)
                .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Owner.Matrix));
            foreach (BayPlan other in SitePlan.Bays.Where(other => other != bay))
                Assert.DoesNotContain(lettering, board => board.Overlaps(other.Footprint));
        }
    }

    private static void BuildBays()
    {
        foreach (BayPlan bay in SitePlan.Bays)
            Scene.Add(BayModel.Build(bay).PlacedAt(bay.Origin));
    }

    /// <summary>
    /// Rounds to the nearest centre: x = 1.5 gives 3.75, so cell 4, centred on 1.6.
    /// </summary>
    private static (int X, int Z) CellOf(Vector3 at) => (RoundToInt(at.X / Cell), RoundToInt(at.Z / Cell));

    /// <summary>
    /// Floods outwards from the player's start, and gives up at an area far larger than the town's streets.
    /// </summary>
    private static HashSet<(int X, int Z)> Reachable(float height, float radius)
    {
        HashSet<(int X, int Z)> reached = [];
        Queue<(int X, int Z)> open = new([CellOf(SitePlan.PlayerStart.Position)]);
        // The cap of 200,000 cells, 32,000 square metres, ends a flood that has leaked into open
        // ground.
        while (reached.Count < 200_000 && open.TryDequeue(out var cell))
        {
            var (x, z) = cell;
            // A cell can be queued by several neighbours, so repeats are dropped here. A blocked
            // cell is neither kept nor spread from; if the start is blocked, the result is empty.
            if (reached.Contains(cell) || Probe.AnyInSphere(new(x * Cell, height, z * Cell), radius, Obstacles))
                continue;

            reached.Add(cell);
            // No diagonal steps, so the flood cannot slip between two blocked cells that touch
            // only at a corner.
            foreach (var next in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
                open.Enqueue(next);
        }
        return reached;
    }
}
