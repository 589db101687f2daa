/*
 * Keeps each action with the real time at which it was added, and runs those that are due when the
 * object from GetTickable is stepped. A delay is therefore a minimum: 2 s added at 10.0 runs on
 * the first tick at 12.0 or later.
 */
namespace Forecourt.Game.Monetization.Runtime;

/// <summary>Runs actions after some real time, whatever the time scale.</summary>
public static class DelayedActionManager
{
    private static DelayedActions? _actions;

    private static DelayedActions Actions => _actions ??= new();

    /// <param name="actionName">For the log; a nameless action is not logged.</param>
    public static void Add(Action? action, float delay, string actionName = "")
    {
        if (action is null)
            return;

        if (actionName != "")
            Message.Log(Tag.SDK, $"Added action '{actionName}' to be invoked after {delay}s delay");
        Actions.Waiting.Add(new(action, delay, actionName, Time.RealNow));
    }

    public static ITickable GetTickable() => Actions;

    private sealed record ActionData(Action Action, float Delay, string Name, double AddedAt);

    private sealed class DelayedActions : ITickable
    {
        public List<ActionData> Waiting { get; } = new(8);

        public void Tick()
        {
            // Going backwards lets RemoveAt drop an entry without skipping another; entries due in
            // the same tick run newest first.
            for (int i = Waiting.Count - 1; i >= 0; i--)
            {
                ActionData entry = Waiting[i];
                double elapsed = Time.RealNow - entry.AddedAt;
                if (elapsed < entry.Delay)
                    continue;

                // Removed before it runs, so whatever the action adds lands behind the loop and
                // waits for the next tick.
                Waiting.RemoveAt(i);
                if (entry.Name != "")
                    Message.Log(Tag.SDK, $"Invoking action '{entry.Name}', Elapsed {(long)(elapsed * 1000)} milliseconds");
                Message.Guard(Tag.SDK, entry.Action);
            }
        }
    }
}
