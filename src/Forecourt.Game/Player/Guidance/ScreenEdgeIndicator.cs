namespace Forecourt.Game.Player.Guidance;

/// <summary>An arrow on the screen that points at a target which is out of view or hidden behind something.</summary>
public sealed class ScreenEdgeIndicator : Component
{
    private const int MostSteps = 4;
    private const float PulseScale = 1.1f;

    // Over a car from beside it, or a bin beyond it, not over a building.
    private const float LiftStep = 0.2f, HighestLift = 3;

    // The badges on the screen, in the order they came up. Two marks often point the same way, as the tutorial's pin at
    // a car and the pointer at a patch left on it, and their badges and distances would lie one on the other.
    private static readonly List<ScreenEdgeIndicator> Showing = [];

    private Tween? _pulse;
    private int _shownMetres = -1;

    // The badge's disc and the distance under it, about its middle, as large as the pulse makes them.
    private UiArea? _footprint;

    public SceneObject? Target { get; set; }

    /// <summary>The area that it moves in, on an overlay canvas.</summary>
    public required UiRect CanvasRect { get; init; }

    /// <summary>
    /// More areas about the same middle, on the same canvas, that it may move in too: it stands on the edge of whichever
    /// reaches furthest towards the target. Between them they reach out past the pieces of the HUD that line the edges,
    /// where one rectangle would either cover those pieces or stay far from the sides.
    /// </summary>
    public UiRect[] MoreAreas { get; init; } = [];

    /// <summary>Drawn pointing up, and anchored in the middle.</summary>
    public required UiRect ArrowRect { get; init; }

    public UiRect? IconRect { get; init; }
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

    public bool IsOccluded()
    {
        if (Cam is not { Owner.Position: var eye } || !Target.Exists())
            return false;

        Vector3 toTarget = Target.Position - eye;
        float clearance = Target.Find<IndicatorClearance>()?.Radius ?? TargetRadius;
        return toTarget.Length() > clearance && Probe.Ray(eye, toTarget, out _, toTarget.Length() - clearance);
    }

    protected override void OnEnable()
    {
        if (IconRect is null)
            return;

        IconRect.LocalScale = Vector3.One;
        _pulse = Tween.Scale(IconRect, PulseScale, 0.3f).Looped(backAndForth: true);
    }

    protected override void OnLateUpdate()
    {
        if (Cam is not { } camera || !Target.Exists())
            return;

        Vector3 view = camera.WorldToViewport(Target.Position);
        bool onScreen = IsOnScreen(view);
        bool hidden = ShowWhenOccluded && onScreen && IsOccluded();
        bool shown = !(HideWhenOnScreen && onScreen) || hidden;
        ArrowRect.Active = shown;
        IconRect?.Active = shown;
        DistanceText?.Owner.Active = shown;
        if (!shown)
        {
            Showing.Remove(this);
            return;
        }

        if (IconRect is not null && !Showing.Contains(this))
            Showing.Add(this);

        // What lies behind the camera is projected to the opposite side, and must not seem to be ahead.
        Vector2 fromMiddle = FromMiddle(view);
        if (hidden && InSightAbove(camera) is { } above)
            PointDown(FromMiddle(camera.WorldToViewport(above)), fromMiddle);
        else
            Point(fromMiddle * SignOf(view.Z), atEdge: view.Z < 0);
        ShowDistance(Vector3.Distance(camera.Owner.Position, Target.Position));
    }

    protected override void OnDisable()
    {
        _pulse?.Stop();
        Showing.Remove(this);
    }

    private static bool IsOnScreen(Vector3 view) => view is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    private Vector2 FromMiddle(Vector3 view) =>
        CanvasRect.ScreenToLocal(view.AsVector2() * Screen.Size) - CanvasRect.ScreenToLocal(Screen.Size / 2);

    /// <summary>
    /// The lowest point straight above a hidden target that the eye sees, in view: a wheel on the far side of a car
    /// is marked over the car's roof. Drawn where the target is, on the car's near side, the mark read as "in there".
    /// </summary>
    private Vector3? InSightAbove(Camera camera)
    {
        Vector3 eye = camera.Owner.Position;
        for (float lift = LiftStep; lift <= HighestLift; lift += LiftStep)
        {
            Vector3 spot = Target!.Position + Vector3.Up * lift, toSpot = spot - eye;
            if (!IsOnScreen(camera.WorldToViewport(spot)))
                return null;
            if (!Probe.Ray(eye, toSpot, out _, toSpot.Length()))
                return spot;
        }
        return null;
    }

    /// <summary>
    /// Stands over a hidden target, pointing down to where it is. Close to a car, that spot is high in the view, where
    /// the bars of the HUD are: the badge above the arrow comes down into the areas clear of them, and the arrow with it.
    /// </summary>
    private void PointDown(Vector2 spot, Vector2 target)
    {
        Vector2 down = target - spot;
        Vector2 pointing = down.LengthSquared() < 1 ? -Vector2.UnitY : down.Normalized;
        Vector2 badge = spot - pointing * IconBackDistance;
        float over = TimesPastAreas(badge);
        Place(over > 1 ? badge / over + pointing * IconBackDistance : spot, pointing);
    }

