namespace Forecourt.Game.Player.Guidance;

public sealed partial class RuntimeSplineNavigator
{
    private Routine? _build;
    private Request? _pending;
    private Request _building;
    private Stage _stage;
    private bool _keepsOldPath;
    private Vector3 _lastTarget;
    private Vector3? _lastVia;
    private float _nextAllowedBuildTime = -1;
    private float _graceUntil = -1;

    public GuidanceSearch Search { get; init; } = new();
    public bool UseAStarDetour { get; init; } = true;
    public bool UseLineOfSightShortcut { get; init; } = true;
    public bool UseRefinePoints { get; init; } = true;

    /// <summary>From 0, which keeps every cell of a route, to 1, which cuts all the corners that it can.</summary>
    public float CornerSmoothness { get; init; }

    public bool UseSplineCurve
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Layer.PlaceHandles(value, HandleStrength);
        }
    } = true;

    public float HandleStrength { get; init; } = 0.33f;

    /// <summary>Whether the path is built anew when the player strays or the target moves.</summary>
    public bool RebuildContinuously { get; init; } = true;

    public float MinRebuildInterval { get; init; } = 0.3f;

    /// <summary>Seconds after a build in which straying is overlooked.</summary>
    public float PostRebuildGrace { get; init; } = 1.5f;

    /// <summary>
    /// Metres by which a new way must be shorter than what is left of the old one, from where the player strayed, to
    /// replace it. Where two ways round were nearly as long, each turn of a car made the other one the shorter, and the
    /// arrows swung from one to the other and back, so that following them led into the hedge between.
    /// </summary>
    public float KeepWayMargin { get; init; } = 15;

    /// <summary>From where the player was at the last build to the target.</summary>
    public IReadOnlyList<Vector3> PathPoints => Path.Points;

    public bool IsBuilding => _build?.IsRunning == true;

    private GuidancePath Path => field ??= new(Probes);

    // Kept from one build to the next, with the routine that runs them, so that building anew makes nothing.
    private FrameSteps BuildSteps => field ??= new(Build);
    private SplineLayer Layer => field ??= new(Spline);
    private bool MayBuild => !IsBuilding && Time.Now >= _nextAllowedBuildTime;

    /// <summary>Builds now or, if it is too soon, when that is next allowed. Only the latest request waits.</summary>
    public void ForceRebuild()
    {
        if (Target is not { } target || !Owner.IsActive)
            return;

        Request request = RequestFrom(GetStartPosition(), target);
        (_lastTarget, _lastVia) = (request.Target, request.Via);
        _pending = request;
        StartPendingBuild();
    }

    public void ApplyBuiltPath()
    {
        if (Path.Points.Count < 2)
            return;

        Path.ResetProgress();
        Layer.Rebuild(Path.Points);
        Layer.PlaceHandles(UseSplineCurve, HandleStrength);

        // Before the arrows are next counted, or they would fill the whole way for a frame.
        LayShownStretch();
    }

    private Request RequestFrom(Vector3 start, SceneObject target)
    {
        float planeY = Probes.ResolvePlaneY(start);
        Vector3? via = target.Find<IApproach>()?.Via is { } point ? Probes.ApplyHeight(point, planeY) : null;
        return new(start, Probes.ApplyHeight(target.Position, planeY), planeY, Via: via);
    }

    private void RebuildIfDue(Request now)
    {
        // The arrows run straight from the player to the path: once that line crosses a bay's floor, they would lead
        // through the bay, so that counts as straying at once, grace or not.
        bool strayed = (Path.Deviation(now.Start) > ActiveProfile.DeviationThreshold && Time.Now >= _graceUntil)
            || (Path.Points.Count >= 2 && Probes.CrossesKeptOut(now.Start, Path.NextFrom(now.Start)));
        bool moved = (now.Target - _lastTarget).Flat.Length() > ActiveProfile.RebuildMoveThreshold || now.Via != _lastVia;
        if (_pending is null && (strayed || moved) && MayBuild)
            (_pending, _lastTarget, _lastVia) = (now with { MayKeepWay = !moved }, now.Target, now.Via);
        StartPendingBuild();
    }

    private void StartPendingBuild()
    {
        if (_pending is not { } request || !MayBuild)
            return;

        (_pending, _nextAllowedBuildTime) = (null, Time.Now + MinRebuildInterval);
        (_building, _stage, _keepsOldPath) = (request, Stage.Look, false);
        // The way is found to the spot it passes, and runs on straight from there: the bay it ends in is kept out of
        // until then, or a way from behind the bay to a spot at its front door ran in at its back door.
        NavKeepOut.Between(request.Start, request.Aim, Probes.KeepOut);
        Rerun(ref _build, BuildSteps);
    }

    /// <summary>Does the next part of the build; whether any is left for the next frame.</summary>
    private bool Build()
    {
        var (start, planeY, target) = (_building.Start, _building.PlaneY, _building.Aim);
        float oldWayLeft = -1;
        switch (_stage)
        {
            case Stage.Look when UseLineOfSightShortcut && Probes.HasLineOfSight(start, target):
                Path.SetStraight(Probes.SnapToGround(start), target);
                break;
            case Stage.Look when UseAStarDetour:
                // A long look across the site is a costly probe, so the search it calls for waits for the next frame.
                return WaitFor(Stage.LayGrid);
            case Stage.Look:
                Path.SetStraight(start, target);
                break;
            case Stage.LayGrid:
                if (Search.Prepare(start, target, planeY, ActiveProfile.CellSize, Probes))
                    return WaitFor(Stage.BeginSearch);
                goto case Stage.BeginSearch;
            case Stage.BeginSearch:
                Search.Begin();
                _stage = Stage.Search;
                goto case Stage.Search;
            case Stage.Search:
                if (!Search.Advance())
                    return true;

                _keepsOldPath = Search.Route.Count < 2 && Path.Points.Count >= 2;
                if (TakeRoute(Search.Route))
                {
                    // Each cell's height took a probe, as many as in a frame of the search.
                    return WaitFor(Stage.BeginPullingTight);
                }

                break;
            case Stage.BeginPullingTight:
                Path.StartPullingTight(Search.Route, CornerSmoothness);
                _stage = Stage.PullTight;
                goto case Stage.PullTight;
            case Stage.PullTight:
                if (!Path.PullTight())
                    return true;

                oldWayLeft = OldWayLeft(start);
                if (oldWayLeft >= 0)
                    Path.PutAside();
                Path.SetShaped(UseRefinePoints ? ActiveProfile.RefineSubdivisions : 0);
                break;
        }

        if (!_keepsOldPath)
        {
            Probes.Zone?.Lane?.Follow(Path.Points, Probes);
            if (_building.Via is not null)
                Path.Extend(_building.Target, UseRefinePoints ? ActiveProfile.RefineSubdivisions : 0);

            // Both ways are weighed as they are laid, along the lane and on into the bay: the new one pulled taut came out
            // some 25 m shorter than it would be laid, and a car just out of the market's gate a little to its left was
            // led the far way round, against the sign across the road.
            _keepsOldPath = oldWayLeft >= 0 && oldWayLeft <= Path.Length + KeepWayMargin;
            if (_keepsOldPath)
                Path.TakeBack();
            else
                ApplyBuiltPath();
        }

        _graceUntil = Time.Now + PostRebuildGrace;
        Path.Deviation(ControlledTarget.Position);
        return false;
    }

    // Only a path built anew because the player strayed from it; one for another target, zone or walker is not the same way.
    // And only while the way back to it is clear: the arrows run straight from the player to the old path, and a car that
    // had left it for the lane behind the car wash was shown them through the wash and on into its side wall. How far it
    // is along the old way from the player, or -1 where that may not be kept.
    private float OldWayLeft(Vector3 start) =>
        _building.MayKeepWay && Path.Points.Count >= 2 && Probes.HasLineOfSight(start, Path.NextFrom(start))
            ? Path.LengthFrom(start)
            : -1;

    private bool WaitFor(Stage next)
    {
        _stage = next;
        return true;
    }

    // With no way round, the old path stays; with no old path either, the arrows run straight through. Whether there
    // is a route to pull tight.
    private bool TakeRoute(List<Vector3> route)
    {
        if (route.Count < 2)
        {
            if (Path.Points.Count < 2)
                Path.SetStraight(_building.Start, _building.Aim);
            return false;
        }

        for (int i = 0; i < route.Count; i++)
            route[i] = Probes.ApplyHeight(route[i], _building.PlaneY);
        (route[0], route[^1]) = (_building.Start, _building.Aim);
        return true;
    }

    /// <summary>What a build does next, in order.</summary>
    private enum Stage { Look, LayGrid, BeginSearch, Search, BeginPullingTight, PullTight }

    /// <param name="Via">Passed on the way to the target, which the way is found to; the target is then reached straight from it.</param>
    private readonly record struct Request(Vector3 Start, Vector3 Target, float PlaneY, bool MayKeepWay = false, Vector3? Via = null)
    {
        public Vector3 Aim => Via ?? Target;
    }
}
