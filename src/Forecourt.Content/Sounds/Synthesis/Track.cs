namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>A sound being put together from layers. Times are in seconds and frequencies in hertz.</summary>
public sealed partial class Track(float[] samples, bool loops, Random random)
{
    private const float Rate = SoundClip.SampleRate;

    // No layer begins or ends faster than this, or it would click.
    private const float Edge = 0.0008f;

    public Random Random => random;
    public float Length => samples.Length / Rate;

    /// <summary>Adds a signal, which is asked for one sample after another with the share of its time gone by.</summary>
    public Track Layer(float at, float seconds, float level, Envelope envelope, Func<float, float> signal)
    {
        int first = (int)(at * Rate), count = (int)(seconds * Rate);
        for (int i = 0; i < count; i++)
        {
            float progress = (float)i / count, edges = Min(1, Math.Min(i, count - i) / (Edge * Rate));
            Add(first + i, signal(progress) * envelope(progress) * edges * level);
        }

        return this;
    }

    /// <summary>A pure tone that glides from one frequency to another.</summary>
    public Track Glide(float at, float seconds, float from, float to, float level, Envelope envelope)
    {
        float phase = 0;
        return Layer(at, seconds, level, envelope, t => Sin(Tau * (phase = (phase + Between(from, to, t) / Rate) % 1)));
    }

    /// <summary>Noise in a band that glides from one frequency to another.</summary>
    public Track Hiss(float at, float seconds, float from, float to, float level, Envelope envelope, float sharpness = 1)
    {
        Filter band = new(sharpness), top = new();
        return Layer(at, seconds, level * NoiseGain(Sqrt(from * to), sharpness), envelope, t =>
        {
            float hertz = Between(from, to, t);
            return top.LowPass(band.BandPass(White(), hertz), Min(hertz * 3, 14_000));
        });
    }

    /// <summary>A motor: a sawtooth that glides, dulled above <paramref name="brightness"/>.</summary>
    public Track Buzz(float at, float seconds, float from, float to, float brightness, float level, Envelope envelope)
    {
        var filter = new Filter(1.2f);
        float phase = 0;
        return Layer(at, seconds, level, envelope, t => filter.LowPass(Saw(ref phase, Between(from, to, t)), brightness));
    }

    /// <summary>Noise that goes on for the whole of a loop, as loud at each moment as <paramref name="level"/> says.</summary>
    public Track Bed(float hertz, float sharpness, Func<float, float> level)
    {
        Filter band = new(sharpness), top = new();
        float[] noise = [.. samples.Select(_ => White())];
        float[] bed = Process(noise, input => top.LowPass(band.BandPass(input, hertz), Min(hertz * 3, 14_000)));
        for (int i = 0; i < samples.Length; i++)
            samples[i] += bed[i] * level(i / Rate) * NoiseGain(hertz, sharpness);
        return this;
    }

    public Track Bed(float hertz, float sharpness, float level) => Bed(hertz, sharpness, _ => level);

    /// <summary>A signal of the time that goes on for the whole of a loop. It must end as it begins.</summary>
    public Track Drone(Func<float, float> signal)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] += signal(i / Rate);
        return this;
    }

    /// <summary>Calls back at evenly spaced moments, with the moment and its share of the way.</summary>
    public Track Repeat(int count, float from, float to, Action<float, float> strike)
    {
        for (int i = 0; i < count; i++)
            strike(Lerp(from, to, (float)i / count), (float)i / count);
        return this;
    }

    /// <summary>Calls back at random moments, with the moment and its share of the way.</summary>
    public Track Scatter(int count, float from, float to, Action<float, float> strike) => Repeat(count, 0, 1, (_, _) =>
    {
        float share = random.NextSingle();
        strike(Lerp(from, to, share), share);
    });

    /// <summary>Adds the echoes of a room to all that is there so far.</summary>
    public Track Room(float amount, float fadeSeconds = 0.9f)
    {
        float[] echoes = Process(samples, new Reverb(fadeSeconds).Next);
        for (int i = 0; i < samples.Length; i++)
            samples[i] += echoes[i] * amount;
        return this;
    }

    internal void Master(float peak)
    {
        // Nothing this low is heard, and an offset would click when the sound starts or stops.
        var rumble = new Filter();
        Process(samples, input => input - rumble.LowPass(input, 12)).CopyTo(samples, 0);

        float fadeSamples = Min(0.15f, Length / 4) * Rate;
        for (int i = 0; !loops && i < fadeSamples; i++)
            samples[^(i + 1)] *= Smooth(0, fadeSamples, i);

        float scale = peak / samples.Max(Abs);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }

    /// <summary>Between two frequencies, evenly to the ear.</summary>
    private static float Between(float from, float to, float t) => from == to ? from : from * Pow(to / from, t);

    /// <summary>A narrow band holds less of the noise; this makes up for it.</summary>
    private static float NoiseGain(float hertz, float sharpness) => Sqrt(4000 * sharpness / hertz);

    // The jump is rounded off over two samples, as a sharp one would fold back into the audible range as whistles.
    private static float Saw(ref float phase, float hertz)
    {
        float step = hertz / Rate;
        phase = (phase + step) % 1;
        return 2 * phase - 1 + Square(Max(0, 1 - phase / step)) - Square(Max(0, 1 - (1 - phase) / step));
    }

    private float White() => random.Range(-1, 1);

    private void Add(int index, float value)
    {
        if (index < samples.Length)
            samples[index] += value;
        else if (loops)
            samples[index % samples.Length] += value;
    }

    /// <summary>In a loop the effect first hears the end, so that its memory carries over the seam.</summary>
    private float[] Process(float[] input, Func<float, float> effect)
    {
        for (int i = Math.Max(0, input.Length - 4 * SoundClip.SampleRate); loops && i < input.Length; i++)
            effect(input[i]);
        return Array.ConvertAll(input, effect.Invoke);
    }
}
