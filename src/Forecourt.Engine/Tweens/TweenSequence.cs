namespace Forecourt.Engine.Tweens;

/// <summary>Tweens played one after another, or side by side. Each reads its start value when its turn comes.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _parts = [];
    private float _lastStart;

    internal TweenSequence(IDestructible? target) : base(target, 0) { }

    /// <summary>After everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(_lastStart = Seconds, tween);

    /// <summary>Beginning together with the last <see cref="Then"/>.</summary>
    public TweenSequence With(Tween tween) => At(_lastStart, tween);

    public TweenSequence Pause(float seconds) => Then(Delay(null, seconds));

    public TweenSequence Call(Action callback) => Then(Delay(null, 0, callback));

    public TweenSequence At(float start, Tween tween)
    {
        GameLoop.Current.Tweens.Adopt(tween);
        _parts.Add((start, tween));
        Seconds = MathF.Max(Seconds, start + tween.Length);
        return this;
    }

    internal override void StopIfOn(object target)
    {
        base.StopIfOn(target);
        foreach (var (_, tween) in _parts)
            tween.StopIfOn(target);
    }

    private protected override void Write(float eased, float share)
    {
        for (int i = 0; i < _parts.Count && IsRunning; i++)
            _parts[i].Tween.Seek(share == 1 ? double.MaxValue : share * Seconds - _parts[i].Start);
    }
}
