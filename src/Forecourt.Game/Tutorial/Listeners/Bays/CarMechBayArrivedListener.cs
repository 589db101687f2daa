/*
 * Suspends the wash check for the mechanic bay from the start of its step until the player gets
 * out of the docked car. Entering the step sets the bypass and subscribes to the exit event,
 * docking publishes the arrival once, and the exit then closes the sequence for good.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Lets the mechanic bay take any car while its step runs, and reports the docking.</summary>
public sealed class CarMechBayArrivedListener : TutorialListener
{
    private bool _stepActive;
    private bool _parked;
    private bool _done;
    private IDisposable? _exitSub;

    public GameEventId? CarMechBayArrivedEvent { get; init; }

    /// <summary>That of the <see cref="ExitVehicleEventBridge"/>.</summary>
    public required GameEventId CarExitedEvent { get; init; }

    protected override void Listen() => CarBayParking.OnCarParkedAtBay += OnParked;

    protected override void StopListening()
    {
        CarBayParking.OnCarParkedAtBay -= OnParked;
        // The bypass is static and would outlive this listener, so it is cleared here even if the
        // player never got out.
        _exitSub?.Dispose();
        (_exitSub, CarBayParking.FtueBypassWashCheck) = (null, false);
    }

    protected override bool HasHappened(GameEventId awaited) => awaited == CarMechBayArrivedEvent && _parked;

    protected override void OnStepEntered()
    {
        if (_done)
            return;

        _stepActive = CarBayParking.FtueBypassWashCheck = true;
        // A step entered twice keeps its one subscription.
        _exitSub ??= CarExitedEvent.Subscribe(_ => OnExited());
    }

    private void OnParked(ParkingArea area)
    {
        if (!_stepActive || area != ParkingArea.MechanicBay || _parked)
            return;

        _parked = true;
        CarMechBayArrivedEvent.Publish();
    }

    private void OnExited()
    {
        // Getting out before docking changes nothing, so the bypass still holds for the next try.
        if (_parked && !_done)
            (_done, _stepActive, CarBayParking.FtueBypassWashCheck) = (true, false, false);
    }
}
