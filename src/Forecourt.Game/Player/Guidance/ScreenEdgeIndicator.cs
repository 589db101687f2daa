using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Player.Guidance;

/// <summary>An arrow on the screen that points at a target which is out of view or hidden behind something.</summary>
public sealed partial class ScreenEdgeIndicator : Component
{
    private const int MostSteps = 4;
    private const float PulseScale = 1.1f;

    // The way round what hides a target keeps this far from it, as a walker does from a car. It keeps to the way that it
    // shows until the other is this much shorter, so that it does not flick between two about as long.
    private const float Room = 0.5f, Stickiness = 0.5f;

    // Degrees round from the way the player faces, past which a target counts as well behind and the arrow becomes a turn
    // at the side: straight and at the edge, it read as "ahead, over there", and players walked on without turning. It
    // keeps that form back to the lesser angle, so that it does not flick between the two at the threshold.
    private const float BehindFrom = 110, BehindUntil = 100;

    // The side it turns to holds past straight behind until the other turn is shorter by this many degrees, so that a
    // player wobbling with the target at their back does not see it flip from side to side.
    private const float SideHold = 20;

    // A target lower than the first slope down from the eye has its turn in the lower corner on its side, out along the
    // second; any other has it out at the side, level with the middle. A hub behind must read as low as well as behind,
    // and out along a slope in between, the areas that the arrow stands in let it only part of the way to the side.
    private const float LowFrom = 0.1f, CornerSlope = 0.7f;

    // A target that would lie within this share of the view out from its middle, were the player looking straight down,
    // comes into view as they look down, without turning. Standing over the flat wheel just past its hub, the mark was
    // the turn, and said that the wheel lay behind them.
    private const float UnderfootWithin = 0.9f;

    // The turn is drawn larger than the straight arrow: at the straight arrow's size its curl was too small to make out.
    // A badge that sits on the straight arrow's tail stands clear of it instead, or the turn hid the badge's distance.
    private const float TurnScale = 1.5f, TurnBadgeBack = 96;

    // Metres from the corner that the walk goes round within which the way on from it counts for more than the way to it.
    private const float CornerNear = 1.5f;

    // How far out of a car's box a point may lie and count as on the car, as a wheel's hub does.
    private const float OnTheCar = 0.5f;

    // A mark beside a target in view stops this short of it, and keeps its badge this far from the middle of the view,
    // where the sight is: over the target, the badge and its distance hid the very patch that it showed, and stood on
    // the sight while the player sprayed next to it.
    private const float TipGap = 14, SightClearance = 110;

    // A mark whose target, arrow or badge lies this near the middle of the view is drawn faint: the player is aiming at
    // what it marks already, and at full strength the badge and its distance hid the very headlamp being rinsed.
    private const float AimedAt = 80, Faint = 0.25f;

    // A ray to the job meets nothing this near it: the pin over a wheel stands just out from the body.
    private const float JobClearance = 0.1f;

    // Marks whose targets lie this near one another mark one spot.
    private const float SameSpot = 0.25f;

    // The badges on the screen, in the order they came up. Two marks often point the same way, as the tutorial's pin at
    // a car and the pointer at a patch left on it, and their badges and distances would lie one on the other.
    private static readonly List<ScreenEdgeIndicator> Showing = [];

    private static readonly LayerMask Cars = LayerMask.Of(Layers.Car);

    private Tween? _pulse;
    private int _shownMetres = -1;
    private Vector3? _turn;
    private int _turnSide;
    private Sprite? _straight;

    // The badge's disc and the distance under it, about its middle, as large as the pulse makes them.
    private UiArea? _footprint;

    public SceneObject? Target { get; set; }

    /// <summary>
    /// What the target leads to, where that is not the target itself: the flat wheel, whose arrow leads to the spot on the
    /// floor beside it. While the job is in plain view, its own pin or the job itself shows where it is: the spot beside
    /// it lay hidden behind the car's corner while the wheel was in view, and the arrow stood on the boot or on the tyre.
    /// </summary>
    public SceneObject? Job { get; set; }

    /// <summary>What fades the arrow and its badge together, while the player aims at what they mark.</summary>
    public UiGroup? Group { get; init; }

