/*
 * Hands out idle states by enumeration value, and has StateRegistry create one when none is idle.
 * Return resets a StateBase, which drops its agent, so a state must be initialized again after
 * each Get.
 */
namespace Forecourt.Game.Customers.States;

/// <summary>Keeps an agent's idle state objects for their next use.</summary>
public sealed class StatePool<TAgent, TStateEnum>(int maxPoolSizePerState = 10)
    where TAgent : class
    where TStateEnum : struct, Enum
{
    private readonly Dictionary<TStateEnum, Stack<IState<TAgent>>> _pool = [];

    public IState<TAgent>? Get(TStateEnum stateType) =>
        Idle(stateType).TryPop(out IState<TAgent>? state) ? state : StateRegistry.CreateState(stateType) as IState<TAgent>;

    /// <summary>
    /// Null is ignored, as on a machine's first change. Beyond the limit per value, the state is
    /// simply not kept.
    /// </summary>
    public void Return(TStateEnum stateType, IState<TAgent>? state)
    {
        (state as StateBase<TAgent>)?.Reset();
        if (state is not null && Idle(stateType).Count < maxPoolSizePerState)
            Idle(stateType).Push(state);
    }

    public void Clear() => _pool.Clear();

    private Stack<IState<TAgent>> Idle(TStateEnum stateType) =>
        _pool.TryGetValue(stateType, out Stack<IState<TAgent>>? idle) ? idle : _pool[stateType] = new();
}