    private void Point(Vector2 fromMiddle, bool atEdge)
    {
        if (fromMiddle.LengthSquared() < 0.0001f)
            fromMiddle = Vector2.UnitY;

        Vector2 spot = fromMiddle / MathF.Max(TimesPastAreas(fromMiddle), atEdge ? 0 : 1);
        Place(spot, spot.Normalized);
    }

    /// <summary>
    /// How many times over the line from the middle to a point runs past the edge of an area: the area that it runs
    /// least past lets the arrow stand furthest out.
    /// </summary>
    private float TimesPastAreas(Vector2 fromMiddle)
    {
        Vector2 reach = Vector2.Abs(fromMiddle) / (CanvasRect.Size / 2 - new Vector2(EdgePadding));
        float over = MathF.Max(reach.X, reach.Y);
        foreach (UiRect area in MoreAreas)
            over = MathF.Min(over, TimesOver(area, fromMiddle));
        return over;
    }

    /// <summary>The arrow at a spot, pointing one way, and the badge behind it.</summary>
    private void Place(Vector2 spot, Vector2 pointing)
    {
        ArrowRect.AnchoredPosition = spot;
        ArrowRect.LocalEuler = new(0, 0, Degrees(MathF.Atan2(pointing.Y, pointing.X)) - 90);
        if (IconRect is not null)
            IconRect.AnchoredPosition = StepBackFromOthers(spot - pointing * IconBackDistance, -pointing);
    }

    // As for the main area, but the middle need not be the middle of this one; one that does not hold it reaches nowhere.
    private float TimesOver(UiRect area, Vector2 fromMiddle)
    {
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2), padding = new(EdgePadding);
        Vector2 low = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Min)) - middle + padding;
        Vector2 high = CanvasRect.ScreenToLocal(area.LocalToScreen(area.Area.Max)) - middle - padding;
        if (low.X >= 0 || low.Y >= 0 || high.X <= 0 || high.Y <= 0)
            return float.PositiveInfinity;

        return MathF.Max(fromMiddle.X / (fromMiddle.X > 0 ? high.X : low.X), fromMiddle.Y / (fromMiddle.Y > 0 ? high.Y : low.Y));
    }

    /// <summary>
    /// Moves the badge on towards the middle, along its arrow's line, until it is clear of the badges that go before it:
    /// those nearer their arrows, and of the rest those that came up first. So the badge that sits on its arrow's tail
    /// keeps there, and the later of two alike gives way.
    /// </summary>
    private Vector2 StepBackFromOthers(Vector2 badge, Vector2 inwards)
    {
        UiArea mine = Footprint();
        Vector2 middle = CanvasRect.ScreenToLocal(Screen.Size / 2);
        for (int step = 0; step < MostSteps; step++)
        {
            bool moved = false;
            foreach (ScreenEdgeIndicator other in Showing)
            {
                if (other == this || !other.GoesBefore(this) || other.IconRect is not { } theirs)
                    continue;

                Vector2 at = CanvasRect.ScreenToLocal(theirs.Position.AsVector2()) - middle;
                UiArea footprint = other.Footprint();
                var (low, high) = (at + footprint.Min - mine.Max - badge, at + footprint.Max - mine.Min - badge);
                if (low.X >= 0 || high.X <= 0 || low.Y >= 0 || high.Y <= 0)
                    continue;

                // The least way along the line that takes it out past one side or another.
                float along = float.PositiveInfinity;
                if (MathF.Abs(inwards.X) > 0.001f)
                    along = (inwards.X > 0 ? high.X : low.X) / inwards.X;
                if (MathF.Abs(inwards.Y) > 0.001f)
                    along = MathF.Min(along, (inwards.Y > 0 ? high.Y : low.Y) / inwards.Y);
                (badge, moved) = (badge + inwards * along, true);
            }

            if (!moved)
                break;
        }

        return badge;
    }

    private bool GoesBefore(ScreenEdgeIndicator other) =>
        IconBackDistance < other.IconBackDistance
        || (IconBackDistance == other.IconBackDistance && Showing.IndexOf(this) < Showing.IndexOf(other));

    private UiArea Footprint()
    {
        if (_footprint is { } known)
            return known;

        var (low, high) = (Vector2.Zero, Vector2.Zero);
        foreach (SceneObject part in IconRect!.Children)
        {
            if (part is not UiRect rect)
                continue;

            Vector2 at = rect.LocalPosition.AsVector2();
            (low, high) = (Vector2.Min(low, at + rect.Area.Min), Vector2.Max(high, at + rect.Area.Max));
        }

        return (_footprint = new UiArea(low * PulseScale, high * PulseScale)).Value;
    }

    private void ShowDistance(float metres)
    {
        if (DistanceText is null || RoundToInt(metres) == _shownMetres)
            return;

        _shownMetres = RoundToInt(metres);
        DistanceText.Text = metres < 1000 ? $"{metres:0}m" : $"{metres / 1000:0.#}km";
    }
}