    /// <summary>The area that it moves in, on an overlay canvas.</summary>
    public required UiRect CanvasRect { get; init; }

    /// <summary>
    /// More areas about the same middle, on the same canvas, that it may move in too: it stands on the edge of whichever
    /// reaches furthest towards the target. Between them they reach out past the pieces of the HUD that line the edges,
    /// where one rectangle would either cover those pieces or stay far from the sides.
    /// </summary>
    public UiRect[] MoreAreas { get; init; } = [];

    /// <summary>
    /// More areas about the same middle where a target counts as in view, though the arrow never stands there: low in
    /// the view, between pieces of the HUD that it would stand on.
    /// </summary>
    public UiRect[] InSightAreas { get; init; } = [];

    /// <summary>
    /// Where the HUD's own panels stand over the view, on the same canvas: a target behind one is out of sight, and the
    /// arrow stands short of the panel, pointing at it.
    /// </summary>
    public UiRect[] CoveredAreas { get; init; } = [];

    /// <summary>
    /// Where a part that the player carries stands over the view, on the same canvas: while they carry one, it counts
    /// as a panel. The turn for a hub low behind and to the left stood on the tyre in hand, black on black, and players
    /// carried the tyre away from the hub.
    /// </summary>
    public UiRect[] HeldAreas { get; init; } = [];

    /// <summary>Drawn pointing up, and anchored in the middle.</summary>
    public required UiRect ArrowRect { get; init; }

    /// <summary>What draws the arrow, whose picture changes to a turn for a target well behind.</summary>
    public Image? ArrowImage { get; init; }

    /// <summary>Turns to the right and to the left, drawn upright; without them the arrow stays straight.</summary>
    public Sprite? TurnRight { get; init; }

    public Sprite? TurnLeft { get; init; }

    public UiRect? IconRect { get; init; }

    /// <summary>The picture in the badge, for an indicator whose target changes kind.</summary>
    public Image? IconImage { get; init; }
    public Label? DistanceText { get; init; }
    public float EdgePadding { get; init; } = 32;
    public float IconBackDistance { get; init; } = 24;
    public bool HideWhenOnScreen { get; init; } = true;
    public bool ShowWhenOccluded { get; init; } = true;

    /// <summary>
    /// What stands this near to the target is taken to be part of it, and does not hide it; a target with an
    /// <see cref="IndicatorClearance"/> sets its own.
    /// </summary>
    public float TargetRadius { get; init; } = 0.1f;

    /// <summary>The main camera unless authored.</summary>
    public Camera? Cam { get => field.OrNull() ?? Camera.Main; init; }

    public void ChangeTarget(SceneObject? target) => Target = target;

    public bool IsOccluded() => HiddenBy() is not null;

    private Collider? HiddenBy(LayerMask? mask = null)
    {
        if (Cam is not { Owner.Position: var eye } || !Target.Exists())
            return null;

        Vector3 toTarget = Target.Position - eye;
        float clearance = Clearance;
        return toTarget.Length() > clearance && Probe.Ray(eye, toTarget, out Hit hit, toTarget.Length() - clearance, mask)
            ? hit.Collider
            : null;
    }

    protected override void OnEnable()
    {
        Route ??= Scene.Find<NavigationPathActivator>()?.PlayerNavigator;
        if (IconRect is null)
            return;

        IconRect.LocalScale = Vector3.One;
        _pulse = Tween.Scale(IconRect, PulseScale, 0.3f).Looped(backAndForth: true);
    }

