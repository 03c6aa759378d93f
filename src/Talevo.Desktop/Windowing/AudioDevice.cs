using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Talevo.Desktop.Windowing;

/// <summary>Plays a mixer through the system's default audio device.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int ChunkSamples = 1024 * Mixer.Channels;

    readonly SDL_AudioStream* stream;
    GCHandle<Mixer> mixer;

    AudioDevice(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Gives nothing on a machine without sound.</summary>
    public static AudioDevice? TryOpen(Mixer mixer)
    {
        // Without a sound card ALSA would fill the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        var handle = new GCHandle<Mixer>(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle<Mixer>.ToIntPtr(handle)
            )
            : null;
        if (stream is null)
        {
            Log.Info($"[Audio] playing without a device: {SDL_GetError()}");
            handle.Dispose();
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new(stream, handle);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (var wanted = bytesWanted / sizeof(float); wanted > 0; wanted -= ChunkSamples)
        {
            var samples = Math.Min(wanted, ChunkSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Fill(new(chunk, samples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, samples * sizeof(float));
        }
    }
}
