namespace Forecourt.Engine.Timing;

/// <summary>Something under way that can be waited for, such as a routine or a tween.</summary>
public interface IUnderWay
{
    bool IsRunning { get; }
}

/// <summary>What a routine yields, or a task awaits through <see cref="For(IDestructible, CancellationToken)"/>.</summary>
public readonly struct Wait
{
    private readonly int _frame;
    private readonly double _gameTime;
    private readonly double _realTime;
    private readonly object? _subject;

    private Wait(double gameTime = 0, double realTime = 0, object? subject = null) =>
        (_frame, _gameTime, _realTime, _subject) = (Time.Frame, gameTime, realTime, subject);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => new(subject: null);

    internal IEnumerator<Wait>? Nested => _subject as IEnumerator<Wait>;

    // The slack lets frames that add up to the time exactly count as reaching it.
    internal bool IsOver => _subject switch
    {
        Func<bool> condition => condition(),
        IUnderWay underWay => !underWay.IsRunning,
        _ => Time.Frame > _frame && GameLoop.Current.Clock.Now + 1e-6 >= _gameTime && Time.RealNow + 1e-6 >= _realTime,
    };

    /// <summary>Game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(gameTime: GameLoop.Current.Clock.Now + seconds);

    /// <summary>Goes on at time scale 0.</summary>
    public static Wait RealSeconds(float seconds) => new(realTime: Time.RealNow + seconds);

    /// <summary>No wait at all if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(subject: condition);

    /// <summary>Until a routine or a tween has ended or been stopped.</summary>
    public static Wait Finish(IUnderWay underWay) => new(subject: underWay);

    /// <summary>Runs another routine as part of this one. For routines only.</summary>
    public static Wait Through(IEnumerator<Wait> steps) => new(subject: steps);

    /// <summary>Runs <see cref="Routine.Over"/>, from now. For routines only.</summary>
    public static Wait Over(float seconds, Action<float> progress, bool unscaled = false) =>
        Through(Routine.Over(seconds, progress, unscaled));

    /// <summary>
    /// Makes it awaitable: <c>await Wait.Seconds(1).For(this)</c>. The task resumes on the main thread, or is cancelled
    /// when its owner is destroyed.
    /// </summary>
    public Task For(IDestructible? owner, CancellationToken cancellation = default) =>
        GameLoop.Current.Scheduler.Await(this, owner, cancellation);
}
