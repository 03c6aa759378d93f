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

    /// <summary>Gives nothing on a machine without sound, and says once in the log, in words, how sound plays.</summary>
    public static AudioDevice? TryOpen(Mixer mixer)
    {
        // Without a sound card ALSA would only fail; a sound server may still be there.
        if (OperatingSystem.IsLinux())
        {
            QuietSoundLibraries();
            if (!Directory.Exists("/dev/snd"))
                SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        }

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
            Log.Info(
                "[Audio] Stories play without sound: this computer has no sound card or sound server that answered."
                    + $" The sound library said: {SDL_GetError()}"
            );
            handle.Dispose();
            return null;
        }

        Log.Info($"[Audio] Sound plays through {SDL_GetCurrentAudioDriver()}.");
        SDL_ResumeAudioStreamDevice(stream);
        return new(stream, handle);
    }

    /// <summary>
    /// Keeps the sound libraries from printing their own complaints, such as a sound server's missing configuration or
    /// ALSA's missing card, to the terminal: whatever goes wrong is told once in the app's log instead.
    /// </summary>
    static void QuietSoundLibraries()
    {
        // Read when the library starts, so it must be in the process's own environment before the audio starts.
        if (Environment.GetEnvironmentVariable(PipeWireLogLevel) is null)
            SDL_setenv_unsafe(PipeWireLogLevel, "0", 0);

        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            (
                (delegate* unmanaged[Cdecl]<
                    delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>,
                    int>)setHandler
            )(&IgnoreAlsaError);
    }

    const string PipeWireLogLevel = "PIPEWIRE_DEBUG";

    // ALSA passes more arguments for its format; they are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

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
