/*
 * Walks a character straight at its goal by changing its position on each update. HeadFor stores
 * the point and switches walking on; Walk takes steps until the goal is within the stopping
 * distance, then calls Arrive. Turning on the spot waits until the walking is over.
 */
namespace Forecourt.Game.Customers.Movement;

/// <summary>Walks in straight lines, through whatever is in the way.</summary>
public sealed class SimpleMovement : MovementProvider
{
    private Vector3 _destination;
    private bool _isMoving;

    public override bool IsMoving => _isMoving;
    public override float RemainingDistance => Vector3.Distance(Owner.Position, _destination);
    public override Vector3 CurrentDestination => _destination;

    public override void Stop() => (_isMoving, IsAdjustingRotation) = (false, false);

    /// <summary>
    /// Before any goal is set InitialPathDistance is 0, so this starts nothing.
    /// </summary>
    public override void Resume() => _isMoving |= InitialPathDistance > 0;

    public override void WarpTo(Vector3 position) => Owner.Position = position;

    protected override void OnUpdate()
    {
        _destination = FollowedPosition ?? _destination;
        if (_isMoving)
            Walk();
        else if (IsAdjustingRotation)
            StepRotation();
    }

    protected override void HeadFor(Vector3 point) => (_destination, _isMoving) = (point, true);

    private void Walk()
    {
        if (RemainingDistance <= Settings.StoppingDistance)
        {
            // Has to precede Arrive, which may begin the next leg and set it to true again.
            _isMoving = false;
            Arrive();
            return;
        }

        Vector3 direction = (_destination - Owner.Position).Flat.Normalized;
        // Full speed when facing the goal, less the further it lies to the side: with a
        // TurnSlowdown of 0.2, a goal at 90 degrees gives 0.6.
        float share = Lerp(1, MathF.Min(Settings.TurnSlowdown, 1), direction.AngleTo(Owner.Forward) / 180);
        Owner.Position = MoveTowards(Owner.Position, _destination, Settings.MoveSpeed * share * Time.Delta);
        if (direction == Vector3.Zero)
            return;

        if (Settings.SmoothRotation)
            TurnTowards(Quaternion.Facing(direction));
        else
            Owner.Rotation = Quaternion.Facing(direction);
    }
}
