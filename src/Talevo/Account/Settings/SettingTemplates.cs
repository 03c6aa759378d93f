namespace Talevo.Account.Settings;

/// <summary>The look of the settings: three dialogs, and the panel of the profile page.</summary>
public static class SettingTemplates
{
    const float DiscSize = 88;

    /// <summary>Every control, with the <see cref="UISetting"/> on the column itself.</summary>
    public static Node Panel()
    {
        var view = new UISetting();
        return Controls(view, NovelSpeed(view), ChatSpeed(view)).With(view);
    }

    [Template(ResourceLoader.UIFolder + "Setting")]
    static Node Home() => Dialog(NovelSpeed, ChatSpeed);

    [Template(ResourceLoader.UIFolder + "SettingVN")]
    static Node Novel() => Dialog(NovelSpeed);

    [Template(ResourceLoader.UIFolder + "SettingChat")]
    static Node Chat() => Dialog(ChatSpeed);

    static Node Dialog(params Func<UISetting, Node>[] speeds)
    {
        var view = new UISetting();
        return Kit.Dialog(out _, Controls(view, [.. speeds.Select(speed => speed(view))]).Pad(0, 16, 0, 0))
            .Titled("ตั้งค่า")
            .Closable()
            .ClosedByBackground()
            .With(view);
    }

    static Node Controls(UISetting view, params Node[] speeds) =>
        Kit.Column(
                "Settings",
                [
                    Volume("Music", "เพลงประกอบ", Icons.Music, out view.musicToggle, out view.musicSlider),
                    Volume("Sound", "เสียงเอฟเฟกต์", Icons.Sound, out view.soundToggle, out view.soundSlider),
                    Vibration(view),
                    Kit.Divider(),
                    .. speeds,
                ]
            )
            .Gap(32);

    // A computer has no motor: the row says so, and its controls fade, yet they still set what a phone will do.
    static Node Vibration(UISetting view) =>
        Kit.Row(
                "Vibration",
                Mute(Icons.Vibrate, Icons.Vibrate).As(out view.vibrateToggle1),
                Kit.Column(
                        "About",
                        Kit.BodyText("Title", "การสั่น").Lines(1),
                        Kit.Caption("NoVibration", "เครื่องนี้|ไม่มี|ระบบสั่น ใช้กับ|มือถือ|ของคุณ")
                            .As(out view.noVibration)
                            .Hidden()
                    )
                    .Flex(),
                Kit.Switch("Switch").Set<SwitchLook>(it => it.Inverted = true).As(out view.vibrateToggle2)
            )
            .Gap(24)
            .As(out view.vibrationControls);

    static Node Volume(string name, string title, Icon icon, out Toggle mute, out Slider slider) =>
        Setting(name, title, Mute(icon, Icons.SoundOff).As(out mute), Kit.Slider("Volume").Wide(400).As(out slider));

    static Node Setting(string name, string title, Node mute, Node control) =>
        Kit.Row(name, mute, Kit.BodyText("Title", title).Lines(1).Flex(), control).Gap(24);

    static Node Mute(Icon audible, Icon muted) =>
        Kit.TwoLooks(
                "Mute",
                Kit.IconDisc(audible, Theme.Primary, DiscSize).Named("Off"),
                Kit.IconDisc(muted, Theme.Hint, DiscSize).Named("On"),
                Theme.Pill
            )
            .Sized(DiscSize);

    static Node NovelSpeed(UISetting view) =>
        Speed("NovelSpeed", "ความเร็วข้อความในวิชวลโนเวล", ["ช้า", "ปกติ", "ทันที"], out view.novelTextSpeedToggles);

    static Node ChatSpeed(UISetting view) =>
        Speed(
            "ChatSpeed",
            "ความเร็วข้อความในนิยายแชต",
            [.. GameType.CHAT_BALLOON_SPEEDS.Select(speed => $"{speed}×")],
            out view.chatBalloonSpeedToggles
        );

    static Node Speed(string name, string title, string[] labels, out Toggle[] toggles)
    {
        var choices = Kit.SegmentRow("Choices", labels).With(new ToggleGroup());
        toggles = [.. choices.AllInChildren<Toggle>(includeInactive: true)];
        return Kit.Column(name, Kit.BodyText("Title", title), choices).Gap(16);
    }
}
