using Forecourt.Game.Player.Driving;

namespace Forecourt.Game.Player.Guidance;

/// <summary>
/// Shows the way with a stream of arrows from the player to a target. This file follows the player from frame to frame;
/// the other half decides when the path is built, and builds it.
/// </summary>
public sealed partial class RuntimeSplineNavigator : Component
{
    private readonly SmoothedPosition _start = new();
    private Vector3 _previousPosition;
    private Vector3 _smoothedRoot;
    private bool _overrideActive;

    public required Spline Spline { get; init; }

    /// <summary>The walker or the driven car; the navigator's own object unless set.</summary>
    public SceneObject ControlledTarget { get => field.OrNull() ?? Owner; set; }

    public SceneObject? Target { get => field.OrNull(); set; }
    public GuidanceProbes Probes { get; init; } = new();
    public GuidanceProfile Profile { get; init; } = new();

    /// <summary>Takes over while the player is above <see cref="OverrideAltitudeThreshold"/>.</summary>
    public GuidanceProfile? AltitudeOverride { get; init; }

    public float OverrideAltitudeThreshold { get; init; } = 5;

    /// <summary>Metres shown ahead of the player; 0 shows all.</summary>
    public float VisiblePathLength { get; init; }

    /// <summary>Whether the arrows move at a share of the player's speed.</summary>
    public bool SyncArrowSpeed { get; init; } = true;

    public float ArrowSpeedMultiplier { get; init; } = 0.5f;
    public float MinArrowSpeed { get; init; } = 0.1f;
    public float MaxArrowSpeed { get; init; } = 5;
    public float FadeStartDistance { get; init; } = 5;
    public float FadeEndDistance { get; init; } = 2;
    public float PositionLerpFactor { get; init; } = 0.2f;

    /// <summary>How quickly the arrows' start follows the player; 0 is at once.</summary>
    public float RootFollowSpeed { get; init; }

    public GuidanceProfile ActiveProfile => Probes.Zone?.Profile ?? (_overrideActive ? AltitudeOverride! : Profile);
    public bool IsActive => Owner.Active;
    public SceneObject SplineObject => Spline.Owner;

    /// <summary>Whether its arrows are showing a car the way to a target so near the point, seen from above.</summary>
    public bool LeadsCarTo(Vector3 point, float within) => LeadsTo(point, within) && IsLeadingCar;

    /// <summary>
    /// Whether its arrows are showing the way, to a car or a walker, to a target so near the point. Not while the way
    /// to a new target is still being found: the old way stays laid until then, and what was left of it, at the end of
    /// the walk to the car just got into, was read as the drive home.
    /// </summary>
    public bool LeadsTo(Vector3 point, float within) =>
        Enabled && Owner.IsActive && SplineObject.Active && Target is { } target && Path.Points.Count >= 2
        && (target.Position - point).Flat.LengthSquared() <= within * within
        && (Path.Points[^1] - point).Flat.LengthSquared() <= within * within;

    public bool IsLeadingCar => ControlledTarget.Find<DrivloVehicleController>() is not null;

    /// <summary>
    /// The point so many metres on along the arrows' way from the player, and how far the way goes on to its end, from
    /// where it last passes the player.
    /// </summary>
    public (Vector3 Ahead, float Left) WayOn(float metres)
    {
        Vector3 position = ControlledTarget.Position;
        int next = Path.NextAfterLastPass(position, Probes.HasLineOfSight);
        return (Path.PointAhead(position, metres, next), Path.LengthFrom(position, next));
    }

    public void SetTarget(SceneObject? target)
    {
        Target = target;

        // While it was off, the player may have gone a long way from the last samples.
        if (!Enabled)
            ResetSmoothing();
        ForceRebuild();
    }

    public void SetControlledTarget(SceneObject followed)
    {
        ControlledTarget = followed;
        ResetSmoothing();
        ForceRebuild();
    }

    public void Activate()
    {
        Owner.Active = true;
        ForceRebuild();
    }

    public void Deactivate()
    {
        _pending = null;
        Owner.Active = false;
    }

    protected override void OnWake() => ResetSmoothing();

    protected override void OnStart() => ForceRebuild();

    protected override void OnUpdate()
    {
        if (Target is not { } target)
            return;

        UpdateActiveProfile();
        Vector3 start = GetStartPosition(), position = ControlledTarget.Position;
        if (SyncArrowSpeed)
        {
            float speed = Vector3.Distance(position, _previousPosition) / MathF.Max(Time.Delta, 0.0001f);
            Spline.MoveSpeed = Clamp(speed * ArrowSpeedMultiplier, MinArrowSpeed, MaxArrowSpeed);
            _previousPosition = position;
        }

        float distance = Vector3.Distance(start, target.Position);
        bool far = distance > MathF.Max(FadeStartDistance, FadeEndDistance);
        Spline.SetArrowAlpha(far ? 1 : InverseLerp(FadeEndDistance, FadeStartDistance, distance));
        if (RebuildContinuously)
            RebuildIfDue(RequestFrom(start, target));
    }

    protected override void OnLateUpdate()
    {
        if (Target is null || Path.Points.Count < 2)
            return;

        Vector3 position = ControlledTarget.Position, feet = Probes.ApplyHeight(position, position.Y);
        _smoothedRoot = RootFollowSpeed > 0 ? Lerp(_smoothedRoot, feet, 1 - MathF.Exp(-RootFollowSpeed * Time.Delta)) : feet;
        LayShownStretch();
    }

    private void LayShownStretch()
    {
        List<Vector3> shown = VisiblePathLength > 0 ? Path.Ahead(GetStartPosition(), VisiblePathLength) : Path.Points;
        Layer.Move(_smoothedRoot, shown, Probes);
    }

    private void ResetSmoothing()
    {
        _previousPosition = _smoothedRoot = ControlledTarget.Position;
        _start.Reset(_previousPosition);
    }

    private Vector3 GetStartPosition() => _start.Sample(ControlledTarget.Position, ActiveProfile.HistorySize, PositionLerpFactor);

    private void UpdateActiveProfile()
    {
        Vector3 position = ControlledTarget.Position;
        NavOverrideZone? zone = NavOverrideZone.GetZoneFor(position);
        bool high = AltitudeOverride is not null && position.Y > OverrideAltitudeThreshold;
        if (zone == Probes.Zone && high == _overrideActive)
            return;

        (Probes.Zone, _overrideActive) = (zone, high);
        (_pending, _nextAllowedBuildTime, _graceUntil) = (null, -1, -1);
        ForceRebuild();
    }
}
