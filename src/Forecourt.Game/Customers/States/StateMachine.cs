/*
 * Runs one state at a time for one agent. ChangeState asks the current state's guard, then
 * Transition exits that state, hands it back to the pool, fetches the next, initializes and enters
 * it, and announces the change. The owner calls Update to drive the current state.
 */
namespace Forecourt.Game.Customers.States;

/// <summary>Takes an agent through states named by an enumeration. A change asked for during another waits its turn.</summary>
public sealed class StateMachine<TAgent, TStateEnum>(TAgent agent, StatePool<TAgent, TStateEnum>? statePool = null)
    where TAgent : class
    where TStateEnum : struct, Enum
{
    private readonly TAgent _agent = agent ?? throw new ArgumentNullException(nameof(agent));
    private readonly StatePool<TAgent, TStateEnum> _statePool = statePool ?? new();
    private readonly Queue<TStateEnum> _stateQueue = [];

    /// <summary>With the previous state and the new one.</summary>
    public event Action<TStateEnum, TStateEnum>? OnStateChanged;

    public IState<TAgent>? CurrentState { get; private set; }
    /// <summary>
    /// Keeps its value after ForceExit; a null CurrentState is what tells that no state is running.
    /// </summary>
    public TStateEnum CurrentStateType { get; private set; }
    public TStateEnum PreviousStateType { get; private set; }
    public bool IsTransitioning { get; private set; }

    /// <summary>False when the change was refused, failed, or has only been queued.</summary>
    public bool ChangeState(TStateEnum newStateType, bool forceTransition = false)
    {
        if (IsTransitioning)
        {
            // Only the value is queued. Its guard check comes when its turn does, against the
            // state that is current by then.
            _stateQueue.Enqueue(newStateType);
            return false;
        }

        try
        {
            return (forceTransition || PassesGuard(newStateType)) && Transition(newStateType);
        }
        finally
        {
            // Also after a refusal, or the requests behind a refused one would fire after some later, unrelated change.
            IsTransitioning = false;
            // Takes one request; the nested call takes the next in its own finally, until the
            // queue is empty. The flag must be cleared first, or the nested call would just queue
            // the request again.
            if (_stateQueue.TryDequeue(out TStateEnum queued))
                ChangeState(queued);
        }
    }

    public void Update()
    {
        if (!IsTransitioning)
            CurrentState?.Update();
    }

    public void ForceExit()
    {
        CurrentState?.Exit();
        _statePool.Return(CurrentStateType, CurrentState);
        CurrentState = null;
    }

    public bool IsInState(TStateEnum stateType) => EqualityComparer<TStateEnum>.Default.Equals(CurrentStateType, stateType);

    /// <summary>
    /// A state without a guard, or no state at all, lets every change through.
    /// </summary>
    public bool CanTransitionTo(TStateEnum targetState) =>
        CurrentState is not IStateWithTransitionGuard guard || guard.CanTransitionTo(targetState);

    private bool PassesGuard(TStateEnum newStateType)
    {
        if (CanTransitionTo(newStateType))
            return true;

        Log.Warning($"[StateMachine] Transition from {CurrentStateType} to {newStateType} blocked by guard");
        return false;
    }

    private bool Transition(TStateEnum newStateType)
    {
        IsTransitioning = true;
        // Must come before the types are swapped, because it files the old state in the pool under
        // CurrentStateType.
        ForceExit();
        (PreviousStateType, CurrentStateType) = (CurrentStateType, newStateType);
        CurrentState = _statePool.Get(newStateType);
        if (CurrentState is null)
        {
            // The old state is already gone here, so the machine stays without a state, and Update
            // does nothing, until a later change succeeds.
            Log.Error($"[StateMachine] Failed to get state for {newStateType}");
            return false;
        }

        CurrentState.Initialize(_agent);
        CurrentState.Enter();
        // Still within the transition, so a handler that calls ChangeState has its request queued.
        OnStateChanged?.Invoke(PreviousStateType, CurrentStateType);
        AIEventBus.Publish(new StateChangedEvent(_agent, PreviousStateType, CurrentStateType));
        return true;
    }
}
