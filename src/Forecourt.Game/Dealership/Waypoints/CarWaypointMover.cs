/*
 * Moves a car along a waypoint path by writing its position each frame, in two phases. StartMoving
 * resets the state, takes the car out of physics and aims at the first waypoint; OnUpdate then
 * runs Approach until the car is there and Follow from then on. An open path ends by itself, while
 * a looping one runs until StopMoving. CurrentSegment and SegmentProgress together hold the place
 * on the path: segment 2 at 0.5 lies midway on the curve from waypoint 2 to waypoint 3.
 */
namespace Forecourt.Game.Dealership.Waypoints;

public enum CarMovementMode { Smooth, Drift }

/// <summary>Drives a car along a path without physics, first making its way to the path's start.</summary>
public sealed partial class CarWaypointMover : Component
{
    // Lengths below this have no direction worth following.
    private const float Tiny = 0.01f;
    private const float AtStartWithin = 0.2f;
    private const float ArrivedWithin = 0.05f;
    private const float TurnsOntoPathWithin = 1.5f;

    private bool _isApproaching, _approachReverse;
    /// <summary>
    /// Fixed by StartMoving, so the approach does not follow a first waypoint that moves meanwhile.
    /// </summary>
    private Vector3 _approachTarget;
    private float _approachCurrentSpeed;

    /// <summary>With the waypoint's index.</summary>
    public event Action<int>? OnWaypointReached;

    public event Action? OnPathComplete;

    public event Action? OnDriftStart;

    public event Action? OnDriftEnd;

    public CarWaypointPath? Path { get => field.OrNull(); set; }

    /// <summary>Picks the mode whenever it is enabled.</summary>
    public bool RandomizeMode { get; init; } = true;

    public float DriftChance { get; init; } = 0.5f;

    public CarMovementMode Mode { get; set; }

    public bool AutoStart { get; init; } = true;

    public float BaseSpeed { get; init; } = 8;

    /// <summary>In the sharpest bends.</summary>
    public float MinSpeed { get; init; } = 2.5f;

    public float ReverseSpeed { get; init; } = 3;

    public float Acceleration { get; init; } = 5;

    public float Deceleration { get; init; } = 9;

    public float DriftSpeedMultiplier { get; init; } = 1.1f;

    /// <summary>The wheels, body and skids that show the driving.</summary>
    public CarRunningGear Gear { get; init; } = new();

    public bool IsMoving { get; private set; }

    public bool IsDrifting { get; private set; }

    public int CurrentSegment { get; private set; }

    public float SegmentProgress { get; private set; }

    public float CurrentSpeed { get; private set; }

    public void SetPath(CarWaypointPath? path) => Path = path;

    /// <summary>
    /// Choosing Drift starts no drift by itself, as UpdateDrift waits for a drift zone. Choosing
    /// Smooth ends a running one at once.
    /// </summary>
    public void SetMode(CarMovementMode newMode)
    {
        if (newMode == Mode)
            return;

        Mode = newMode;
        if (newMode == CarMovementMode.Smooth)
            SetDrifting(false);
    }

    public void StartMoving()
    {
        if (Path is not { Count: > 1 } path)
        {
            Log.Warning($"[CarWaypointMover] '{Owner.Name}': path is null or has fewer than 2 waypoints.");
            return;
        }

        LeavePhysics();
        (CurrentSpeed, CurrentSegment, SegmentProgress, _approachCurrentSpeed, IsDrifting) = (0, 0, 0, 0, false);
        Gear.Straighten();

        _approachTarget = path.GetPosition(0);
        Vector3 toStart = (_approachTarget - Owner.Position).Flat;
        _isApproaching = toStart.Length() > AtStartWithin;
        // A start behind the car is reached in reverse. This is decided once, so the car cannot
        // change its mind on the way.
        _approachReverse = Vector3.Dot(toStart, Owner.Forward) < 0;
        // Close enough to skip the approach, so the small gap is closed in one jump.
        if (!_isApproaching)
            Owner.Position = _approachTarget;

        ResetHeading(Owner.Forward);
        IsMoving = true;
    }

