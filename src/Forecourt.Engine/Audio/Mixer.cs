namespace Forecourt.Engine.Audio;

/// <summary>All that is sounding, as heard from the main camera, for a host to pull samples from.</summary>
public sealed class Mixer
{
    public const int Channels = 2;

    // Louder than this, the sum is bent towards full scale instead of being cut off.
    private const float Knee = 0.75f;

    // Room for more sounds at once than a busy scene plays, so that a sound ending or starting does not grow a list.
    private const int Room = 64;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = new(Room);
    private readonly Stack<Voice> _spare = new(Room);
    private readonly HashSet<SoundClip> _toPreload = [];

    /// <summary>Silences every sound and holds it where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Has the clip synthesised in the background ahead of its first use, if there is a device.</summary>
    public void Preload(SoundClip? clip)
    {
        if (clip is null)
            return;

        lock (_lock)
            _toPreload.Add(clip);
    }

    /// <summary>Writes the next samples, left and right by turns, at the clips' sample rate. Safe on any thread.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            foreach (Voice voice in _voices)
                voice.AddTo(stereo, Paused);
            foreach (SoundClip clip in _toPreload)
                clip.Request();
            _toPreload.Clear();
        }

        foreach (ref float sample in stereo)
        {
            if (MathF.Abs(sample) > Knee)
                sample = SignOf(sample) * (Knee + (1 - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (1 - Knee)));
        }
    }

    internal void Begin(Speaker speaker, SoundClip clip, bool followsLoop, float level)
    {
        Voice voice = _spare.TryPop(out Voice? spare) ? spare : new();
        voice.Begin(speaker, clip, followsLoop, level);
        lock (_lock)
            _voices.Add(voice);
    }

    internal bool IsPlaying(Speaker speaker)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Speaker == speaker && voice.IsPlaying)
                return true;
        }

        return false;
    }

    internal void Stop(Speaker speaker)
    {
        lock (_lock)
        {
            foreach (Voice voice in _voices)
            {
                if (voice.Speaker == speaker)
                    voice.Stop();
            }
        }
    }

    internal void Advance(float seconds)
    {
        if (Paused)
            return;

        SceneObject? listener = Camera.Main?.Owner;
        lock (_lock)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                _voices[i].Advance(seconds, listener);
                if (!_voices[i].IsSpent)
                    continue;

                _voices[i].Release();
                _spare.Push(_voices[i]);
                _voices.RemoveAt(i);
            }
        }
    }
}
