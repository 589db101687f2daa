/*
 * Builds the table of effects for the yard, pairing each sound type with a recipe that layers
 * noise, tones and struck timbres on the Track it is given. The voices are made of Say syllables,
 * which move between two vowels, with Breath between or around some of them. Door is shared by
 * getting into a car and getting out, so a change to it is heard in both.
 */
using Forecourt.Content.Sounds.Synthesis;
using Forecourt.Game.Core.Sound;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;
using static Forecourt.Content.Sounds.Synthesis.Vowel;
using static Forecourt.Game.Core.Sound.SoundType;

namespace Forecourt.Content.Sounds;

/// <summary>The player, the gate, car doors, and customers, who speak no language.</summary>
internal static class YardSounds
{
    /// <summary>
    /// Neighbouring layers overlap slightly so that no gap is heard: on entering a car, the four
    /// short buzzes start at 0.48, 0.59, 0.70 and 0.81 s and last 0.12 s each, and the long falling
    /// one begins at 0.88, before the last has ended. The three pitches of a syllable are its
    /// start, middle and end in hertz, so 195, 300, 225 rises and then falls.
    /// </summary>
    public static SoundDatum[] All { get; } =
    [
        Jump.Sounds(0.3f, 0.3f, track => track
            .Hiss(0, 0.07f, 1800, 900, 0.8f, Struck).Thud(0, 130, 0.07f, 0.6f)
            .Whoosh(0.02f, 0.25f, 380, 1200, 0.5f)),
        OfficeOpenClose.Sounds(1.4f, 0.5f, track => track
            .Click(0, 700).Thud(0, 130, 0.1f, 0.6f)
            .Buzz(0.05f, 1.1f, 95, 125, 800, 0.35f, Held)
            .Glide(0.05f, 1.1f, 570, 750, 0.06f, Held)
            .Thud(1.12f, 100, 0.18f, 0.7f).Strike(1.12f, Steel, 240, 0.25f, 0.25f)),
        CarEnter.Sounds(1.5f, 0.65f, track => track
            .Click(0, 1300, 0.5f).Door(0.2f)
            .Repeat(4, 0.48f, 0.92f, (at, _) => track.Buzz(at, 0.12f, 170, 260, 1500, 0.2f, Swell).Thud(at, 70, 0.09f, 0.3f))
            .Buzz(0.88f, 0.58f, 95, 42, 520, 0.5f, Held)),
        CarExit.Sounds(0.85f, 0.65f, track => track
            .Click(0, 1500, 0.6f).Click(0.06f, 950, 0.5f)
            .Whoosh(0.1f, 0.34f, 700, 350, 0.13f)
            .Door(0.44f)),

        // "Mm-hm!", "Woo-hoo!" and "Yeah!"
        NPCPositiveReact1.Sounds(0.7f, 0.4f, track => track
            .Say(0, 0.2f, Mm, Mm, (175, 170, 172)).Breath(0.18f, 0.1f, 0.03f).Say(0.26f, 0.32f, Mm, Mm, (215, 265, 280))),
        NPCPositiveReact2.Sounds(0.85f, 0.45f, track => track
            .Say(0, 0.24f, Oo, Oo, (220, 310, 350)).Breath(0.2f, 0.12f).Say(0.29f, 0.44f, Oh, Oo, (400, 390, 280))),
        NPCPositiveReact3.Sounds(0.6f, 0.45f, track => track.Say(0, 0.5f, Ee, Ah, (195, 300, 225))),

        // "Uh-uh.", "Hmph." and "Aww."
        NPCNegativeReact1.Sounds(0.65f, 0.45f, track => track
            .Say(0, 0.17f, Uh, Uh, (205, 210, 200)).Say(0.26f, 0.27f, Uh, Uh, (170, 155, 135))),
        NPCNegativeReact2.Sounds(0.6f, 0.4f, track => track
            .Breath(0, 0.1f, 0.04f).Say(0.06f, 0.3f, Mm, Mm, (200, 165, 115)).Breath(0.3f, 0.22f, 0.05f)),
        NPCNegativeReact3.Sounds(0.85f, 0.45f, track => track.Say(0, 0.75f, Ah, Oh, (225, 200, 135))),
    ];

    /// <summary>
    /// The thud glides from 120 down to 48 Hz, being 1.5 and 0.6 times the 80 given, and the latch
    /// clicks 15 ms after it.
    /// </summary>
    private static Track Door(this Track track, float at) =>
        track.Thud(at, 80, 0.22f).Strike(at, Panel, 175, 0.16f, 0.25f).Click(at + 0.015f, 900, 0.45f);
}
