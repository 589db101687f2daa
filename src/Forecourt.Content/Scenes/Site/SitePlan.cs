using Forecourt.Content.Art.Cars;
using Forecourt.Content.Art.Site.Grounds;

namespace Forecourt.Content.Scenes.Site;

/// <summary>
/// Where everything stands, in the world's space. The yard is a loop: in at the gate, east along the aisle, north through
/// a bay, west past the showroom and south into a lot, which leaves the car facing the way out.
/// </summary>
public static class SitePlan
{
    /// <summary>The height of a car's origin, and so of every spawn point, park point and waypoint for cars.</summary>
    public const float CarHeight = CarModel.RideHeight;

    public static Bounds Yard { get; } = new(new(-32, 0, -24), new(68, 4, 26));

    /// <summary>
    /// Everywhere that the player can stand: the yard, the market, the ring road and its pavements, and the deep bay in
    /// the hedge across from the market's gate, which lies beyond the pavement: a player who closed the game in a car
    /// run into its back came back at the yard's gate, far from the car.
    /// </summary>
    public static Bounds Reachable
    {
        get
        {
            Bounds ground = RoadPlan.Line
                .Aggregate(Yard.Including(MarketPlan.Area), (around, point) => around.Including(point.Position))
                .Grown(RoadPlan.Reach)
                .Including(RingRoad.Apron);
            return ground with { Min = ground.Min with { Y = -1 }, Max = ground.Max with { Y = 20 } };
        }
    }

    /// <summary>The middle of its glass front, which is on its -Z side.</summary>
    public static Placement Showroom { get; } = new(new(0, 0, 17));

    /// <summary>Just in front of the middle of the blank name board; a label here is read from -Z.</summary>
    public static Placement NameSign { get; } = Showroom.ToWorld(new Placement(new(0, 5.5f, -1.96f)));

    public static Vector2 NameSignSize { get; } = new(10.4f, 1.6f);

    /// <summary>On top of the table by the showroom's door.</summary>
    public static Placement Briefcase { get; } = new(new(3.4f, 0.8f, 14.9f), 195);

    /// <summary>
    /// On the aisle, facing along it towards the car wash's way in, which it is the first to be driven to, and far enough
    /// back that the lessons in throttle and steering are over before the door: from 10 m short of it, players were
    /// past the door at 25 km/h by the time they were told to drive into the wash, and had to come back round.
    /// </summary>
    public static Placement StarterCar { get; } = new(new(-8, CarHeight, -10.5f), 90);
    public static Placement PlayerStart { get; } = new(new(5.6f, 0, -5.5f), 4);

    /// <summary>Where the map sets the player down at home.</summary>
    public static Placement YardArrival { get; } = new(new(3, 0, -11), 10);

    /// <summary>Where the opening cut-scene leaves the player, facing the first lot.</summary>
    public static Placement AfterOpening { get; } = new(new(9.5f, 0, -8.5f), -10);

    public static Viewpoint NameView { get; } = new(new(0, 3.4f, 2.5f), new(0, 3.7f, 15));
    public static Viewpoint YardView { get; } = new(new(-7, 9, -21), new(9, 1, 6));
    public static Viewpoint BoomShot { get; } = new(new(-4.5f, 1.7f, -32), new(1.2f, 2.6f, -24));
    public static Viewpoint BuyersShot { get; } = new(new(11, 5.5f, -11), new(5, 1, -21), 38);
    public static Viewpoint SignShot { get; } = new(new(3, 1, 6), NameSign.Position);

    /// <summary>
    /// The loop's arrows on the open yard: out at the gate, and in, turning right along the aisle past the bays' doors,
    /// where each bay paints its own turn in; then west along the back. Along the aisle they stand between the doors.
    /// Beside the car wash's side wall they lead back to the aisle.
    /// </summary>
    public static IReadOnlyList<LaneArrow> LaneArrows { get; } =
    [
        new(new(new(-1.8f, 0, -18), 180)),
        new(new(new(1.8f, 0, -18))),
        new(new(new(1.8f, 0, -13)), Turn: 90),
        .. ((float[])[12, 30, 42, 54]).Select(x => new LaneArrow(new(new(x, 0, -13), 90))),
        .. Steps(14, 54, 3).Select(x => new LaneArrow(new(new(x + 3, 0, 12.6f), -90))),
        new(new(new(4, 0, 9), -90)),
        new(new(new(-11, 0, 9), -90)),

        // Beside the car wash's blank side wall, which drivers from the gate and the lots head for first: back along it
        // to the aisle and round the corner towards the door.
        new(new(new(16.4f, 0, 4), 180)),
        new(new(new(16.4f, 0, -6.5f), 180), Turn: -90),
    ];

    /// <summary>The first three stand from the start.</summary>
    public static IReadOnlyList<LotPlan> Lots { get; } =
    [
        new("lot_1", UnlockId: null, new(new(7.5f, 0, 0), 180)),
        new("lot_2", UnlockId: null, new(new(0, 0, 0), 180)),
        new("lot_3", UnlockId: null, new(new(-7.5f, 0, 0), 180)),
        new("lot_4", "parking_4", new(new(-15, 0, 0), 180)),
        new("lot_5", "parking_5", new(new(-11, 0, -18))),
        new("lot_6", "parking_6", new(new(-18.5f, 0, -18))),
        new("lot_7", "parking_7", new(new(-26, 0, -18))),
    ];

    /// <summary>The first stands from the start.</summary>
    public static IReadOnlyList<BayPlan> Bays { get; } =
    [
        new("bay_wash_1", UnlockId: null, BayKind.Wash, new(new(24, 0, 2))),
        new("bay_mechanic", "bay_mechanic", BayKind.Mechanic, new(new(36, 0, 2))),
        new("bay_body", "bay_body", BayKind.BodyShop, new(new(48, 0, 2))),
        new("bay_wash_2", "bay_wash_2", BayKind.Wash, new(new(60, 0, 2))),
    ];

    /// <summary>The seven things to be bought.</summary>
    public static IEnumerable<PlotPlan> BuildingSites => Plots.Where(plot => plot.UnlockId is not null);

    /// <summary>Where customers never walk, whether or not a car or a building stands there.</summary>
    public static IEnumerable<Bounds> Unwalkable => Plots.Select(plot => plot.Footprint);

    public static IEnumerable<PlotPlan> Plots => Bays.Concat<PlotPlan>(Lots);

    public static BayPlan Bay(string id) => Bays.Single(bay => bay.Id == id);

    /// <summary>Whether another bay stands wall to wall with this one, on its -X side (-1) or its +X side (1).</summary>
    public static bool HasNeighbour(BayPlan bay, float side)
    {
        Vector3 next = bay.Origin.ToWorld(Vector3.Right * side * BayPlan.Width);
        return Bays.Any(other => other != bay && Vector3.Distance(other.Origin.Position, next) < 0.5f);
    }
}