    /// <summary>
    /// Keeps the place on the path, but StartMoving begins again at the first waypoint.
    /// </summary>
    public void StopMoving()
    {
        IsMoving = false;
        SetDrifting(false);
        Gear.StopSkidding();
    }

    public void WarpToWaypoint(int waypointIndex)
    {
        // Waypoint 3 becomes the end of segment 2, and waypoint 0 the beginning of segment 0, as
        // no segment leads to it on an open path.
        if (Path?.IsValidIndex(waypointIndex) != true)
            return;

        (CurrentSpeed, CurrentSegment, SegmentProgress) = (0, Math.Max(waypointIndex - 1, 0), waypointIndex == 0 ? 0 : 1);
        if (Path.GetWaypoint(waypointIndex) is { } waypoint)
            Owner.Position = waypoint.Owner.Position;
    }

    protected override void OnEnable()
    {
        // Overwrites a Mode set before enabling, unless RandomizeMode is off.
        if (RandomizeMode)
            Mode = Dice.Value < DriftChance ? CarMovementMode.Drift : CarMovementMode.Smooth;
    }

    protected override void OnStart()
    {
        // Must come before any driving, since it records the undisturbed pose of body and wheels
        // as their rest.
        Gear.Fit(Owner);
        if (AutoStart && Path is { Count: > 1 })
            StartMoving();
    }

    protected override void OnUpdate()
    {
        if (!IsMoving || Path is not { } path)
            return;

        if (_isApproaching)
            Approach(path);
        else
            Follow(path);
    }

    /// <summary>
    /// The floor keeps Follow from dividing by zero where two waypoints coincide.
    /// </summary>
    private static float LengthOf(CarWaypointPath path, int segment) => MathF.Max(path.GetSegmentLength(segment), Tiny);

    private void LeavePhysics()
    {
        if (Owner.Find<Body>() is not { } body)
            return;

        // A kinematic body is not moved by forces, which would otherwise compete with the
        // positions written here. StopMoving does not undo this or the disabled colliders.
        body.IsKinematic = true;
        foreach (Collider collider in Owner.FindAllInChildren<Collider>())
            collider.Enabled = false;
    }

    /// <summary>
    /// Changes the speed by at most 5 a second upwards and 9 downwards at the default settings,
    /// without passing the target.
    /// </summary>
    private float Pace(float speed, float target) =>
        MoveTowards(speed, target, Time.Delta * (speed < target ? Acceleration : Deceleration));

    private void Approach(CarWaypointPath path)
    {
        Vector3 from = Owner.Position, toStart = (_approachTarget - from).Flat, onward = path.TangentOn(0, 0).Flat;
        float distance = Vector3.Distance(from, _approachTarget);
        float topSpeed = _approachReverse ? ReverseSpeed : BaseSpeed;
        // Slows down over the last unit: at a distance of 0.5 and a top speed of 8, the target is
        // 4.
        _approachCurrentSpeed = Pace(_approachCurrentSpeed, MathF.Min(distance, 1) * topSpeed);
        Owner.Position = MoveTowards(from, _approachTarget, Time.Delta * _approachCurrentSpeed);

        if (toStart.Length() > Tiny)
        {
            // In reverse the nose points away from the start.
            Vector3 facing = _approachReverse ? -toStart.Normalized : toStart.Normalized;
            // Over the last 1.5 units of reversing, the nose swings round to the path's first
            // direction: at 0.75 it has half of the angle, at the start all of it.
            if (_approachReverse && onward.Length() >= Tiny)
                facing = Turned(facing, facing.SignedAngleTo(onward, Vector3.Up) * Clamp01(1 - distance / TurnsOntoPathWithin));
            Face(facing, RotationSmoothSpeed);
        }

        Gear.Roll(Vector3.Distance(from, Owner.Position) * (_approachReverse ? -1 : 1));
        // The distance was measured before this frame's move, so arrival may show only in the next
        // frame.
        if (distance >= ArrivedWithin)
            return;

        // Closes the last gap and hands the approach speed over to Follow, so that the car does
        // not halt at the start.
        Owner.Position = _approachTarget;
        (_isApproaching, CurrentSegment, SegmentProgress) = (false, 0, 0);
        (CurrentSpeed, _approachCurrentSpeed) = (_approachCurrentSpeed, 0);
        ResetHeading(onward.Length() < Tiny ? Owner.Forward : onward.Normalized);
    }

