using System.Collections.Immutable;

namespace Talevo.Content.Sound;

/// <summary>Plays sound effects by name, and the button sounds.</summary>
public static class SoundFxPlayerEx
{
    public const string MixerChannelButton = "Button";

    // An effect that comes later than this no longer belongs to what caused it; it is cached for the next time.
    const float LatestStart = 0.15f;

    static readonly ImmutableArray<string> buttonSoundData = ["click1", "click2", "click3", "click3", "save_screen"];

    /// <summary>The effect groups of the mixer.</summary>
    public enum MixerChannel
    {
        Novel,
        Chat,
        CafeCat,
        CafeFx,
    }

    public enum ButtonSoundType
    {
        Positive,
        Negative,
        Close,
        Back,
        Screenshot,
    }

    public static void Setup() => SoundCache.Preload(SoundCache.SoundType.Sound, null, [.. buttonSoundData]);

    public static void PlayFxButton(ButtonSoundType type) => PlayFx(MixerChannelButton, buttonSoundData[(int)type]);

    public static void PlayFx(MixerChannel channel, SoundClip? clip) => SoundFxPlayer.PlayFx(channel.ToString(), clip);

    public static void PlayFx(MixerChannel channel, string sound) => PlayFx(channel.ToString(), sound);

    public static void PlayFx(string channel, string sound) =>
        PlayFx(sound, clip => SoundFxPlayer.PlayFx(channel, clip));

    /// <summary>Hands the sound to <paramref name="playFx"/> if it is there in time.</summary>
    public static void PlayFx(string sound, Action<SoundClip> playFx) =>
        SoundCache.GetSound(sound, playFx, LatestStart);

    public static void StopFx() => SoundFxPlayer.StopFx();

    public static string GetMixerChannelButton() => MixerChannelButton;
}
