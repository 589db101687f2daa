using Forecourt.Content.Templates.Player;

namespace Forecourt.Content.Scenes.Site;

/// <summary>The yard's way in and out: a boom for cars and a gap beside it for people.</summary>
public static class GatePlan
{
    /// <summary>
    /// Wide enough that the largest car, turning in from either lane, clears both piers whether it is steered in early,
    /// across the pavement, or only once level with the gate: at 8.6 m, from the near lane, the early ones stopped on the
    /// nearer pier and the late ones on the far one. At 12 m the largest car, coming home at 25 km/h and turned in only
    /// once level with the gate, swung past it and put its nose on the far pier. The footway keeps its place beside the
    /// nearer pier, and is no wider than a walker needs: at 1.6 m a car that had missed the gate put its nose in between
    /// the pier and the fence. The opening reaches 2 m further east than west of the gate's middle: drivers coming home
    /// along the road from the east ran in a metre or so right of the line and put the corner of the nose on the east
    /// pier, where the wheel cannot turn a car away, and sat there for a minute.
    /// </summary>
    public const float West = -7.5f, East = 9.5f, Width = East - West, BoomLength = Width - 0.1f, FootwayX = East + 1.7f,
        FootwayWidth = 0.9f;

    /// <summary>On the ground, in line with the fence.</summary>
    public static Vector3 Middle { get; } = new(0, 0, SitePlan.Yard.Min.Z);

    /// <summary>The boom's hinge; the arm runs along its -X.</summary>
    public static Placement BoomPivot { get; } = new(Middle + new Vector3(East + 0.2f, 1, 0.45f));

    /// <summary>
    /// The ground that the way laid for a car keeps out of at the opening's east side, as though the east pier still
    /// stood where the opening was 15 m wide, its foot from 0.2 m outside the fence's line to 0.65 m inside, with a car's
    /// room round it: the opening's east reach is there to take a car that comes in off line, and a way laid across it
    /// came out the shorter round the wrong side of the ring road.
    /// </summary>
    public static Bounds OffLine { get; } = new(
        Middle + new Vector3(-West - Wayfinding.CarAgentRadius, 0, -0.2f - Wayfinding.CarAgentRadius),
        Middle + new Vector3(East, 4, 0.65f + Wayfinding.CarAgentRadius));

    public static Bounds Trigger { get; } = Bounds.Around(Middle + new Vector3((West + East) / 2, 1.5f, 0), new(Width, 4, 16));

    public static Placement BuyerApproach { get; } = new(Middle + new Vector3(FootwayX, 0, 2.5f));

    /// <summary>
    /// Painted in each lane of the road, bending towards the gate: from the lane, the gap in the fence came into view only
    /// once a driver was level with it, and drivers went past it. Each bends where a car put on full lock there, at a
    /// crawl or at 18 km/h, comes through the opening's middle: a car turns 90 degrees in 2.5 to 4 m along its way, and
    /// with the arrows 6 m short of either pier, drivers who turned where they pointed ended on the fence west of the gate
    /// or nose on to the billboard past the east pier. Half a turn keeps each head in its own lane.
    /// </summary>
    public static IReadOnlyList<LaneArrow> TurnArrows { get; } =
    [
        new(new(new(Opening - TurnAhead, 0, RoadPlan.Line[0].Position.Z - RoadPlan.LaneOffset), 90), Turn: -45),
        new(new(new(Opening + TurnAhead, 0, RoadPlan.Line[0].Position.Z + RoadPlan.LaneOffset), -90), Turn: 45),
    ];

    /// <summary>Across the opening, halfway between its piers.</summary>
    private const float Opening = (West + East) / 2;

    /// <summary>How far before the opening's middle a car is put on full lock to come through it.</summary>
    private const float TurnAhead = 2.5f;

    /// <summary>From the street to just inside the gate.</summary>
    public static IReadOnlyList<Vector3> EntryRoute { get; } =
        [new(FootwayX + 2.8f, 0, -25.5f), new(FootwayX, 0, -25.5f), BuyerApproach.Position];

    /// <summary>
    /// Each starts in the yard and goes through the footway: one ends behind the billboard, the other inside the shop
    /// across the road.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<Vector3>> ExitRoutes { get; } =
    [
        [BuyerApproach.Position, new(FootwayX, 0, -25.4f), new(FootwayX - 0.2f, 0, -25.4f), new(FootwayX + 4.8f, 0, -24.9f)],
        [BuyerApproach.Position, new(FootwayX, 0, -26.5f), new(FootwayX, 0, -37.5f), new(FootwayX, 0, -42)],
    ];
}
