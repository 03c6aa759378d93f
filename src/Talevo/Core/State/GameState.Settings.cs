namespace Talevo.Core.State;

// Mutes and vibration are numbers, as on the wire: anything but 0 is on. Volumes run from 0 to 100.
public sealed partial class GameState
{
    const string MusicMuteKey = "MUSIC_MUTE";
    const string SoundMuteKey = "SOUND_MUTE";
    const string MusicVolumeKey = "MUSIC_VOLUME";
    const string SoundVolumeKey = "SOUND_VOLUME";
    const string NonFirstLoginKey = "NON_FIRST_LOGIN";
    const int FallbackNovelSpeed = 1;

    // The sound settings apply before anyone signs in, and stay for whoever reads next.
    [DeviceWide("the device's sound setting, which applies whoever reads")]
    int musicMute;

    [DeviceWide("the device's sound setting, which applies whoever reads")]
    int soundMute;

    [DeviceWide("the device's sound setting, which applies whoever reads")]
    float musicVolume = 100;

    [DeviceWide("the device's sound setting, which applies whoever reads")]
    float soundVolume = 100;
    int vibrate;
    NovelSpeed novelSpeed = GameType.NOVEL_SPEEDS[2];
    float chatBalloonSpeed = GameType.CHAT_BALLOON_SPEEDS[0];

    /// <summary>Tells the server of the settings once a burst of changes is over, and keeps them while it is offline.</summary>
    readonly HeldRequest settingsUpload;

    public bool IsFirstLogin => !Preferences.Has(NonFirstLoginKey);

    /// <summary>What a first sign-in tells the server: 1 all muted, 2 not; 0 at later sign-ins.</summary>
    public int FirstLoginSoundEnable =>
        !IsFirstLogin ? 0
        : soundMute != 0 && musicMute != 0 ? 1
        : 2;

    public int GetMusicMute() => musicMute;

    public int GetSoundMute() => soundMute;

    public float GetMusicVolume() => musicVolume;

    public float GetSoundVolume() => soundVolume;

    public int GetVibrate() => vibrate;

    public float GetNovelTextSpeed() => novelSpeed.textSpeed;

    public float GetNovelDelayDevider() => novelSpeed.delayDivider;

    public float GetChatBalloonSpeed() => chatBalloonSpeed;

    public int GetNovelTextSpeedIndex() =>
        Array.FindIndex(GameType.NOVEL_SPEEDS, speed => speed.textSpeed == novelSpeed.textSpeed) is >= 0 and var index
            ? index
            : FallbackNovelSpeed;

    public int GetChatBalloonSpeedIndex() => Math.Max(0, Array.IndexOf(GameType.CHAT_BALLOON_SPEEDS, chatBalloonSpeed));

    public void SetMusicMute(int value)
    {
        HoldIfChanged(musicMute, value);
        SetMusic(value, musicVolume);
    }

    public void SetMusicVolume(float value)
    {
        HoldIfChanged(musicVolume, value);
        SetMusic(musicMute, value);
    }

    public void SetSoundMute(int value)
    {
        HoldIfChanged(soundMute, value);
        SetSound(value, soundVolume);
    }

    public void SetSoundVolume(float value)
    {
        HoldIfChanged(soundVolume, value);
        SetSound(soundMute, value);
    }

    public void SetVibrate(int value) => SetReading(ref vibrate, value);

    public void SetNovelSpeed(NovelSpeed value) => SetReading(ref novelSpeed, value);

    public void SetChatBalloonSpeed(float value) => SetReading(ref chatBalloonSpeed, value);

    /// <summary>Sends the settings after <paramref name="quietSeconds"/> without a further change.</summary>
    public void SendSettingSoon(float quietSeconds) => settingsUpload.Hold(quietSeconds);

    /// <summary>Sends the settings now, or as soon as the reader is signed in again.</summary>
    public void SendSettingNow() => settingsUpload.SendNow();

