/*
 * Describes the two one-shot sounds of the opening scene, a motorised gate and a brass fanfare.
 * Both place their layers by absolute times in seconds, so moving one event means moving whatever
 * is meant to coincide with it.
 */
using Forecourt.Content.Sounds.Synthesis;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;

namespace Forecourt.Content.Sounds;

/// <summary>The grand opening.</summary>
public static class CutsceneSounds
{
    /// <summary>
    /// The motor fades out around 1.25 s, just as the second thud and strike mark the gate's stop.
    /// </summary>
    public static SoundClip GateWhirr { get; } = Synth.Effect("GateWhirr", 1.8f, 0.6f, track => track
        .Thud(0, 90, 0.2f).Strike(0, Steel, 190, 0.4f, 0.3f)
        .Buzz(0.05f, 1.25f, 70, 150, 1300, 0.4f, Held)
        .Glide(0.05f, 1.25f, 560, 1200, 0.07f, Held)
        .Repeat(18, 0.15f, 1.2f, (at, share) => track.Click(at, 800 + 400 * share, 0.18f))
        .Thud(1.25f, 75, 0.3f).Strike(1.25f, Panel, 165, 0.5f, 0.25f)
        .Room(0.25f));

    /// <summary>
    /// Each chord starts where the last one ends: 0.42 + 0.45 = 0.87, then 1.29, then 1.71, where
    /// the drum roll lands too.
    /// </summary>
    public static SoundClip Triumph { get; } = Synth.Effect("Triumph", 4.4f, 0.8f, track => track
        .Repeat(3, 0, 0.42f, (at, _) => track.Brass(at, 0.13f, "G3 E4 G4"))
        .Brass(0.42f, 0.45f, "C3 E4 G4 C5").Thud(0.42f, 65, 0.5f, 2)
        .Brass(0.87f, 0.42f, "F3 F4 A4 C5").Thud(0.87f, 87, 0.4f, 1.5f)
        .Brass(1.29f, 0.42f, "G3 G4 B4 D5")
        .Repeat(8, 1.29f, 1.71f, (at, share) => track.Thud(at, 98, 0.15f, 0.5f + share))
        .Hiss(0.9f, 0.85f, 4000, 7000, 0.4f, Rising)
        .Brass(1.71f, 2, "C3 G3 E4 G4 C5 E5", 0.9f).Thud(1.71f, 65, 0.9f, 2.5f)
        .Hiss(1.71f, 2.2f, 7000, 4500, 1, Struck)
        .Notes(1.71f, Bell, "C6 E6 G6 C7", 0.09f, 1.5f, 0.45f)
        .Glitter(2.1f, 1.3f, 12, 0.25f)
        .Room(0.5f, 1.6f));
}
