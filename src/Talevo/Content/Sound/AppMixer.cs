namespace Talevo.Content.Sound;

/// <summary>The app's mixer groups: music and effects under one master, each with a level that the settings move.</summary>
public static class AppMixer
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Music = "Music";
    public const string CafeEnvironment = "CafeEnvironment";

    /// <summary>Lays the groups out on the mixer that the speakers play, unless that is done.</summary>
    public static Mixer Create()
    {
        var mixer = Mixer.Current;
        if (mixer.FindGroup(Music) is not null)
            return mixer;
        var master = mixer.AddGroup("Master", parameter: MasterVolume);
        mixer.AddGroup(Music, master, MusicVolume);
        var effects = mixer.AddGroup("Sound", master, SoundVolume);
        string[] groups =
        [
            SoundFxPlayerEx.MixerChannelButton,
            CafeEnvironment,
            .. Enum.GetNames<SoundFxPlayerEx.MixerChannel>(),
        ];
        foreach (var name in groups)
            mixer.AddGroup(name, effects);
        return mixer;
    }
}
