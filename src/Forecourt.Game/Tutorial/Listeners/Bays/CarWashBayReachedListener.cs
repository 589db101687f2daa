/*
 * Listens without regard to the running step, since the player may reach the detailing bay early.
 * The first docking is published and remembered in a flag, and HasHappened answers from that flag
 * when a step awaits the event later.
 */
using Forecourt.Game.Core.Events;
using Forecourt.Game.Workshop.Bays;

namespace Forecourt.Game.Tutorial.Listeners.Bays;

/// <summary>Reports the first docking at a detailing bay, whenever it happens.</summary>
public sealed class CarWashBayReachedListener : TutorialListener
{
    private bool _fired;

    public GameEventId? CarWashBayReachedEvent { get; init; }

    protected override void Listen() => CarBayParking.OnCarParkedAtBay += OnParked;

    protected override void StopListening() => CarBayParking.OnCarParkedAtBay -= OnParked;

    protected override bool HasHappened(GameEventId awaited) => awaited == CarWashBayReachedEvent && _fired;

    private void OnParked(ParkingArea area)
    {
        if (area != ParkingArea.DetailingBay || _fired)
            return;

        _fired = true;
        CarWashBayReachedEvent.Publish();
    }
}
