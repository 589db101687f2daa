namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>Several echoes side by side, each duller at every return, then smeared together.</summary>
internal sealed class Reverb(float fadeSeconds)
{
    private const float Smear = 0.6f, Dulling = 0.35f;

    // Lengths in samples with no common factor, so that the echoes never fall into a rhythm.
    private readonly DelayLine[] _echoes =
        [.. new[] { 1423, 1607, 1789, 1951, 2143, 2377 }.Select(n => new DelayLine(n, fadeSeconds))];
    private readonly DelayLine[] _smears = [.. new[] { 241, 347, 557 }.Select(n => new DelayLine(n, fadeSeconds))];

    public float Next(float input)
    {
        float sum = 0;
        foreach (DelayLine echo in _echoes)
        {
            sum += echo.Oldest / _echoes.Length;
            echo.Dulled = Lerp(echo.Oldest, echo.Dulled, Dulling);
            echo.Push(input + echo.Dulled * echo.Feedback);
        }

        foreach (DelayLine smear in _smears)
        {
            float fed = sum + smear.Oldest * Smear;
            sum = smear.Oldest - fed * Smear;
            smear.Push(fed);
        }

        return sum;
    }

    private sealed class DelayLine(int length, float fadeSeconds)
    {
        private readonly float[] _held = new float[length];
        private int _at;

        /// <summary>What leaves a thousandth after the fading time.</summary>
        public float Feedback { get; } = Pow(0.001f, length / (fadeSeconds * SoundClip.SampleRate));

        public float Dulled { get; set; }
        public float Oldest => _held[_at];

        public void Push(float sample)
        {
            _held[_at] = sample;
            _at = (_at + 1) % length;
        }
    }
}
