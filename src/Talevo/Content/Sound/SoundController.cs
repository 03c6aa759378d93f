namespace Talevo.Content.Sound;

/// <summary>The app's access to the mixer's levels, in dB, and to the master mute.</summary>
public static class SoundController
{
    public static Mixer Mixer
    {
        get => Current.Mixer ??= AppMixer.Create();
        set => Current.Mixer = value;
    }

    public static bool Mute
    {
        get => Math.Abs(GetVolumeChannel(Current.MasterChannel) / Mixer.Silence - 1) < 1e-6;
        set => SetVolumeChannel(Current.MasterChannel, value ? Mixer.Silence : Current.MasterLevel);
    }

    static Held Current => Held.Of;

    /// <summary>Takes the mixer, and its master level as the one that unmuting restores.</summary>
    public static void Setup(Mixer mixer, string masterChannel)
    {
        (Mixer, Current.MasterChannel) = (mixer, masterChannel);
        Current.MasterLevel = GetVolumeChannel(masterChannel);
    }

    public static void SetVolumeChannel(string channel, float volume) => Mixer.SetLevel(channel, volume);

    public static float GetVolumeChannel(string channel) =>
        Mixer.GetLevel(channel) ?? throw new ArgumentException(NoSuchChannel(channel));

    internal static string NoSuchChannel(string channel) => $"mixer not have {channel} channel";

    sealed class Held : WorldHeld<Held>
    {
        public Mixer? Mixer { get; set; }
        public string MasterChannel { get; set; } = AppMixer.MasterVolume;
        public float MasterLevel { get; set; }
    }
}
