/*
 * Builds the table of workshop effects, each entry pairing a sound type with a recipe that adds
 * layers to the Track handed to it. The Track methods return the same Track, so a recipe is one
 * chain, and a callback inside Repeat or Scatter adds to that same track again. Layers are summed,
 * so their start times, in seconds, set when they are heard, not the order of the calls. Order
 * still matters for Room, which echoes only what was added before it, and for noise and random
 * picks, which draw in turn from one Random. Ratchet and Rubber hold combinations that several
 * recipes share.
 */
using Forecourt.Content.Sounds.Synthesis;
using Forecourt.Game.Core.Sound;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;
using static Forecourt.Game.Core.Sound.SoundType;

namespace Forecourt.Content.Sounds;

/// <summary>Bonnets, plugs, jacks, wheels and the detailing guns.</summary>
internal static class WorkshopSounds
{
    /// <summary>
    /// Repeat divides by the count, so its end is never reached: the jack's three strokes start at
    /// 0.16, 0.45 and 0.74 s, not at 1.03, and each click comes 0.2 s later, as its hiss ends. The
    /// falling bolt turns even steps into bounces that crowd together: its seven strikes fall at 0,
    /// 0.14, 0.25, 0.35, 0.42, 0.48 and 0.51 s, while the level drops from 1 to 0.02 by the same
    /// square. In TyreDispose, Room stays last so that the scattered clicks echo too. Unless a
    /// track loops, whatever runs past its end is cut off.
    /// </summary>
    public static SoundDatum[] All { get; } =
    [
        MiniGameInteraction.Sounds(0.35f, 0.4f, track => track.Bubble(0, 420).Notes(0.05f, Marimba, "E5", 0, 0.28f, 0.8f)),
        BonnetOpen.Sounds(0.9f, 0.55f, track => track
            .Click(0, 1100).Thud(0.02f, 150, 0.14f, 0.8f).Strike(0.02f, Panel, 210, 0.3f, 0.25f)
            .Hiss(0.16f, 0.5f, 2200, 4200, 0.16f, Swell)
            .Hiss(0.2f, 0.35f, 700, 1050, 0.12f, Swell, 40)
            .Click(0.68f, 1500, 0.45f)),
        BonnetClose.Sounds(0.7f, 0.7f, track => track
            .Hiss(0, 0.14f, 900, 400, 0.2f, Rising)
            .Thud(0.13f, 85, 0.3f).Strike(0.13f, Panel, 150, 0.45f, 0.35f).Click(0.15f, 1250, 0.6f)),

        SparkRemoval.Sounds(0.6f, 0.5f, track => track
            .Ratchet(0, 0.36f, 7, 2700, 2100)
            .Glide(0.4f, 0.09f, 330, 950, 0.9f, Struck)),
        SparkInstall.Sounds(0.7f, 0.5f, track => track
            .Strike(0, Coin, 2900, 0.09f, 0.35f)
            .Ratchet(0.08f, 0.36f, 7, 2100, 2900)
            .Strike(0.47f, Steel, 1150, 0.2f, 0.5f).Thud(0.47f, 240, 0.07f, 0.5f)),

        JackInstall.Sounds(1.15f, 0.55f, track => track
            .Strike(0, Steel, 310, 0.25f, 0.5f).Thud(0, 120, 0.12f, 0.7f)
            .Repeat(3, 0.16f, 1.03f, (at, share) => track
                .Hiss(at, 0.2f, 600 + 400 * share, 1200 + 500 * share, 0.3f, Swell, 7)
                .Click(at + 0.2f, 850, 0.7f))),
        JackRemoval.Sounds(1, 0.55f, track => track
            .Click(0, 1000, 0.7f)
            .Hiss(0.03f, 0.62f, 3800, 1100, 0.3f, Held, 2)
            .Thud(0.62f, 75, 0.3f).Strike(0.65f, Steel, 280, 0.25f, 0.2f)),

        UnScrewBolt.Sounds(0.5f, 0.5f, track => track
            .Ratchet(0, 0.16f, 6, 1250, 1350)
            .Buzz(0.1f, 0.34f, 330, 760, 3200, 0.3f, Held)
            .Hiss(0, 0.46f, 4500, 5500, 0.2f, Held)),
        ScrewBolt.Sounds(0.5f, 0.5f, track => track
            .Buzz(0, 0.28f, 720, 380, 3200, 0.3f, Held)
            .Hiss(0, 0.4f, 5500, 4000, 0.2f, Held)
            .Ratchet(0.22f, 0.2f, 7, 1400, 1100)),
        BoltFalling.Sounds(0.75f, 0.4f, track => track.Repeat(7, 0, 1, (bounce, _) => track
            .Strike(0.52f * (1 - Square(1 - bounce)), Steel, track.Random.Range(2250, 2450), 0.17f, Square(1 - bounce)))),

        TyreFall.Sounds(0.9f, 0.7f, track => track
            .Rubber(0, 80, 1).Rubber(0.3f, 88, 0.5f).Rubber(0.5f, 95, 0.25f).Rubber(0.62f, 100, 0.1f)),
        TyrePick.Sounds(0.35f, 0.45f, track => track.Rubber(0, 150, 0.6f).Whoosh(0.02f, 0.28f, 350, 1100, 0.5f)),
        TyrePlace.Sounds(0.55f, 0.65f, track => track
            .Hiss(0, 0.13f, 1300, 1900, 0.2f, Rising, 4)
            .Rubber(0.12f, 105, 1).Strike(0.13f, Steel, 520, 0.32f, 0.3f)),
        TyreDispose.Sounds(1.1f, 0.7f, track => track
            .Rubber(0, 70, 1).Strike(0, Panel, 112, 0.9f, 0.5f)
            .Rubber(0.24f, 80, 0.45f).Strike(0.24f, Panel, 131, 0.6f, 0.22f)
            .Scatter(6, 0.05f, 0.5f, (at, share) => track.Click(at, track.Random.Range(700, 1500), 0.3f * (1 - share)))
            .Room(0.3f, 0.5f)),

        PickDropTool.Sounds(0.3f, 0.5f, track => track
            .Click(0, 800).Thud(0.05f, 190, 0.1f, 0.7f).Strike(0.06f, Steel, 760, 0.16f, 0.2f)),
        PickFoamGun.Sounds(0.6f, 0.5f, track => track
            .Click(0, 950)
            .Whoosh(0.06f, 0.4f, 900, 500, 0.25f)
            .Scatter(10, 0.08f, 0.45f, (at, _) => track.Bubble(at, track.Random.Range(350, 900), 0.4f))),
        PickWaterGun.Sounds(0.6f, 0.5f, track => track
            .Click(0, 1200).Click(0.07f, 1600, 0.7f)
            .Hiss(0.12f, 0.3f, 5200, 2600, 0.9f, Struck)
            .Bubble(0.36f, 1100, 0.35f).Bubble(0.47f, 1400, 0.2f)),
    ];

    /// <summary>
    /// Each tooth is a click with a faint steel ring at 0.6 of its frequency. As Repeat stops one
    /// step short, neither the end time nor the last frequency is reached: 7 teeth over 0.36 s from
    /// 2700 to 2100 Hz come 0.051 s apart, the last at 0.309 s and about 2186 Hz.
    /// </summary>
    private static Track Ratchet(this Track track, float at, float seconds, int teeth, float from, float to) =>
        track.Repeat(teeth, at, at + seconds, (moment, share) => track
            .Click(moment, Lerp(from, to, share), 0.8f)
            .Strike(moment, Steel, Lerp(from, to, share) * 0.6f, 0.05f, 0.15f));

    /// <summary>A tyre being struck: a thud, and the ping of the air inside it.</summary>
    private static Track Rubber(this Track track, float at, float hertz, float level) =>
        track.Thud(at, hertz, 0.22f, level).Strike(at, Wood, hertz * 2.7f, 0.18f, level * 0.4f);
}
