/*
 * Checks the game's sound clips by their samples alone, without playing them: levels for all,
 * silent ends for one-shots and smooth seams for loops.
 */
using Forecourt.Content.Sounds;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Tests.Content.Sounds;

public sealed class SoundTests
{
    private static readonly SoundClip[] Loops = [.. SoundRig.Loops, CarSounds.Engine, CarSounds.Skid, CarSounds.BoostLoop];

    private static readonly SoundClip[] OneShots =
    [
        .. SoundRig.Effects.Select(effect => effect.AudioClip!),
        .. CarSounds.Crashes,
        CarSounds.GearChange, CarSounds.BoostStart, CarSounds.BoostEnd, CutsceneSounds.GateWhirr, CutsceneSounds.Triumph,
    ];

    [Fact]
    public void Every_effect_has_exactly_one_sound() =>
        Assert.Equal(Enum.GetValues<SoundType>(), SoundRig.Effects.Select(effect => effect.SoundType).Order());

    [Fact]
    public void Every_clip_is_audible_centred_and_below_full_scale() => Assert.All(OneShots.Concat(Loops), clip =>
    {
        // Peak first, then the root mean square for loudness, then the mean, which is near zero
        // when the wave is centred.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 0.9f);
        Assert.InRange(MathF.Sqrt(clip.Samples.Average(Square)), 0.015f, 0.3f);
        Assert.InRange(clip.Samples.Average(), -0.005f, 0.005f);
    });

    [Fact]
    public void One_shots_begin_and_end_in_silence() => Assert.All(OneShots, clip =>
    {
        Assert.InRange(clip.Samples[0], -0.002f, 0.002f);
        Assert.InRange(clip.Samples[^48..].Max(MathF.Abs), 0, 0.002f);
    });

    [Fact]
    public void A_loop_bends_hardly_more_sharply_at_its_seam_than_just_beside_it() => Assert.All(Loops, clip =>
    {
        const int Side = 200;
        // The end joined to the beginning, as in playback, so the seam lies between 199 and 200.
        float[] around = [.. clip.Samples[^Side..], .. clip.Samples[..Side]];
        // Second difference: 0 for a straight run such as 1, 2, 3, but 2 for the corner 1, 2, 1.
        float Bend(int at) => MathF.Abs(around[at - 1] - 2 * around[at] + around[at + 1]);

        float beside = Enumerable.Range(1, 2 * Side - 2).Where(at => at is not (Side - 1 or Side)).Max(Bend);
        Assert.InRange(MathF.Max(Bend(Side - 1), Bend(Side)), 0, 1.5f * beside);
    });
}
