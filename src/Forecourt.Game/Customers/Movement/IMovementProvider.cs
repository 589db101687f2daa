namespace Forecourt.Game.Customers.Movement;

public enum MovementProviderType { AStar, Simple }

/// <summary>One way of moving a character to a goal and turning it on the spot afterwards.</summary>
public interface IMovementProvider
{
    event Action? OnDestinationReached;
    event Action? OnPathBlocked;

    bool IsMoving { get; }

    /// <summary>Arrived, and no longer turning.</summary>
    bool HasReachedDestination { get; }

    bool IsAdjustingRotation { get; }
    float RemainingDistance { get; }
    Vector3 CurrentDestination { get; }

    void SetDestination(Vector3 point);

    /// <summary>Follows the target if it moves.</summary>
    void SetDestination(SceneObject? target);

    /// <summary>The first of several waypoints is the route's start, and is not visited.</summary>
    void SetDestination(SceneObject?[]? waypoints);

    void Stop();
    void Resume();
    void SetSpeed(float speed);
    void WarpTo(Vector3 position);

    /// <summary>Turns to the heading of the target or the last waypoint.</summary>
    void AdjustRotation();

    void AdjustRotation(float yRotation);
    void StopRotationAdjustment();
}
