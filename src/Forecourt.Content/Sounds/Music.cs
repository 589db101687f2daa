/*
 * Composes the background music as one loop, from chords and melodies written as text. The
 * sections are strung together into Bars, which Theme walks twice: Accompany and Sing lay down the
 * harmony and tune, then KeepTime adds bass and percussion. All three place notes at a bar's start
 * plus HalfBeat, so tempo and swing are set in one place. Static initialisers run from top to
 * bottom, so chords, sections, Bars and Theme must stay in that order.
 */
using Forecourt.Content.Art.Site.Kit;
using Forecourt.Content.Sounds.Synthesis;
using static Forecourt.Content.Sounds.Synthesis.Envelopes;
using static Forecourt.Content.Sounds.Synthesis.Timbre;

namespace Forecourt.Content.Sounds;

/// <summary>An easy-going tune for vibes, piano, bass and brushes. It rests for a third of its length, to wear well.</summary>
internal static class Music
{
    private const float Beat = 60f / 90, BarSeconds = 4 * Beat;

    // How late the off-beat falls: 0.5 would be straight.
    private const float Swing = 0.58f;

    /// <summary>
    /// The bass plays the root and fifth, pad and piano the voicing. CMajor's voicing has no C, so
    /// its root comes from the bass alone.
    /// </summary>
    private static readonly Chord CMajor = new("C2", "G2", "E3 G3 B3 D4"), AMinor = new("A2", "E2", "E3 G3 B3 C4");
    private static readonly Chord DMinor = new("D2", "A2", "F3 A3 C4 E4"), GSeventh = new("G2", "D2", "F3 A3 B3 E4");
    private static readonly Chord FMajor = new("F2", "C3", "E3 A3 C4 G4"), EMinor = new("E2", "B2", "G3 B3 D4 E4");
    private static readonly Chord GSuspended = new("G2", "D2", "F3 A3 C4 D4");

    /// <summary>Each bar's melody is eight half beats: a note, "-" to hold it, or "." for a rest.</summary>
    private static readonly (Chord Chord, string Melody)[] Verse =
    [
        (CMajor, "E5 - - G5 - E5 D5 -"),
        (AMinor, "C5 - - - . A4 C5 D5"),
        (DMinor, "E5 - - F5 - E5 C5 A4"),
        (GSeventh, "D5 - - - - - . ."),
        (EMinor, "E5 - - G5 - B5 A5 G5"),
        (AMinor, "E5 - - - . C5 D5 E5"),
        (DMinor, "F5 - E5 C5 - A4 - B4"),
        (GSuspended, "C5 - - - - - . ."),
    ];

    private static readonly (Chord Chord, string Melody)[] Bridge =
    [
        (FMajor, ". A4 C5 E5 A5 - - G5"),
        (EMinor, "G5 - - E5 - - . ."),
        (DMinor, ". A4 C5 E5 G5 - - F5"),
        (CMajor, "E5 - - D5 - - . ."),
        (FMajor, ". C5 E5 G5 C6 - - A5"),
        (EMinor, "B5 - G5 E5 - - D5 E5"),
        (DMinor, "F5 - - A5 - - E5 -"),
        (GSeventh, "D5 - - - . G4 A4 C5"),
    ];

    /// <summary>
    /// A lone "." gives Sing nothing to play, while the verse's chords and rhythm carry on.
    /// </summary>
    private static readonly (Chord Chord, string Melody)[] Rest = [.. Verse.Select(bar => (bar.Chord, "."))];

    /// <summary>
    /// Six sections of eight bars make 48, at 2.67 s each a loop of 128 s.
    /// </summary>
    private static readonly (Chord Chord, string Melody)[] Bars = [.. Verse, .. Bridge, .. Verse, .. Rest, .. Bridge, .. Rest];

    public static SoundClip Theme { get; } = Synth.Loop("Music", Bars.Length * BarSeconds, 0.8f, track =>
    {
        foreach (var (index, (chord, melody)) in Bars.Index())
        {
            Accompany(track, index * BarSeconds, chord);
            Sing(track, index * BarSeconds, melody.Split(' '));
        }

        // Must stay between the two passes, as the echo takes in what the track holds by now.
        track.Room(0.55f, 1.8f);

        // The rhythm section stays dry, which keeps the low end clear.
        foreach (var (index, (chord, _)) in Bars.Index())
            KeepTime(track, index * BarSeconds, chord);
    });

    /// <summary>
    /// Even indexes fall on the beat, odd ones late: 3 gives (1 + 0.58) × 0.67 = 1.05 s, 4 gives
    /// 1.33 s.
    /// </summary>
    private static float HalfBeat(int index) => (index / 2 + index % 2 * Swing) * Beat;

    /// <summary>
    /// The piano plays on half beats 0, 3 and 6, softer each time, its notes a few milliseconds
    /// apart like a rolled chord.
    /// </summary>
    private static void Accompany(Track track, float bar, Chord chord) => track
        .Notes(bar, Pad, chord.Voicing, 0, 14, 0.035f, held: BarSeconds - 0.3f)
        .Notes(bar, Piano, chord.Voicing, 0.014f, 4, track.Random.Range(0.13f, 0.16f), held: 1.2f * Beat)
        .Notes(bar + HalfBeat(3), Piano, chord.Voicing, 0.008f, 3, track.Random.Range(0.08f, 0.1f), held: 1.2f * Beat)
        .Notes(bar + HalfBeat(6), Piano, chord.Voicing, 0.008f, 3, track.Random.Range(0.06f, 0.08f), held: 0.6f * Beat);

    private static void Sing(Track track, float bar, string[] melody)
    {
        foreach (var (index, note) in melody.Index().Where(slot => slot.Item is not ("-" or ".")))
        {
            // In "E5 - - G5" the E5 lasts three half beats, 1 s. Only this bar's slots are
            // counted, so a hold can't cross into the next bar.
            int length = 1 + melody.Skip(index + 1).TakeWhile(next => next == "-").Count();
            float level = track.Random.Range(0.26f, 0.32f);
            track.Notes(bar + HalfBeat(index), Vibes, note, 0, 3.5f, level, held: length * Beat / 2);
        }
    }

    private static void KeepTime(Track track, float bar, Chord chord)
    {
        // The short root on half beat 3 leads into the fifth on the third beat.
        track.Notes(bar, Bass, chord.Root, 0, 3.5f, 0.34f, held: 1.3f * Beat)
            .Notes(bar + HalfBeat(3), Bass, chord.Root, 0, 2, 0.2f, held: 0.25f * Beat)
            .Notes(bar + HalfBeat(4), Bass, chord.Fifth, 0, 3.5f, 0.28f, held: 1.6f * Beat);

        for (int i = 0; i < 8; i++)
        {
            float at = bar + HalfBeat(i);
            track.Hiss(at, 0.09f, 7000, 6000, (i % 2 == 0 ? 0.075f : 0.045f) * track.Random.Range(0.8f, 1), Struck, 1.5f);
            // Of the eight half beats, 0 and 4 get a low drum, 2 and 6 a brush with a wooden tap,
            // and the odd ones only the soft hiss above.
            if (i % 4 == 0)
                track.Glide(at, 0.16f, 95, 45, 0.2f, Struck);
            else if (i % 4 == 2)
                track.Hiss(at, 0.22f, 2600, 1800, 0.08f, Struck).Strike(at, Wood, 820, 0.05f, 0.05f);
        }
    }

    private sealed record Chord(string Root, string Fifth, string Voicing);
}
