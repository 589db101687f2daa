namespace Forecourt.Game.Core.Sound;

/// <summary>A looping sound, with the speaker that the sound manager makes for it.</summary>
public sealed class ContinuesSoundDatum(ContinuesSoundType type, SoundClip? clip, float volume = 1)
{
    private float _volume = volume;

    public ContinuesSoundType ContinuesSoundType => type;
    public SoundCategory SoundCategory { get; init; }
    public float Pitch { get; set; } = 1;
    public Speaker? AudioSource { get; private set; }

    /// <summary>Unmuting starts the loop from its beginning. Ignored until it has its speaker.</summary>
    public bool Mute
    {
        get;
        set
        {
            if (value == field || AudioSource is null)
                return;

            field = value;
            if (value)
                AudioSource.Stop();
            else
                AudioSource.Play();
        }
    } = true;

    public void SetDefaults() => (_volume, Pitch) = (1, 1);

    /// <summary>Scales the authored volume.</summary>
    public void SetLevel(float level) => AudioSource?.Volume = _volume * level;

    /// <summary>The authored volume is also the first level, so a loop starts at its volume squared.</summary>
    public void Initialize(SceneObject holder)
    {
        AudioSource = holder.Add(new Speaker { Clip = clip, Loops = true, Pitch = Pitch });
        SetLevel(_volume);
    }
}
