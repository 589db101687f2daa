/*
 * Keeps one goal at a time, be it a point, a followed object or a list of waypoints, together with
 * the turn on the spot. The SetDestination overloads replace the goal through SetGoal and start a
 * leg with BeginLeg, which calls the subclass's HeadFor. The subclass calls Arrive at the end of a
 * leg, and that either begins the next one or announces the arrival. AdjustRotation only starts a
 * turn; the subclass has to call StepRotation on its updates until IsAdjustingRotation is false.
 */
using Forecourt.Game.Customers.States;

namespace Forecourt.Game.Customers.Movement;

/// <summary>What every way of moving shares: the goal, the waypoints, arriving, and turning on the spot.</summary>
public abstract class MovementProvider : Component, IMovementProvider
{
    private MovementSettings _settings = MovementSettings.Default;
    private SceneObject? _targetTransform;
    private SceneObject?[]? _waypointPath;
    private int _currentWaypointIndex;
    private bool _isFollowingPath;
    private bool _hasReachedPosition;
    /// <summary>
    /// An explicit heading. When it is null during a turn, the heading of _targetTransform is read
    /// afresh at each step.
    /// </summary>
    private Quaternion? _targetRotation;

    public event Action? OnDestinationReached;
    public event Action? OnPathBlocked;

    public MovementSettings Settings { get => _settings; init => _settings = value; }

    /// <summary>How many degrees off a heading still count as facing it.</summary>
    public float RotationTolerance { get; init; } = 5;

    public abstract bool IsMoving { get; }
    public abstract float RemainingDistance { get; }
    public abstract Vector3 CurrentDestination { get; }
    public bool IsAdjustingRotation { get; protected set; }
    public bool HasReachedDestination => _hasReachedPosition && !IsAdjustingRotation;
    /// <summary>
    /// The starting distance is fixed as a leg begins, so the figure can pass 100 when a followed
    /// target moves away: begun at 10 and now at 15, it gives 150.
    /// </summary>
    public float RemainingDistancePercentage => InitialPathDistance > 0 ? RemainingDistance / InitialPathDistance * 100 : 0;

    protected float InitialPathDistance { get; private set; }
    protected bool IsFollowingTransform { get; set; }
    protected Vector3? FollowedPosition => IsFollowingTransform ? _targetTransform.OrNull()?.Position : null;

    private string Name => GetType().Name;

    public virtual void SetSettings(MovementSettings settings) => _settings = settings;

    public virtual void SetSpeed(float speed) => _settings = _settings with { MoveSpeed = speed };

    public abstract void Stop();

    public abstract void Resume();

    public abstract void WarpTo(Vector3 position);

    public void SetDestination(Vector3 point)
    {
        SetGoal(target: null, waypoints: null);
        BeginLeg(point);
    }

    public void SetDestination(SceneObject? target)
    {
        // A missing target is ignored without a log line, and the goal already set stays in force.
        if (!target.Exists())
            return;

        SetGoal(target, waypoints: null);
        BeginLeg(target.Position);
    }

    public void SetDestination(SceneObject?[]? waypoints)
    {
        if (waypoints is null or [])
        {
            Log.Warning($"{Name}: Cannot set destination with null or empty waypoint array");
            return;
        }

        SetGoal(target: null, waypoints);
        // A route of four waypoints visits 1, 2 and 3. A lone waypoint is itself the goal.
        _currentWaypointIndex = waypoints.Length > 1 ? 1 : 0;
        if (waypoints[_currentWaypointIndex].OrNull() is { } first)
        {
            BeginLeg(first.Position);
            return;
        }

        Log.Warning($"{Name}: Waypoint at index {_currentWaypointIndex} is null");
        _isFollowingPath = false;
    }

