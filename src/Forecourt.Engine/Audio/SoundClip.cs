namespace Forecourt.Engine.Audio;

/// <summary>A mono sound. Its length is known at once; its samples are made only if something is going to hear them.</summary>
/// <param name="synthesise">Fills a silent buffer of the clip's length. It may run on any thread.</param>
public sealed class SoundClip(string name, float seconds, Action<float[]> synthesise)
{
    public const int SampleRate = 48_000;

    private readonly Lazy<float[]> _samples = new(() =>
    {
        float[] samples = new float[RoundToInt(seconds * SampleRate)];
        synthesise(samples);
        return samples;
    });

    private int _requested;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => seconds;

    /// <summary>Blocks until they are made.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>The samples if they are made; otherwise null, and they are being made in the background.</summary>
    internal float[]? Request()
    {
        if (_samples.IsValueCreated)
            return _samples.Value;

        if (Interlocked.Exchange(ref _requested, 1) == 0)
            Task.Run(() => Log.Guard(_samples, static samples => _ = samples.Value));
        return null;
    }

    public override string ToString() => name;
}
