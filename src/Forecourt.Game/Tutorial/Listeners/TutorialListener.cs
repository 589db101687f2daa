using Forecourt.Game.Core.Events;
using Forecourt.Game.Player.Control;
using Forecourt.Game.Tutorial.Flow;

namespace Forecourt.Game.Tutorial.Listeners;

/// <summary>
/// Turns moments of the game, which knows nothing of the tutorial, into the bus events that steps wait for. It listens
/// while it is enabled, and an event that is left unwired is not published.
/// </summary>
public abstract class TutorialListener : Component
{
    private IDisposable? _stepEnterSub;

    /// <summary>For listeners that act when their step begins.</summary>
    public GameEventId? StepEnterEvent { get; init; }

    protected static bool IsOnFoot => PlayerControlManager.Instance is { IsCharacterController: true };

    protected virtual void Listen() { }

    protected abstract void StopListening();

    protected virtual void OnStepEntered() { }

    /// <summary>Asked when a step begins to wait for an event. If its moment has already passed, it is published again.</summary>
    protected virtual bool HasHappened(GameEventId awaited) => false;

    protected override void OnEnable()
    {
        Listen();
        FTUEStep.OnCompletionSubscribed += Replay;
        SubscribeToBus();
    }

    // The bus may have appeared since the scene woke.
    protected override void OnStart() => SubscribeToBus();

    protected override void OnDisable()
    {
        StopListening();
        FTUEStep.OnCompletionSubscribed -= Replay;
        _stepEnterSub?.Dispose();
        _stepEnterSub = null;
    }

    private void SubscribeToBus() => _stepEnterSub ??= StepEnterEvent.Subscribe(_ => OnStepEntered());

    private void Replay(string stepId, GameEventId awaited)
    {
        if (HasHappened(awaited))
            awaited.Publish();
    }
}
