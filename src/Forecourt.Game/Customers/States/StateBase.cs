namespace Forecourt.Game.Customers.States;

/// <summary>A state that does nothing. States are pooled, so one with fields clears them in <see cref="Reset"/>.</summary>
public abstract class StateBase<TAgent> : IState<TAgent> where TAgent : class
{
    public TAgent Agent { get; private set; } = null!;

    public virtual void Initialize(TAgent agent)
    {
        Agent = agent;
        OnInitialize();
    }

    public virtual void Enter() { }

    public virtual void Update() { }

    public virtual void Exit() { }

    public virtual void Reset() => Agent = null!;

    protected virtual void OnInitialize() { }
}
