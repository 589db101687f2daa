namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>The shape of a mouth, as its two lowest resonances.</summary>
public readonly record struct Vowel(float Low, float High, float Openness = 1)
{
    public static readonly Vowel Ah = new(780, 1220), Ee = new(320, 2350), Uh = new(620, 1280);
    public static readonly Vowel Oh = new(500, 880), Oo = new(340, 760), Mm = new(260, 1050, Openness: 0.15f);
}

public sealed partial class Track
{
    /// <summary>One sung syllable. Its pitch passes through three frequencies while the mouth moves between two vowels.</summary>
    public Track Say(float at, float seconds, Vowel from, Vowel to, (float Start, float Middle, float End) pitch, float level = 1)
    {
        Filter throat = new(), low = new(5), high = new(8), top = new(9);
        float phase = 0;
        return Layer(at, seconds, level, Envelopes.Held, t =>
        {
            float hertz = Lerp(Lerp(pitch.Start, pitch.Middle, Smooth(0, 0.5f, t)), pitch.End, Smooth(0.4f, 1, t));
            float waver = 1 + 0.012f * Sin(Tau * 6 * t * seconds), moved = Smooth(0.1f, 0.8f, t);
            float source = throat.LowPass(Saw(ref phase, hertz * waver) + 0.15f * White(), 3200);
            float upper = high.BandPass(source, Lerp(from.High, to.High, moved)) + 0.4f * top.BandPass(source, 2750);
            return low.BandPass(source, Lerp(from.Low, to.Low, moved))
                + upper * Lerp(from.Openness, to.Openness, moved)
                - 0.12f * Sin(Tau * phase);
        });
    }

    /// <summary>The "h" before a syllable.</summary>
    public Track Breath(float at, float seconds, float level = 0.07f) => Hiss(at, seconds, 1500, 1100, level, Envelopes.Swell);
}