    protected override void OnLateUpdate()
    {
        if (Cam is not { } camera || !Target.Exists())
            return;

        // In view only where the HUD leaves it to be seen: a hub low in a corner of the view, under the buttons, the
        // controls' hints or the tyre in the player's hands, was taken to be in sight and had no mark.
        Vector3 view = camera.WorldToViewport(Target.Position);
        bool onScreen = IsOnScreen(view) && (TimesPastAreas(FromMiddle(view)) <= 1 || InPlainSight(FromMiddle(view)))
            && !IsCovered(FromMiddle(view));
        Collider? hiding = ShowWhenOccluded && onScreen ? HiddenBy() : null;
        bool shown = (!(HideWhenOnScreen && onScreen) || hiding is not null) && !DoublesAnother() && !JobInPlainView(camera);
        ArrowRect.Active = shown;
        IconRect?.Active = shown;
        DistanceText?.Owner.Active = shown;
        if (!shown)
        {
            Showing.Remove(this);
            _turnSide = 0;
            return;
        }

        if (IconRect is not null && !Showing.Contains(this))
            Showing.Add(this);

        // Over a building that hides its target, the player looking its way aims at the building, not at what it marks:
        // faint there, the pin at a kiosk behind the building sites was all but lost against the boards.
        bool inPlainView = PlaceFor(camera, view, onScreen, hiding);
        bool overABuilding = hiding is not null && !IsCar(hiding);
        Group?.Alpha = !overABuilding && NearSight(inPlainView ? FromMiddle(view) : null) ? Faint : 1;
    }

    /// <summary>Places the arrow and its badge, and tells whether they stand beside a target in plain view.</summary>
    private bool PlaceFor(Camera camera, Vector3 view, bool onScreen, Collider? hiding)
    {
        // What lies behind the camera is projected to the opposite side, and must not seem to be ahead.
        Vector2 fromMiddle = FromMiddle(view);
        Vector3 eye = camera.Owner.Position;
        Vector3 toTarget = Target!.Position - eye;
        float distance = DistanceFromPlayer(toTarget);

        if (AlongTheRoute(toTarget) is { } road)
        {
            (toTarget, distance) = road;
            view = camera.WorldToViewport(eye + toTarget);
            fromMiddle = FromMiddle(view);
        }

        // A point on a car whose straight line runs through the car, as a hub on its far side does, is walked round it
        // whichever way the player faces: the length and the way are where they stand, not where they look. Taken only
        // while the car was in view ahead, the wrench said 6 m facing the car's nose and 3 m turned from it, at one spot,
        // and the turn for a hub behind went to the side of the hub, through the car, while the way round went the other.
        // Only a car is walked round. Round a building of a row, the way led into the building next to it, and its length
        // jumped from one building to the next as the player went; past them the straight distance says steadily how near
        // the target is, and the mark stands over it.
        // Nor is a point under the player's feet, which they see by looking down: from over the wheel, the way round the
        // car's corner turns back.
        Collider? car = hiding is null ? ShowWhenOccluded ? CarThatItIsOn() : null : IsCar(hiding) ? hiding : null;
        if (car is not null && !IsDriven(car) && !IsUnderfoot(camera, Target.Position - eye) && WayRoundOf(eye, car) is { } way)
        {
            Vector3 going = Going(eye, way);
            int side = TurnSide(camera, going);
            Draw(side);
            if (side != 0)
                PointTurn(way.Turn - eye);
            else
                PointRound(camera, way, going);
            ShowDistance(way.Length);
            return false;
        }

        int turnSide = TurnSide(camera, toTarget);
        Draw(turnSide);
        bool beside = turnSide == 0 && onScreen && hiding is null;
        if (turnSide != 0)
            PointTurn(toTarget);
        else if (beside)
            StandBeside(fromMiddle);
        else
            Point(fromMiddle * SignOf(view.Z), atEdge: view.Z < 0);
        ShowDistance(distance);
        return beside;
    }

    /// <summary>
    /// Whether the target in plain view, the arrow or the badge stands on the sight. Not a target hidden there, behind a
    /// car that the way leads round: the player is not aiming at that.
    /// </summary>
    private bool NearSight(Vector2? target)
    {
        static bool Near(Vector2 fromMiddle) => fromMiddle.LengthSquared() < AimedAt * AimedAt;
        return (target is { } spot && Near(spot)) || Near(ArrowRect.AnchoredPosition)
            || (IconRect is { } badge && Near(badge.AnchoredPosition));
    }

    protected override void OnDisable()
    {
        _pulse?.Stop();
        Showing.Remove(this);
        _turnSide = 0;
    }

