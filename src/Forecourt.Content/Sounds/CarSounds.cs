/*
 * Describes the sounds of driving: looping engine, skid and boost, and one-shots for gear changes,
 * crashes and the ends of a boost. Each static initialiser gives Synth a name, a length, a peak
 * and a function that layers sounds onto a Track. Synth seeds track.Random from the clip's name,
 * so the random details stay the same from run to run but change if a clip is renamed.
 */
using Forecourt.Content.Sounds.Synthesis;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;

namespace Forecourt.Content.Sounds;

/// <summary>What a car plays on its own speakers.</summary>
public static class CarSounds
{
    // A whole number of turns fits the loop. Four cylinders fire twice in each.
    private const float TurnsPerSecond = 25;

    /// <summary>A fast idle, made to be pitched between 0.8 and 2.</summary>
    public static SoundClip Engine { get; } = Synth.Loop("Engine", 2, 0.5f, track => track
        .Repeat((int)(track.Length * TurnsPerSecond * 2), 0, track.Length, (at, _) =>
        {
            // The cylinders are not quite alike, which is what makes an engine throb.
            int cylinder = RoundToInt(at * TurnsPerSecond * 2) % 4;
            // At 0.06 s, 0.06 × 25 × 2 = 3, so cylinder 3 fires at 0.73 of the strength of
            // cylinder 0, before the random factor.
            float strength = (1 - 0.09f * cylinder) * track.Random.Range(0.9f, 1);
            track.Strike(at, Bass, 100, 0.07f, strength).Strike(at, Panel, 205, 0.035f, 0.11f * strength);
        })
        .Drone(time => 0.2f * Sin(Tau * 2 * TurnsPerSecond * time))
        .Bed(650, 0.8f, time => 0.09f + 0.06f * Sin(Tau * 2 * TurnsPerSecond * time)));

    public static SoundClip GearChange { get; } = Synth.Effect("GearChange", 0.25f, 0.35f, track => track
        .Click(0, 750, 0.6f).Thud(0.06f, 120, 0.1f).Hiss(0.05f, 0.18f, 3200, 1600, 0.3f, Struck));

    /// <summary>
    /// In 2 seconds the three pitches and both wobbles inside Squeal (7.5 and 23 Hz) complete whole
    /// cycles, so the tone meets itself at the seam.
    /// </summary>
    public static SoundClip Skid { get; } = Synth.Loop("Skid", 2, 0.35f, track => track
        .Drone(time => Squeal(time, 880, 0.3f) + Squeal(time, 1170, 0.16f) + Squeal(time, 1760, 0.08f))
        .Bed(1000, 9, 0.5f)
        .Bed(2100, 3, 0.2f)
        .Bed(300, 0.8f, 0.25f));

    /// <summary>
    /// Runs from lightest to heaviest: the pitch falls while the debris grows.
    /// </summary>
    public static IReadOnlyList<SoundClip> Crashes { get; } =
        [Crash("Bump", 150, 5), Crash("Crunch", 118, 14), Crash("Smash", 92, 26)];

    public static SoundClip BoostStart { get; } = Synth.Effect("BoostStart", 0.6f, 0.6f, track => track
        .Thud(0, 80, 0.3f).Hiss(0, 0.55f, 500, 3600, 0.7f, Held));

    /// <summary>
    /// The 18 Hz flutter fits 27 times into 1.5 s, which keeps the loop even.
    /// </summary>
    public static SoundClip BoostLoop { get; } = Synth.Loop("BoostLoop", 1.5f, 0.45f, track => track
        .Bed(220, 0.8f, time => 0.8f + 0.2f * Sin(Tau * 18 * time)).Bed(2600, 1.5f, 0.35f));

    /// <summary>
    /// Each puff starts lower and softer than the last: at a share of 0.4 it starts at 2680 Hz with
    /// level 0.6.
    /// </summary>
    public static SoundClip BoostEnd { get; } = Synth.Effect("BoostEnd", 0.5f, 0.45f, track => track
        .Repeat(5, 0, 0.35f, (at, share) => track.Hiss(at, 0.12f, 3400 - 1800 * share, 1300, 1 - share, Struck, 3)));

    /// <summary>
    /// The wobble's depth grows with the pitch, so stacked squeals bend by the same ratio and stay
    /// in tune with each other. Taking the phase modulo 1 keeps the sine's argument small and
    /// precise.
    /// </summary>
    private static float Squeal(float time, float hertz, float level) =>
        level * Sin(Tau * (hertz * time % 1) + hertz / 400 * (Sin(Tau * 7.5f * time) + 0.5f * Sin(Tau * 23 * time)));

    /// <summary>
    /// Pieces counts for both scatters, so Smash throws 26 dull and 26 bright fragments, fading as
    /// they go.
    /// </summary>
    private static SoundClip Crash(string name, float hertz, int pieces) => Synth.Effect(name, 1, 0.85f, track => track
        .Thud(0, hertz * 0.55f, 0.35f, 1.3f)
        .Strike(0, Panel, hertz, 0.55f, 0.4f)
        .Hiss(0, 0.35f, 2600, 600, 1, Struck, 0.7f)
        .Scatter(pieces, 0.02f, 0.25f, (at, share) =>
            track.Strike(at, Panel, track.Random.Range(250, 800), 0.1f, 0.16f * (1 - share)))
        .Scatter(pieces, 0.1f, 0.75f, (at, share) =>
            track.Strike(at, Coin, track.Random.Range(2600, 6000), 0.1f, 0.1f * (1 - share))));
}
