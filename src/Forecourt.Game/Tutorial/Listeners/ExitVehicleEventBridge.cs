using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Control;

namespace Forecourt.Game.Tutorial.Listeners;

/// <summary>Publishes the player's getting out. A step that waits for it completes at once if the player is on foot.</summary>
public sealed class ExitVehicleEventBridge : TutorialListener
{
    public GameEventId? CarExitedEvent { get; init; }

    protected override void Listen() => PlayerControlManager.OnVehicleExitedStatic += OnExited;

    protected override void StopListening() => PlayerControlManager.OnVehicleExitedStatic -= OnExited;

    protected override bool HasHappened(GameEventId awaited) => awaited == CarExitedEvent && IsOnFoot;

    private void OnExited() => CarExitedEvent.Publish();
}
