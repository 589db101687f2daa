/*
 * Watches a box around a gate and tells the player on foot from the player's car by tag. Walking
 * in only raises an event, while driving in opens the gate and driving out closes it, as long as
 * the dealership is not open.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Dealership.Gates;

/// <summary>Lifts a gate for the player's car while the dealership is closed, and drops it behind the car.</summary>
public sealed class DealershipGateTrigger : Component, ITriggerListener
{
    private IDealershipManager? _dealershipManager;

    public static event Action? OnPlayerNearGate;

    /// <summary>Unless authored, the first one among its parents.</summary>
    public DealershipGateController? GateController { get => field.OrNull(); set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == Tags.Player)
            OnPlayerNearGate?.Invoke();
        else if (IsDrivingThrough(other) && !DealershipGateController.IsFTUEBlocked)
            GateController?.OpenGate();
    }

    public void OnTriggerExit(Collider other)
    {
        // Needs no tutorial check, because closing a gate that was never opened does nothing.
        if (IsDrivingThrough(other))
            GateController?.CloseGate();
    }

    protected override void OnWake()
    {
        Owner.Get<BoxCollider>().IsTrigger = true;
        GateController ??= Owner.FindInParents<DealershipGateController>();
    }

    protected override void OnStart() => _dealershipManager = ServiceLocator.Find<IDealershipManager>();

    /// <summary>
    /// Someone must be at the wheel: a parked car does not count while the player is on foot. A
    /// missing manager counts as closed.
    /// </summary>
    private bool IsDrivingThrough(Collider other) =>
        other.Owner.Tag == Tags.PlayerCar
        && _dealershipManager is not { IsOpen: true }
        && PlayerControlManager.Instance is { IsCharacterController: false };
}
