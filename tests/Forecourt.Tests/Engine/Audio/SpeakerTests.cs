/*
 * Checks speakers in two ways: by the game clock alone, and by the samples that the mixer writes.
 * The mixer tests place speakers of constant level, call Listen to run a frame and refill the
 * shared buffer, then read single samples. Left and right alternate in that buffer, so its last
 * two entries are the latest pair.
 */
namespace Forecourt.Tests.Engine.Audio;

public sealed class SpeakerTests : GameTest
{
    private readonly float[] _heard = new float[9600];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void Playing_ends_by_the_clock_and_makes_no_samples_without_a_device(float pitch, float seconds)
    {
        // The generator throws, so making any samples would fail the test.
        var clip = new SoundClip("never made", 1, _ => throw new InvalidOperationException());
        Speaker once = Place(new Speaker { Clip = clip, Pitch = pitch, PlaysOnEnable = true });
        Speaker loop = Place(new Speaker { Clip = clip, Pitch = pitch, PlaysOnEnable = true, Loops = true });
        Until(() => !once.IsPlaying);
        Assert.Equal(seconds, Time.Now, 0.02f);

        Seconds(3);
        Assert.True(loop.IsPlaying);
        loop.Owner.Active = false;
        // Cleared while the owner is inactive, so that switching it on again does not itself start
        // the sound.
        loop.PlaysOnEnable = false;
        loop.Owner.Active = true;
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_and_fades_with_distance()
    {
        Place(new Camera());
        Speaker speaker = Steady(0.5f);
        speaker.SpatialBlend = 1;
        // At twice the near distance the level of 0.5 halves to 0.25 on the right, and the left
        // gets a fifth of that.
        speaker.Owner.Position = Vector3.Right * 2 * speaker.NearDistance;
        Listen();
        Assert.Equal(0.05f, _heard[^2], 0.001f);
        Assert.Equal(0.25f, _heard[^1], 0.001f);
    }

    [Fact]
    public void Stopping_and_pausing_fade_out_and_a_crowd_does_not_clip()
    {
        Speaker[] crowd = [Steady(0.9f), Steady(0.9f), Steady(0.5f)];
        // The three levels add up to 2.3, yet the peak must stay within 1.
        Listen();
        Assert.InRange(_heard.Max(), 0.9f, 1);

        crowd[0].Stop();
        crowd[1].Muted = true;
        Listen();
        Assert.Equal(0.5f, _heard[^1], 0.001f);

        Loop.Mixer.Paused = true;
        Listen();
        // The fade starts from the level last heard and reaches silence within this one buffer.
        Assert.Equal(0.5f, _heard[0], 0.01f);
        Assert.Equal(0, _heard[^1], 0.001f);
    }

    private static Speaker Steady(float level)
    {
        var clip = new SoundClip("steady", 0.03f, samples => Array.Fill(samples, level));
        _ = clip.Samples;
        return Place(new Speaker { Clip = clip, Loops = true, PlaysOnEnable = true });
    }

    private void Listen()
    {
        Frames();
        Loop.Mixer.Fill(_heard);
    }
}
