/*
 * Moves a character with a PathFollower, which finds the route and walks it, while the base class
 * keeps the goal, the waypoints and the turning. A new goal reaches the follower through HeadFor.
 * Each update then does one of three things: it turns on the spot, handles an arrival, or notes
 * that the walk is under way and reports a blockage.
 */
namespace Forecourt.Game.Customers.Movement;

/// <summary>Walks round obstacles, by way of a <see cref="PathFollower"/>.</summary>
public sealed class AStarMovement : MovementProvider
{
    private const float MovingSpeed = 0.1f;
    private const float StandingSpeed = 0.05f;

    /// <summary>
    /// Makes HasReached count as an arrival only after movement has been seen, and only once for a
    /// whole route.
    /// </summary>
    private bool _wasMoving;

    public required PathFollower Follower { get; init; }

    public override bool IsMoving => !Follower.IsStopped && Follower.Velocity.Length() > MovingSpeed;
    public override float RemainingDistance => Follower.RemainingDistance;
    public override Vector3 CurrentDestination => Follower.Destination;

    private bool IsBlocked => Follower is { HasPath: true, IsPathPending: false, HasReached: false }
        && Follower.Velocity.Length() < StandingSpeed
        && RemainingDistance > Settings.StoppingDistance;

    public override void SetSettings(MovementSettings settings)
    {
        base.SetSettings(settings);
        Follower.MaxSpeed = settings.MoveSpeed;
        Follower.TurnRate = settings.RotationSpeed;
        Follower.SlowdownDistance = settings.StoppingDistance;
        Follower.Acceleration = settings.Acceleration;
        Follower.Turns = settings.SmoothRotation;
        // Only a yes or no is passed on: shares of 0.2 and 0.9 both switch the slowing on.
        Follower.SlowsWhileTurning = settings.TurnSlowdown < 1;
    }

    public override void SetSpeed(float speed)
    {
        base.SetSpeed(speed);
        Follower.MaxSpeed = speed;
    }

    /// <summary>
    /// Also gives up following a target, which Resume does not take up again.
    /// </summary>
    public override void Stop() => (Follower.IsStopped, IsFollowingTransform) = (true, false);

    public override void Resume() => Follower.IsStopped = false;

    public override void WarpTo(Vector3 position) => Follower.Teleport(position);

    protected override void OnWake() => SetSettings(Settings);

    protected override void OnUpdate()
    {
        if (FollowedPosition is { } followed)
            Follower.Destination = followed;

        if (IsAdjustingRotation)
        {
            StepRotation();
        }
        else if (_wasMoving && Follower.HasReached)
        {
            // Between waypoints it counts as still moving, so that two in the same place do not hold it up.
            _wasMoving = !Arrive();
        }
        else
        {
            _wasMoving |= IsMoving;
            // Repeated on each update while the blockage lasts, so listeners must cope with many
            // calls.
            if (IsBlocked)
                ReportBlocked();
        }
    }

    protected override void HeadFor(Vector3 point)
    {
        Follower.Destination = point;
        Follower.IsStopped = false;
        Follower.Search();
    }

    protected override void AllowSteering(bool allowed) => Follower.Turns = allowed;
}
