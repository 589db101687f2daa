namespace Forecourt.Engine.Scenes;

public abstract partial class Component
{
    /// <summary>Counts calls of <see cref="StopRoutines"/>; a routine lives while this is what it was at its start.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait now, and the rest in later frames. It goes on while the component is
    /// disabled and dies when the object is deactivated.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => Begin(new Routine(this, steps, survivesDeactivation: false));

    /// <summary>Stops the routine in <paramref name="slot"/>, if any, and runs another in its place.</summary>
    public void Restart(ref Routine? slot, IEnumerator<Wait> steps)
    {
        slot?.Stop();
        slot = Run(steps);
    }

    /// <summary>
    /// Like <see cref="Run"/>, for a routine that is started again and again: once the one in <paramref name="slot"/>
    /// has ended, its handle runs the new steps, and no new one is made. Only for a slot that nothing else waits on.
    /// </summary>
    public Routine Rerun(ref Routine? slot, IEnumerator<Wait> steps) =>
        slot is not null && slot.Renew(this, steps) ? Begin(slot) : (slot = Run(steps));

    /// <summary>Stops all that <see cref="Run"/> started, but not delayed and repeating calls.</summary>
    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Calls back after some game time, unless stopped or destroyed. Deactivation does not cancel it.</summary>
    public Routine After(float seconds, Action call) =>
        new Routine(this, Calls(seconds, null, call), survivesDeactivation: true).Begin();

    /// <summary>Like <see cref="After"/>, and then again at every interval.</summary>
    public Routine Every(float interval, Action call, float firstDelay = 0) =>
        new Routine(this, Calls(firstDelay, interval, call), survivesDeactivation: true).Begin();

    private Routine Begin(Routine routine)
    {
        if (Owner.IsActive)
            return routine.Begin();

        Log.Error($"[Routine] {this} is not active, so it cannot run a routine.");
        routine.Stop();
        return routine;
    }

    private static IEnumerator<Wait> Calls(float delay, float? interval, Action call)
    {
        yield return Wait.Seconds(delay);
        call();
        while (interval is { } seconds)
        {
            yield return Wait.Seconds(seconds);
            Log.Guard(call);
        }
    }
}
