/*
 * Opens a stereo float stream on the default playback device and fills it from the mixer whenever
 * SDL asks for more. SDL calls Feed on a thread of its own, so mixing runs beside the game's
 * thread.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using AppFramework;
using SDL;
using static SDL.SDL3;

namespace Zephan.Desktop;

/// <summary>Feeds the mixer to the default audio device. With none, or one that goes away, the game is silent.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int ChunkSamples = 512;

    readonly SDL_AudioStream* stream;

    public Speaker()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        // SDL opens such a stream paused, so nothing is heard until it is resumed.
        Mixer.IsHeard = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.IsHeard)
            Log.Warning("No sound: {0}", SDL_GetError());
    }

    public bool IsPaused
    {
        get;
        set
        {
            // Without a stream only the value is kept.
            if (field != value && stream is not null)
                _ = value ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            field = value;
        }
    }

    /// <summary>
    /// This closes the device that was opened with the stream too.
    /// </summary>
    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc Vector2[ChunkSamples];
        // One Vector2 is a left and a right sample, 8 bytes: 9600 wanted bytes are 1200 pairs,
        // mixed as 512, 512 and 176.
        for (var left = wantedBytes / sizeof(Vector2); left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Mixer.Mix(new Span<Vector2>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(Vector2));
        }
    }
}
