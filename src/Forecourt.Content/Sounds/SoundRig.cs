using Forecourt.Content.Sounds.Synthesis;
using Forecourt.Game.Core.Sound;

namespace Forecourt.Content.Sounds;

/// <summary>The sound and haptics managers, each on a root of its own because they outlive the scene.</summary>
public static class SoundRig
{
    private const float EffectVolume = 0.8f, ToolVolume = 0.7f;

    public static IReadOnlyList<SoundDatum> Effects { get; } = [.. InterfaceSounds.All, .. WorkshopSounds.All, .. YardSounds.All];

    public static IReadOnlyList<SoundClip> Loops =>
        [Music.Theme, LoopSounds.Walking, LoopSounds.Foam, LoopSounds.Water, LoopSounds.Rust, LoopSounds.Paint];

    /// <summary>The music takes a second or two to make, so it is begun before the scene that plays it.</summary>
    public static void Preload() => GameLoop.Current.Mixer.Preload(Music.Theme);

    public static SceneObject[] Build()
    {
        var haptics = new SceneObject("HapticsManager");
        haptics.Add(new HapticsManager());

        var sound = new SceneObject("SoundManager");
        sound.Add(new SoundManager
        {
            SfxVolume = 1,
            MaxParallelAudioSourceCount = 12,
            SoundsData = Effects,
            ContinuesSoundsData =
            [
                new(ContinuesSoundType.Main_BGMusic, Music.Theme, 0.55f) { SoundCategory = SoundCategory.Music },
                new(ContinuesSoundType.PlayerWalking, LoopSounds.Walking, 0.6f),
                new(ContinuesSoundType.FoamGun, LoopSounds.Foam, ToolVolume),
                new(ContinuesSoundType.WashGun, LoopSounds.Water, ToolVolume),
                new(ContinuesSoundType.RustGun, LoopSounds.Rust, ToolVolume),
                new(ContinuesSoundType.PaintGun, LoopSounds.Paint, ToolVolume),
            ],
        });
        return [haptics, sound];
    }

    /// <summary>Describes what an effect sounds like.</summary>
    internal static SoundDatum Sounds(this SoundType type, float seconds, float peak, Action<Track> describe) =>
        new(type, Synth.Effect($"{type}", seconds, peak, describe), EffectVolume);
}