    /// <summary>
    /// Whether a mark that goes before this one points at the same spot, as the tutorial's pin beside a wheel and the
    /// wrench's arrow that leads there too: the two said the same, and their badges and distances stood one on the other.
    /// </summary>
    private bool DoublesAnother()
    {
        if (IconRect is null)
            return false;

        int mine = Showing.IndexOf(this);
        foreach (ScreenEdgeIndicator other in Showing)
        {
            if (other == this || !other.Target.Exists())
                continue;

            bool before = other.IconBackDistance < IconBackDistance
                || (other.IconBackDistance == IconBackDistance && (mine < 0 || Showing.IndexOf(other) < mine));
            float apart = Vector3.Distance(other.Target.Position, Target!.Position);
            if ((before && apart < SameSpot) || MarksAPartOf(other, apart))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether another mark points at a part of what this one marks, more closely: the pointer at a patch left on a car
    /// that the tutorial's pin marks as a whole. Both stood behind the player in the car wash, each with its own turn
    /// and distance, one over the other, and the player did not know which to follow.
    /// </summary>
    private bool MarksAPartOf(ScreenEdgeIndicator other, float apart) =>
        other.Clearance < Clearance && apart < Clearance;

    // What stands this near to the target counts as part of it.
    private float Clearance => Target.OrNull()?.Find<IndicatorClearance>()?.Radius ?? TargetRadius;

    private bool JobInPlainView(Camera camera)
    {
        if (!HideWhenOnScreen || !Job.Exists())
            return false;

        Vector3 view = camera.WorldToViewport(Job.Position), eye = camera.Owner.Position, toJob = Job.Position - eye;
        return IsOnScreen(view) && Fits(FromMiddle(view))
            && (toJob.Length() <= JobClearance || !Probe.Ray(eye, toJob, out Hit _, toJob.Length() - JobClearance));
    }

    private static bool IsOnScreen(Vector3 view) => view is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    private Vector2 FromMiddle(Vector3 view) =>
        CanvasRect.ScreenToLocal(view.AsVector2() * Screen.Size) - CanvasRect.ScreenToLocal(Screen.Size / 2);

    private void Point(Vector2 fromMiddle, bool atEdge, Vector2? pointing = null)
    {
        if (fromMiddle.LengthSquared() < 0.0001f)
            fromMiddle = Vector2.UnitY;

        Vector2 spot = fromMiddle / MathF.Max(TimesPastAreas(fromMiddle), atEdge ? 0 : 1);
        Place(spot * ShareShortOfCovers(spot), pointing ?? spot.Normalized);
    }

    /// <summary>
    /// Beside a target in view, pointing at it: further out from the middle than the target if there is room, else to
    /// either side, and only then between the target and the middle.
    /// </summary>
    private void StandBeside(Vector2 target)
    {
        Vector2 outwards = target.LengthSquared() > 1 ? target.Normalized : Vector2.UnitY, across = new(-outwards.Y, outwards.X);
        float reach = ArrowRect.Size.Y / 2 + TipGap;
        Vector2 side = outwards;
        for (int turn = 0; turn < 4; turn++)
        {
            Vector2 way = turn switch { 0 => outwards, 1 => across, 2 => -across, _ => -outwards };
            Vector2 badge = target + way * (reach + IconBackDistance);
            if (badge.Length() > SightClearance && Fits(target + way * reach) && Fits(badge))
            {
                side = way;
                break;
            }
        }

        Place(target + side * reach, -side);
    }

    /// <summary>
    /// How far the player is from the target: from the eye on foot, and from the car, seen from above, while driving.
    /// Measured from the camera behind the car, a car standing on the spot that it was sent to read 10 m, and players
    /// drove on through the bay.
    /// </summary>
    private float DistanceFromPlayer(Vector3 fromEye) =>
        DrivenCar is { } car ? (Target!.Position - car.Position).Flat.Length() : fromEye.Length();

    private static SceneObject? DrivenCar =>
        PlayerControlManager.Instance is { IsCharacterController: false, CurrentVehicle: { } car } ? car.Owner : null;

    private void ShowDistance(float metres)
    {
        if (DistanceText is null || RoundToInt(metres) == _shownMetres)
            return;

        _shownMetres = RoundToInt(metres);
        DistanceText.Text = metres < 1000 ? $"{metres:0}m" : $"{metres / 1000:0.#}km";
    }
}
