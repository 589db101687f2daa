namespace Forecourt.Engine.Audio;

/// <summary>One clip being played. The game's clock says how long it lasts; the device's pace says where it has got to.</summary>
internal sealed class Voice
{
    // A change of volume is spread over about 5 ms; a step would be heard as a click.
    private const float GainEase = 1 / (0.005f * SoundClip.SampleRate);

    // The device lags the game, so a voice is kept for a while after its time is up.
    private const float Lingers = 0.5f;

    private SoundClip _clip = null!;
    private Vector2 _gain, _targetGain;
    private double _cursor;
    private float _level, _pitch, _secondsLeft;
    private bool _followsLoop, _loops, _stopped;

    public Speaker Speaker { get; private set; } = null!;
    public bool IsPlaying => _secondsLeft > 0;
    public bool IsSpent => _secondsLeft < -Lingers;

    /// <summary>Or a spare voice would keep its speaker, and the whole of a past scene, in memory.</summary>
    public void Release() => Speaker = null!;

    public void Begin(Speaker speaker, SoundClip clip, bool followsLoop, float level)
    {
        (Speaker, _clip, _followsLoop, _level) = (speaker, clip, followsLoop, level);
        (_cursor, _secondsLeft, _stopped) = (0, clip.Length, false);
        _gain = _targetGain = Vector2.Zero;
        _pitch = 0;
    }

    public void Stop() => (_stopped, _targetGain, _secondsLeft) = (true, Vector2.Zero, MathF.Min(_secondsLeft, 0));

    public void Advance(float seconds, SceneObject? listener)
    {
        if (IsPlaying)
        {
            _loops = _followsLoop && Speaker.Loops;
            _pitch = MathF.Max(Speaker.Pitch, 0);
            _targetGain = _pitch > 0 ? Speaker.GainAt(listener) * _level : Vector2.Zero;
        }

        _secondsLeft -= IsPlaying ? seconds * _pitch : seconds;
        if (_loops && !_stopped && !IsPlaying)
            _secondsLeft = _clip.Length - Wrap(-_secondsLeft, _clip.Length) + float.Epsilon;
    }

    public void AddTo(Span<float> stereo, bool paused)
    {
        Vector2 target = paused ? Vector2.Zero : _targetGain;
        if (_clip.Request() is not { Length: > 0 } samples || (target == Vector2.Zero && _gain.LengthSquared() < 1e-10f))
            return;

        // A one-shot begins at full strength: easing in would blunt its attack.
        if (_cursor == 0 && !_loops)
            _gain = target;

        for (int i = 0; i + 1 < stereo.Length && _cursor < samples.Length; i += 2)
        {
            int at = (int)_cursor;
            float next = at + 1 < samples.Length ? samples[at + 1] : _loops ? samples[0] : 0;
            float sample = LerpUnclamped(samples[at], next, (float)(_cursor - at));
            _gain += (target - _gain) * GainEase;
            stereo[i] += sample * _gain.X;
            stereo[i + 1] += sample * _gain.Y;

            _cursor += _pitch;
            if (_loops && _cursor >= samples.Length)
                _cursor %= samples.Length;
        }
    }
}
