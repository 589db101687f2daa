/*
 * Resume advances the routines, then polls the awaited waits, then runs the posted callbacks. It
 * installs this object as the synchronization context, as Await does, so that code awaiting a task
 * here comes back through Post or inside the poll that completes it. Dispose puts the earlier
 * context back.
 */
using System.Collections.Concurrent;

namespace Forecourt.Engine.Timing;

/// <summary>Resumes routines and awaited tasks, once a frame and on the main thread.</summary>
internal sealed class Scheduler : SynchronizationContext, IDisposable
{
    private readonly List<Routine> _routines = [];
    private readonly List<Awaited> _awaited = [];
    private readonly ConcurrentQueue<Action> _posted = [];
    private readonly SynchronizationContext? _outer = Current;

    public Scheduler() => SetSynchronizationContext(this);

    public void Add(Routine routine) => _routines.Add(routine);

    public Task Await(Wait wait, IDestructible? owner, CancellationToken cancellation)
    {
        SetSynchronizationContext(this);
        var awaited = new Awaited(wait, owner, cancellation);
        // A wait already over, or an owner already destroyed, gives a completed task that never
        // enters the list.
        if (!awaited.Poll())
            _awaited.Add(awaited);
        return awaited.Task;
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue(() => d(state));

    public void Resume()
    {
        SetSynchronizationContext(this);

        // The count is fixed first: a routine added by a step has already run its own first step
        // in Begin, and waits for the next frame.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Advance(waiting: true);
        _routines.RemoveAll(static routine => routine.LeavesSchedule());

        for (int i = 0, count = _awaited.Count; i < count; i++)
            _awaited[i].Poll();
        _awaited.RemoveAll(static awaited => awaited.Task.IsCompleted);

        // With two callbacks queued, one that posts a third leaves it for the next frame, so
        // reposting cannot hold up this one.
        for (int count = _posted.Count; count > 0 && _posted.TryDequeue(out Action? posted); count--)
            Log.Guard(posted);
    }

    public void Dispose() => SetSynchronizationContext(_outer);

    private sealed class Awaited(Wait wait, IDestructible? owner, CancellationToken cancellation) : TaskCompletionSource
    {
        public bool Poll()
        {
            try
            {
                if (owner?.IsDestroyed == true || cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (wait.IsOver)
                    SetResult();
            }
            catch (Exception exception)
            {
                // A condition that throws fails its own task, and the other waits are still
                // polled.
                SetException(exception);
            }

            return Task.IsCompleted;
        }
    }
}
