namespace Forecourt.Content.Scenes.Site;

public enum BayKind
{
    Wash,
    Mechanic,
    BodyShop,
}

/// <summary>A drive-through workshop, open at both ends of its Z axis.</summary>
public sealed record BayPlan(string Id, string? UnlockId, BayKind Kind, Placement Origin) : PlotPlan(Id, UnlockId, Origin)
{
    public const float Width = 12, Length = 13, RoofHeight = 5, DoorWidth = 6.4f, DoorHeight = 4.1f, WallThickness = 0.4f;

    /// <summary>
    /// How far the bay's floor reaches out of each door. A driven car is in the bay, and has the bay's camera, from the
    /// apron's line: the lanes that pass in front of the bay and behind it stay clear of that line.
    /// </summary>
    public const float Apron = 1.5f;

    /// <summary>
    /// How far out of each door a player on foot is still in the bay, and keeps the tool in hand. Spraying along a car's
    /// side, players strafe on past its end and out of the door behind their shoulder, which they cannot see while they
    /// watch the car: with the room ending at the apron's line, they lost the gun there again and again.
    /// </summary>
    public const float OnFootReach = 4.5f;

    /// <summary>
    /// The painted box that a car must stand wholly inside to be taken: the floor from door to door, so that a car
    /// counts as parked once it is through the door; it is set at the middle when the player gets out. Players stop
    /// as soon as the car is in, and with a box that began 1.5 m inside the door they stood with the tail out. It is
    /// as wide as the floor between the carts by the side walls: a car turned in off the aisle comes through the door
    /// at a slant and runs on towards one wall, up to the carts, and at 5.4 m a car that stood there, or at a slant,
    /// or straight up against the far door, was refused by a corner a hand's width over the lines. Its ends lie under
    /// the doors' inner faces.
    /// </summary>
    public static readonly Vector2 ParkingBox = new(7.2f, Length - 2 * WallThickness);

    /// <summary>How far out on the aisle, in front of the door on the bay's -Z side, a car is led before it is led in.</summary>
    public const float WayInReach = 6;

    /// <summary>
    /// How far out in front of the door a car from the side of it is led onto the bay's middle line before it is led
    /// in: as far as a car turning in at a crawl needs to straighten up, so that it comes through the door square on.
    /// </summary>
    public const float LeadInReach = 3;

    /// <summary>
    /// How far short of the middle of the door, along the aisle, a car coming along it is led to turn in: about the
    /// radius of a car's turn at a crawl, and well inside the wedge that counts as lined up with the door: from 3 m, on
    /// its edge, the way in hugged the near jamb and crossed the door at a slant.
    /// </summary>
    public const float TurnIn = 2.5f;

    public override Vector3 Size => new(Width, RoofHeight, Length);

    /// <summary>
    /// The way in is the door that faces the aisle from the gate, which the yard's loop runs along. This spot is out on
    /// the aisle, with room to swing in from either way along it.
    /// </summary>
    public Vector3 WayIn => Origin.ToWorld(new Vector3(0, 0, -Length / 2 - WayInReach));

    /// <summary>Between <see cref="WayIn"/> and the door, on the bay's middle line.</summary>
    public Vector3 LeadIn => Origin.ToWorld(new Vector3(0, 0, -Length / 2 - LeadInReach));

    /// <summary>
    /// Painted on the bay's own ground, in its space: on the aisle's lane from the gate, a turn towards the way in, and
    /// then one pointing in at the door. A bay that is not built yet has none, so the aisle leads only to open doors.
    /// </summary>
    public static IReadOnlyList<LaneArrow> Arrows { get; } =
    [
        new(new(new(0, 0, -Length / 2 - WayInReach - 2.5f), 90), Turn: -90),
        new(new(new(0, 0, -Length / 2 - Apron - 1.8f))),
    ];

    /// <summary>
    /// Over the middle of the way in, out on the apron's line: seen past the bay's corner from the yard to its side, and
    /// over the door, not a jamb's kerb, from the aisle.
    /// </summary>
    public Placement OverDoor => Origin.ToWorld(new Placement(new(0, 3, -Length / 2 - Apron)));

    public IEnumerable<LaneArrow> ArrowsInWorld => Arrows.Select(arrow => arrow with { Spot = Origin.ToWorld(arrow.Spot) });

    /// <summary>From out beyond <see cref="WayIn"/> to the far door, a little wider than the door.</summary>
    public Bounds InLineWithWayIn => Bounds.Around(
        new(0, RoofHeight / 2, -WayInReach / 2 - 1), new(DoorWidth + 2, RoofHeight, Length + WayInReach + 2))
        .Transformed(Origin.Matrix);

