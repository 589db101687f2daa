/*
 * Opens the default playback device through SDL and lets it pull samples from the mixer. TryOpen
 * silences ALSA, opens the stream and starts it; from then on SDL calls Feed whenever it wants
 * more, so Mixer.Fill runs alongside the game's own thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Forecourt.Desktop.Windowing;

/// <summary>Feeds the mixer's samples to the sound device, on the device's own thread.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int SamplesAtOnce = 1024 * Mixer.Channels;

    private readonly SDL_AudioStream* _stream;
    /// <summary>
    /// Keeps the mixer reachable while native code holds only a number for it. Not readonly,
    /// because Dispose would then act on a copy of the struct.
    /// </summary>
    private GCHandle<Mixer> _mixer;

    private AudioOutput(Mixer mixer)
    {
        _mixer = new(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Mixer.Channels,
            freq = SoundClip.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream =
                SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
    }

    /// <summary>Null without a device. The game needs none: its sounds end by the clock.</summary>
    public static AudioOutput? TryOpen(Mixer mixer)
    {
        HushAlsa();
        var output = new AudioOutput(mixer);
        // SDL opens such a stream paused, so nothing plays until it is resumed.
        if (output._stream is not null && SDL_ResumeAudioStreamDevice(output._stream))
            return output;

        // The error is read before Dispose, whose SDL calls could replace it.
        Log.Warning($"[Desktop] No sound device, so playing in silence: {SDL_GetError()}");
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        // The stream goes first, since Feed looks the mixer up through the handle. SDL ignores a
        // null stream, which is what a failed opening leaves.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    // On a Linux machine with no sound card, ALSA would fill the terminal with its search for one.
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int _)
    {
        const int BytesPerFrame = Mixer.Channels * sizeof(float);
        float* samples = stackalloc float[SamplesAtOnce];
        // Rounds up to whole frames: with two channels a frame is 8 bytes, so a request for 100
        // bytes gives 13 frames, or 26 samples.
        for (int left = (bytesWanted + BytesPerFrame - 1) / BytesPerFrame * Mixer.Channels; left > 0; left -= SamplesAtOnce)
        {
            int count = Math.Min(left, SamplesAtOnce);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new Span<float>(samples, count));
            // SDL copies the samples, so the buffer can be filled again at once.
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
