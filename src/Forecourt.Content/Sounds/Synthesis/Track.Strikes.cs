namespace Forecourt.Content.Sounds.Synthesis;

public sealed partial class Track
{
    private const float Damping = 0.12f;

    /// <summary>The frequency of a note such as "C4", "F#5" or "Bb2".</summary>
    public static float Pitch(string note)
    {
        int semitone = "C D EF G A B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Pow(2, note[^1] - '4' + (semitone - 9) / 12f);
    }

    /// <param name="ring">Seconds until it has died away.</param>
    /// <param name="held">Seconds after which it is damped, if it still rings.</param>
    public Track Strike(float at, Timbre timbre, float hertz, float ring, float level = 1, float held = float.MaxValue)
    {
        foreach (var partial in timbre.Partials.Where(partial => hertz * partial.Ratio < 15_000))
        {
            float seconds = ring * partial.Ring, lasts = Min(seconds, held + Max(Damping, timbre.Attack));
            float release = Min(Max(Damping, timbre.Attack), lasts / 4);

            // A point that turns and shrinks a little at each sample traces a dying sine, far cheaper than computing one.
            Complex turn =
                Complex.FromPolarCoordinates(Math.Pow(0.003, 1 / (seconds * Rate)), Tau * hertz * partial.Ratio / Rate);
            Complex point = level * partial.Level;
            int first = (int)(at * Rate), count = (int)(lasts * Rate);
            for (int i = 0; i < count; i++, point *= turn)
                Add(first + i, (float)point.Imaginary * Min(1, Min(i / timbre.Attack, (count - i) / release) / Rate));
        }

        return this;
    }

    /// <summary>Notes with spaces between them, one after another; with no step, a chord.</summary>
    public Track Notes(
        float at, Timbre timbre, string notes, float step, float ring, float level = 1, float held = float.MaxValue)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Strike(at + index * step, timbre, Pitch(note), ring, level, held);
        return this;
    }

    /// <summary>A chord of horns.</summary>
    public Track Brass(float at, float seconds, string notes, float level = 1)
    {
        foreach (float hertz in notes.Split(' ').Select(Pitch))
        {
            var filter = new Filter();
            float first = 0, second = random.NextSingle();
            Layer(at, seconds, level / 2, t => Smooth(0, 0.03f, t * seconds) * Smooth(1, 0.55f, t), t => filter.LowPass(
                Saw(ref first, hertz * 0.998f) + Saw(ref second, hertz * 1.002f),
                900 + 2400 * Smooth(0, 0.07f, t * seconds) * (1 - t)));
        }

        return this;
    }

    /// <summary>Something heavy and dull landing.</summary>
    public Track Thud(float at, float hertz, float seconds, float level = 1) =>
        Glide(at, seconds, hertz * 1.5f, hertz * 0.6f, level, Envelopes.Struck)
            .Hiss(at, seconds / 2, hertz * 5, hertz * 2, level / 2, Envelopes.Struck);

    /// <summary>A latch, a pawl or a switch.</summary>
    public Track Click(float at, float hertz, float level = 1) =>
        Hiss(at, 0.018f, hertz * 1.6f, hertz, level * 0.8f, Envelopes.Struck, 2).Strike(at, Timbre.Wood, hertz, 0.03f, level / 2);

    public Track Whoosh(float at, float seconds, float from, float to, float level = 1) =>
        Hiss(at, seconds, from, to, level, Envelopes.Swell, 1.6f);

    public Track Bubble(float at, float hertz, float level = 1) => Glide(at, 0.05f, hertz, hertz * 1.9f, level, Envelopes.Struck);

    /// <summary>Tiny bells at random, growing fainter.</summary>
    public Track Glitter(float at, float seconds, int count, float level) => Scatter(count, at, at + seconds, (moment, share) =>
        Notes(moment, Timbre.Bell, random.OneOf("C7", "D7", "E7", "G7", "A7", "C8"), 0, 0.3f, level * (1 - 0.8f * share)));
}