    // A change of the reader's is held from the moment it is made, not only once its screen sends it: the server's copy,
    // sent at a sign-in that comes in between, lacks the change and must not undo it.
    void HoldIfChanged<T>(T current, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
            settingsUpload.Hold();
    }

    void SetReading<T>(ref T setting, T value)
    {
        HoldIfChanged(setting, value);
        setting = value;
        ReaderSession.ForgetOnEnd(ClearReadingSettings);
    }

    /// <summary>Takes the settings that the server keeps for the reader, unless a change of the reader's is still to go.</summary>
    public void SetupSetting(UserSettingNew setting)
    {
        if (settingsUpload.IsHeld)
            return;
        ReaderSession.ForgetOnEnd(ClearReadingSettings);
        SetMusic((int)setting.music_mute, setting.music_volume);
        SetSound((int)setting.sound_mute, setting.sound_volume);
        vibrate = (int)setting.vibrate;
        novelSpeed = Pick(GameType.NOVEL_SPEEDS, setting.novel_text_speed, FallbackNovelSpeed);
        chatBalloonSpeed = Pick(GameType.CHAT_BALLOON_SPEEDS, setting.chat_balloon_speed, 0);
        StoreSoundPreferences();
    }

    /// <summary>Keeps the sound settings on the device and returns all settings for the caller to send.</summary>
    public UserSettingNew SaveSetting()
    {
        StoreSoundPreferences();
        return new()
        {
            music_mute = (ulong)musicMute,
            music_volume = (ulong)musicVolume,
            sound_mute = (ulong)soundMute,
            sound_volume = (ulong)soundVolume,
            vibrate = (ulong)vibrate,
            novel_text_speed = (ulong)GetNovelTextSpeedIndex(),
            chat_balloon_speed = (ulong)GetChatBalloonSpeedIndex(),
        };
    }

    /// <summary>The reading settings are the reader's, kept by the server; the sound settings stay with the device.</summary>
    void ClearReadingSettings()
    {
        vibrate = 0;
        novelSpeed = GameType.NOVEL_SPEEDS[2];
        chatBalloonSpeed = GameType.CHAT_BALLOON_SPEEDS[0];
    }

    public void ClearFirstLogin()
    {
        Preferences.SetInt("NON_FIRST_OPEN", 1);
        Preferences.SetInt(NonFirstLoginKey, 1);
        Preferences.Delete("SOUND_ENABLE");
    }

    /// <summary>Sets a level of the mixer from a factor between 0, which is silence, and 1.</summary>
    public static void SetLinearVolume(string name, float value) =>
        SoundController.SetVolumeChannel(name, 20 * MathF.Log10(Math.Max(value, 0.0001f)));

    static T Pick<T>(T[] table, ulong index, int fallback) =>
        table[index < (ulong)table.Length ? (int)index : fallback];

    void SetMusic(int mute, float volume)
    {
        (musicMute, musicVolume) = (mute, volume);
        SetLinearVolume(AppMixer.MusicVolume, mute != 0 ? 0 : volume / 100);
    }

    void SetSound(int mute, float volume)
    {
        (soundMute, soundVolume) = (mute, volume);
        SetLinearVolume(AppMixer.SoundVolume, mute != 0 ? 0 : volume / 100);
    }

    void LoadSoundPreferences()
    {
        SetMusic(Preferences.GetInt(MusicMuteKey, musicMute), Preferences.GetFloat(MusicVolumeKey, musicVolume));
        SetSound(Preferences.GetInt(SoundMuteKey, soundMute), Preferences.GetFloat(SoundVolumeKey, soundVolume));
    }

    void StoreSoundPreferences()
    {
        Preferences.SetInt(MusicMuteKey, musicMute);
        Preferences.SetInt(SoundMuteKey, soundMute);
        Preferences.SetFloat(MusicVolumeKey, musicVolume);
        Preferences.SetFloat(SoundVolumeKey, soundVolume);
    }
}
