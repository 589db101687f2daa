namespace Forecourt.Game.Player.Guidance;

public sealed partial class RuntimeSplineNavigator
{
    private Routine? _build;
    private Request? _pending;
    private Vector3 _lastTarget;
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

    /// <summary>From where the player was at the last build to the target.</summary>
    public IReadOnlyList<Vector3> PathPoints => Path.Points;

    public bool IsBuilding => _build?.IsRunning == true;

    private GuidancePath Path => field ??= new(Probes);
    private SplineLayer Layer => field ??= new(Spline);
    private bool MayBuild => !IsBuilding && Time.Now >= _nextAllowedBuildTime;

    /// <summary>Builds now or, if it is too soon, when that is next allowed. Only the latest request waits.</summary>
    public void ForceRebuild()
    {
        if (Target is not { } target || !Owner.IsActive)
            return;

        Request request = RequestFrom(GetStartPosition(), target);
        _lastTarget = request.Target;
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
        return new(start, Probes.ApplyHeight(target.Position, planeY), planeY);
    }

    private void RebuildIfDue(Request now)
    {
        bool strayed = Path.Deviation(now.Start) > ActiveProfile.DeviationThreshold && Time.Now >= _graceUntil;
        bool moved = (now.Target - _lastTarget).Flat.Length() > ActiveProfile.RebuildMoveThreshold;
        if (_pending is null && (strayed || moved) && MayBuild)
            (_pending, _lastTarget) = (now, now.Target);
        StartPendingBuild();
    }

    private void StartPendingBuild()
    {
        if (_pending is not { } request || !MayBuild)
            return;

        (_pending, _nextAllowedBuildTime) = (null, Time.Now + MinRebuildInterval);
        _build = Run(Build(request));
    }

    private IEnumerator<Wait> Build(Request request)
    {
        var (start, target, planeY) = request;
        bool keepsOldPath = false;
        if (UseLineOfSightShortcut && Probes.HasLineOfSight(start, target))
        {
            Path.SetStraight(Probes.SnapToGround(start), target);
        }
        else if (UseAStarDetour)
        {
            // A long look across the site is a costly probe, so the search that it calls for waits for the next frame.
            yield return Wait.Frame;
            yield return Wait.Through(Search.Find(start, target, planeY, ActiveProfile.CellSize, Probes));
            keepsOldPath = Search.Route.Count < 2 && Path.Points.Count >= 2;
            yield return Wait.Through(TakeRoute(request, Search.Route));
        }
        else
        {
            Path.SetStraight(start, target);
        }

        if (!keepsOldPath)
            ApplyBuiltPath();
        _graceUntil = Time.Now + PostRebuildGrace;
        Path.Deviation(ControlledTarget.Position);
    }

    // With no way round, the old path stays; with no old path either, the arrows run straight through.
    private IEnumerator<Wait> TakeRoute(Request request, List<Vector3> route)
    {
        if (route.Count >= 2)
        {
            for (int i = 0; i < route.Count; i++)
                route[i] = Probes.ApplyHeight(route[i], request.PlaneY);
            (route[0], route[^1]) = (request.Start, request.Target);

            // Each cell's height took a probe, as many as in a frame of the search.
            yield return Wait.Frame;
            yield return Wait.Through(Path.PullTight(route, CornerSmoothness));
            Path.SetShaped(UseRefinePoints ? ActiveProfile.RefineSubdivisions : 0);
        }
        else if (Path.Points.Count < 2)
        {
            Path.SetStraight(request.Start, request.Target);
        }
    }

    private readonly record struct Request(Vector3 Start, Vector3 Target, float PlaneY);
}
