using Forecourt.Game.Customers.States;

namespace Forecourt.Game.Customers.Agents;

/// <summary>An agent driven by a state machine, which has no state until its owner enters the first.</summary>
public abstract class StatefulAgent<TSelf, TStateEnum> : AIAgent
    where TSelf : StatefulAgent<TSelf, TStateEnum>
    where TStateEnum : struct, Enum
{
    private readonly StatePool<TSelf, TStateEnum> _statePool = new();
    private StateMachine<TSelf, TStateEnum> _stateMachine = null!;

    public TStateEnum CurrentState => _stateMachine.CurrentStateType;
    public TStateEnum PreviousState => _stateMachine.PreviousStateType;
    public string CurrentStateName => CurrentState.ToString();

    public bool ChangeState(TStateEnum newState, bool force = false) => _stateMachine.ChangeState(newState, force);

    public bool IsInState(TStateEnum state) => _stateMachine.IsInState(state);

    public override void HandleAnimationEvent(string eventName) =>
        (_stateMachine.CurrentState as IAnimationEventHandler)?.OnAnimationEvent(eventName);

    protected override void OnWake()
    {
        base.OnWake();
        _stateMachine = new((TSelf)this, _statePool);
        _stateMachine.OnStateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _stateMachine.OnStateChanged -= OnStateChanged;
        _statePool.Clear();
    }

    protected override void OnActiveUpdate() => _stateMachine.Update();

    protected override void HandleDestinationReached() =>
        (_stateMachine.CurrentState as IDestinationHandler)?.OnDestinationReached();

    protected virtual void OnStateChanged(TStateEnum previousState, TStateEnum newState) { }
}

/// <summary>A state that wants to hear when its agent arrives.</summary>
public interface IDestinationHandler
{
    void OnDestinationReached();
}

/// <summary>A state that wants to hear its agent's animation events.</summary>
public interface IAnimationEventHandler
{
    void OnAnimationEvent(string eventName);
}
