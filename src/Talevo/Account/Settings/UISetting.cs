namespace Talevo.Account.Settings;

/// <summary>The controls for sound, vibration and reading speed, in a dialog or on the profile page. It holds no values.</summary>
public sealed class UISetting : CloseUIEvent
{
    const float FullVolume = 100;
    const float DimmedAlpha = 0.6f;

    // All four toggles are on while their feature is off.
    public Toggle musicToggle = null!;
    public Toggle soundToggle = null!;
    public Toggle vibrateToggle1 = null!;
    public Toggle vibrateToggle2 = null!;

    /// <summary>Says that this device does not vibrate; the vibration controls are dimmed with it.</summary>
    public Node? noVibration;
    public AlphaGroup? vibrationControls;

    public Slider musicSlider = null!;
    public Slider soundSlider = null!;

    /// <summary>In the order of the speed table; empty where that speed is not offered.</summary>
    public Toggle[] novelTextSpeedToggles = [];
    public Toggle[] chatBalloonSpeedToggles = [];

    public void Setup(Param param)
    {
        Follow(musicToggle, param.MusicMute, muted => param.SetMusicMute(muted ? 1 : 0));
        Follow(musicSlider, param.MusicVolume, param.SetMusicVolume);
        Follow(soundToggle, param.SoundMute, muted => param.SetSoundMute(muted ? 1 : 0));
        Follow(soundSlider, param.SoundVolume, param.SetSoundVolume);
        FollowVibration(param);
        Follow(novelTextSpeedToggles, param.NovelTextSpeedIndex, param.SetNovelTextSpeed);
        Follow(chatBalloonSpeedToggles, param.ChatBalloonSpeedIndex, param.SetChatBalloonSpeed);
        AddCleanupEvent(param.OnClose);
        param.DoClose?.Invoke(() => DoClose());
    }

    void FollowVibration(Param param)
    {
        noVibration?.Active = !param.CanVibrate;
        vibrationControls?.Alpha = param.CanVibrate ? 1 : DimmedAlpha;
        Follow(
            vibrateToggle1,
            !param.Vibrate,
            off =>
            {
                vibrateToggle2.SetWithoutNotice(off);
                return param.DoEnableVibrate(!off) | param.SetVibrate(off ? 0 : 1);
            }
        );
        vibrateToggle2.SetWithoutNotice(!param.Vibrate);
        vibrateToggle2.Changed.Set(off => vibrateToggle1.IsOn = off);
    }

    void Follow(Toggle toggle, bool on, Func<bool, bool> set)
    {
        toggle.SetWithoutNotice(on);
        toggle.Changed.Set(value => CloseIf(set(value)));
    }

    void Follow(Slider slider, float volume, Func<float, bool> set)
    {
        slider.SetWithoutNotice(volume / FullVolume);
        slider.Changed.Set(value => CloseIf(set(value * FullVolume)));
    }

    void Follow(Toggle[] speeds, int selected, Func<int, bool> set)
    {
        foreach (var (index, toggle) in speeds.Index())
            toggle.Changed.Set(on => CloseIf(on && set(index)));
        speeds.ElementAtOrDefault(selected)?.IsOn = true;
    }

    void CloseIf(bool asked)
    {
        if (asked)
            DoClose();
    }

    /// <summary>The values to show and their setters. A setter that returns true closes the view.</summary>
    public sealed record Param
    {
        public float MusicVolume { get; init; }
        public bool MusicMute { get; init; }
        public float SoundVolume { get; init; }
        public bool SoundMute { get; init; }
        public bool Vibrate { get; init; }

        /// <summary>Whether this device has a motor; the switch is the reader's all the same, and the server keeps it.</summary>
        public bool CanVibrate { get; init; } = true;
        public int NovelTextSpeedIndex { get; init; }
        public int ChatBalloonSpeedIndex { get; init; }
        public required Func<float, bool> SetMusicVolume { get; init; }
        public required Func<int, bool> SetMusicMute { get; init; }
        public required Func<float, bool> SetSoundVolume { get; init; }
        public required Func<int, bool> SetSoundMute { get; init; }
        public required Func<int, bool> SetVibrate { get; init; }
        public required Func<bool, bool> DoEnableVibrate { get; init; }
        public required Func<int, bool> SetNovelTextSpeed { get; init; }
        public required Func<int, bool> SetChatBalloonSpeed { get; init; }

        /// <summary>Is handed an action that closes the view.</summary>
        public Action<Action>? DoClose { get; init; }
        public Action? OnClose { get; init; }

        /// <summary>The reader's settings, with setters that apply each change at once.</summary>
        public static Param Of(GameState state, Action? onChanged = null)
        {
            return new()
            {
                MusicVolume = state.GetMusicVolume(),
                MusicMute = state.GetMusicMute() != 0,
                SoundVolume = state.GetSoundVolume(),
                SoundMute = state.GetSoundMute() != 0,
                Vibrate = state.GetVibrate() != 0,
                CanVibrate = Platform.Device.Facts.SupportsVibration,
                NovelTextSpeedIndex = state.GetNovelTextSpeedIndex(),
                ChatBalloonSpeedIndex = state.GetChatBalloonSpeedIndex(),
                SetMusicVolume = Setter<float>(state.SetMusicVolume),
                SetMusicMute = Setter<int>(state.SetMusicMute),
                SetSoundVolume = Setter<float>(state.SetSoundVolume),
                SetSoundMute = Setter<int>(state.SetSoundMute),
                SetVibrate = Setter<int>(state.SetVibrate),
                DoEnableVibrate = Setter<bool>(EnableVibration),
                SetNovelTextSpeed = Setter<int>(index => state.SetNovelSpeed(GameType.NOVEL_SPEEDS[index])),
                SetChatBalloonSpeed = Setter<int>(index =>
                    state.SetChatBalloonSpeed(GameType.CHAT_BALLOON_SPEEDS[index])
                ),
            };

            Func<T, bool> Setter<T>(Action<T> apply) =>
                value =>
                {
                    apply(value);
                    onChanged?.Invoke();
                    return false;
                };
        }

        static void EnableVibration(bool on)
        {
            VibrateManager.DoEnabledVibrate(on);
            VibrateManager.Vibrate();
        }
    }
}