    /// <summary>
    /// Whether a car here can be led straight to the middle: on the floor, or in front of the door where a straight
    /// line to the middle passes the door with room for the car at either jamb. A car beside a jamb counted as lined
    /// up, and was led in at a slant, nose on to the guard, where it needed to back out and come in square.
    /// </summary>
    public bool LinesUpWithWayIn(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        bool onFloor = MathF.Abs(local.X) <= Width / 2 && local.Z >= -Length / 2 && local.Z <= Length / 2;
        return onFloor || (InLineWithWayIn.Contains(point with { Y = InLineWithWayIn.Center.Y }) && ClearsJambs(local.X, -local.Z));
    }

    /// <summary>
    /// Whether a car here, out in front of the far door, can be driven straight in through it, as
    /// <see cref="LinesUpWithWayIn"/> tells for the way in. A car at that door, with the bay open in front of it, was led
    /// round the building to the way in, 40 m, and its driver sat at the open door not knowing where to go.
    /// </summary>
    public bool LinesUpWithFarDoor(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        return IsOutAtFarDoor(point) && local.Z > Length / 2 && ClearsJambs(local.X, local.Z);
    }

    /// <summary>
    /// Whether a car is still in line with the far door, a little wider than the door and out as far as the way in's
    /// reach: one led in there keeps to it while it turns square, though it left the narrowing wedge on the way.
    /// </summary>
    public bool IsOutAtFarDoor(Vector3 point)
    {
        Vector3 local = ToLocal(point);
        return MathF.Abs(local.X) <= DoorWidth / 2 + 1 && local.Z >= 0 && local.Z <= Length / 2 + WayInReach + 1;
    }

    private Vector3 ToLocal(Vector3 point) => Quaternion.FromYaw(-Origin.Yaw) * (point - Origin.Position);

    // Whether a straight line from a point so far to the side, and so far out from the middle, passes the door with room
    // for the car at either jamb: half the door, less the guard's reach into it and half the widest car with a little
    // to spare, at the door, and more further out.
    private static bool ClearsJambs(float aside, float outwards)
    {
        const float Clear = DoorWidth / 2 - 1.5f;
        return MathF.Abs(aside) <= Clear * outwards / (Length / 2);
    }

    /// <summary>
    /// In front of the middle of the hoarding, where the door will be, between the kerbs that splay out from its jambs,
    /// and turned a little towards the wash, along the row from which the player comes. Before the bay's corner it stood
    /// wedged in the point where its kerb met the next bay's, and players walking the aisle looked past it.
    /// </summary>
    public override Placement Kiosk => Origin.ToWorld(new Placement(new(0, 0, -Length / 2 - 0.8f), 200));
    public override Placement PlayerSnap => Origin.ToWorld(new Placement(new(-2, 0, -12.5f), 5));
    public override Viewpoint BuildView => Origin.ToWorld(new Viewpoint(new(4, 7, -20), new(0, 2, -2)));

    /// <summary>For the foam gun or the rust gun: on the floor on the driver's side, facing the car.</summary>
    public Placement FirstDock => Origin.ToWorld(new Placement(new(-4.2f, 0, -1.1f), 90));

    /// <summary>For the water gun or the paint gun.</summary>
    public Placement SecondDock => Origin.ToWorld(new Placement(new(-4.2f, 0, 1.1f), 90));

    /// <summary>
    /// In the mechanic's bay, one on each side wall with 3 m of wall to itself, between the wheels of a docked car: a
    /// flat on either side has a rack across the floor from it, and a bin, with no walk round the car's ends.
    /// </summary>
    public Placement[] TyreRacks => [OnSideWall(-1, RackX, -1.2f), OnSideWall(1, RackX, -1.2f)];

    public Placement[] Bins => [OnSideWall(-1, BinX, 2.2f), OnSideWall(1, BinX, 2.2f)];

    /// <summary>How far the middles of the racks and the bins stand out from the inner faces of their walls.</summary>
    public const float RackFromWall = Width / 2 - WallThickness - RackX, BinFromWall = Width / 2 - WallThickness - BinX;

    private const float RackX = 4.6f, BinX = 4.4f;

    // Facing into the room from the wall on the bay's -X (side -1) or +X side.
    private Placement OnSideWall(int side, float x, float z) => Origin.ToWorld(new Placement(new(side * x, 0, z), -90 * side));

    public Viewpoint ShowcaseView => Origin.ToWorld(new Viewpoint(new(4, 1.8f, 5.4f), new(0, 0.95f, 0.4f), 38));
}