    private void Follow(CarWaypointPath path)
    {
        // Also catches a path that was swapped for a shorter one.
        if (CompleteIfAtEnd(path))
            return;

        float drift = UpdateDrift(path);
        // With the defaults a drift aims at 8.8, and a smooth bend of 45 degrees at 5.25, halfway
        // between 8 and 2.5.
        CurrentSpeed = Pace(CurrentSpeed, drift > 0 ? BaseSpeed * DriftSpeedMultiplier : Lerp(BaseSpeed, MinSpeed, Bend(path)));

        float length = LengthOf(path, CurrentSegment);
        SegmentProgress += CurrentSpeed * Time.Delta / length;
        if (SegmentProgress >= 1)
        {
            // Raised before CurrentSegment moves on, so a handler still sees the segment just
            // finished.
            OnWaypointReached?.Invoke(CurrentSegment + 1);
            CurrentSegment = path.ClampOrWrap(CurrentSegment + 1);
            // On an open path of 4 waypoints, reaching index 3 ends the drive, as no segment
            // starts there.
            if (CompleteIfAtEnd(path))
                return;

            // Carries the overshoot over as a distance: 0.1 beyond a segment of 10 is 1 unit,
            // which makes 0.2 of a following segment of 5.
            SegmentProgress = length * (SegmentProgress - 1) / LengthOf(path, CurrentSegment);
            // The new segment leads to another waypoint with its own drift zone, so the earlier
            // value no longer holds.
            drift = UpdateDrift(path);
        }

        Vector3 from = Owner.Position;
        Owner.Position = path.PointOn(CurrentSegment, SegmentProgress);
        Steer(path, drift);
        Gear.Corner(MeasureYawRate(), IsDrifting);
        Gear.Roll(Vector3.Distance(from, Owner.Position));
        Gear.Skid(drift);
    }

    private bool CompleteIfAtEnd(CarWaypointPath path)
    {
        if (path.IsLooping || CurrentSegment + 1 < path.Count)
            return false;

        (SegmentProgress, CurrentSpeed) = (0, 0);
        // Stops before raising the event, so a handler can call StartMoving without having it
        // undone.
        StopMoving();
        OnPathComplete?.Invoke();
        return true;
    }

    /// <summary>1 for a right angle within the next tenth of the segment.</summary>
    private float Bend(CarWaypointPath path)
    {
        Vector3 here = path.TangentOn(CurrentSegment, MathF.Max(SegmentProgress, 0)).Flat;
        Vector3 ahead = path.TangentOn(CurrentSegment, MathF.Min(SegmentProgress + 0.1f, 1)).Flat;
        // A missing direction counts as straight, and a turn of 45 degrees gives 0.5.
        return here.Length() < Tiny || ahead.Length() < Tiny ? 0 : Clamp01(here.AngleTo(ahead) / 90);
    }

    /// <returns>How far the drift has built up, 0..1.</returns>
    private float UpdateDrift(CarWaypointPath path)
    {
        // With a zone of 0.55 the drift begins at a progress of 0.45, stands at 0.5 by 0.725 and
        // is full at the waypoint.
        float drift = Mode == CarMovementMode.Drift && path.GetWaypoint(CurrentSegment + 1) is { IsDriftPoint: true } bend
            ? Clamp01((SegmentProgress - (1 - bend.DriftZoneLength)) / MathF.Max(bend.DriftZoneLength, 0.001f))
            : 0;
        SetDrifting(drift > 0);
        return drift;
    }

    private void SetDrifting(bool drifting)
    {
        // UpdateDrift calls this in every frame of following, so the check limits the events to
        // real changes.
        if (drifting == IsDrifting)
            return;

        IsDrifting = drifting;
        (drifting ? OnDriftStart : OnDriftEnd)?.Invoke();
    }
}
