using System.Collections.Immutable;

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

    /// <summary>
    /// What the reader changed on this device since the server last showed that it read the settings. At a sign-in these
    /// keep the device's value; every other field takes the server's, which another device of the reader may have set.
    /// </summary>
    SettingFields changedSettings;

    /// <summary>The fields of the settings record, one bit each.</summary>
    [Flags]
    enum SettingFields
    {
        None = 0,
        MusicMute = 1 << 0,
        MusicVolume = 1 << 1,
        SoundMute = 1 << 2,
        SoundVolume = 1 << 3,
        Vibrate = 1 << 4,
        NovelSpeed = 1 << 5,
        ChatBalloonSpeed = 1 << 6,
    }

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
        GameType.NOVEL_SPEEDS.Select(speed => speed.textSpeed).ToList().IndexOf(novelSpeed.textSpeed)
            is >= 0
                and var index
            ? index
            : FallbackNovelSpeed;

    public int GetChatBalloonSpeedIndex() => Math.Max(0, GameType.CHAT_BALLOON_SPEEDS.IndexOf(chatBalloonSpeed));

    public void SetMusicMute(int value)
    {
        HoldIfChanged(SettingFields.MusicMute, musicMute, value);
        SetMusic(value, musicVolume);
    }

    public void SetMusicVolume(float value)
    {
        HoldIfChanged(SettingFields.MusicVolume, musicVolume, value);
        SetMusic(musicMute, value);
    }

    public void SetSoundMute(int value)
    {
        HoldIfChanged(SettingFields.SoundMute, soundMute, value);
        SetSound(value, soundVolume);
    }

    public void SetSoundVolume(float value)
    {
        HoldIfChanged(SettingFields.SoundVolume, soundVolume, value);
        SetSound(soundMute, value);
    }

    public void SetVibrate(int value) => SetReading(SettingFields.Vibrate, ref vibrate, value);

    public void SetNovelSpeed(NovelSpeed value) => SetReading(SettingFields.NovelSpeed, ref novelSpeed, value);

    public void SetChatBalloonSpeed(float value) =>
        SetReading(SettingFields.ChatBalloonSpeed, ref chatBalloonSpeed, value);

    /// <summary>Sends the settings after <paramref name="quietSeconds"/> without a further change.</summary>
    public void SendSettingSoon(float quietSeconds) => settingsUpload.Hold(quietSeconds);

    /// <summary>Sends the settings now, or as soon as the reader is signed in again.</summary>
    public void SendSettingNow() => settingsUpload.SendNow();

    // A change of the reader's is held from the moment it is made, not only once its screen sends it: the server's copy,
    // sent at a sign-in that comes in between, lacks the change and must not undo it.
    void HoldIfChanged<T>(SettingFields field, T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        changedSettings |= field;
        ReaderSession.ForgetOnEnd(ForgetChangedSettings);
        settingsUpload.Hold();
    }

    void SetReading<T>(SettingFields field, ref T setting, T value)
    {
        HoldIfChanged(field, setting, value);
        setting = value;
        ReaderSession.ForgetOnEnd(ClearReadingSettings);
    }

    /// <summary>
    /// Takes the settings that the server keeps for the reader, but for those that the reader changed here and the server
    /// has not yet read: the upload that is held then sends the two together.
    /// </summary>
    public void SetupSetting(UserSettingNew setting)
    {
        // An upload that was given up took the reader's changes with it.
        if (!settingsUpload.IsHeld)
            changedSettings = SettingFields.None;
        ReaderSession.ForgetOnEnd(ClearReadingSettings);
        SetMusic(
            Kept(SettingFields.MusicMute, musicMute, (int)setting.music_mute),
            Kept(SettingFields.MusicVolume, musicVolume, setting.music_volume)
        );
        SetSound(
            Kept(SettingFields.SoundMute, soundMute, (int)setting.sound_mute),
            Kept(SettingFields.SoundVolume, soundVolume, setting.sound_volume)
        );
        vibrate = Kept(SettingFields.Vibrate, vibrate, (int)setting.vibrate);
        novelSpeed = Kept(
            SettingFields.NovelSpeed,
            novelSpeed,
            Pick(GameType.NOVEL_SPEEDS, setting.novel_text_speed, FallbackNovelSpeed)
        );
        chatBalloonSpeed = Kept(
            SettingFields.ChatBalloonSpeed,
            chatBalloonSpeed,
            Pick(GameType.CHAT_BALLOON_SPEEDS, setting.chat_balloon_speed, 0)
        );
        StoreSoundPreferences();
    }

    T Kept<T>(SettingFields field, T device, T server) => changedSettings.HasFlag(field) ? device : server;

    /// <summary>The server has read the settings as they are now, or the reader has gone: no field is the device's any more.</summary>
    void ForgetChangedSettings() => changedSettings = SettingFields.None;

    /// <summary>
    /// Keeps the sound settings on the device and returns the whole record for the caller to send: since a sign-in, what
    /// the server sent with the reader's changes over it.
    /// </summary>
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

    static T Pick<T>(ImmutableArray<T> table, ulong index, int fallback) =>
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
