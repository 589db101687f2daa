using Forecourt.Game.Core.Events;
using Forecourt.Game.Tutorial.Definitions;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Switches;

/// <summary>Something that happens once: on one of its events, or at the start if its step is already complete.</summary>
public abstract class StepSwitch : Component
{
    private IDisposable?[] _subscriptions = [];

    public GameEventId? StepCompleteEvent { get; init; }
    public string FlowId { get; init; } = FTUEFlowDefinition.GameFlowId;

    /// <summary>With a step named it happens again at every launch; leave it empty for what must not.</summary>
    public string StepId { get; init; } = "";

    protected virtual IEnumerable<GameEventId?> Events => [StepCompleteEvent];

    protected abstract void Fire();

    protected void StopListening()
    {
        foreach (IDisposable? subscription in _subscriptions)
            subscription?.Dispose();
    }

    protected override void OnStart()
    {
        if (FTUEBootstrap.Instance?.IsStepComplete(FlowId, StepId) == true)
            Fire();
        else
            _subscriptions = [.. Events.Select(eventId => eventId.Subscribe(_ => Fire()))];
    }

    protected override void OnDestroy() => StopListening();
}
