namespace Forecourt.Content.Scenes.Site;

/// <summary>The ring road that joins the yard to the market, so that no drive ends at a wall.</summary>
public static class RoadPlan
{
    /// <remarks>
    /// The carriageway takes a metre of either pavement, which the hedges still stand behind: a player tapping the keys
    /// round a bend swings the car a couple of metres either side of its lane, which on a 9 m road put a wheel over a
    /// kerb on every bend, and nobody walks along here.
    /// </remarks>
    public const float HalfWidth = 5.5f, PavementWidth = 2, KerbHeight = 0.1f;

    /// <summary>From the middle of the road to the back of the pavement.</summary>
    public const float Reach = HalfWidth + PavementWidth;

    /// <summary>From the middle of the road to the middle of either lane.</summary>
    public const float LaneOffset = 2.2f;

    private const float North = -31.5f, South = -120;

    /// <summary>
    /// How much wider the carriageway is on the town's side of the S-bend north of the market's corner, between which
    /// lengths of the west road it is wide in full, and how long it takes to narrow again south and north of that.
    /// </summary>
    /// <remarks>
    /// Out of the tight corner west of the market a slow driver still swings the car wide, and the S-bend then turns
    /// the other way, so that the largest car ran 1.1 to 1.7 m over that kerb at 40 to 45 km/h. With 2.5 m more it still
    /// put a wheel 0.5 m over, for the hedge had been holding it back. Only that side is widened: the signs, the lanes
    /// and the hedge across the road keep to the line that the rest of the road is laid out on. North of the bend it
    /// narrows over twice the length: over 8 m the hedge stood out in a slant that a car on the pavement, heading for
    /// home and turned in towards it, met about square on and stood against with the wheel on full lock.
    /// </remarks>
    private const float SBendWidening = 3.5f, SBendSouth = -96, SBendNorth = -70, SBendTaper = 8, SBendNorthTaper = 16;

    /// <summary>From the middle of the road to the kerb on one side, the right (+1) or the left (-1) of its heading.</summary>
    public static float KerbAt(float station, float side)
    {
        int before = FloorToInt(station);
        return HalfWidth + Lerp(Widening(before, side), Widening(before + 1, side), station - before);
    }

    /// <summary>Only the town's side, on the left of the stations' heading, and only on the west road.</summary>
    private static float Widening(int station, float side)
    {
        Vector3 at = Line[station % Line.Count].Position;
        if (side >= 0 || at.X > -20)
            return 0;
        return SBendWidening * Clamp01(Min(
            (at.Z - SBendSouth + SBendTaper) / SBendTaper, (SBendNorth - at.Z + SBendNorthTaper) / SBendNorthTaper));
    }

    /// <summary>
    /// How far the road turns, in degrees to the right, for one driving with the stations from so many stations before
    /// one to as many after it.
    /// </summary>
    public static float TurnAt(int station, int span) =>
        AngleDifference(Line[(station - span + Line.Count) % Line.Count].Yaw, Line[(station + span) % Line.Count].Yaw);

    /// <summary>Corners as x, z and the distance at which each bend begins.</summary>
    private static readonly Vector3[] Corners =
    [
        new(-40, North, 22), new(-40, -72, 10), new(-31, -90, 10), new(-31, South, 17),
        new(36, South, 20), new(36, -90, 10), new(48, -70, 12), new(48, North, 22),
    ];

    /// <summary>The middle of the road every few metres, westwards from the gate and all the way round.</summary>
    public static IReadOnlyList<Placement> Line { get; } = Trace();

    /// <summary>From outside the gate, along the right-hand lane, until the houses hide it.</summary>
    public static IReadOnlyList<Vector3> WayOutOfTown { get; } =
    [
        new(-2, 0, North + LaneOffset),
        .. Line.Skip(3).TakeWhile(point => point.Position.Z > -96).Where((_, index) => index % 3 == 0)
            .Select(point => point.ToWorld(Vector3.Right * LaneOffset)),
    ];

    private static Placement[] Trace()
    {
        List<Vector3> points = [new(0, 0, North)];
        for (int i = 0; i < Corners.Length; i++)
        {
            Vector3 corner = Corner(i), entry = Toward(i, i - 1), exit = Toward(i, i + 1);
            Follow(points[^1], (points[^1] + entry) / 2, entry, 1);
            Follow(entry, corner, exit, Sqrt((1 + Vector3.Dot((corner - entry).Normalized, (exit - corner).Normalized)) / 2));
        }
        Follow(points[^1], (points[^1] + points[0]) / 2, points[0], 1);
        points.RemoveAt(points.Count - 1);

        return [.. points.Select((point, i) =>
        {
            Vector3 heading = points[(i + 1) % points.Count] - points[(i + points.Count - 1) % points.Count];
            return new Placement(point, Degrees(Atan2(heading.X, heading.Z)));
        })];

        // Weighted by the cosine of half the turn, the pull bends the road round an arc of a circle, which turns no
        // tighter at its apex than anywhere else: the plain curve, in the same room, turned there on a radius 30 %
        // smaller, which a car at 40 km/h could not hold.
        void Follow(Vector3 from, Vector3 pull, Vector3 to, float weight)
        {
            int pieces = RoundToInt((Vector3.Distance(from, pull) + Vector3.Distance(pull, to)) / 3);
            for (int piece = 1; piece <= pieces; piece++)
            {
                float t = (float)piece / pieces, a = Square(1 - t), b = 2 * t * (1 - t) * weight, c = t * t;
                points.Add((from * a + pull * b + to * c) / (a + b + c));
            }
        }
    }

    private static Vector3 Corner(int index)
    {
        Vector3 corner = Corners[(index + Corners.Length) % Corners.Length];
        return new(corner.X, 0, corner.Y);
    }

    private static Vector3 Toward(int index, int other) =>
        Corner(index) + (Corner(other) - Corner(index)).Normalized * Corners[index].Z;
}
