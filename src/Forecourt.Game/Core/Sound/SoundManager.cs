/*
 * Serves one-shot effects from a fixed pool of speakers and holds each looping sound as a datum
 * that is muted and unmuted. The first instance to wake stays across scenes; a later one registers
 * the survivor with the service locator and destroys its own object. The start step fills the clip
 * table, the loop table and the pool, and a short delay later the loops are initialised. After
 * that, callers start effects through PlaySound, while the walking flag and the tool calls only
 * change which loops are muted.
 */
using Forecourt.Game.Core.Services;
using Forecourt.Game.Core.Stage;
using Forecourt.Game.Workshop.Detailing;

namespace Forecourt.Game.Core.Sound;

/// <summary>Plays the effects, the music, the footsteps and the tools' loops, for the rest of the run.</summary>
public sealed class SoundManager : Component
{
    private const float LoopCreationDelay = 0.1f;

    private static readonly (DetailingToolCategory Tool, ContinuesSoundType Loop)[] ToolLoops =
    [
        (DetailingToolCategory.Foam, ContinuesSoundType.FoamGun),
        (DetailingToolCategory.Wash, ContinuesSoundType.WashGun),
        (DetailingToolCategory.Rust, ContinuesSoundType.RustGun),
        (DetailingToolCategory.Paint, ContinuesSoundType.PaintGun),
    ];

    private readonly Dictionary<SoundType, SoundDatum> _sounds = [];
    private readonly List<Speaker> _pool = [];
    /// <summary>
    /// Indexed by the enum's numeric value, so ContinuesSoundType must run from 0 without gaps.
    /// Each slot begins with a clipless datum, so a lookup finds an entry even for a loop that
    /// ContinuesSoundsData leaves out.
    /// </summary>
    private readonly ContinuesSoundDatum[] _loops =
        [.. Enum.GetValues<ContinuesSoundType>().Select(type => new ContinuesSoundDatum(type, null))];

    public static SoundManager Instance { get; private set; } = null!;

    /// <summary>
    /// Only the stored preference, kept within 0 to 1. Setting it does not touch the speakers,
    /// which follow SfxVolume.
    /// </summary>
    public float SoundVolLevel
    {
        get => Preferences.GetFloat("SoundVolLevel", 0.75f, 0, 1);
        set => Preferences.SetFloat("SoundVolLevel", Clamp01(value));
    }

    public float MusicVolLevel
    {
        get => Preferences.GetFloat("MusicVolLevel", 0.5f, 0, 1);
        set => Preferences.SetFloat("MusicVolLevel", Clamp01(value));
    }

    public IReadOnlyList<SoundDatum> SoundsData { get; init; } = [];
    public IReadOnlyList<ContinuesSoundDatum> ContinuesSoundsData { get; init; } = [];

    /// <summary>Effects asked for while this many are playing are dropped.</summary>
    public int MaxParallelAudioSourceCount { get; init; }

    /// <summary>The level of the effects; at 0 none is played.</summary>
    public float SfxVolume
    {
        get;
        set
        {
            field = value;
            foreach (Speaker speaker in _pool)
                speaker.Volume = value;
            SetLoopLevels(SoundCategory.Sfx, value);
        }
    }

    public float MusicSoundsVolume
    {
        get;
        set => SetLoopLevels(SoundCategory.Music, field = value);
    }

    public bool PlayerIsWalking { get; set; }

    protected override int StartOrder => StartOrders.Services;

    public ContinuesSoundDatum GetContinuesSoundDatum(ContinuesSoundType type) => _loops[(int)type];

    public void PlaySound(SoundType soundType, HapticForce hapticType)
    {
        // The pulse comes before the volume and pool checks, so it is still asked for when the
        // effect itself is dropped.
        HapticsManager.Instance.OrNull()?.PlayHaptic(hapticType);
        PlaySound(soundType);
    }

    public void PlaySound(SoundType soundType)
    {
        if (SfxVolume == 0 || _pool.Find(static speaker => !speaker.IsPlaying) is not { } free)
            return;

        // An unknown type yields a default datum whose clip is null, so a missing entry and an
        // entry without a clip both end in the error below.
        SoundDatum sound = _sounds.GetValueOrDefault(soundType);
        if (sound.AudioClip is null)
        {
            Log.Error($"No Audio Clip found for SoundType {soundType}");
            return;
        }

        // A speaker is reused by different effects, so its level is set on each play: a datum at
        // 0.5 with SfxVolume at 0.8 plays at 0.4.
        free.Volume = sound.Volume * SfxVolume;
        free.Clip = sound.AudioClip;
        free.Play();
    }

    public void PlayToolSfx(DetailingToolCategory category) => SoundOnly(category);

    public void StopToolSfx() => SoundOnly(null);

    protected override void OnWake()
    {
        if (Instance.Exists())
        {
            ServiceLocator.Register(Instance);
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
        ServiceLocator.Register(this);
    }

    protected override void OnStart()
    {
        // A duplicate must not build a second pool or subscribe to scene loads.
        if (Instance != this)
            return;

        foreach (SoundDatum sound in SoundsData)
        {
            // If a type is listed twice, the later entry wins.
            _sounds[sound.SoundType] = sound;
            GameLoop.Current.Mixer.Preload(sound.AudioClip);
        }

        foreach (ContinuesSoundDatum loop in ContinuesSoundsData)
            _loops[(int)loop.ContinuesSoundType] = loop;
        for (int i = 0; i < MaxParallelAudioSourceCount; i++)
            _pool.Add(Owner.AddChild($"GeneralAudioSource_{i}").Add(new Speaker()));

        After(LoopCreationDelay, CreateLoops);
        Scene.Loaded += OnSceneLoaded;
    }

    /// <summary>
    /// The flag is applied every frame, so whoever sets PlayerIsWalking need not know about the
    /// loop.
    /// </summary>
    protected override void OnUpdate() => GetContinuesSoundDatum(ContinuesSoundType.PlayerWalking).Mute = !PlayerIsWalking;

    protected override void OnDestroy() => Scene.Loaded -= OnSceneLoaded;

    private void CreateLoops()
    {
        foreach (ContinuesSoundDatum loop in _loops)
            loop.Initialize(Owner.AddChild($"[{loop.ContinuesSoundType}]_Continues-AudSource"));
        GetContinuesSoundDatum(ContinuesSoundType.Main_BGMusic).Mute = false;
    }

    // The walker and the tools went with the old scene, so nothing else would stop their loops.
    private void OnSceneLoaded(int index)
    {
        PlayerIsWalking = false;
        foreach (ContinuesSoundDatum loop in _loops)
            loop.Mute = loop.ContinuesSoundType != ContinuesSoundType.Main_BGMusic;
    }

    private void SoundOnly(DetailingToolCategory? spraying)
    {
        // At most one tool's loop is left sounding. With null no tool matches, so all four are
        // muted, which is how StopToolSfx works.
        foreach (var (tool, loop) in ToolLoops)
            GetContinuesSoundDatum(loop).Mute = tool != spraying;
    }

    private void SetLoopLevels(SoundCategory category, float level)
    {
        foreach (ContinuesSoundDatum loop in _loops)
        {
            if (loop.SoundCategory == category)
                loop.SetLevel(level);
        }
    }
}
