/*
 * Lists the interface's sounds, each entry pairing a SoundType, imported statically so that it
 * reads as a bare name, with its length in seconds, its peak and its layers. The Sounds extension
 * in SoundRig turns an entry into a SoundDatum, naming the clip after the type and giving it the
 * volume that effects share. SoundRig then joins this array to the workshop's and the yard's for
 * the SoundManager. Levels inside an entry matter only relative to each other, as mastering brings
 * the finished clip to its peak.
 */
using Forecourt.Game.Core.Sound;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;
using static Forecourt.Game.Core.Sound.SoundType;

namespace Forecourt.Content.Sounds;

/// <summary>Buttons, haggling and rewards. Whatever has a pitch is in C major, like the music that it plays over.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Sets both the length of the spin's clip and the spacing of its clicks. The square root
    /// spreads the clicks out as the spin slows: half the turning is done at 2.5 × (1 - √0.5) ×
    /// 1.1, about 0.81 s, and three quarters only at 1.38 s, while the clicks drop from 1900 Hz
    /// towards 1200 Hz.
    /// </summary>
    private const float SpinSeconds = 2.5f;

    /// <summary>
    /// Layers are timed to follow on from one another, so a change of spacing has to be carried
    /// through the entry. In NegotiationAccepted three notes 0.07 s apart put the bells at 0.21 s,
    /// where a fourth would fall; in MechanicRepairCompleted five notes 0.08 s apart from 0.2 s
    /// lead to the bell at 0.6 s. A spacing of 0 sounds the notes together.
    /// </summary>
    public static SoundDatum[] All { get; } =
    [
        Tap.Sounds(0.08f, 0.35f, track => track.Strike(0, Wood, 1320, 0.05f)),
        BtnClick.Sounds(0.12f, 0.45f, track => track.Click(0, 2200, 0.35f).Glide(0, 0.09f, 560, 900, 1, Struck)),
        NegotiationSlider.Sounds(0.05f, 0.25f, track => track.Click(0, 1750)),
        IncorrectInteraction.Sounds(0.34f, 0.35f, track => track
            .Buzz(0, 0.11f, 196, 190, 900, 1, Held)
            .Buzz(0.14f, 0.17f, 147, 140, 750, 1, Held)),

        NegotiationPanelOpen.Sounds(0.7f, 0.45f, track => track
            .Whoosh(0, 0.26f, 500, 2600, 0.5f)
            .Notes(0.13f, Marimba, "G4 D5", 0.08f, 0.45f)
            .Room(0.25f)),
        NegotiationSpin.Sounds(SpinSeconds, 0.4f, track => track
            .Hiss(0, 1.8f, 1400, 400, 0.25f, Struck)
            .Repeat(30, 0, 1, (turned, _) => track.Click(SpinSeconds * (1 - Sqrt(1 - turned)) * 1.1f, 1900 - 700 * turned))),
        NegotiationAccepted.Sounds(1.3f, 0.55f, track => track
            .Notes(0, Marimba, "C5 E5 G5", 0.07f, 0.5f)
            .Notes(0.21f, Bell, "C6 E6", 0.01f, 1.1f, 0.7f)
            .Room(0.35f)),
        NegotiationRejected.Sounds(1, 0.5f, track => track
            .Notes(0, Piano, "E4 Eb4", 0.16f, 0.8f, held: 0.1f)
            .Notes(0.32f, Piano, "D4 Ab3", 0, 1, 0.8f)
            .Room(0.2f)),

        CashAddition.Sounds(0.85f, 0.5f, track => track
            .Click(0, 1300, 0.8f)
            .Notes(0.05f, Bell, "B5 E6", 0.07f, 0.75f)
            .Scatter(7, 0.08f, 0.4f, (at, share) =>
                track.Strike(at, Coin, track.Random.Range(3300, 5200), 0.14f, 0.3f - share / 5))),
        CashDeduction.Sounds(0.5f, 0.4f, track => track
            .Repeat(4, 0, 0.2f, (at, share) => track.Hiss(at, 0.06f, 3600 - 1500 * share, 1800, 0.7f, Struck))
            .Notes(0.04f, Marimba, "A5 E5", 0.1f, 0.35f)),
        XpAddition.Sounds(0.6f, 0.35f, track => track.Notes(0, Bell, "G5 A5 C6 D6 G6", 0.04f, 0.35f).Room(0.3f)),
        TaskComplete.Sounds(1.2f, 0.5f, track => track
            .Notes(0, Vibes, "G5 C6", 0.12f, 1.1f)
            .Notes(0.12f, Marimba, "C4 E5", 0, 0.6f, 0.4f)
            .Room(0.35f)),
        MechanicRepairCompleted.Sounds(1.5f, 0.55f, track => track
            .Repeat(4, 0, 0.18f, (at, _) => track.Click(at, 2500, 0.7f))
            .Notes(0.2f, Marimba, "F4 A4 C5 F5 G5", 0.08f, 0.5f)
            .Notes(0.6f, Bell, "C6 G5", 0, 0.9f, 0.6f)
            .Room(0.3f)),
        LevelComplete.Sounds(2.6f, 0.7f, track => track
            .Brass(0, 0.14f, "G4 E4").Brass(0.14f, 0.14f, "C5 G4").Brass(0.28f, 0.14f, "E5 C5").Brass(0.42f, 0.28f, "G5 E5")
            .Brass(0.7f, 0.14f, "F5 D5").Brass(0.84f, 1.2f, "C3 C4 E5 G5 C6", 0.7f)
            .Thud(0.84f, 90, 0.5f, 1.5f)
            .Hiss(0.84f, 1.4f, 7000, 5000, 0.7f, Struck)
            .Glitter(0.9f, 1, 14, 0.35f)
            .Room(0.4f, 1.3f)),
        BayCreation.Sounds(2, 0.65f, track => track
            .Repeat(6, 0, 0.66f, (at, share) => track.Thud(at, 110, 0.14f, 0.7f).Strike(at, Wood, 420 + 380 * share, 0.1f, 0.8f))
            .Whoosh(0.3f, 0.5f, 400, 3000, 0.35f)
            .Notes(0.72f, Bell, "C5 G5 C6 E6", 0.04f, 1.2f, 0.45f)
            .Glitter(0.8f, 0.6f, 8, 0.15f)
            .Room(0.3f)),
        BriefcaseInteraction.Sounds(1.6f, 0.6f, track => track
            .Click(0, 1900, 1.4f).Click(0.11f, 2200, 1.4f)
            .Whoosh(0.18f, 0.3f, 300, 1300, 0.5f)
            .Notes(0.35f, Vibes, "C5 E5 G5 B5 D6 G6", 0.05f, 0.9f, 0.4f)
            .Scatter(16, 0.4f, 1.2f, (at, share) => track.Hiss(at, 0.05f, 4200, 2400, 0.5f * (1 - share), Swell))
            .Room(0.3f)),
    ];
}
