/*
 * Turns the parking state of one bay kind into the green hint kept by ParkingHintListener, which
 * publishes only changes and replays the state when the hint is armed. Getting out counts only
 * while that state is green.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Reports a car standing right in one kind of bay, and the player's getting out while it does.</summary>
public sealed class BayParkingGreenListener() : ParkingHintListener("bay_green")
{
    public required ParkingArea TargetArea { get; init; }

    protected override void Listen()
    {
        // The base subscribes the replay of the hint, without which a car parked early would go
        // unnoticed.
        base.Listen();
        CarBayParking.OnBayParkingStateChanged += OnStateChanged;
        PlayerControlManager.OnVehicleExitedStatic += OnExited;
    }

    protected override void StopListening()
    {
        base.StopListening();
        CarBayParking.OnBayParkingStateChanged -= OnStateChanged;
        PlayerControlManager.OnVehicleExitedStatic -= OnExited;
    }

    private void OnStateChanged(ParkingArea area, ParkingParticleState state)
    {
        // States of other areas must not touch the flag, or a car elsewhere would clear this bay's
        // green.
        if (area == TargetArea)
            SetGreen(state == ParkingParticleState.Right);
    }

    private void OnExited()
    {
        if (IsGreen)
            ExitedEvent.Publish();
    }
}
