namespace Forecourt.Engine.Tweens;

/// <summary>
/// A value on its way to another. It begins with the next advance of the tweens, never inside the call that makes it,
/// and reads its start value then. A destroyed target ends it silently.
/// </summary>
public abstract partial class Tween : IUnderWay
{
    /// <summary>A number of cycles for <see cref="Looped"/>.</summary>
    public const int Forever = int.MaxValue;

    private readonly IDestructible? _target;
    private Action? _onComplete;
    private Ease _ease;
    private float _delay;
    private int _cycles = 1;
    private bool _backAndForth;
    private bool _begun;
    private bool _ended;
    private double _elapsed;

    private protected Tween(IDestructible? target, float seconds)
    {
        _target = target;
        Seconds = MathF.Max(seconds, 0);
        GameLoop.Current.Tweens.Add(this);
    }

    public bool IsRunning => !_ended && _target?.IsDestroyed != true;

    /// <summary>From its making to its completion.</summary>
    internal float Length => _delay + Seconds * _cycles;

    internal bool IsUnscaled { get; private set; }

    /// <summary>The length of one cycle.</summary>
    private protected float Seconds { get; set; }

    public Tween Eased(Ease ease) => With(ref _ease, ease);

    public Tween Delayed(float seconds) => With(ref _delay, MathF.Max(seconds, 0));

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Plays several times; with <paramref name="backAndForth"/>, every other cycle is the way back.</summary>
    public Tween Looped(int cycles = Forever, bool backAndForth = false)
    {
        _backAndForth = backAndForth;
        return With(ref _cycles, Math.Max(cycles, 1));
    }

    /// <summary>Called after the end value is written. Not called for a stopped tween.</summary>
    public Tween OnComplete(Action? callback) => With(ref _onComplete, _onComplete + callback);

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => _ended = true;

    /// <summary>Jumps to the end and completes.</summary>
    public void Complete() => Seek(double.MaxValue);

    internal void Advance(float seconds) => Seek(_elapsed + seconds);

    internal void Seek(double elapsed)
    {
        _elapsed = elapsed;
        if (!IsRunning || elapsed < _delay)
            return;

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        // The slack lets frames that add up to the length exactly count as reaching it.
        bool done = elapsed + 1e-5 >= Length;
        double cycles = done ? _cycles : (elapsed - _delay) / Seconds;
        int cycle = done ? _cycles - 1 : (int)cycles;
        float share = (float)(cycles - cycle), eased = _ease.At(share);
        Write(_backAndForth && cycle % 2 == 1 ? 1 - eased : eased, share);

        if (done && IsRunning)
        {
            _ended = true;
            Log.Guard(_onComplete);
        }
    }

    internal virtual void StopIfOn(object target)
    {
        if (_target == target)
            Stop();
    }

    private protected virtual void Begin() { }

    private protected abstract void Write(float eased, float share);

    private Tween With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
