namespace Forecourt.Engine.Audio;

/// <summary>Plays clips from its object. Playing runs by the clock, so it ends on time with or without a device.</summary>
public sealed class Speaker : Component
{
    public SoundClip? Clip { get; set; }
    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback: 2 is an octave up, and 0 stands still.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Silences it while it plays on.</summary>
    public bool Muted { get; set; }

    /// <summary>0 sounds the same everywhere; 1 comes from the object and fades with distance.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Within this distance of the camera it is at full volume.</summary>
    public float NearDistance { get; set; } = 8;

    public bool IsPlaying => IsRunning && Mixer.IsPlaying(this);

    private static Mixer Mixer => GameLoop.Current.Mixer;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of whatever it was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            Mixer.Begin(this, Clip, followsLoop: true, level: 1);
    }

    /// <summary>Plays a clip once, on top of whatever it is playing.</summary>
    public void PlayOnce(SoundClip clip, float level = 1)
    {
        if (IsRunning)
            Mixer.Begin(this, clip, followsLoop: false, level);
    }

    public void Stop()
    {
        if (IsAwake)
            Mixer.Stop(this);
    }

    protected override void OnWake() => Mixer.Preload(Clip);

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>How loud it is in the left and the right ear.</summary>
    internal Vector2 GainAt(SceneObject? listener)
    {
        float volume = Muted ? 0 : Clamp01(Volume);
        if (SpatialBlend <= 0 || listener is null)
            return new(volume);

        Vector3 offset = Owner.Position - listener.Position;
        float distance = MathF.Max(offset.Length(), NearDistance);
        float side = 0.8f * Vector3.Dot(offset, listener.Right) / distance;
        Vector2 placed = Vector2.Min(Vector2.One, new(1 - side, 1 + side)) * (NearDistance / distance);
        return Lerp(Vector2.One, placed, SpatialBlend) * volume;
    }
}
