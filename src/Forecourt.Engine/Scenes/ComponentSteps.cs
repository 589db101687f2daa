/*
 * Starts components and then calls their physics, update and late-update steps. Add parks an
 * unstarted component in _pending and enters a started one into the three step lists. Each step
 * call runs StartPending before its own list, so components wait there for their start before they
 * get a step. A StepList drops a component it finds not running, which then comes back only
 * through Add.
 */
using System.Reflection;

namespace Forecourt.Engine.Scenes;

/// <summary>Starts components, and calls the per-frame steps of those that have them.</summary>
internal sealed class ComponentSteps
{
    private readonly StepList _physics = new(nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
    private readonly StepList _update = new(nameof(Component.OnUpdate), static c => c.OnUpdate());
    private readonly StepList _late = new(nameof(Component.OnLateUpdate), static c => c.OnLateUpdate());
    private readonly List<Component> _pending = [];
    private readonly List<(int Order, int Arrival, Component Component)> _starting = [];

    public void Add(Component component)
    {
        if (!component.HasStarted)
        {
            _pending.Add(component);
            return;
        }

        _physics.Add(component);
        _update.Add(component);
        _late.Add(component);
    }

    /// <summary>What a start step brings into the scene starts in this same call, after those already waiting.</summary>
    public void StartPending()
    {
        while (_pending.Count > 0)
        {
            TakePendingInStartOrder();
            foreach (var (_, _, component) in _starting)
            {
                // An earlier start in this batch may have stopped this one, or it may have been
                // queued twice. What is skipped here is not queued again.
                if (component.HasStarted || !component.IsRunning)
                    continue;

                component.Start();
                // HasStarted must be true by now, or Add would put the component back into
                // _pending and the loop would not end.
                Add(component);
            }
        }

        _starting.Clear();
    }

    public void PhysicsStep() => Call(_physics);

    public void Update() => Call(_update);

    public void LateUpdate() => Call(_late);

    // Those of one start order keep the order in which they came.
    private void TakePendingInStartOrder()
    {
        _starting.Clear();
        for (int i = 0; i < _pending.Count; i++)
            _starting.Add((_pending[i].StartOrder, i, _pending[i]));
        // Emptied before anything starts, so what a start step adds forms the next batch and the
        // walk over _starting is not disturbed.
        _pending.Clear();
        // List.Sort is not stable, so the arrival index settles ties: orders 5, 0, 5 come out as
        // arrivals 1, 0, 2.
        _starting.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Arrival - b.Arrival);
    }

    private void Call(StepList list)
    {
        StartPending();
        list.Call();
    }

    private sealed class StepList(string method, Action<Component> step)
    {
        private readonly Dictionary<Type, bool> _hasStep = [];
        private readonly HashSet<Component> _members = [];
        private readonly List<Component> _order = [];

        public void Add(Component component)
        {
            if (HasStep(component.GetType()) && _members.Add(component))
                _order.Add(component);
        }

        public void Call()
        {
            // The count is fixed first, so what a step adds waits for the next call. Running
            // members slide down over the dropped ones: with four members and the second stopped,
            // kept ends at 3 and one slot is cut, while anything appended moves up behind them.
            int kept = 0, count = _order.Count;
            for (int i = 0; i < count; i++)
            {
                Component component = _order[i];
                if (!component.IsRunning)
                {
                    // Must leave the set as well, or a later Add would be refused as a duplicate.
                    _members.Remove(component);
                    continue;
                }

                _order[kept++] = component;
                Log.Guard(component, step);
            }

            _order.RemoveRange(kept, count - kept);
        }

        // Most components have no per-frame work, and visiting them all would cost more than the work itself.
        private bool HasStep(Type type)
        {
            if (!_hasStep.TryGetValue(type, out bool has))
            {
                // The lookup yields the most derived override, so a declaring type of Component
                // means that no subclass overrides the step. The answer is kept for each class, as
                // reflection is slow.
                MethodInfo found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [])!;
                _hasStep[type] = has = found.DeclaringType != typeof(Component);
            }

            return has;
        }
    }
}
