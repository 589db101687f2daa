namespace Forecourt.Game.Customers.States;

/// <summary>One state of a <see cref="StateMachine{TAgent, TStateEnum}"/>.</summary>
public interface IState
{
    void Enter();
    void Update();
    void Exit();
}

public interface IState<TAgent> : IState
{
    TAgent Agent { get; }

    void Initialize(TAgent agent);
}

/// <summary>A state that has a say in which state may follow it.</summary>
public interface IStateWithTransitionGuard
{
    bool CanTransitionTo(Enum targetState);
    bool CanTransitionFrom(Enum sourceState);
}
