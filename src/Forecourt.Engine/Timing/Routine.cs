namespace Forecourt.Engine.Timing;

/// <summary>The handle of a routine started with <see cref="Component.Run"/>, or of a delayed call.</summary>
public sealed class Routine : IUnderWay
{
    private readonly Stack<IEnumerator<Wait>> _steps = [];
    private readonly Component _owner;
    private int? _epoch;
    private Wait _wait;
    private bool _ended;
    private bool _isScheduled;
    private bool _isAdvancing;

    internal Routine(Component owner, IEnumerator<Wait> steps, bool survivesDeactivation)
    {
        _owner = owner;
        _epoch = survivesDeactivation ? null : owner.RoutineEpoch;
        _steps.Push(steps);
    }

    public bool IsRunning => !_ended && !_owner.IsDestroyed && (_epoch is null || _epoch == _owner.RoutineEpoch);

    /// <summary>A whole routine that calls back once a frame with the share of the time gone by; the last call gets 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> progress, bool unscaled = false)
    {
        float elapsed = 0;
        while (elapsed < seconds)
        {
            elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
            progress(Clamp01(elapsed / seconds));
            yield return Wait.Frame;
        }

        if (seconds <= 0)
            progress(1);
    }

    /// <summary>From inside, it takes effect at the routine's next wait.</summary>
    public void Stop() => _ended = true;

    internal Routine Begin()
    {
        Advance(waiting: false);
        if (IsRunning && !_isScheduled)
        {
            _isScheduled = true;
            GameLoop.Current.Scheduler.Add(this);
        }

        return this;
    }

    /// <summary>
    /// Takes new steps in place of those of a routine that has ended, unless it is one of the owner's delayed calls or
    /// it ended inside its own step. It may still be in the scheduler, which then simply goes on advancing it.
    /// </summary>
    internal bool Renew(Component owner, IEnumerator<Wait> steps)
    {
        if (owner != _owner || _epoch is null || IsRunning || _isAdvancing)
            return false;

        _steps.Clear();
        _steps.Push(steps);
        (_epoch, _wait, _ended) = (owner.RoutineEpoch, default, false);
        return true;
    }

    /// <summary>Whether the scheduler may let go of it, which it then does.</summary>
    internal bool LeavesSchedule()
    {
        _isScheduled = IsRunning;
        return !_isScheduled;
    }

    internal void Advance(bool waiting)
    {
        _isAdvancing = true;
        try
        {
            while (IsRunning && (!waiting || _wait.IsOver))
                waiting = TakeStep();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            Stop();
        }
        finally
        {
            _isAdvancing = false;
        }
    }

    private bool TakeStep()
    {
        IEnumerator<Wait> steps = _steps.Peek();
        if (!steps.MoveNext())
        {
            _steps.Pop();
            _ended |= _steps.Count == 0;
            return false;
        }

        _wait = steps.Current;
        if (_wait.Nested is not { } nested)
            return true;

        _steps.Push(nested);
        return false;
    }
}
