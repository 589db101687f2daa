namespace Forecourt.Content.Sounds.Synthesis;

/// <summary>Turns a description of a sound into a clip that is clean at its ends and exactly as loud as asked.</summary>
public static class Synth
{
    /// <param name="peak">Its loudest sample, in 0..1.</param>
    public static SoundClip Effect(string name, float seconds, float peak, Action<Track> describe) =>
        Clip(name, seconds, peak, describe, loops: false);

    /// <summary>What runs past the end goes on at the beginning, so that there is no seam.</summary>
    public static SoundClip Loop(string name, float seconds, float peak, Action<Track> describe) =>
        Clip(name, seconds, peak, describe, loops: true);

    private static SoundClip Clip(string name, float seconds, float peak, Action<Track> describe, bool loops) =>
        new(name, seconds, samples =>
        {
            var track = new Track(samples, loops, new Random(name.Aggregate(0, (seed, letter) => seed * 31 + letter)));
            describe(track);
            track.Master(peak);
        });
}
