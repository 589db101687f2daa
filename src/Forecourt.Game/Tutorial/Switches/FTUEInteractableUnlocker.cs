using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Interaction;

namespace Forecourt.Game.Tutorial.Switches;

/// <summary>Makes something usable that was authored locked, when a step is entered or complete.</summary>
public sealed class FTUEInteractableUnlocker : StepSwitch
{
    public BaseInteractive? Target { get; init; }
    public Collider? TargetCollider { get; init; }
    public GameEventId? StepEnterEvent { get; init; }

    protected override IEnumerable<GameEventId?> Events => [StepEnterEvent, StepCompleteEvent];

    public void Unlock()
    {
        StopListening();
        TargetCollider.OrNull()?.Enabled = true;
        Target.OrNull()?.CanInteract = true;
    }

    protected override void Fire() => Unlock();
}
