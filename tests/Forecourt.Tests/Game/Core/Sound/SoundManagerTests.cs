/*
 * Checks the sound manager's pool of effect speakers, its continuous loops and the spacing of
 * haptic pulses. The tests play sounds or pulses, let game time pass, and compare the speakers
 * that are still playing, through Sounding, or the pulses collected in a list.
 */
using Forecourt.Content.Sounds;
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Sound;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Tests.Game.Core.Sound;

public sealed class SoundManagerTests : GameTest
{
    private static IEnumerable<string?> Sounding =>
        Scene.FindAll<Speaker>().Where(speaker => speaker.IsPlaying).Select(speaker => speaker.Clip?.Name);

    [Fact]
    public void A_full_pool_drops_effects_and_a_missing_clip_is_an_error()
    {
        Place(new SoundManager
        {
            SfxVolume = 0.5f,
            MaxParallelAudioSourceCount = 2,
            SoundsData = [new(SoundType.Tap, new("old", 1, _ => { })), new(SoundType.Tap, new("tap", 1, _ => { }), 0.8f)],
        });
        Frames();
        // The first Jump has no clip and logs the error, two Taps fill the pool of two, and the
        // third Tap and the last Jump are dropped. The last Jump logs nothing, so a full pool is
        // noticed before a missing clip.
        foreach (SoundType sound in new[] { SoundType.Jump, SoundType.Tap, SoundType.Tap, SoundType.Tap, SoundType.Jump })
            sound.Play();

        Assert.Equal(["tap", "tap"], Sounding);
        // The setting times the clip's own volume, 0.5 × 0.8. Of the two entries for Tap, the
        // later one counts.
        Assert.Equal(0.4f, Scene.Find<Speaker>()!.Volume);
        Assert.Equal(["No Audio Clip found for SoundType Jump"], TakeLog(LogLevel.Error));
    }

    [Fact]
    public void Loops_follow_the_walker_and_the_tool_and_only_the_music_outlasts_a_reload()
    {
        Loop.Begin(new(new SceneDefinition("Game", SoundRig.Build)));
        SoundManager manager = SoundManager.Instance;
        Seconds(0.2f);
        manager.PlayerIsWalking = true;
        manager.PlayToolSfx(DetailingToolCategory.Foam);
        // Replaces the loop of the tool before it: one tool sounds at a time.
        manager.PlayToolSfx(DetailingToolCategory.Wash);
        Frames();
        Assert.Equal(["Music", "Walking", "Water"], Sounding);
        Assert.Equal(0.36f, manager.GetContinuesSoundDatum(ContinuesSoundType.PlayerWalking).AudioSource!.Volume, 0.001f);

        Scene.Load(0);
        Seconds(0.5f);
        Assert.Equal(["Music"], Sounding);
        Assert.Same(manager, ServiceLocator.Get<SoundManager>());
    }

    [Fact]
    public void Pulses_keep_their_distance_and_obey_the_setting()
    {
        List<long> pulses = [];
        HapticsManager haptics = Place(new HapticsManager { Vibrator = pulses.Add });
        foreach (HapticForce force in new[] { HapticForce.None, HapticForce.Heavy, HapticForce.Medium })
        {
            haptics.PlayHaptic(force);
            Seconds(0.07f);
        }

        haptics.HapticsEnabled = false;
        // A full second rules out the spacing as the reason for silence, so the missing third
        // pulse is due to the setting.
        Seconds(1);
        haptics.PlayHaptic(HapticForce.Light);
        Assert.Equal([30, 60], pulses);
    }
}