    public void AdjustRotation()
    {
        bool hadTarget = _targetTransform.Exists();
        // Without a target, the last waypoint is stored as one, so that StepRotation can find its
        // heading. IsFollowingTransform stays as it was, so the walk does not begin to follow that
        // waypoint.
        _targetTransform = _targetTransform.OrNull() ?? _waypointPath?[^1].OrNull();
        if (_targetTransform is null && _waypointPath is null)
            Log.Warning($"{Name}: No target or waypoint path to adjust rotation to");
        else if (_targetTransform is null)
            Log.Warning($"{Name}: Last waypoint is null");
        else if (MathF.Abs(AngleDifference(Owner.Euler.Y, _targetTransform.Euler.Y)) <= RotationTolerance)
            Log.Info($"{Name}: Already aligned with {(hadTarget ? "target" : "last waypoint")} rotation");
        else
            BeginRotation(null);
    }

    public void AdjustRotation(float yRotation) => BeginRotation(Quaternion.FromYaw(yRotation));

    public void StopRotationAdjustment()
    {
        (IsAdjustingRotation, _targetRotation) = (false, null);
        AllowSteering(true);
    }

    /// <summary>Sets off towards a point.</summary>
    protected abstract void HeadFor(Vector3 point);

    /// <summary>Whether walking may turn the character, which it must not while it turns on the spot.</summary>
    protected virtual void AllowSteering(bool allowed) { }

    protected void ReportBlocked() => OnPathBlocked?.Invoke();

    /// <summary>Ends a leg. False when the walk goes on to another waypoint.</summary>
    protected bool Arrive()
    {
        // Between waypoints BeginLeg clears this again before Arrive returns, so
        // HasReachedDestination does not stay true at a stop on the way.
        _hasReachedPosition = true;
        // The index moves on only while a route is followed. With three waypoints, arriving at 1
        // makes it 2 and begins the last leg; arriving there makes it 3 and ends the route.
        if (_isFollowingPath && _waypointPath is { } path && ++_currentWaypointIndex < path.Length)
        {
            if (path[_currentWaypointIndex].OrNull() is { } next)
            {
                BeginLeg(next.Position);
                return false;
            }

            Log.Warning($"{Name}: Waypoint at index {_currentWaypointIndex} is null, stopping path following");
        }

        // Cleared before the event, because a listener may set a new route from within it, and
        // clearing afterwards would cut that route short.
        _isFollowingPath = false;
        OnDestinationReached?.Invoke();
        AIEventBus.Publish(new DestinationReachedEvent(this, Owner.Position));
        return true;
    }

    protected void StepRotation()
    {
        // The target can vanish in the middle of a turn. With no explicit heading to fall back on,
        // the turn simply ends.
        if (_targetRotation is null && !_targetTransform.Exists())
        {
            IsAdjustingRotation = false;
            return;
        }

        Quaternion goal = _targetRotation ?? Quaternion.FromYaw(_targetTransform!.Euler.Y);
        TurnTowards(goal);
        if (Owner.Rotation.AngleTo(goal) <= RotationTolerance)
            (IsAdjustingRotation, _targetRotation) = (false, null);
    }

    /// <summary>
    /// Limits the step by the frame's time: at 120 degrees a second, a frame of 0.02 seconds turns
    /// by 2.4 degrees at most.
    /// </summary>
    protected void TurnTowards(Quaternion goal) =>
        Owner.Rotation = Owner.Rotation.TurnedTowards(goal, Settings.RotationSpeed * Time.Delta);

    private void SetGoal(SceneObject? target, SceneObject?[]? waypoints)
    {
        (_targetTransform, IsFollowingTransform) = (target, target is not null);
        (_waypointPath, _isFollowingPath) = (waypoints, waypoints is not null);
        _hasReachedPosition = false;
        // A turn still under way would otherwise go on alongside the new goal, with steering
        // switched off.
        StopRotationAdjustment();
    }

    private void BeginLeg(Vector3 point)
    {
        _hasReachedPosition = false;
        InitialPathDistance = Vector3.Distance(Owner.Position, point);
        HeadFor(point);
    }

    private void BeginRotation(Quaternion? heading)
    {
        (IsAdjustingRotation, _targetRotation) = (true, heading);
        AllowSteering(false);
    }
}
