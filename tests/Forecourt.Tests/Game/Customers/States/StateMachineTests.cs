/*
 * Exercises the state machine with an agent that is only a list of strings. The states write their
 * enter and exit calls to that list and the change event writes its pair of values, so one list
 * shows the order of everything that happened. The constructor registers the recording state for
 * the test's values before it creates the machine.
 */
using Forecourt.Game.Customers.States;

namespace Forecourt.Tests.Game.Customers.States;

public sealed class StateMachineTests : GameTest
{
    private readonly List<string> _calls = [];
    private readonly StateMachine<List<string>, Step> _machine;

    public StateMachineTests()
    {
        // Unbound is left out on purpose: one test needs a value with no registered class.
        foreach (Step step in new[] { Step.A, Step.B, Step.Forbidden })
            StateRegistry.RegisterState(typeof(Step), (int)step, typeof(Recorder));
        _machine = new(_calls);
        // Subscribed before any test's own handler, so a change is written down before that
        // handler can ask for another.
        _machine.OnStateChanged += (previous, next) => _calls.Add($"{previous}>{next}");
    }

    private enum Step { A, B, Forbidden, Unbound }

    [Fact]
    public void Requests_made_during_a_change_follow_in_order_even_past_a_refused_one()
    {
        _machine.OnStateChanged += AskForMore;
        Assert.True(_machine.ChangeState(Step.A));
        // The first pair reads A>A because the previous value starts as the enum's default, which
        // is A. The forced request for Forbidden leaves no trace, and the B asked for after it is
        // still carried out.
        Assert.Equal(["enter", "A>A", "exit", "enter", "A>B", "exit", "enter", "B>B"], _calls);

        void AskForMore(Step previous, Step next)
        {
            // Unsubscribing first keeps the changes that follow from asking for three more each.
            // The requests return false because a change is under way and they have to wait.
            _machine.OnStateChanged -= AskForMore;
            Assert.All([Step.B, Step.Forbidden, Step.B], step => Assert.False(_machine.ChangeState(step, forceTransition: true)));
        }
    }

    [Fact]
    public void A_guard_refuses_a_change_unless_it_is_forced()
    {
        _machine.ChangeState(Step.B);
        Assert.False(_machine.ChangeState(Step.Forbidden));
        Assert.True(_machine.IsInState(Step.B));
        Assert.True(_machine.ChangeState(Step.Forbidden, forceTransition: true));
    }

    [Fact]
    public void A_value_with_no_class_leaves_the_machine_without_a_state_until_the_next_change()
    {
        _machine.ChangeState(Step.A);
        IState<List<string>>? first = _machine.CurrentState;
        Assert.False(_machine.ChangeState(Step.Unbound));
        Assert.Null(_machine.CurrentState);
        Assert.Equal(
            ["[StateRegistry] No state registered for Step.Unbound", "[StateMachine] Failed to get state for Unbound"],
            TakeLog(LogLevel.Error));

        Assert.True(_machine.ChangeState(Step.A));
        // Coming back to A gives the same instance, so a state object's fields outlive its exit.
        Assert.Same(first, _machine.CurrentState);
    }

    private sealed class Recorder : StateBase<List<string>>, IStateWithTransitionGuard
    {
        public override void Enter() => Agent.Add("enter");

        public override void Exit() => Agent.Add("exit");

        public bool CanTransitionTo(Enum targetState) => targetState is not Step.Forbidden;

        public bool CanTransitionFrom(Enum sourceState) => true;
    }
}
