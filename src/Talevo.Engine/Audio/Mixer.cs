using System.Collections.Immutable;

namespace Talevo.Engine.Audio;

/// <summary>Sums what is playing, through a tree of groups with levels in dB, for the host's audio device.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>The level in dB at and below which nothing is heard.</summary>
    public const float Silence = -80;

    [DeviceWide("the groups and their levels, which follow the device's sound settings")]
    readonly List<MixerGroup> groups = [];

    // Replaced whole, so that the main thread never waits for a buffer to be mixed.
    [DeviceWide("what the sound device plays at this moment, the scenes' music fading in and out")]
    ImmutableArray<Voice> voices = [];

    /// <summary>The world's mixer, which the host's audio device plays.</summary>
    public static Mixer Current => Held.Of.Mixer;

    /// <summary>The mixer of a world that the host drives from outside its flow.</summary>
    public static Mixer In(World world) => Held.For(world).Mixer;

    sealed class Held : WorldHeld<Held>
    {
        public readonly Mixer Mixer = new();
    }

    /// <summary>Adds a group; with a <paramref name="parameter"/> its level can be set under that name.</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null, string? parameter = null)
    {
        groups.Add(new(name, parent, parameter));
        return groups[^1];
    }

    public MixerGroup? FindGroup(string name) => groups.Find(group => group.Name == name);

    /// <summary>A parameter's level in dB; null when there is no such parameter.</summary>
    public float? GetLevel(string parameter) => Exposing(parameter)?.Decibels;

    public void SetLevel(string parameter, float decibels) => Exposing(parameter)?.Decibels = decibels;

    /// <summary>Overwrites the buffer with the next interleaved stereo samples. The device calls it from its own thread.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        foreach (var voice in voices)
        {
            if (!Mix(voice, output))
                Remove(voice);
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Add(Voice voice) => ImmutableInterlocked.Update(ref voices, all => all.Add(voice));

    internal void Remove(Voice voice) => ImmutableInterlocked.Update(ref voices, all => all.Remove(voice));

    static bool Mix(Voice voice, Span<float> output)
    {
        try
        {
            return voice.MixInto(output, voice.Volume * (voice.Group?.Gain ?? 1));
        }
        catch (Exception)
        {
            // Damage in the middle of a file ends that sound; on this thread it would end the process.
            return false;
        }
    }

    MixerGroup? Exposing(string parameter) => groups.Find(group => group.Parameter == parameter);
}
