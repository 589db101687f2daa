/*
 * Describes the continuous sounds of walking and of the guns, which SoundRig registers with the
 * SoundManager. Each gun is built from steady noise beds, with scattered bubbles or clicks in all
 * but the paint gun. Their tones and wobbles use whole numbers of hertz, so that they complete
 * whole cycles in the 3-second loops; a fractional one would break at the seam.
 */
using Forecourt.Content.Sounds.Synthesis;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;

namespace Forecourt.Content.Sounds;

/// <summary>Footsteps and the four detailing guns.</summary>
internal static class LoopSounds
{
    /// <summary>
    /// About 158 steps a minute.
    /// </summary>
    private const float StepSeconds = 0.38f;
    /// <summary>
    /// Eight differing steps pass before the loop repeats, 8 × 0.38 = 3.04 s.
    /// </summary>
    private const int StepCount = 8;

    /// <summary>
    /// Start and end are shifted by the same 0.03 s, so the steps stay 0.38 s apart, even from the
    /// last one over the seam to the first.
    /// </summary>
    public static SoundClip Walking { get; } = Synth.Loop("Walking", StepCount * StepSeconds, 0.6f, track =>
        track.Repeat(StepCount, 0.03f, track.Length + 0.03f, (at, _) =>
        {
            // Drawn once a step and shared by its three layers, so that a footfall is heavier or
            // brighter as a whole.
            float tone = track.Random.Range(0.85f, 1.15f), weight = track.Random.Range(0.75f, 1);
            // The second hiss, 0.06 s later, is longer and softer, which gives the step a second
            // contact.
            track.Thud(at, 105 * tone, 0.08f, weight)
                .Hiss(at, 0.05f, 1700 * tone, 1000, 0.5f * weight, Struck)
                .Hiss(at + 0.06f, 0.11f, 2400 * tone, 1300, 0.3f * weight, Struck);
        }));

    /// <summary>A thick splutter, full of bubbles.</summary>
    public static SoundClip Foam { get; } = Synth.Loop("Foam", 3, 0.6f, track => track
        .Bed(1100, 0.9f, time => 0.7f + 0.2f * Sin(Tau * 13 * time) + 0.1f * Sin(Tau * 5 * time))
        .Bed(5200, 1.2f, 0.2f)
        .Scatter(150, 0, track.Length, (at, _) =>
            track.Bubble(at, track.Random.Range(400, 1900), track.Random.Range(0.1f, 0.4f))));

    /// <summary>A hard jet, drops on metal, and the pump.</summary>
    public static SoundClip Water { get; } = Synth.Loop("Water", 3, 0.65f, track => track
        .Bed(2900, 0.6f, time => 0.8f + 0.06f * Sin(Tau * 25 * time))
        .Bed(480, 0.8f, 0.45f)
        .Drone(time => 0.07f * Sin(Tau * 100 * time) + 0.04f * Sin(Tau * 200 * time))
        .Scatter(220, 0, track.Length, (at, _) =>
            track.Click(at, track.Random.Range(1200, 4200), track.Random.Range(0.1f, 0.4f))));

    /// <summary>A whining motor and grit.</summary>
    public static SoundClip Rust { get; } = Synth.Loop("Rust", 3, 0.6f, track => track
        .Drone(time => Enumerable.Range(1, 7).Sum(n => 0.2f / n * Sin(n * (Tau * (230 * time % 1) + 1.5f * Sin(Tau * 2 * time)))))
        .Bed(2300, 2.5f, time => 0.45f + 0.25f * Sin(Tau * 46 * time))
        .Scatter(260, 0, track.Length, (at, _) =>
            track.Click(at, track.Random.Range(3000, 6500), track.Random.Range(0.1f, 0.5f))));

    /// <summary>A fine, even hiss of air.</summary>
    public static SoundClip Paint { get; } = Synth.Loop("Paint", 3, 0.45f, track => track
        .Bed(6000, 1.3f, time => 0.9f + 0.05f * Sin(Tau * time))
        .Bed(1700, 5, 0.16f));
}
