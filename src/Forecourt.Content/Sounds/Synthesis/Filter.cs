namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>A two-pole filter whose frequency may change from one sample to the next.</summary>
/// <param name="sharpness">About 0.7 for a gentle slope; from 5 up it rings.</param>
public sealed class Filter(float sharpness = 0.7f)
{
    private float _hertz, _gain, _bandState, _lowState;

    public float LowPass(float input, float hertz) => Step(input, hertz).Low;

    public float BandPass(float input, float hertz) => Step(input, hertz).Band / sharpness;

    private (float Low, float Band) Step(float input, float hertz)
    {
        if (hertz != _hertz)
            (_hertz, _gain) = (hertz, Tan(PI * hertz / SoundClip.SampleRate));

        float band = (_bandState + _gain * (input - _lowState)) / (1 + _gain * (_gain + 1 / sharpness));
        float low = _lowState + _gain * band;
        (_bandState, _lowState) = (2 * band - _bandState, 2 * low - _lowState);
        return (low, band);
    }
}
